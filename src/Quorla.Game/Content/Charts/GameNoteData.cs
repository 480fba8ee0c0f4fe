namespace Quorla.Game.Content.Charts;

/// <summary>One note of the song being played, made from a chart's record or from a live note of the editor.</summary>
public sealed class GameNoteData : FieldNote
{
    /// <summary>The last guide start mode before the directions.</summary>
    public const int TipStartModeMax = 6;

    /// <summary>The guide start mode "up"; the other seven directions follow clockwise.</summary>
    public const int FirstTipDirection = 20;

    private static readonly string[] ModeNames = ["自動", "主軌", "隨機X", "隨機Y", "隨機R", "直線X", "直線Y"];
    private static readonly string[] DirectionNames = ["↑", "↗", "→", "↘", "↓", "↙", "←", "↖"];

    public GameNoteData()
    {
    }

    public GameNoteData(FreeWordData_Edit note)
        : base(note)
    {
    }

    public GameNoteData(WordNoteData_Edit note)
        : base(note, note.Pos) => word = note.word;

    public GameNoteData(BasisNoteData_Edit note)
        : base(note, note.Pos)
    {
    }

    public GameNoteData(IChartNote note)
        : base(note)
    {
    }

    public GameNoteData(IWordNote note)
        : base(note) => word = note.isWord ? note.Word : "";

    public GameNoteData(IFreeWordNote note)
        : base(note)
    {
    }

    /// <summary>The editor's label for a guide start mode; empty for a number that is no mode.</summary>
    public static string GetTipStartModeName(int mode) =>
        (mode < FirstTipDirection ? ModeNames.ElementAtOrDefault(mode) : DirectionNames.ElementAtOrDefault(mode - FirstTipDirection)) ?? "";
}
