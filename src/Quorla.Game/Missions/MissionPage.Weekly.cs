using System.Globalization;
using Quorla.Game.Platform;

namespace Quorla.Game.Missions;

// The weekly event's card, which has a face for each phase.
public sealed partial class MissionPage
{
    /// <summary>The basic phase's face and the advanced one's. They share a parent, which is the card in the row.</summary>
    public required IReadOnlyList<MissionCard> WeeklyFaces { get; init; }

    /// <summary>Names the basic phase, in an event that has another.</summary>
    public required DisplayObject BasicLevelText { get; init; }

    public Sound? StampSound { get; init; }

    private static int PhaseCount => WeeklyMissionData.AdvancedPhaseEnable ? 2 : 1;

    private static bool IsEventFinished => WeeklyMissionData.Phase >= PhaseCount;

    public void ToWeeklyMission()
    {
        if (WeeklyMissionData.HasMission && !IsEventFinished)
        {
            // A reward is still to be shown when the page could not open on the way back from the play.
            Choose(
                WeeklyFaces[WeeklyMissionData.Phase],
                () => WeeklyMissionPage.Instance.Show(OnMissionClosed, saveDifficulty: true, WeeklyMissionData.StageCleared));
        }
    }

    /// <summary>When this device saw the running event finished; none if it has not.</summary>
    private static string? FinishingTime() =>
        PlayerPrefsEncrypt.Load(Parse_Tool.WeeklyClearKey, "").Split('*') is [var id, var text]
        && id == $"{WeeklyMissionData.MissionEventId}" && DateText.TryParse(text, out var time)
            ? time.ToString("yyyy/MM/dd  HH:mm:ss", CultureInfo.InvariantCulture)
            : null;

    /// <param name="finishedPhase">Counted from 1: its face is shown, without the stamp that is about to land on it.</param>
    private void SetWeeklyUI(int finishedPhase)
    {
        var definition = WeeklyMissionData.HasMission && WeeklyMissionData.Phase <= PhaseCount ? WeeklyMissionData.WeeklyStageLib : null;
        WeeklyFaces[0].Object.Parent!.SetShown(definition is not null);
        if (definition is null)
        {
            return;
        }

        var phase = Math.Min(finishedPhase > 0 ? finishedPhase - 1 : WeeklyMissionData.Phase, PhaseCount - 1);
        foreach (var (index, other) in WeeklyFaces.Index())
        {
            other.Object.SetShown(index == phase);
        }

        var face = WeeklyFaces[phase];
        var stages = definition.DataLibs.ElementAtOrDefault(phase)?.Count ?? 0;
        face.Title.Text = definition.MissionTitle(phase);
        face.ShowProgress(phase < WeeklyMissionData.Phase ? stages : WeeklyMissionData.StageId, stages);
        face.Stamp.SetShown(IsEventFinished && finishedPhase == 0);
        BasicLevelText.SetShown(WeeklyMissionData.AdvancedPhaseEnable);
        if (IsEventFinished && FinishingTime() is { } time)
        {
            face.Detail.Text = time;
        }
    }

    private IEnumerator<Wait> StampPhase(int finishedPhase)
    {
        yield return Wait.Seconds(Theme.EntranceSeconds);
        ComSEPlayer.Instance.PlayOneShot(StampSound);
        WeeklyFaces[Math.Min(finishedPhase, PhaseCount) - 1].Stamp.Show();
        yield return Wait.Seconds(1.3f);
        if (finishedPhase < PhaseCount)
        {
            ComSEPlayer.Instance.Play_Cutover();
            SetWeeklyUI(finishedPhase: 0);
            yield return Wait.Seconds(1.2f);
        }
        else
        {
            SocietySystem.UnlockAchievement(GameCenter_ID.WeeklyMission_1);
            Achievements.WeeklyPhases.Advance();
        }
    }
}
