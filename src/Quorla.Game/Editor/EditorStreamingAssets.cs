namespace Quorla.Game.Editor;

/// <summary>
/// What the editors read from the streaming assets besides the MIDI exports, which ship there: the music of every song, as "BGM/Music_NNN",
/// and the shipped word charts, as "FreeWordTrack/". Both ship elsewhere in the content, so they are copied in when an editor opens, once;
/// a file that is there already, perhaps the author's own, stays.
/// </summary>
public static class EditorStreamingAssets
{
    public static void Fill()
    {
        try
        {
            DataFolder.FillStreamingAssets("FreeWordTrack", Shipped(ContentFolder.Resources, "FreeWordTrack", "FreeWordTrack*.txt"));
            var music = Directory.Exists(ContentFolder.Bundles)
                ? Directory.EnumerateDirectories(ContentFolder.Bundles, "song*").SelectMany(folder => Shipped(folder, "", "Music_*.ogg"))
                : [];
            DataFolder.FillStreamingAssets("BGM", music);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The editors' streaming assets cannot be filled: {e.Message}");
        }
    }

    private static IEnumerable<string> Shipped(string root, string folder, string pattern)
    {
        var path = Path.Combine(root, folder);
        return Directory.Exists(path) ? Directory.EnumerateFiles(path, pattern).Order(StringComparer.Ordinal) : [];
    }
}
