namespace Quorla.Game.Content.Charts;

/// <summary>One note of a word chart.</summary>
public sealed class WordNoteData_Edit : ChartNote
{
    public WordNoteData_Edit()
    {
    }

    public WordNoteData_Edit(IWordNote note)
        : base(note)
    {
        Pos = note.ScenePosition.X;
        word = note.Word;
    }

    /// <summary>The lane.</summary>
    public float Pos { get; set; }

    public string word { get; set; } = "";
}
