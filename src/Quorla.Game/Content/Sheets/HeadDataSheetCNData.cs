namespace Quorla.Game.Content.Sheets;

/// <summary>One avatar head of the Cn edition's list.</summary>
public sealed class HeadDataSheetCNData : HeadDataSheetData;
