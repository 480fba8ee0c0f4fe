namespace Quorla.Game.UI;

/// <summary>The settings of the colour channel.</summary>
public sealed class TweenixSetColor : TweenixSet
{
    internal static readonly Color Neutral = new(0.5f, 0.5f, 0.5f, 0.5f);

    /// <summary>From 2 on, the channel goes to and fro for this many legs.</summary>
    public int PingPongCount { get; set; }

    /// <summary>The start value.</summary>
    public Color Form { get; set; } = Neutral;

    public Color To { get; set; } = Neutral;

    /// <summary>Which colour of a mesh is meant. Particles and trails, our meshes, have only one.</summary>
    public string MaterialType { get; set; } = "_TintColor";
}
