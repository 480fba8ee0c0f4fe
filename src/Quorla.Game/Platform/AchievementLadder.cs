namespace Quorla.Game.Platform;

/// <summary>Achievements that ask for ever more of one thing, lowest first.</summary>
public sealed class AchievementLadder(params (int Target, string Id)[] rungs)
{
    public IReadOnlyList<(int Target, string Id)> Rungs => rungs;

    /// <summary>Unlocks every achievement that the count has reached, also those reported before.</summary>
    public void UnlockReached(int count)
    {
        foreach (var (_, id) in rungs.Where(rung => count >= rung.Target))
        {
            SocietySystem.UnlockAchievement(id);
        }
    }

    /// <summary>Moves every progressive achievement one step on.</summary>
    public void Advance()
    {
        foreach (var (target, id) in rungs)
        {
            SocietySystem.UploadIncrementAchievement(id, 1, target);
        }
    }
}
