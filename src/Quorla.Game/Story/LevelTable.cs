namespace Quorla.Game.Story;

/// <summary>The levels of one level mode: by story id, the story's chapters, and in each chapter its levels.</summary>
public sealed class LevelTable : Dictionary<int, List<List<StoryLevelData>>>
{
    public IEnumerable<StoryLevelData> Levels => Values.SelectMany(chapters => chapters).SelectMany(levels => levels);

    /// <summary>The levels of a chapter, counted from 1; none for a story or chapter that the table lacks.</summary>
    public List<StoryLevelData>? Chapter(int storyId, int chapter) =>
        TryGetValue(storyId, out var chapters) ? chapters.ElementAtOrDefault(chapter - 1) : null;
}
