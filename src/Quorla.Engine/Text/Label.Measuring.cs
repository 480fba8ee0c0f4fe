namespace Quorla.Engine.Text;

public sealed partial class Label
{
    /// <summary>Halvings of the range of sizes that best fit searches; the result is within 1% of that range.</summary>
    private const int FitSteps = 7;

    private Vector2 arrangedFor;
    private Vector2 preferredSize;
    private float fitScale = 1;

    /// <summary>Shrinks the text, down to <see cref="MinFontSize"/>, until it fits the rectangle.</summary>
    public bool BestFit { get; set => Change(ref field, value, Stale.Lines); }

    public float MinFontSize { get; set => Change(ref field, value, Stale.Lines); } = 10;

    /// <summary>The size that best fit starts from; 0 means <see cref="FontSize"/>.</summary>
    public float MaxFontSize { get; set => Change(ref field, value, Stale.Lines); }

    /// <summary>The width of the longest line, were nothing wrapped or shrunk.</summary>
    public float PreferredWidth => Arrange().preferredSize.X;

    /// <summary>The height that the text needs at the rectangle's width, were it not shrunk.</summary>
    public float PreferredHeight => Arrange().preferredSize.Y;

    /// <summary>The rectangle around the text as it is drawn, wrapped and fitted, in the object's own units.</summary>
    public Rect TextBounds
    {
        get
        {
            var origin = Arrange().Origin;
            var left = origin.X - layout.Width * Align.FromLeft();
            return new Rect(left, -origin.Y - layout.Height, left + layout.Width, -origin.Y);
        }
    }

    /// <summary>The font size that best fit settled on.</summary>
    public float DrawnFontSize => Arrange().fitScale * FullSize;

    public int LineCount => Arrange().layout.Lines.Length;

    /// <summary>Whether the text runs over its rectangle. A side of length 0 sets no limit.</summary>
    public bool Overflows => !Arrange().IsInside;

    /// <summary>
    /// Shows as much of <paramref name="text"/> from its start as fits the rectangle, ended by an ellipsis when some is left out: for
    /// names and ids that come from outside and may be of any length.
    /// </summary>
    public void ShowCut(string text)
    {
        const string Ellipsis = "…";
        Text = text;
        for (var kept = text.Length - 1; kept > 0 && Overflows; kept--)
        {
            if (!char.IsLowSurrogate(text[kept]))
            {
                Text = string.Concat(text.AsSpan(0, kept), Ellipsis);
            }
        }
    }

    /// <summary>Whether some character is in no installed font, and is shown as a question mark.</summary>
    public bool HasMissingGlyphs => Arrange().layout.HasMissingGlyphs;

    private float FullSize => BestFit && MaxFontSize > 0 ? MaxFontSize : FontSize;

    private float WrapWidth => Wrap && arrangedFor.X > 0 ? arrangedFor.X : float.PositiveInfinity;

    private bool IsInside => IsWithin(layout.Width, arrangedFor.X) && IsWithin(layout.Height, arrangedFor.Y);

    private bool FitsWell => IsInside && !layout.SplitsAWord;

    /// <summary>Where the top of the text's block meets the edge or the middle that its lines are aligned to; y down.</summary>
    private Vector2 Origin => new(
        (Align.FromLeft() - Object.Pivot.X) * arrangedFor.X,
        (Object.Pivot.Y - 1) * arrangedFor.Y + Align.FromTop() * (arrangedFor.Y - layout.Height));

    /// <summary>The middle of a caret that stands before a character of <see cref="Text"/>, in the object's own units.</summary>
    public Vector2 CaretAt(int index)
    {
        Arrange();
        var letters = layout.Letters;
        var letter = 0;
        while (letter < letters.Length && letters[letter].Index < index)
        {
            letter++;
        }

        var row = layout.Lines.Length - 1;
        while (layout.Lines[row].Start > letter)
        {
            row--;
        }

        var line = layout.Lines[row];
        var x = letter < line.End ? letters[letter].X : line.Width;
        var y = line.Baseline - (TextLayout.Ascent - TextLayout.Descent) / 2 * line.Size;
        return new Vector2(Origin.X + x - line.Width * Align.FromLeft(), -(Origin.Y + y));
    }

    /// <summary>The index into <see cref="Text"/> of the caret position nearest to a point in the object's own units.</summary>
    public int IndexAt(Vector2 point)
    {
        Arrange();
        var row = 0;
        while (row < layout.Lines.Length - 1 && -point.Y - Origin.Y > layout.Lines[row].Bottom)
        {
            row++;
        }

        var line = layout.Lines[row];
        var x = point.X - Origin.X + line.Width * Align.FromLeft();
        var letters = layout.Letters;
        var letter = line.Start;
        while (letter < line.End && x > letters[letter].X + letters[letter].Width / 2)
        {
            letter++;
        }

        return letter < letters.Length ? letters[letter].Index : length;
    }

    private static bool IsWithin(float extent, float room) => room <= 0 || extent <= room * TextLayout.Tolerance;

    /// <summary>Brings the lines up to date with the settings and the rectangle.</summary>
    private Label Arrange()
    {
        if (Object.Size != arrangedFor)
        {
            arrangedFor = Object.Size;
            MarkStale(Stale.Lines);
        }

        if (stale == Stale.Letters)
        {
            layout.Read(Characters, Font, Bold, Markup);
        }

        if (stale >= Stale.Lines)
        {
            BreakLines();
            stale = Stale.Runs;
        }

        return this;
    }

    private void BreakLines()
    {
        layout.Arrange(FullSize, 1, float.PositiveInfinity, LineSpacing);
        preferredSize.X = layout.Width;
        fitScale = 1;
        if (layout.Width > WrapWidth)
        {
            ArrangeAt(1);
        }

        preferredSize.Y = layout.Height;
        if (BestFit && !FitsWell && MinFontSize < FullSize)
        {
            Shrink();
        }
    }

    private void Shrink()
    {
        var (fitting, tooLarge) = (MinFontSize / FullSize, 1f);

        // Words stay whole if any size allows it; otherwise they are cut at the largest size that fits.
        ArrangeAt(fitting);
        var wordsMustBeCut = layout.SplitsAWord;
        for (var step = 0; step < FitSteps; step++)
        {
            ArrangeAt((fitting + tooLarge) / 2);
            var fits = wordsMustBeCut ? IsInside : FitsWell;
            (fitting, tooLarge) = fits ? (fitScale, tooLarge) : (fitting, fitScale);
        }

        ArrangeAt(fitting);
    }

    private void ArrangeAt(float scale)
    {
        fitScale = scale;
        layout.Arrange(FullSize, scale, WrapWidth, LineSpacing);
    }
}
