namespace Quorla.Game.Content.Sheets;

/// <summary>One singer. Texts without a language suffix are traditional Chinese; '|' stands for a line break.</summary>
public sealed class SingerSheetData : SheetRow
{
    public string Singer { get; set; } = "";

    public string Info { get; set; } = "";

    public string Weblink { get; set; } = "";

    /// <summary>The page on a social network.</summary>
    public string Fblink { get; set; } = "";

    public string Etclink { get; set; } = "";

    public string Singercn { get; set; } = "";

    public string Infocn { get; set; } = "";

    public string Singereng { get; set; } = "";

    public string Infoeng { get; set; } = "";

    public string Singerjp { get; set; } = "";

    public string Infojp { get; set; } = "";
}
