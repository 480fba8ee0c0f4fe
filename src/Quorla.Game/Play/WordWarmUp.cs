/*
 * Gathers a song's distinct words by the font size they will be shown in and writes each group
 * into one hidden label, followed by the ready, start and grade texts, so that their characters
 * meet that size beforehand.
 */
namespace Quorla.Game.Play;

/// <summary>Lays a song's words out once in hidden labels, so that no font is searched or loaded while it plays.</summary>
public sealed class WordWarmUp(DisplayObject shelf)
{
    private const float ComboGradeSize = 60;

    public void Prepare(List<GameNoteData> playable, List<GameNoteData> background, List<GameNoteData> big, Label readyText)
    {
        // Removes the labels of an earlier call, so that they do not pile up.
        shelf.DestroyChildren();
        foreach (var sameSize in playable.Select(note => note.word).GroupBy(WordSize.Of))
        {
            Write(string.Concat(sameSize.Distinct()), sameSize.Key, bold: true);
        }

        var words = background.Select(note => note.word).GroupBy(WordSize.Of);
        // Big words take their size from their length alone, so they are grouped apart from the
        // background ones.
        var bigWords = big.Select(note => note.word).GroupBy(word => WordSize.OfBigWord(word.Length));
        foreach (var sameSize in words.Concat(bigWords))
        {
            Write(string.Concat(sameSize.Distinct()), sameSize.Key);
        }

        Write(Texts.Ready.Text + Texts.Start.Text, readyText.FontSize);
        Write(Texts.Miss.Text + Texts.Bad.Text + Texts.Good.Text + Texts.Perfect.Text + "⟐．", ComboGradeSize, bold: true);
    }

    private void Write(string text, float size, bool bold = false)
    {
        var label = shelf.AddChild("Words").Add(new Label { Text = text, FontSize = size, Bold = bold, Markup = false });
        label.Object.Size = new(label.PreferredWidth, label.PreferredHeight);
    }
}
