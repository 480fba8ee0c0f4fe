using System.Text;

namespace Quorla.Game.Content;

/// <summary>The songs' lyrics as lists of note words, in the display language's script. Each song has a first and a second list.</summary>
public static class SongLyricsLib
{
    private const int ByteOrderMark = 0xFEFF;

    private static readonly Dictionary<int, List<string>> LyricsData = [];
    private static readonly Dictionary<int, List<string>> LyricsDataB = [];

    public static int LyricsDataCount => LyricsData.Count;

    public static int LyricsDataBCount => LyricsDataB.Count;

    /// <summary>Loads the lists of the catalogue's songs and of any that follow without a gap, unless some are loaded already.</summary>
    public static void LoadDatas()
    {
        if (LyricsData.Count > 0)
        {
            return;
        }

        for (var id = 0; ; id++)
        {
            if (LoadData(id))
            {
                LoadDataB(id);
            }
            else if (id < SongLibData.SongDataLib.Count)
            {
                LyricsData.TryAdd(id, []);
            }
            else
            {
                return;
            }
        }
    }

    public static void ReloadDatas()
    {
        LyricsData.Clear();
        LyricsDataB.Clear();
        LoadDatas();
    }

    /// <summary>The words of a song's notes; none for a song without a list.</summary>
    public static List<string> GetLyricsData(int id)
    {
        if (!LyricsData.ContainsKey(id))
        {
            LoadDataAdd(id);
        }

        return LyricsData[id];
    }

    /// <summary>The words of a song's second lyric, shown in the background; none for a song without that list.</summary>
    public static List<string> GetLyricsDataB(int id)
    {
        if (!LyricsDataB.ContainsKey(id))
        {
            LoadDataB(id);
        }

        return LyricsDataB[id];
    }

    /// <summary>Loads a first list. True when one was added.</summary>
    public static bool LoadData(int id) => ReadText(id, "") is { Length: > 0 } text && LyricsData.TryAdd(id, LyricsDecryption(text, true));

    /// <summary>Loads a second list, or adds an empty one. True when one was added from a resource.</summary>
    public static bool LoadDataB(int id)
    {
        var text = ReadText(id, "B");
        return LyricsDataB.TryAdd(id, LyricsDecryption(text, false)) && text.Length > 0;
    }

    /// <summary>Makes sure that a song has both lists, if only empty ones.</summary>
    public static void LoadDataAdd(int id)
    {
        if (!LoadData(id))
        {
            LyricsData.TryAdd(id, []);
        }

        LoadDataB(id);
    }

    /// <summary>Splits a text into words: each character is one, and so is whatever stands between two square brackets.</summary>
    /// <param name="ExclusionSymbol">Leaves out the full-width comma and full stop.</param>
    public static List<string> LyricsDecryption(string text, bool ExclusionSymbol)
    {
        var words = new List<string>();
        StringBuilder? group = null;
        foreach (var character in text.EnumerateRunes().Where(rune => !Rune.IsWhiteSpace(rune)))
        {
            switch (character.Value)
            {
                case ',' or '\a' or '\b' or ByteOrderMark:
                case '。' or '，' when ExclusionSymbol:
                case '.' when group == null:
                    break;
                case '[' or ']' when group == null:
                    group = new StringBuilder();
                    break;
                case '[' or ']':
                    words.Add(group.ToString());
                    group = null;
                    break;
                case var _ when group != null:
                    group.Append(character.ToString());
                    break;
                default:
                    words.Add(character.ToString());
                    break;
            }
        }

        return words;
    }

    private static string ReadText(int id, string suffix)
    {
        var folder = GameData.Language == DisplayLanguage.SimplifiedChinese ? "SongLyrics/CN" : "SongLyrics";
        return Resources.Text($"{folder}/SongLyrics{id:00}{suffix}") ?? "";
    }
}
