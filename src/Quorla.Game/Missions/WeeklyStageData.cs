using Quorla.Game.Story;

namespace Quorla.Game.Missions;

/// <summary>One stage of a weekly event: a song, a target and a reward.</summary>
public sealed class WeeklyStageData
{
    public const int TitleSlots = 5;

    /// <summary>A <see cref="Main_WordGame.SpecialMode"/>. Any other number is a normal play.</summary>
    public int Mode { get; init; }

    /// <summary>In traditional and simplified Chinese, English and Japanese, and a fifth that is not shown. Any may be absent.</summary>
    public IReadOnlyList<string?> Title { get; init; } = new string?[TitleSlots];

    public int Diff { get; init; } = Difficulties.Hard;

    public int SongId { get; init; }

    /// <summary>A <see cref="TargetKind"/>.</summary>
    public int TargetType { get; init; } = TargetKind.Rank;

    /// <summary>A negative one asks for a level of <see cref="StoryLevelData.DefTarget"/>.</summary>
    public int Target { get; init; } = -1;

    /// <summary>A <see cref="RewardKind"/>.</summary>
    public int RewardType { get; init; }

    public int RewardValue { get; init; }

    /// <summary>The title in the display language. No other language stands in for a missing one.</summary>
    public string? NowTitle => Title[GameData.Language.Pick(0, 1, 2, 3)];

    /// <summary>The stage as a level.</summary>
    public StoryLevelData CharllengeData => field ??= new(this);

    public bool StageResultCal() => CharllengeData.StageResultCal();

    public string GetTargetInfo() => CharllengeData.GetTargetInfo();

    public string GetRewardInfo() => CharllengeData.GetRewardInfo();
}
