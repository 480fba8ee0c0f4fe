namespace Quorla.Game.Content.Sheets;

/// <summary>One message, or a marker that opens a group. A backslash stands for a line break.</summary>
public sealed class LanguageSheetData : LocalizedRow;
