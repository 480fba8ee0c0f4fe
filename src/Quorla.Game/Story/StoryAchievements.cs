namespace Quorla.Game.Story;

/// <summary>Reports the achievements of the four main stories to the platform. Other stories have none.</summary>
internal static class StoryAchievements
{
    public static void UnlockChapters(int storyId, int finished)
    {
        // PENDING(SocietySystem): foreach (var id in Chapters(storyId).Take(finished)) { SocietySystem.UnlockAchievement(id); }
        //     where Chapters(0) is GameCenter_ID.StoryClear1_1 .. 1_10, Chapters(1) StoryClear2_1 .. 2_8, likewise 2 and 3, else empty.
    }

    public static void UnlockStory(int storyId)
    {
        // PENDING(SocietySystem): string[] ids = [GameCenter_ID.StoryClear1, .. StoryClear4];
        //     if (ids.ElementAtOrDefault(storyId) is { } id) { SocietySystem.UnlockAchievement(id); }
    }
}
