namespace Quorla.Game.Play;

/// <summary>Where a play was started, and so where it returns.</summary>
public enum PlayMode
{
    SongSelection = 0,
    Story = 1,
    DailyMission = 2,
    WeeklyMission = 3,
    MonthMission = 4,
    StorePreview = 10,
}
