namespace Quorla.Game.UI;

/// <summary>The settings of the scale channel.</summary>
public sealed class TweenixSetScale : TweenixSet
{
    /// <summary>From 2 on, the channel goes to and fro for this many legs.</summary>
    public int PingPongCount { get; set; }

    /// <summary>Whether values are factors of the scale that the object was created with.</summary>
    public bool UseRatio { get; set; } = true;

    public Vector3 Value { get; set; }

    /// <summary>The start value.</summary>
    public Vector3 Form { get; set; }

    public Vector3 To { get; set; }
}
