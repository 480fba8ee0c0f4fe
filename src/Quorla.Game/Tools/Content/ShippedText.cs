namespace Quorla.Game.Tools.Content;

/// <summary>A text that the game ships, by its resource name.</summary>
public sealed record ShippedText(string Name, string Text)
{
    /// <summary>The folders of the lyrics, in both scripts, and of the month missions' poems.</summary>
    private static readonly string[] LyricsAndPoemFolders = ["SongLyrics", "SongLyrics/CN", "Data/Mission", "Data/Mission2"];

    /// <summary>The lines of poetry that the head draw shows.</summary>
    private const string DrawPoems = "Sheet/PoetDataSheet";

    /// <summary>Every shipped lyric and poem, folder by folder and by name within a folder.</summary>
    public static IReadOnlyList<ShippedText> LyricsAndPoems()
    {
        var names = LyricsAndPoemFolders.SelectMany(folder => TextsIn(folder).Order(StringComparer.Ordinal)).Append(DrawPoems);
        return [.. names.Select(name => Resources.Text(name) is { } text ? new ShippedText(name, text) : null).OfType<ShippedText>()];
    }

    private static IEnumerable<string> TextsIn(string folder)
    {
        var path = Path.Combine(ContentFolder.Resources, folder);
        return Directory.Exists(path)
            ? Directory.EnumerateFiles(path, "*.txt").Select(file => $"{folder}/{Path.GetFileNameWithoutExtension(file)}")
            : [];
    }
}
