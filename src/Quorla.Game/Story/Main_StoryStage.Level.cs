/*
 * Describes the chosen level and, in the same step, hands its song and difficulty to MGData for
 * the next play. StageInfoSet fits the panel to the mode, frames the piece and stores its id, then
 * lets StageInfoUISet draw the level. The difficulty button changes the shared StoryStageData.Diff
 * and calls StageInfoUISet alone, so the piece stays chosen.
 */
namespace Quorla.Game.Story;

// The panel that describes the chosen level.
public sealed partial class Main_StoryStage
{
    private const float StoryInfoX = -28;

    private static readonly Vector2 StoryPanelSize = new(2500, 300);
    private static readonly Vector2 ChallengePanelSize = new(900, 300);

    public required Tool_Tweenix StageInfoObj { get; init; }

    public required DisplayObject StageInfoMain { get; init; }

    public required DisplayObject StageInfoBg { get; init; }

    public required Label Stage_Song { get; init; }

    /// <summary>The difficulty of the chart that will be played.</summary>
    public required Label Stage_Diff { get; init; }

    public required IReadOnlyList<Color> SongDiffColor { get; init; }

    public required Label Stage_Target { get; init; }

    public required DisplayObject Stage_RewardCoin { get; init; }

    public required DisplayObject Stage_RewardGem { get; init; }

    /// <summary>An amount of coins or gems. The two icons are its children.</summary>
    public required Label Stage_RewardVaule { get; init; }

    /// <summary>Any other reward, in words.</summary>
    public required Label Stage_RewardText { get; init; }

    public required Tool_Tweenix StoryDiffBtns { get; init; }

    public required Label StoryDiffText { get; init; }

    public required IReadOnlyList<Color> StageDiffColor { get; init; }

    public void OnSetStoryDiff()
    {
        ComSEPlayer.Instance.Play_Click();
        // Steps up by one and goes from Hard, or anything above it, back to Easy.
        StoryStageData.Diff = StoryStageData.Diff >= Difficulties.Hard ? Difficulties.Easy : StoryStageData.Diff + 1;
        StageInfoUISet();
    }

    private void StageInfoSet(int PId)
    {
        StoryDiffBtns.Object.SetShown(IsStoryMode);
        StageInfoMain.X = (IsStoryMode ? StoryInfoX : 0) * StoryUnits.LevelPanel;
        StageInfoBg.Size = (IsStoryMode ? StoryPanelSize : ChallengePanelSize) * StoryUnits.LevelPanel;
        StageInfoObj.Object.Show();
        SelectBox.Object.Hide();
        // A negative id leaves the frame hidden, but is still stored as the section below.
        if (PId >= 0)
        {
            SelectBox.Object.Position = StoryPuzzle.PuzzleObjs[PId].Position;
            SelectBox.Object.Show();
        }

        StoryStageData.SectioId = PId;
        StageInfoUISet();
    }

    /// <summary>Draws the level, and makes its song and difficulty the ones to play.</summary>
    private void StageInfoUISet()
    {
        var storyDiff = StoryStageData.Diff;
        StoryDiffText.Text = Texts.StageDifficultyName(storyDiff).Text;
        // Difficulties count from 1 and the colours from 0.
        StoryDiffText.Color = StageDiffColor[storyDiff - 1];
        // Without a level the panel keeps its old text and MGData its old song; the story
        // difficulty above is already redrawn.
        if (StoryStageData.NowLevelData is not { } level)
        {
            return;
        }

        // Comes before SongId is read, so that the play and the title use the same id.
        level.SongIdAdjust();
        MGData.SongID = level.SongId;
        // Each story difficulty above 1 raises the level's own by one: 1 at story difficulty 2
        // gives 2. The ceiling is Hard, or the story difficulty where that is higher, so a level
        // of 2 at story difficulty 4 comes to 5 and is cut to 4.
        MGData.Difficulty = Math.Clamp(level.Diff + storyDiff - 1, Difficulties.Easy, Math.Max(storyDiff, Difficulties.Hard));
        Stage_Target.Text = level.GetTargetInfo();
        Stage_Song.Text = SongLibData.Find(level.SongId)?.SongName ?? "";
        Stage_Diff.Text = Texts.DifficultyName(MGData.Difficulty).Text;
        Stage_Diff.Color = SongDiffColor[MGData.Difficulty - 1];

        var isAmount = level.RewardType is RewardKind.Coins or RewardKind.Gems;
        (isAmount ? Stage_RewardVaule : Stage_RewardText).Text = level.GetRewardInfo();
        Stage_RewardVaule.Object.SetShown(isAmount);
        Stage_RewardText.Object.SetShown(!isAmount);
        Stage_RewardCoin.SetShown(level.RewardType == RewardKind.Coins);
        Stage_RewardGem.SetShown(level.RewardType == RewardKind.Gems);
    }
}
