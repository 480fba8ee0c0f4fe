namespace Quorla.Game.Core;

/// <summary>Gives an object a position for each language.</summary>
public sealed class Tool_LanguagePos : PerLanguageComponent
{
    /// <summary>By default the component's own object.</summary>
    public DisplayObject? MyTransform { get; set; }

    /// <summary>For every other language. It is the origin unless set, not the place where the object was laid out.</summary>
    public Vector3 DefPos { get; set; }

    public Vector3[] FontsPos { get; set; } = [];

    public override void LanguageReset() => MyTransform?.Position = Pick(FontsPos, DefPos);

    protected override void Capture() => MyTransform ??= Object;
}
