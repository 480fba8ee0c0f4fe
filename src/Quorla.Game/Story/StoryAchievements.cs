using Quorla.Game.Platform;

namespace Quorla.Game.Story;

/// <summary>Reports the achievements of the four main stories to the platform. Other stories have none.</summary>
internal static class StoryAchievements
{
    public static void UnlockChapters(int storyId, int finished) => Achievements.Chapters(storyId).UnlockReached(finished);

    public static void UnlockStory(int storyId)
    {
        if (Achievements.WholeStory(storyId) is { } id)
        {
            SocietySystem.UnlockAchievement(id);
        }
    }
}
