namespace Quorla.Game.Content.Sheets;

/// <summary>The titles and introductions of stories, chapters and sections.</summary>
public sealed class StoryInfoSheet : TableAsset<StoryInfoSheet, StoryInfoSheetData>;
