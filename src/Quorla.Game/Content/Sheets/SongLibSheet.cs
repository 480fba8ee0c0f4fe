namespace Quorla.Game.Content.Sheets;

/// <summary>The song list. A song's id is its position among the data rows.</summary>
public sealed class SongLibSheet : TableAsset<SongLibSheet, SongLibSheetData>;
