using Quorla.Game.Story;

namespace Quorla.Game.Missions;

/// <summary>The card of the level to play next: its song, difficulty, target and reward.</summary>
public sealed class StageCard : Component
{
    public required Label SongName { get; init; }

    /// <summary>The chart's difficulty. Its parent is a pill, which a page may make a button.</summary>
    public required Label Song_Diff { get; init; }

    /// <summary>The mission's own word for that difficulty, where it has one.</summary>
    public required Label Mode_Diff { get; init; }

    public required Label ChallengeInfo { get; init; }

    /// <summary>Its parent is the whole line, with the caption.</summary>
    public required RewardChip Reward { get; init; }

    /// <summary>Shows a level, and makes its song and difficulty those of the next play.</summary>
    public void Offer(StoryLevelData level)
    {
        var difficulty = Math.Clamp(level.GetDiff, Difficulties.Easy, Difficulties.SP);
        (MGData.SongID, MGData.Difficulty) = (level.SongId, difficulty);
        SongName.Text = SongLibData.NowSongData.SongName;
        Song_Diff.Text = Texts.DifficultyName(difficulty).Text;
        Song_Diff.Object.Parent!.Get<Shape>().Color = Theme.Difficulties[difficulty - 1];
        Mode_Diff.Text = Texts.StageDifficultyName(difficulty).Text;
        Mode_Diff.Object.SetShown(Mode_Diff.Text != Song_Diff.Text);
        ChallengeInfo.Text = level.GetTargetInfo();
        Reward.Show(new(level.RewardType, level.GetRewardValue()));
        Reward.Object.Parent!.SetShown(level.RewardType != RewardKind.None);
    }
}
