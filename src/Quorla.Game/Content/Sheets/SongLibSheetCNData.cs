namespace Quorla.Game.Content.Sheets;

/// <summary>One song of the Cn edition's list.</summary>
public sealed class SongLibSheetCNData : SongLibSheetData;
