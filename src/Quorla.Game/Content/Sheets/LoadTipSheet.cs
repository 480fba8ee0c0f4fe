namespace Quorla.Game.Content.Sheets;

/// <summary>The tips shown while a scene loads.</summary>
public sealed class LoadTipSheet : TableAsset<LoadTipSheet, LoadTipSheetData>;
