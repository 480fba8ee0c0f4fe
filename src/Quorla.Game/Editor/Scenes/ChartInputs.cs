using System.Globalization;

namespace Quorla.Game.Editor.Scenes;

/// <summary>What the editors take from their fields before a value reaches the song's record or a file name.</summary>
public static class ChartInputs
{
    /// <summary>The characters that would break the chart's header, whose fields are split at them.</summary>
    private static readonly char[] HeaderBreakers = ['|', ',', '\n', '\r'];

    /// <summary>A whole number as typed; null when the text is none.</summary>
    public static int? WholeNumber(string text) =>
        int.TryParse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : null;

    /// <summary>A tempo as typed, whole or not; null when the text is no number above 0.</summary>
    public static float? Tempo(string text) =>
        float.TryParse(text.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value) && value > 0
            ? value
            : null;

    /// <summary>Why a typed tempo is refused, or null: the grid and the snapping divide by it.</summary>
    public static string? TempoRefusal(int bpm) => bpm > 0 ? null : "BPM須大於0";

    /// <summary>Why a game id is refused, or null: it names a folder and a file, so it may hold no separator or reserved character.</summary>
    public static string? GameIdRefusal(string gameId) =>
        new ChartName("FreeWordTrack", gameId, 0).IsSafe ? null : "遊戲ID不可含路徑符號或檔名不允許的字元";

    /// <summary>Why a song name is refused, or null.</summary>
    public static string? SongNameRefusal(string name) => name.IndexOfAny(HeaderBreakers) < 0 ? null : "歌名不可含「|」「,」或換行";
}
