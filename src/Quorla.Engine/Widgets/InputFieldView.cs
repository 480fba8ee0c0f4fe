using Quorla.Engine.Text;

namespace Quorla.Engine.Widgets;

/// <summary>What an input field shows: a window onto its line, slid along so that the caret stays in sight.</summary>
internal sealed class InputFieldView
{
    // In font sizes.
    private const float CaretWidth = 0.07f;
    private const float MarkHeight = 1.15f;

    private const float PlaceholderAlpha = 0.7f;
    private const float SelectionAlpha = 0.25f;

    private readonly DisplayObject window;
    private readonly Shape highlight;
    private readonly Shape caret;

    public InputFieldView(DisplayObject field)
    {
        window = field.AddChild("Window");
        window.Add<Mask>();
        Placeholder = window.AddChild("Placeholder").Add(new Label { Align = TextAlign.Left, BestFit = true });
        Label = window.AddChild("Text").Add(new Label { Align = TextAlign.Left, Markup = false });
        highlight = Label.Object.AddChild("Highlight").Add<Shape>();
        caret = Label.Object.AddChild("Caret").Add<Shape>();
    }

    public Label Label { get; }

    public Label Placeholder { get; }

    public void Fit(Rect bounds, float padding)
    {
        window.Position = new Vector3(bounds.Centre, 0);
        window.Size = new Vector2(Math.Max(bounds.Width - 2 * padding, 0), bounds.Height);
        Placeholder.Object.Size = window.Size;
        Placeholder.FontSize = Label.FontSize;
        Placeholder.Color = Label.Color.WithAlpha(Label.Alpha * PlaceholderAlpha);
        Placeholder.Object.SetShown(Label.Text.Length == 0);

        // The caret needs room at both ends.
        Label.Object.Size = window.Size with { X = Math.Max(window.Size.X - 2 * CaretWidth * Label.FontSize, 0) };
    }

    public void ShowAtRest()
    {
        Label.Object.X = 0;
        caret.Enabled = highlight.Enabled = false;
    }

    /// <summary>Positions are indexes into the label's text.</summary>
    public void ShowEditing(int caretIndex, bool caretIsLit, int highlightStart, int highlightEnd)
    {
        var caretAt = Label.CaretAt(caretIndex);
        Place(caret, caretAt, CaretWidth * Label.FontSize, Label.Alpha);
        caret.Enabled = caretIsLit;

        var (from, to) = (Label.CaretAt(highlightStart), Label.CaretAt(highlightEnd));
        Place(highlight, (from + to) / 2, to.X - from.X, Label.Alpha * SelectionAlpha);
        highlight.Enabled = highlightEnd > highlightStart;

        var (room, text) = (Label.Object.Bounds, Label.TextBounds);
        var slide = Math.Clamp(Label.Object.X, room.Left - caretAt.X, room.Right - caretAt.X);
        Label.Object.X = Math.Clamp(slide, Math.Min(room.Right - text.Right, 0), Math.Max(room.Left - text.Left, 0));
    }

    private void Place(Shape mark, Vector2 centre, float width, float alpha)
    {
        mark.Object.Position = new Vector3(centre, 0);
        mark.Object.Size = new Vector2(width, MarkHeight * Label.FontSize);
        mark.Color = Label.Color.WithAlpha(alpha);
    }
}
