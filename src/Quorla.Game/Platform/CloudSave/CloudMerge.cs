namespace Quorla.Game.Platform.CloudSave;

/// <summary>Raises a downloaded record to the best of itself and local progress, and finds out whether it is worth importing.</summary>
internal sealed class CloudMerge(CloudPlayerData target)
{
    private bool isCloudNewer;

    /// <summary>Known once every step has run.</summary>
    public bool IsWorthImporting { get; private set; }

    /// <summary>Raises each target value that both sides have to the local one, and answers whether any was higher already.</summary>
    public static bool Raise(IList<int> now, IList<int> target)
    {
        var isHigher = false;
        for (var index = 0; index < Math.Min(now.Count, target.Count); index++)
        {
            isHigher |= now[index] < target[index];
            target[index] = Math.Max(now[index], target[index]);
        }

        return isHigher;
    }

    public static bool Raise(List<List<int>> now, List<List<int>> target) => RaiseEach(now, target, Raise);

    public static bool Raise(List<List<List<int>>> now, List<List<List<int>>> target) => RaiseEach(now, target, Raise);

    public IEnumerable<CloudStep> Steps(float seconds)
    {
        var number = 0;
        yield return Next();

        var now = new CloudPlayerData();
        yield return Next();

        // Statistics alone do not make the cloud's copy the newer one.
        Raise(now.ClearStatDiff, target.ClearStatDiff);
        target.GamePlayTimes = Math.Max(now.GamePlayTimes, target.GamePlayTimes);
        yield return Next();

        isCloudNewer |= Raise(now.StoryUnlocked, target.StoryUnlocked);
        yield return Next();

        isCloudNewer |= Raise(now.StoryProgress, target.StoryProgress);
        yield return Next();

        isCloudNewer |= RaiseEach(now.MainLists, target.MainLists, Raise);
        yield return Next();

        isCloudNewer |= RaiseEach(now.OwnLists, target.OwnLists, Raise);
        yield return Next();

        isCloudNewer |= RaiseEach(now.SpecialLists, target.SpecialLists, Raise);
        yield return Next();

        var anomalies = MergeSongs(now);
        for (var anomaly = 1; anomaly <= anomalies; anomaly++)
        {
            yield return new CloudStep($"C {number}.{anomaly}", 0);
        }

        yield return Next();
        IsWorthImporting = SettleCoins(now);

        CloudStep Next() => new($"C {++number}", seconds);
    }

    private static bool RaiseEach<T>(IEnumerable<T> now, IEnumerable<T> target, Func<T, T, bool> raise) =>
        now.Zip(target, raise).Aggregate(false, (any, isHigher) => any || isHigher);

    private static long EverEarned(CloudPlayerData record) => (long)record.Coin + record.UsedCoin;

    // Answers how many unlock flags the record lacks for the songs that it has.
    private int MergeSongs(CloudPlayerData now)
    {
        isCloudNewer |= RaiseEach(now.SongScore, target.SongScore, Raise);
        isCloudNewer |= RaiseEach(now.SongRank, target.SongRank, Raise);
        isCloudNewer |= RaiseEach(now.SongCombo, target.SongCombo, Raise);
        isCloudNewer |= Raise(now.MasterIsUnlock, target.MasterIsUnlock);
        isCloudNewer |= Raise(now.SPIsUnlock, target.SPIsUnlock);
        for (var song = 0; song < Math.Min(now.isUnlocked.Count, target.isUnlocked.Count); song++)
        {
            isCloudNewer |= target.isUnlocked[song] && !now.isUnlocked[song];
            target.isUnlocked[song] |= now.isUnlocked[song];
        }

        var songs = Math.Min(now.SongScore.Count, target.SongScore.Count);
        int[] flagCounts = [target.isUnlocked.Count, target.MasterIsUnlock.Count, target.SPIsUnlock.Count];
        return flagCounts.Sum(count => Math.Max(0, songs - count));
    }

    // Coins go by the total ever earned, so that spending them is never undone by an older copy.
    private bool SettleCoins(CloudPlayerData now)
    {
        if (!isCloudNewer)
        {
            return now.Coin < target.Coin && EverEarned(now) < EverEarned(target);
        }

        if (EverEarned(target) < EverEarned(now))
        {
            (target.Coin, target.UsedCoin) = (now.Coin, now.UsedCoin);
        }

        return true;
    }
}
