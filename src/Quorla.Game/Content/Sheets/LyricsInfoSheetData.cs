namespace Quorla.Game.Content.Sheets;

/// <summary>The notes on the lyrics of one song.</summary>
public sealed class LyricsInfoSheetData : SheetRow
{
    /// <summary>Only for the sheet's authors.</summary>
    public string Songname { get; set; } = "";

    /// <summary>Only for the sheet's authors.</summary>
    public string Originallyrics { get; set; } = "";

    /// <summary>Traditional Chinese.</summary>
    public string Lyricsinfo { get; set; } = "";

    public string Lyricsinfocn { get; set; } = "";

    public string Lyricsinfoeng { get; set; } = "";

    public string Lyricsinfojp { get; set; } = "";
}
