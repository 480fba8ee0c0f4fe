namespace Quorla.Game.Content.Sheets;

/// <summary>The messages of the interface, addressed by group and position.</summary>
public sealed class LanguageSheet : TableAsset<LanguageSheet, LanguageSheetData>;
