namespace Quorla.Game.Core;

/// <summary>Gives a label a font size for each language. 0 means the size it was laid out with, and 1 leaves it as it is.</summary>
public sealed class Tool_LanguageSize : PerLanguageComponent
{
    private const int SmallestSize = 2;

    /// <summary>By default the label of the same object.</summary>
    public Label? MyText { get; set; }

    public int DefSize { get; set; }

    public int[] FontsSize { get; set; } = [];

    public override void LanguageReset()
    {
        if (MyText is not null && Pick(FontsSize, DefSize) is >= SmallestSize and var size)
        {
            SetFontSize(MyText, size);
        }
    }

    protected override void Capture()
    {
        if ((MyText ??= Object.Find<Label>()) is not { } label)
        {
            return;
        }

        FontsSize = [.. FontsSize.Select(OrLaidOut)];
        DefSize = OrLaidOut(DefSize);

        int OrLaidOut(int size) => size > 0 ? size : (int)label.FontSize;
    }
}
