namespace Quorla.Game.Content.Sheets;

/// <summary>One story title or introduction, or a marker that says which follow.</summary>
public sealed class StoryInfoSheetData : LocalizedRow
{
    public string Korean { get; set; } = "";
}
