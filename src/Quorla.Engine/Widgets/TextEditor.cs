using System.Globalization;
using System.Text;

namespace Quorla.Engine.Widgets;

/// <summary>
/// The text of an input field with its caret and selection. Positions are indexes into <see cref="Text"/>, and never fall inside what a
/// reader sees as one character.
/// </summary>
internal sealed class TextEditor
{
    public string Text { get; private set; } = "";

    public int Caret { get; private set; }

    /// <summary>The end of the selection that stays put; equal to the caret when nothing is selected.</summary>
    public int Anchor { get; private set; }

    public int SelectionStart => Math.Min(Caret, Anchor);

    public int SelectionEnd => Math.Max(Caret, Anchor);

    public bool HasSelection => Caret != Anchor;

    public string Selection => Text[SelectionStart..SelectionEnd];

    /// <summary>The most characters that typing may bring the text to; 0 for no limit.</summary>
    public int Limit { get; set; }

    /// <summary>Whether the text takes line feeds; every line end typed or pasted becomes one.</summary>
    public bool Multiline { get; set; }

    public void Reset(string text)
    {
        Text = text;
        Caret = Anchor = text.Length;
    }

    /// <summary>The start of the line that a position is in.</summary>
    public int LineStart(int position) => position == 0 ? 0 : Text.LastIndexOf('\n', position - 1) + 1;

    /// <summary>The end of the line that a position is in, before its line feed.</summary>
    public int LineEnd(int position) => Text.IndexOf('\n', position) is var end and >= 0 ? end : Text.Length;

    public void MoveTo(int position, bool select)
    {
        Caret = Math.Clamp(position, 0, Text.Length);
        if (!select)
        {
            Anchor = Caret;
        }
    }

    public void MoveLeft(bool select, bool byWord) => MoveTo(HasSelection && !select ? SelectionStart : Before(byWord), select);

    public void MoveRight(bool select, bool byWord) => MoveTo(HasSelection && !select ? SelectionEnd : After(byWord), select);

    public void SelectAll()
    {
        Anchor = 0;
        Caret = Text.Length;
    }

    /// <summary>
    /// Replaces the selection with as much of the typed text as fits the limit, leaving out control characters, and line ends unless
    /// the text is <see cref="Multiline"/>.
    /// </summary>
    public void Insert(string typed)
    {
        var lines = typed.ReplaceLineEndings("\n");
        var accepted = new StringInfo(string.Concat(lines.EnumerateRunes().Where(character => !Rune.IsControl(character)
            || (Multiline && character.Value == '\n'))));
        var kept = new StringInfo(Text.Remove(SelectionStart, SelectionEnd - SelectionStart)).LengthInTextElements;
        var count = Limit > 0 ? Math.Min(accepted.LengthInTextElements, Limit - kept) : accepted.LengthInTextElements;
        if (count > 0)
        {
            ReplaceSelection(accepted.SubstringByTextElements(0, count));
        }
    }

    public void DeleteBackward(bool byWord)
    {
        Caret = HasSelection ? Caret : Before(byWord);
        ReplaceSelection("");
    }

    public void DeleteForward(bool byWord)
    {
        Caret = HasSelection ? Caret : After(byWord);
        ReplaceSelection("");
    }

    /// <summary>The start of the character that a position falls in.</summary>
    public int Snap(int position)
    {
        return position >= Text.Length ? Text.Length : StringInfo.ParseCombiningCharacters(Text).LastOrDefault(start => start <= position);
    }

    private void ReplaceSelection(string replacement)
    {
        var start = SelectionStart;
        Text = string.Concat(Text.AsSpan(0, start), replacement, Text.AsSpan(SelectionEnd));
        Caret = Anchor = start + replacement.Length;
    }

    private int Before(bool byWord)
    {
        return byWord ? Text.AsSpan(0, Caret).TrimEnd().LastIndexOf(' ') + 1 : Snap(Math.Max(Caret - 1, 0));
    }

    private int After(bool byWord)
    {
        if (!byWord)
        {
            return Caret + StringInfo.GetNextTextElementLength(Text, Caret);
        }

        var rest = Text.AsSpan(Caret).TrimStart();
        var wordLength = rest.IndexOf(' ');
        return wordLength < 0 ? Text.Length : Text.Length - rest.Length + wordLength;
    }
}
