namespace Quorla.Game.Content.Sheets;

/// <summary>The Cn edition's own song list. Both editions read <see cref="SongLibSheet"/> at present.</summary>
public sealed class SongLibSheetCN : TableAsset<SongLibSheetCN, SongLibSheetCNData>;
