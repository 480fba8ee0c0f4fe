namespace Quorla.Game.Content.Sheets;

/// <summary>A row that holds one text in the four display languages.</summary>
public abstract class LocalizedRow : SheetRow
{
    public string TW { get; set; } = "";

    public string CN { get; set; } = "";

    public string Eng { get; set; } = "";

    public string Jp { get; set; } = "";
}
