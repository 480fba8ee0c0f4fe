namespace Quorla.Game.Content.Sheets;

/// <summary>The notes on the lyrics, matched to the songs by order.</summary>
public sealed class LyricsInfoSheet : TableAsset<LyricsInfoSheet, LyricsInfoSheetData>;
