namespace Quorla.Game.Content.Sheets;

/// <summary>One line of poetry. A backslash stands for a line break.</summary>
public sealed class PoetDataSheetData : SheetRow
{
    public string Poet { get; set; } = "";

    public string Poetcn { get; set; } = "";
}
