using Quorla.Game.Content.Sheets;

namespace Quorla.Game.Content;

// Names, credits and lyrics, in the display language.
public partial class SongData
{
    /// <summary>Marks a composer credit that only the full listing shows.</summary>
    private const char MinorCredit = '@';

    private LanguageSlots<string> _SongName;
    private LanguageSlots<string> _SongNameR;
    private LanguageSlots<string> _Singer;
    private LanguageSlots<string> _Composer;
    private LanguageSlots<string> _Original;
    private LanguageSlots<string> _Lyrics = new("", "", "", "");
    private LanguageSlots<string> _LyricsInfo = new("", "", "", "");

    /// <summary>The name exactly as the sheet's first column has it.</summary>
    public string SongName_Def { get; }

    /// <summary>The short name.</summary>
    public string SongName => _SongName.Current;

    /// <summary>The full name, with both parts of a two-part name and anything in brackets.</summary>
    public string SongNameR => _SongNameR.Current;

    public string Singer => _Singer.Current;

    public string Composer => _Composer.Current is [MinorCredit, .. var credit] ? credit : _Composer.Current;

    /// <summary>The composer, or the empty text for a credit that only the full listing shows.</summary>
    public string Composer2 => _Composer.Current.StartsWith(MinorCredit) ? "" : _Composer.Current;

    /// <summary>The credit for the source lyrics.</summary>
    public string Original => _Original.Current;

    public string Lyrics => _Lyrics.Current;

    public string LyricsInfo => _LyricsInfo.Current;

    public string LabelName => Texts.SongLabel(LabelID).Text;

    /// <summary>Turns each vertical bar into a line break.</summary>
    public static string CheckLine(string text) => LanguagReplace.CheckLine2(text);

    public void LyricsSet(LyricsSheetData row) => _Lyrics = new(row.Lyrics, row.Lyricscn, row.Lyrics, row.Lyrics);

    /// <summary>Takes the lyrics from a text record, whose fields follow the sheet's columns.</summary>
    public void LyricsSet(string[] fields) =>
        LyricsSet(new LyricsSheetData { Lyrics = CheckLine(fields[2]), Lyricscn = CheckLine(fields[3]) });

    public void LyricsInfoSet(LyricsInfoSheetData row) =>
        _LyricsInfo = new(row.Lyricsinfo, row.Lyricsinfocn, row.Lyricsinfoeng, row.Lyricsinfojp);

    /// <summary>Takes the notes on the lyrics from a text record, whose fields follow the sheet's columns.</summary>
    public void LyricsInfoSet(string[] fields) =>
        _LyricsInfo = new LanguageSlots<string>(fields[3], fields[4], fields[5], fields[6]).Select(CheckLine);

    private static string CutBrackets(string name) => name.Contains('(')
        ? name.Split('(', ')').Select(piece => piece.Trim(' ', '\n')).FirstOrDefault(piece => piece.Length > 0, name)
        : name;

    private static (string Short, string Full) SplitName(string name, string joint)
    {
        var full = name.Replace("|", joint);
        return (CutBrackets(name.Split('|') is [_, { Length: > 0 } second, ..] ? second : full), full);
    }

    private void ReadTexts(SongLibSheetData row)
    {
        // A star asks for the brackets to be cut from the full name too.
        var simplified = row.Songnamecn.Contains('*') ? CutBrackets(row.Songnamecn.Replace("*", "")) : row.Songnamecn;
        LanguageSlots<(string Short, string Full)> names = new(
            SplitName(row.Songname, "  "), SplitName(simplified, "  "), SplitName(row.Songnameeng, "\n"), SplitName(row.Songnamejp, "  "));

        _SongName = names.Select(name => name.Short);
        _SongNameR = names.Select(name => name.Full);
        _Singer = new(row.Singer, row.Singercn, row.Singereng, row.Singerjp);
        _Composer = new(row.Songwriter, row.Songwritercn, row.Songwritereng, row.Songwriterjp);
        _Original = new(
            row.Originallyrics.Replace(" ", ""), row.Originallyricscn.Replace(" ", ""), row.Originallyricseng, row.Originallyricsjp);
    }
}
