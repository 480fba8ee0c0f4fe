namespace Quorla.Game.Story;

/// <summary>The values of <see cref="StoryLevelData.LevelMode"/> and <see cref="StoryStageData.LevelMode"/>.</summary>
public static class LevelModes
{
    public const int Story = 0;
    public const int Hard = 1;
    public const int Master = 2;
    public const int Daily = 3;
    public const int Weekly = 4;
    public const int MonthStep = 5;

    /// <summary>What the daily challenge's number means to <see cref="StoryStageData.LevelMode"/>: an event chapter.</summary>
    public const int EventChapter = Daily;
}
