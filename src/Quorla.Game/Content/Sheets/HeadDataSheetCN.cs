namespace Quorla.Game.Content.Sheets;

/// <summary>The Cn edition's own head list. Both editions read <see cref="HeadDataSheet"/> at present.</summary>
public sealed class HeadDataSheetCN : TableAsset<HeadDataSheetCN, HeadDataSheetCNData>;
