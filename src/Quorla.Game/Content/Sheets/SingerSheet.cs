namespace Quorla.Game.Content.Sheets;

/// <summary>The singers. A singer's id is the position among the data rows.</summary>
public sealed class SingerSheet : TableAsset<SingerSheet, SingerSheetData>;
