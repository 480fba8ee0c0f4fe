namespace Quorla.Game.Content.Sheets;

/// <summary>The lyrics, matched to the songs by order.</summary>
public sealed class LyricsSheet : TableAsset<LyricsSheet, LyricsSheetData>;
