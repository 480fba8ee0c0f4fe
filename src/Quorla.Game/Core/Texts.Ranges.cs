namespace Quorla.Game.Core;

// Entries that are picked by a number. Only the position is worked out here: reading one that the sheet lacks fails.
public static partial class Texts
{
    /// <summary>The text of a chart's whole level; anything below 1 reads as level 1. The sheet may lack levels above 14.</summary>
    public static TextId Level(int level) => level switch
    {
        <= 10 => new(1, Math.Max(level, 1) - 1),
        <= 14 => new(1, 54 + level - 11),
        _ => new(15, level - 15),
    };

    /// <summary>The name of a chart difficulty, from 1 (easy) to 5 (SP).</summary>
    public static TextId DifficultyName(int difficulty) => difficulty switch
    {
        <= 1 => Easy,
        2 => Normal,
        3 => Hard,
        4 => Master,
        _ => SpChart,
    };

    /// <summary>The name of a story or mission difficulty, from 1 to 4; SP counts as 4.</summary>
    public static TextId StageDifficultyName(int difficulty) => difficulty switch
    {
        <= 1 => StageEasy,
        2 => StageNormal,
        3 => StageHard,
        _ => StageMaster,
    };

    /// <summary>The letters on the seal of a rank code. The three full-combo ranks share theirs.</summary>
    public static TextId RankMark(int rankCode) => rankCode switch
    {
        102 => RankC,
        103 => RankB,
        104 => RankA,
        105 => RankS,
        106 or 107 or 108 => RankSS,
        _ => RankD,
    };

    /// <summary>A rank code as a target names it, with the full-combo ranks told apart.</summary>
    public static TextId RankName(int rankCode) => rankCode switch
    {
        106 => FullCombo,
        107 => CleanCombo,
        108 => AllPerfect,
        _ => RankMark(rankCode),
    };

    /// <summary>The name of a tutorial lesson: 0 tap, 1 combo, 2 drag, 3 arrow, 4 hold, 5 double.</summary>
    public static TextId LessonName(int lesson) => new(3, 1 + lesson);

    /// <summary>The explanation of a tutorial lesson, numbered as for <see cref="LessonName"/>.</summary>
    public static TextId LessonExplanation(int lesson) => new(3, 7 + lesson);

    /// <summary>The story that a song with a label id from -1 to -5 comes from.</summary>
    public static TextId SongSource(int labelId) => new(4, 42 - labelId);

    /// <summary>The store title of story 0 to 3 or 10; none for any other.</summary>
    public static TextId? StoryTitle(int storyId) => storyId switch
    {
        >= 0 and <= 3 => new TextId(6, storyId),
        10 => new TextId(6, 30),
        _ => null,
    };

    /// <summary>The notice for unlocking story 0 to 3 or 10 (whose notice is its bare title); none for any other.</summary>
    public static TextId? StoryUnlocked(int storyId) => storyId is >= 0 and <= 3 ? new TextId(6, 4 + storyId) : StoryTitle(storyId);

    /// <summary>The name of gift package 1 to 3; none for any other.</summary>
    public static TextId? GiftName(int package) => package is >= 1 and <= 3 ? new TextId(6, 10 + package) : null;

    /// <summary>The name of hit sound 0 to 9.</summary>
    public static TextId HitSoundName(int sound) => new(7, sound);

    /// <summary>A song's label: ids from 0 up are packs, -1 to -9 stories, and -10 downwards other sources.</summary>
    public static TextId SongLabel(int labelId) => labelId switch
    {
        >= 0 => new(9, labelId),
        > -10 => new(10, -labelId - 1),
        _ => new(10, 6 - (labelId + 10)),
    };

    /// <summary>The days of a weekday group: 0 Monday and Thursday, 1 Tuesday and Friday, 2 Wednesday and Saturday, 3 Sunday.</summary>
    public static TextId WeekdayGroup(int group) => new(11, 33 + group);

    /// <summary>The name of a month, from 1 (January) to 12.</summary>
    public static TextId MonthName(int month) => new(11, 37 + month);

    /// <summary>The caption under the picture "Art/Help/Step" + step, from 1 to 4.</summary>
    public static TextId MissionHelp(int step) => new(11, 62 + step);

    /// <summary>The name of a song pack; packs are numbered from 1.</summary>
    public static TextId PackName(int pack) => new(12, pack);

    /// <summary>The name of hit-effect style 0 to 7.</summary>
    public static TextId HitEffectName(int style) => new(13, style);
}
