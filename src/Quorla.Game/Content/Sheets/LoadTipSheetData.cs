namespace Quorla.Game.Content.Sheets;

/// <summary>One loading tip.</summary>
public sealed class LoadTipSheetData : LocalizedRow;
