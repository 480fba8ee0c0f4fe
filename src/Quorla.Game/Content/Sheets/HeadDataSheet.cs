namespace Quorla.Game.Content.Sheets;

/// <summary>The avatar heads.</summary>
public sealed class HeadDataSheet : TableAsset<HeadDataSheet, HeadDataSheetData>;
