/*
 * Walks through the story data without playing it and checks that its parts, levels, texts,
 * pictures, sounds and rewards fit together. Each test calls Load first, because Chapters and
 * PlacesOf read the loaded tables. Faults are mostly gathered as lists of places that must be
 * empty, so a failure names the lines or levels to mend.
 */
using Quorla.Game.Story;

namespace Quorla.Game.Tests.Story;

/// <summary>The shipped stories, read through the game's own readers. Whatever those log fails the test.</summary>
public sealed class StoryContentTests
{
    private const int FewestLinesInAPart = 4;
    /// <summary>
    /// With this RoleFocus a line's RoleId names the picture of an item, not of a person.
    /// </summary>
    private const int ItemFocus = 3;
    private const int MusicEffect = 1;
    private const int SoundEffect = 2;

    /// <summary>
    /// Chapters are counted from 1 here, while the dialogue and info readers count from 0; hence
    /// the "Chapter - 1" in their calls.
    /// </summary>
    private static IEnumerable<(int Story, int Chapter)> Chapters =>
        from story in StoryStageData.StoryId_Dic
        where StoryStageData.StoryIsEnable(story)
        from chapter in Enumerable.Range(1, StoryStageData._StoryMaxChapter(story))
        select (story, chapter);

    private static IEnumerable<string> PlacesOf(Func<DialogData, bool> isFaulty) =>
        from at in Chapters
        from part in Enumerable.Range(0, StoryDialogData.GetChapterDialogCount(at.Story, at.Chapter - 1))
        from line in StoryDialogData.GetDialogDataList(at.Story, at.Chapter - 1, part)!.Index()
        where isFaulty(line.Item)
        select $"story {at.Story}, chapter {at.Chapter}, #P{part}, line {line.Index + 1}";

    [Fact]
    public void Playing_a_story_through_tells_every_part_once_and_in_order() => Fresh.Run(() =>
    {
        Load();
        Assert.All(Chapters, at =>
        {
            // Only the story is chosen here. The chapter has to have moved on through
            // CheckStoryChapterProgress in the round before, so the rounds depend on the order of
            // Chapters.
            PlayerData.StoryId = at.Story;
            var levels = StoryStageData.NowChapLevelDatas!;
            var told = new List<int>();
            foreach (var level in levels.Where(level => level.Clear != ClearState.Placed))
            {
                level.SaveClear(ClearState.Placed);
                // Read right after the save, because the part to tell depends on the level just
                // completed.
                told.Add(StoryStageData.GetNowStoryDialogId);
            }

            var parts = StoryDialogData.GetChapterDialogCount(at.Story, at.Chapter - 1);
            // Comparing whole sequences catches a part that is missing, repeated or out of order:
            // four parts must give 0, 1, 2, 3.
            Assert.Equal(Enumerable.Range(0, parts), told.Where(part => part != StoryStageData.NoDialog));
            Assert.Equal(parts, StoryInfoData.GetStorySectionCount(at.Story, at.Chapter - 1));
            Assert.Equal(StoryStageData.LevelsPerChapter, levels.Count);
            Assert.True(StoryStageData.CheckStoryChapterProgress());
        });
        // Holds only after the loop above has finished all chapters, whose rewards unlock the
        // roles.
        Assert.All(PlayerData.RoleUnlocked, unlocked => Assert.Equal(1, unlocked));
        Assert.All(RoleLibData.RoleDataList, role => Assert.True(role.isUnlocked));
    });

    [Fact]
    public void Every_level_plays_a_song_with_four_charts_for_a_reward_that_is_granted() => Fresh.Run(() =>
    {
        Load();
        var faulty = StoryStageData.StageDatas.Levels.Where(level => !HasFourCharts(level.SongId) || !IsGranted(level));
        // Shows each faulty level with chapter and section counted from 1: ChapterId 2 and
        // SectioId 4 of story 1 read "1-3-5".
        Assert.Empty(faulty.Select(level => $"{level.StoryId}-{level.ChapterId + 1}-{level.SectioId + 1}"));
    });

