using Quorla.Game.Story;

namespace Quorla.Game.Missions;

/// <summary>One stage on the weekly page's row: its reward, and whether it is cleared, the one to play, or still locked.</summary>
public sealed class WeekStageUIElement : Component
{
    public const string TemplatePath = "prefab/Com/WeekStageUIElement";

    private const float CurrentScale = 1.2f;

    /// <summary>How much a special head or a role grows on the current stage.</summary>
    private const float CurrentPortraitScale = 130f / 115;

    private int? wantedHead;

    public enum State
    {
        Clear,
        Current,
        Locked,
    }

    public required Shape Frame { get; init; }

    public required DisplayObject ClearMark { get; init; }

    /// <summary>The picture of coins, gems or draws, above their amount.</summary>
    public required Image Icon { get; init; }

    public required Label Amount { get; init; }

    /// <summary>A special head or a role, which fills the frame alone.</summary>
    public required Image Portrait { get; init; }

    /// <summary>The words for a reward that has no picture.</summary>
    public required Label Description { get; init; }

    public int CurrentPhase { get; set; }

    public int StageID { get; set; }

    /// <summary>Whether the item pops the next time that it becomes the current one.</summary>
    public bool PumpAnimToggle { get; set; }

    public State StageState
    {
        get;
        set
        {
            field = value;
            Tween.StopAll(Object);
            ClearMark.SetShown(value == State.Clear);
            Portrait.Object.Scale = new(value == State.Current ? CurrentPortraitScale : 1);
            if (value == State.Current)
            {
                StandOut();
            }
            else
            {
                Object.ScaleTo(Vector3.One, 0.5f);
                Paint(value == State.Clear ? Theme.JadeInk : Theme.Plum);
            }
        }
    }

    /// <summary>Lays out the reward of the stage at the item's phase and index.</summary>
    public void InitUI()
    {
        if (WeeklyMissionData.GetCharllengeData(CurrentPhase, StageID) is not { } stage)
        {
            return;
        }

        var rewardKind = stage.RewardType;
        var isAmount = rewardKind is RewardKind.Coins or RewardKind.Gems or RewardKind.HeadDraws;
        var isPortrait = rewardKind is RewardKind.SpecialHead or RewardKind.Role;
        var text = stage.GetRewardInfo().Replace('+', 'x').Trim();
        Amount.Text = isAmount ? text : "";
        Description.Text = isAmount || isPortrait ? "" : text;
        Icon.Object.SetShown(isAmount);
        Portrait.Object.SetShown(isPortrait);
        Icon.Picture = Portrait.Picture = Kit.Art(RewardChip.PictureOf(rewardKind).Path);
        Icon.Color = Portrait.Color = RewardChip.PictureOf(rewardKind).IsIcon ? Theme.Rose : Color.White;
        wantedHead = rewardKind == RewardKind.SpecialHead ? stage.RewardValue : null;
        if (wantedHead is { } head)
        {
            HeadData.GetHeadSprite(head, picture => ShowHead(head, picture));
        }
    }

    private void ShowHead(int head, Picture? picture)
    {
        // The item may have been laid out for another stage while the picture loaded.
        if (picture is not null && head == wantedHead)
        {
            (Portrait.Picture, Portrait.Color) = (picture, Color.White);
        }
    }

    private void StandOut()
    {
        if (!PumpAnimToggle)
        {
            Object.Scale = new(CurrentScale);
            Paint(Theme.Paper);
            return;
        }

        PumpAnimToggle = false;
        Object.Scale = Vector3.One;
        new Tween(Object, 0.6f, share => Object.Scale = new(float.Lerp(1, CurrentScale, share)), begin: () => Paint(Theme.Paper))
            .Delayed(0.2f)
            .Eased(Eases.OutSine);
    }

    private void Paint(Color frame)
    {
        Frame.Color = frame;
        Amount.Color = Description.Color = Theme.TextOn(frame);
    }
}
