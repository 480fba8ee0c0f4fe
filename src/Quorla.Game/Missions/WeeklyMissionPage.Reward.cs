/*
 * Plays the sequence after a cleared stage. PresentReward marks the item clear and opens the
 * notice, whose callback leads to FinishRewardProcess, either directly or after a visit to the
 * head draw page. Only there does the local place move on, and the page then shows the next stage
 * or closes with the phase.
 */
using Quorla.Game.Story;

namespace Quorla.Game.Missions;

// Presenting a cleared stage's reward, which has been granted already, and moving on to the next stage.
public sealed partial class WeeklyMissionPage
{
    /// <summary>The head draw page can present a single head or a draw of five.</summary>
    private static bool CanPresentHeads => WeeklyMissionData.TempHeadID.Count is 1 or 5;

    private IEnumerator<Wait> PresentReward(WeeklyStageData stage)
    {
        // Taken while StageId is still the cleared stage, before LocalProgressUp.
        var item = stageList[WeeklyMissionData.StageId];
        yield return Wait.Seconds(0.5f);
        InfoGroup.FadeTo(0, FadeSeconds);
        // The sparks hang on the road and not in the scaled row: an item at 300 in a row scaled by
        // 0.8 is at 240.
        StageClearFx.Object.X = item.Object.X * StageRow.Scale.X;
        StageClearFx.Play();
        yield return Wait.Seconds(0.4f);
        ComSEPlayer.Instance.Play_Unlocked2();
        item.StageState = WeekStageUIElement.State.Clear;
        yield return Wait.Seconds(1.1f);

        if (stage.RewardType is RewardKind.MasterChart or RewardKind.Song)
        {
            ComSEPlayer.Instance.Play_Unlocked();
        }
        else
        {
            ComSEPlayer.Instance.Play_Get();
        }

        var presentsHeads = stage.RewardType == RewardKind.HeadDraws && CanPresentHeads;
        RewardNotice.Show(new(stage.RewardType, stage.RewardValue), presentsHeads ? PresentHeads : FinishRewardProcess);
    }

    private void PresentHeads()
    {
        Run(LeaveFor(() => GachaPage.Instance.WeeklyRewardShow(ComeBack), FadeSeconds));

        void ComeBack()
        {
            MyProcess = Process.wait;
            Enter();
            FinishRewardProcess();
        }
    }

    private void FinishRewardProcess()
    {
        WeeklyMissionData.LocalProgressUp();
        // Index 0 after the step means that a phase has ended: of five stages, index 3 leads to 4,
        // but 4 to 0 of the next phase.
        if (WeeklyMissionData.StageId == 0)
        {
            After(0.5f, () => UI_MessageReward.Instance.Show(Texts.WeeklyPhaseComplete.Text, LeaveFinishedPhase));
            return;
        }

        InfoGroup.FadeTo(1, FadeSeconds);
        StageDataInitial(pops: true);
        UpdateUIInfo(animates: true);
        ComSEPlayer.Instance.Play_Cutover();
        Resume();
    }

    private void LeaveFinishedPhase()
    {
        MGData.Difficulty = OrgDiff;
        Close(CloseResult.PhaseFinished);
    }
}
