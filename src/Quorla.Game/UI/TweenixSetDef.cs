namespace Quorla.Game.UI;

/// <summary>The settings of the move or the rotation channel.</summary>
public sealed class TweenixSetDef : TweenixSet
{
    /// <summary>Whether values are measured against the parent (and steps go along the object's own axes) or against the world.</summary>
    public bool islocal { get; set; } = true;

    /// <summary>The amount of a step or a shake. For rotation degrees, but whole turns with <see cref="Tool_Tweenix.Style.By"/>.</summary>
    public Vector3 Value { get; set; }

    /// <summary>The start value.</summary>
    public Vector3 Form { get; set; }

    public Vector3 To { get; set; }

    internal Space Space => islocal ? Space.Local : Space.World;
}
