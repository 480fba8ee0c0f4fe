namespace Quorla.Game.Content.Sheets;

/// <summary>The lines of poetry shown by the head draw.</summary>
public sealed class PoetDataSheet : TableAsset<PoetDataSheet, PoetDataSheetData>;
