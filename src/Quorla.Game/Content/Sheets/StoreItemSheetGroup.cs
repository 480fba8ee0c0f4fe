/*
 * Reads store rows from the packed table "Sheet/StoreItemSheetGroup".
 */
namespace Quorla.Game.Content.Sheets;

/// <summary>The store catalogue.</summary>
public sealed class StoreItemSheetGroup : TableAsset<StoreItemSheetGroup, StoreItemSheet>
{
    /// <summary>
    /// Load ignores this; its path uses the class name.
    /// </summary>
    public override string WorksheetName => nameof(StoreItemSheet);
}
