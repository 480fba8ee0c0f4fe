/*
 * Copies a record's coins, statistics, songs and stories into the game's data as a lazy sequence
 * of steps, each with a pause, so that the caller can run it at once or spread it over time. The
 * manner decides how songs are written and whether equal story values are written again. Level
 * states go only to Preferences, and the closing calls in Finish then reload and recheck what
 * depends on them. An enumeration that is abandoned stays half done and never reaches Finish.
 */
using Quorla.Game.Story;

namespace Quorla.Game.Platform.CloudSave;

/// <summary>Writes a record into local progress. Whatever one of the two lacks is skipped.</summary>
internal sealed class CloudImport(CloudPlayerData record, ImportManner manner)
{
    private const float ShortPause = 0.02f;
    private const float LongPause = 0.03f;

    /// <summary>
    /// Song steps borrow the current number: three steps come before them, so the first song step
    /// is labelled "S 3.1".
    /// </summary>
    private int number;

    private bool Overwrites => manner == ImportManner.Overwrite;

    private float LatePause => Overwrites ? ShortPause : LongPause;

    public IEnumerable<CloudStep> Steps()
    {
        yield return Next(ShortPause);

        // These values are assigned in both manners, even when lower. The timed merge has already
        // raised the record by the time it imports with Improve, so nothing is compared here.
        PlayerData.CoinFastSave(record.Coin);
        PlayerData.UsedCoin = record.UsedCoin;
        PlayerData.GamePlayTimes = record.GamePlayTimes;
        yield return Next(ShortPause);

        foreach (var (index, clears) in record.ClearStatDiff.Index())
        {
            PlayerData.SetClearStat(index + 1, clears);
        }

        yield return Next(ShortPause);
        foreach (var step in Overwrites ? OverwriteSongs() : ImproveSongs())
        {
            yield return step;
        }

        yield return Next(LatePause);
        // The write happens before its step is handed out. When nothing was written the pause is
        // 0, but the step still counts.
        yield return Next(WriteStories(record.StoryUnlocked, PlayerData.StoryUnlocked, PlayerData.StoryKey) ? LatePause : 0);
        yield return Next(WriteStories(record.StoryProgress, StoryStageData.StoryProgress, StoryStageData.ProgressKey) ? LatePause : 0);
        foreach (var (mode, stories) in record.MainLists.Index())
        {
            // Zip stops at the shorter side, so stories without a partner are left untouched.
            foreach (var (storyId, chapters) in StoryStageData.StoryId_Dic.Zip(stories))
            {
                WriteLevels(mode, storyId, chapters, storyId == CloudPlayerData.StoryWithOwnLists ? record.OwnLists[mode] : []);
            }

            yield return Next(LatePause);
        }

        foreach (var (mode, chapters) in record.SpecialLists.Index())
        {
            WriteLevels(mode, CloudPlayerData.SpecialStory, chapters, []);
            yield return Next(LatePause);
        }

        Finish();
    }

    /// <summary>
    /// A preferred state wins where there is one: levels 1, 0, 2 with preferred 3, 3 are stored as
    /// 3, 3, 2. Chapters and levels that only the preferred list has are not written.
    /// </summary>
    private static void WriteLevels(int mode, int storyId, List<List<int>> chapters, List<List<int>> preferred)
    {
        foreach (var (chapter, levels) in chapters.Index())
        {
            var preferredLevels = preferred.ElementAtOrDefault(chapter) ?? [];
            foreach (var (level, state) in levels.Index())
            {
                var key = StoryLevelData.KeyOf(mode, storyId, chapter, level);
                Preferences.SetInt(key, level < preferredLevels.Count ? preferredLevels[level] : state);
            }
        }
    }

    /// <summary>
    /// Limited by the record's score list, so that SongScore[id] exists for each id handed out.
    /// </summary>
    private IEnumerable<(int Id, SongData Song)> Songs() => SongLibData.SongDataLib.Take(record.SongScore.Count).Index();

