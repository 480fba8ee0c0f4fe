namespace Quorla.Game.Core;

/// <summary>Gives its object a size for each language. A size of nothing means the one it was laid out with.</summary>
public sealed class Tool_LanguageRectSize : PerLanguageComponent
{
    public DisplayObject? MyRectTransform { get; private set; }

    public Vector2 DefRectSize { get; set; }

    public Vector2[] RectSize { get; set; } = [];

    public override void LanguageReset()
    {
        if (Pick(RectSize, DefRectSize) is { X: > 0, Y: > 0 } size)
        {
            MyRectTransform?.Size = size;
        }
    }

    protected override void Capture()
    {
        MyRectTransform = Object;
        RectSize = [.. RectSize.Select(OrLaidOut)];
        DefRectSize = OrLaidOut(DefRectSize);
    }

    private Vector2 OrLaidOut(Vector2 size) => size is { X: <= 0, Y: <= 0 } ? Object.Size : size;
}
