namespace Quorla.Game.Core;

/// <summary>Gives a label a font for each language, and with it a size and a line spacing. What is left open stays as laid out.</summary>
public sealed class Tool_LanguageFont : PerLanguageComponent
{
    /// <summary>By default the label of the same object.</summary>
    public Label? MyText { get; set; }

    public Font? DefFonts { get; set; }

    /// <summary>A language without an entry here takes all the defaults, whatever the other arrays hold for it.</summary>
    public Font?[] Fonts { get; set; } = [];

    public bool SetfontSize { get; set; }

    public int DefSize { get; set; }

    public int[] FontsSize { get; set; } = [];

    public float DefLineSpacine { get; set; }

    public float[] LineSpacines { get; set; } = [];

    public override void LanguageReset()
    {
        if (MyText is null)
        {
            return;
        }

        var (size, spacing) = Covers(Fonts) ? (Pick(FontsSize, 0), Pick(LineSpacines, 0)) : (DefSize, DefLineSpacine);
        MyText.Font = Pick(Fonts, DefFonts) ?? MyText.Font;
        if (SetfontSize && size > 0)
        {
            SetFontSize(MyText, size);
        }

        if (spacing > 0)
        {
            MyText.LineSpacing = spacing;
        }
    }

    protected override void Capture()
    {
        if ((MyText ??= Object.Find<Label>()) is not { } label)
        {
            return;
        }

        if (SetfontSize)
        {
            FontsSize = [.. FontsSize.Select(OrLaidOut)];
            DefSize = OrLaidOut(DefSize);
        }

        DefLineSpacine = DefLineSpacine == 0 ? label.LineSpacing : DefLineSpacine;
        Fonts = [.. Fonts.Select(font => font ?? label.Font)];
        DefFonts ??= label.Font;

        int OrLaidOut(int size) => size > 0 ? size : (int)label.FontSize;
    }
}