    private IEnumerable<CloudStep> OverwriteSongs()
    {
        foreach (var (id, song) in Songs())
        {
            var charts = Math.Min(song.Score.Length, record.SongScore[id].Length);
            var lacking = Copy(record.SongScore, song.Score) + Copy(record.SongRank, song.Rank) + Copy(record.SongCombo, song.MaxCombo);
            WriteUnlocks(id, song);
            int[] flagCounts = [record.isUnlocked.Count, record.MasterIsUnlock.Count, record.SPIsUnlock.Count];
            // The pause grows with what the record lacks: one rank, four combos and two flags
            // missing make 7 * 0.02 = 0.14 seconds.
            yield return new CloudStep(null, (lacking + flagCounts.Count(count => id >= count)) * ShortPause);
            yield return new CloudStep($"S {number}.{id + 1}", ShortPause);
            // Reached only when the caller asks for the next step, after both pauses.
            song.AllReSave();

            // Answers how many of the values the record lacks.
            int Copy(List<int[]> from, int[] to)
            {
                // A short or absent list leaves the remaining local values as they are. The target
                // must have room for the values copied.
                var values = (from.ElementAtOrDefault(id) ?? []).Take(charts).ToArray();
                values.CopyTo(to, 0);
                return charts - values.Length;
            }
        }
    }

    private IEnumerable<CloudStep> ImproveSongs()
    {
        var reports = 0;
        var hasUnlockChanged = false;
        foreach (var (id, song) in Songs())
        {
            // The flag still holds the previous song's answer, since this song's unlocks are
            // written below. A song without either reason gets no step and no pause.
            if (ImproveResults(id, song) || hasUnlockChanged)
            {
                yield return new CloudStep($"S {number}.{++reports}", ShortPause);
            }

            hasUnlockChanged = WriteUnlocks(id, song);
            song.AllReSave();
        }
    }

    private bool ImproveResults(int id, SongData song)
    {
        var hasImproved = false;
        foreach (var (index, score) in record.SongScore[id].Take(song.Score.Length).Index())
        {
            var combo = record.SongCombo.ElementAtOrDefault(id)?.ElementAtOrDefault(index) ?? 0;
            if (record.SongRank.ElementAtOrDefault(id) is { } ranks)
            {
                // A missing rank or combo counts as 0. The |= still calls ResultSave for each
                // chart after one has improved.
                hasImproved |= song.ResultSave(score, ranks.ElementAtOrDefault(index), combo, index + 1);
            }
            else if (song.SaveScore(score, index + 1))
            {
                // Without ranks, the combo is saved only along with an accepted score.
                song.SaveMaxCombo(combo, index + 1);
                hasImproved = true;
            }
        }

        return hasImproved;
    }

    // Answers whether a flag changed.
    private bool WriteUnlocks(int id, SongData song)
    {
        var before = (song.isUnlocked, song.MasterIsUnlock, song.SPIsUnlock);
        // A list too short for this id keeps the song's own flag; otherwise the record's flag is
        // taken, also when it locks the song.
        song.UnlockSet(id < record.isUnlocked.Count ? record.isUnlocked[id] : song.isUnlocked);
        song.MasterIsUnlock = id < record.MasterIsUnlock.Count ? record.MasterIsUnlock[id] : song.MasterIsUnlock;
        song.SPIsUnlock = id < record.SPIsUnlock.Count ? record.SPIsUnlock[id] : song.SPIsUnlock;
        return before != (song.isUnlocked, song.MasterIsUnlock, song.SPIsUnlock);
    }

    // Answers whether anything was written.
    private bool WriteStories(int[] byPosition, Dictionary<int, int> local, string key)
    {
        var hasWritten = false;
        foreach (var (id, value) in StoryStageData.StoryId_Dic.Zip(byPosition))
        {
            // Ids unknown locally are skipped. Improve passes over equal values, but writes a
            // differing one even if it is lower.
            if (local.TryGetValue(id, out var own) && (Overwrites || own != value))
            {
                local[id] = value;
                PlayerPrefsEncrypt.Save_Fast(key + id, value);
                hasWritten = true;
            }
        }

        return hasWritten;
    }

    private void Finish()
    {
        // Only an overwriting import may lower results. The flush comes last, after the import's
        // other writes.
        StoryStageData.StageDatasReloadResult(mayLower: Overwrites);
        PlayerData.RoleUnlockedCheck();
        SongLibData.SongDataLibStats();
        StoryStageData.CheckAllStoryReward();
        SongLibData.SortingDataLibReset();
        Preferences.Flush();
    }

    private CloudStep Next(float seconds) => new($"S {++number}", seconds);
}
