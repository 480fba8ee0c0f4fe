namespace Quorla.Game.Content.Charts;

/// <summary>Where the chart of a song lies. An empty game name and a chapter or difficulty of 0 are left out.</summary>
/// <param name="Format">The stem of folder and file, such as "FreeWordTrack".</param>
public readonly record struct ChartName(string Format, string GameName, int Id, int Chapter = 0, int Difficulty = 0)
{
    // What no file name may hold on any desktop system, besides the control characters.
    private static readonly char[] Forbidden = ['/', '\\', ':', '*', '?', '"', '<', '>', '|'];

    /// <summary>
    /// Whether the game name keeps the chart in its own folder: one with a separator or a character that names cannot hold could
    /// reach beyond it, so such a name reads nothing and writes nothing.
    /// </summary>
    public bool IsSafe => GameName.IndexOfAny(Forbidden) < 0 && !GameName.Any(char.IsControl);

    /// <summary>The name without folder and extension, such as "FreeWordTrack07_Ch1_D3".</summary>
    public string FileName
    {
        get
        {
            var game = GameName.Length > 0 ? GameName + "_" : "";
            var chapter = Chapter > 0 ? $"_Ch{Chapter}" : "";
            var difficulty = Difficulty > 0 ? $"_D{Difficulty}" : "";
            return $"{game}{Format}{Id:00}{chapter}{difficulty}";
        }
    }

    public string Resource => $"{Format}/{FileName}";

    public string StreamingPath => PathUnder(DataFolder.StreamingAssets);

    /// <summary>The whole text of a file; null when it is missing or cannot be opened.</summary>
    public static string? ReadFile(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllText(path) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The chart '{path}' cannot be opened: {e.Message}");
            return null;
        }
    }

    public string PathUnder(string root) => Path.Combine(root, GameName.Length > 0 ? $"{Format}_{GameName}" : Format, FileName + ".txt");

    internal T? FromResources<T>(Func<string, T> parse)
        where T : class =>
        IsSafe && Resources.Text(Resource) is { } text ? parse(text) : null;

    internal T? FromFolder<T>(string root, Func<string, T> parse)
        where T : class =>
        IsSafe && ReadFile(PathUnder(root)) is { } text ? parse(text) : null;

    internal T? FromStreamingAssets<T>(Func<string, T> parse)
        where T : class =>
        FromFolder(DataFolder.StreamingAssets, parse);
}
