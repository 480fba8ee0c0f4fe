namespace Quorla.Game.Content.Sheets;

/// <summary>The lyrics of one song.</summary>
public sealed class LyricsSheetData : SheetRow
{
    /// <summary>Only for the sheet's authors.</summary>
    public string Songname { get; set; } = "";

    /// <summary>Traditional Chinese; also shown for English and Japanese.</summary>
    public string Lyrics { get; set; } = "";

    public string Lyricscn { get; set; } = "";
}
