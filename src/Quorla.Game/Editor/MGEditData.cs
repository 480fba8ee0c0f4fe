namespace Quorla.Game.Editor;

/// <summary>Which chart is being edited. The editor's scenes set it; everything else only reads it.</summary>
public static class MGEditData
{
    /// <summary>The kinds of chart.</summary>
    public enum GameMode
    {
        Midi = 0,
        Basis = 1,
        Circle = 2,
        CircleMidi = 3,
        FreeWord = 4,
    }

    /// <summary>The kinds of note that the canvas creates.</summary>
    public enum EditNoteType
    {
        Basis = 0,
        FreeWord = 1,
    }

    public static GameMode gameMode { get; set; }

    public static int SongId { get; set; }

    public static EditNoteType editNoteType { get; set; }

    /// <summary>The editor's label for a kind of chart.</summary>
    public static string GetgameModeName(GameMode mode) => mode switch
    {
        GameMode.Midi => "編輯預覽\nMIDI",
        GameMode.Basis => "編輯預覽",
        GameMode.FreeWord => "Qal玩法",
        _ => "",
    };
}
