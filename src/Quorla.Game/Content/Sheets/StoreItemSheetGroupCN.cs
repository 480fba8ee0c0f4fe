namespace Quorla.Game.Content.Sheets;

/// <summary>The store catalogue of the Cn edition.</summary>
public sealed class StoreItemSheetGroupCN : TableAsset<StoreItemSheetGroupCN, StoreItemSheet>
{
    public override string WorksheetName => nameof(StoreItemSheet);
}