    /// <summary>
    /// The second value is the greatest number of characters allowed in a line, with more room for
    /// English than for the other three languages.
    /// </summary>
    [Theory]
    [InlineData("en-US", 120)]
    [InlineData("zh-TW", 56)]
    [InlineData("zh-CN", 56)]
    [InlineData("ja-JP", 56)]
    public void Every_text_is_there_and_short_enough(string language, int longest) => Fresh.Run(new Setup { Language = language }, () =>
    {
        Load();
        Assert.All(Chapters, at =>
        {
            var index = at.Chapter - 1;
            Assert.NotEmpty(StoryInfoData.StoryTitle[at.Story][index]);
            Assert.NotEmpty(StoryInfoData.StoryInfo[at.Story][index]);
            foreach (var (part, title) in StoryInfoData.StorySectionTitle[at.Story][index].Index())
            {
                Assert.NotEmpty(title);
                // Counts only lines with SkipMode, so rows without it cannot make up for a part
                // that is too short.
                Assert.True(StoryDialogData.GetDialogDataList(at.Story, index, part)!.Count(line => line.SkipMode) >= FewestLinesInAPart);
            }
        });
        Assert.Empty(PlacesOf(line => line.SkipMode && (line.Dialog == "" || line.Dialog.Length > longest)));
        // A negative RoleNameId means that no name is shown, so such a line may lack one.
        Assert.Empty(PlacesOf(line => line is { RoleNameId: >= 0, RoleName: "" }));
    });

    [Fact]
    public void Every_picture_and_sound_that_the_stories_name_exists() => Fresh.Run(() =>
    {
        Load();
        Assert.All(Chapters, at => Assert.True(Bundles.Exists("rolebg", $"Story{at.Story:00}_Bg{at.Chapter:00}")));
        Assert.Empty(PlacesOf(line => !HasPicture(line) || !HasSound(line)));
    });

    /// <summary>
    /// A song that is not found gives null, which the comparison with true turns into false.
    /// </summary>
    private static bool HasFourCharts(int songId) =>
        SongLibData.Find(songId)?.DifficultyValue.Take(Difficulties.Master).All(value => value > 0) == true;

    /// <summary>
    /// Checks that the target of a reward exists and is of the matching kind; a song must be one
    /// that stories unlock. A kind not listed here counts as not granted, so a new one has to be
    /// added.
    /// </summary>
    private static bool IsGranted(StoryLevelData level) => level.RewardType switch
    {
        RewardKind.Coins => true,
        RewardKind.MasterChart => SongLibData.Find(level.RewardValue) is { MasterIsOpen: true },
        RewardKind.Song => SongLibData.Find(level.RewardValue) is { UnlockType: UnlockTypes.Story },
        RewardKind.Role => RoleLibData.GetRoleData(level.RewardValue) != null,
        _ => false,
    };

    /// <summary>
    /// The order of the cases matters: a line without a role passes before its focus is looked at.
    /// </summary>
    private static bool HasPicture(DialogData line) => line switch
    {
        { RoleId: < 0 } => true,
        { RoleFocus: ItemFocus } => Bundles.Exists("storypicture", $"StoryItem{line.RoleId:00}"),
        _ => Bundles.Exists("halfrole", $"HalfRole{line.RoleId:00}"),
    };

    /// <summary>
    /// Music numbers are padded to two digits and sound numbers are not: FXId 3 gives "BGM_Story03"
    /// but "Sounds/Story3".
    /// </summary>
    private static bool HasSound(DialogData line) => line.FXType switch
    {
        MusicEffect => Bundles.Exists("storybgm", $"BGM_Story{line.FXId:00}"),
        SoundEffect => Resources.Exists($"Sounds/Story{line.FXId}"),
        _ => true,
    };

    /// <summary>
    /// Songs and roles are loaded along with the stories, as the reward checks look them up.
    /// </summary>
    private static void Load()
    {
        SongLibData.DataInitialize();
        RoleLibData.Init();
        StoryStageData.LoadStageDates();
        StoryInfoData.LoadAllDates();
        StoryDialogData.LoadDates();
    }
}
