/*
 * Builds and moves the objects that draw an input field: a masked window holding the placeholder
 * and the label, with caret and highlights as children of the label so that they slide along with
 * it. Fit has to run first in a frame, as it sets the sizes that ShowAtRest or ShowEditing then
 * work from. A selection within one line uses the single highlight; one across lines uses a pool
 * of marks, one for each line.
 */
using Quorla.Engine.Text;

namespace Quorla.Engine.Widgets;

/// <summary>
/// What an input field shows: a window onto its line, slid along so that the caret stays in sight; or onto its wrapped lines, slid up
/// and down.
/// </summary>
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

    /// <summary>A selection over several lines has a mark on each, laid again only when the selection or the text changes.</summary>
    private readonly List<Shape> lineMarks = [];
    /// <summary>
    /// What the marks were last laid for. The initial value stands for no selection in an empty
    /// text, which needs no marks.
    /// </summary>
    private (int Start, int End, string Text) marked = (0, 0, "");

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

    public bool Multiline
    {
        get;
        set
        {
            field = value;
            Label.Wrap = Placeholder.Wrap = value;
            Label.Align = Placeholder.Align = value ? TextAlign.TopLeft : TextAlign.Left;
            // With the pivot at the top edge, a label of several lines grows downwards, and its Y
            // is the height of its first line's top in the window.
            Label.Object.Pivot = value ? new Vector2(0.5f, 1) : new Vector2(0.5f);
            Placeholder.BestFit = !value;
        }
    }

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
        if (Multiline)
        {
            window.Size = bounds.Size - new Vector2(2 * padding, padding);
            Placeholder.Object.Size = window.Size;
            Label.Object.Size = new Vector2(Label.Object.Size.X, 0);
            Label.Object.Size = new Vector2(Label.Object.Size.X, Math.Max(Label.PreferredHeight, window.Size.Y));
        }
    }

    public void ShowAtRest()
    {
        MarkLines(0, 0);
        Label.Object.X = 0;
        Label.Object.Y = Multiline ? window.Size.Y / 2 : 0;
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
        highlight.Enabled = highlightEnd > highlightStart && from.Y == to.Y;
        if (Multiline)
        {
            // Ends on one line pass an empty range, which hides marks left from a longer
            // selection.
            MarkLines(from.Y == to.Y ? 0 : highlightStart, from.Y == to.Y ? 0 : highlightEnd);
            SlideDownTo(caretAt);
            return;
        }

        var (room, text) = (Label.Object.Bounds, Label.TextBounds);
        // Moves the label only as far as the caret needs. With room from -100 to 100 and the caret
        // at 150, X must lie between -250 and -50, so a label at 0 slides to -50.
        var slide = Math.Clamp(Label.Object.X, room.Left - caretAt.X, room.Right - caretAt.X);
        // Then no more than the text's overhang, so that after a deletion the text slides back
        // instead of leaving a gap at its end.
        Label.Object.X = Math.Clamp(slide, Math.Min(room.Right - text.Right, 0), Math.Max(room.Left - text.Left, 0));
    }

    private void MarkLines(int start, int end)
    {
        var text = Label.Text;
        if (marked == (start, end, text))
        {
            return;
        }

        marked = (start, end, text);
        lineMarks.ForEach(mark => mark.Enabled = false);
        var used = 0;
        var begin = Label.CaretAt(start);
        var last = begin;
        // Walks the caret positions; a change of Y closes the mark of the line just left. In
        // "ab\ncd" from 1 to 4, the step to 3 marks "b", and the mark after the loop takes "c".
        for (var i = start + 1; i <= end; i++)
        {
            var at = Label.CaretAt(i);
            if (at.Y != last.Y)
            {
                // A line that was wrapped is marked to the edge; one that ended in a line feed, to its end.
                var right = text[i - 1] == '\n' ? last.X : Label.Object.Bounds.Right;
                PlaceLineMark(used++, begin.X, right, last.Y);
                begin = at;
            }

            last = at;
        }

        if (end > start)
        {
            PlaceLineMark(used, begin.X, last.X, last.Y);
        }
    }

    private void PlaceLineMark(int index, float left, float right, float y)
    {
        if (index == lineMarks.Count)
        {
            lineMarks.Add(Label.Object.AddChild("Highlight").Add<Shape>());
        }

        var mark = lineMarks[index];
        // An empty line inside the selection has no width, so it gets a mark as wide as the caret.
        Place(mark, new Vector2((left + right) / 2, y), Math.Max(right - left, CaretWidth * Label.FontSize), Label.Alpha * SelectionAlpha);
        mark.Enabled = true;
    }

    /// <summary>Slides the lines up or down by as little as brings the caret's line into the window.</summary>
    private void SlideDownTo(Vector2 caretAt)
    {
        var half = MarkHeight * Label.FontSize / 2;
        var top = window.Size.Y / 2;
        var scrolled = Label.Object.Y - top;
        var lowest = Math.Max(Label.Object.Size.Y - window.Size.Y, 0);
        // The scroll range that keeps the caret's whole mark in sight. With half 23, top 60 and
        // the caret at -200 it is 103 to 177, so a label scrolled by 0 moves to 103.
        var (least, most) = (half - (2 * top) - caretAt.Y, -half - caretAt.Y);
        // In a window lower than a mark, least exceeds most, and Clamp would throw without the
        // Min; the upper edge of the caret's mark then wins.
        scrolled = Math.Clamp(scrolled, Math.Min(least, most), most);
        Label.Object.X = 0;
        Label.Object.Y = top + Math.Clamp(scrolled, 0, lowest);
    }

    private void Place(Shape mark, Vector2 centre, float width, float alpha)
    {
        mark.Object.Position = new Vector3(centre, 0);
        mark.Object.Size = new Vector2(width, MarkHeight * Label.FontSize);
        mark.Color = Label.Color.WithAlpha(alpha);
    }
}
