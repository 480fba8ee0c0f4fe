namespace Quorla.Game.Story;

/// <summary>The values of <see cref="StoryLevelData.Clear"/>. They are plain ints because saves hold and compare them so.</summary>
public static class ClearState
{
    /// <summary>A boss level, until five other levels of its chapter are cleared.</summary>
    public const int Locked = -1;

    public const int Open = 0;

    /// <summary>The target was met, but the level's piece is not yet in the chapter's picture.</summary>
    public const int Cleared = 1;

    public const int Placed = 2;
}
