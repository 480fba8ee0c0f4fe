namespace Quorla.Game.Play;

/// <summary>The rule for the word on any note.</summary>
public static class NoteWords
{
    /// <summary>Writes a word on a note's label, and shows the label unless the word is empty or a blank.</summary>
    /// <returns>Whether the label shows.</returns>
    public static bool ShowWord(this Label label, string word)
    {
        label.Text = word;
        label.Object.SetShown(IsShown(word));
        return label.Object.IsShown;
    }

    /// <summary>Whether a word shows: an empty one and a blank do not.</summary>
    public static bool IsShown(string word) => word is not ("" or " ");
}
