/*
 * Draws one poem as a list entry that folds and unfolds. ContentSet must come first: it reads the
 * poem's state from MonthMissionLib, returns the entry to its closed form and fills it in through
 * ContentInfoSet. ShowMissionPage and CloseMissionPage then animate the height between two fixed
 * values. ClearStatus decides what is possible, since a locked poem neither unfolds nor gets its
 * details filled in. Presses are only handed on through the two callbacks.
 */
namespace Quorla.Game.Missions;

/// <summary>A poem's entry in the list: a title bar that unfolds to show the poem, its progress and its reward.</summary>
public sealed class MonthMissionObj : Component
{
    public const string TemplatePath = "prefab/Com/MonthMissionObj";
    public const float ClosedHeight = 98;
    public const float OpenHeight = 330;
    public const float MotionSeconds = 0.3f;

    private const string Ornament = "❖";

    public enum Status
    {
        /// <summary>
        /// The values must stay -1, 0 and 1, because ContentSet casts the result of Math.Sign
        /// straight to this type.
        /// </summary>
        Locked = -1,
        InProgress = 0,
        Finished = 1,
    }

    public Status ClearStatus { get; private set; } = Status.Locked;

    /// <summary>The poem's place in its area.</summary>
    public int Id { get; private set; }

    /// <summary>1 while the entry opens, -1 while it closes, else 0.</summary>
    public int ToShow { get; private set; }

    public Action<MonthMissionObj>? OnMissionEvent { get; set; }

    public Action? OnMissionGoEvent { get; set; }

    public required Shape Bar { get; init; }

    public required Image HeadObj { get; init; }

    public required Label NumberText { get; init; }

    public required Label MissionTitle { get; init; }

    public required DisplayObject ClearIcon { get; init; }

    /// <summary>The panel that slides out from under the bar.</summary>
    public required DisplayObject TweenContent { get; init; }

    public required PoemGrid Preview { get; init; }

    public required RewardChip Reward { get; init; }

    public required Label ProgressText { get; init; }

    public required Shape ProgressBar { get; init; }

    public void OnMissionObj() => OnMissionEvent?.Invoke(this);

    public void OnMissionGo() => OnMissionGoEvent?.Invoke();

    /// <summary>Makes this the closed entry of a poem.</summary>
    public void ContentSet(int area, int id)
    {
        Id = id;
        // With poem 3 in progress, id 1 gives 1 (finished), id 3 gives 0 and id 5 gives -1
        // (locked). Id and ClearStatus must be set before ContentInfoSet, which reads both.
        ClearStatus = (Status)Math.Sign(MonthMissionLib.GetMissionId(area) - id);
        Tween.StopAll(this);
        ToShow = 0;
        SetHeight(ClosedHeight);
        TweenContent.Hide();
        ContentInfoSet(MonthMissionLib.GetStages(area, id));
    }

    /// <summary>The same for a poem of the current area.</summary>
    public void ContentSet(int id) => ContentSet(MonthMissionLib.MissionArea, id);

    /// <summary>
    /// Uses the Id of the last call but the area that is current now.
    /// </summary>
    public void ContentSet() => ContentSet(Id);

    /// <summary>As <see cref="ContentSet()"/>, but open at once: the last poem, when all are done.</summary>
    public void ContentEndSet()
    {
        ContentSet();
        TweenContent.SetShown(ClearStatus != Status.Locked);
        SetHeight(TweenContent.IsShown ? OpenHeight : ClosedHeight);
    }

    public void ShowMissionPage()
    {
        if (ClearStatus != Status.Locked)
        {
            TweenContent.Show();
            Unfold(OpenHeight, direction: 1);
        }
    }

    /// <summary>
    /// The panel is hidden only when the motion ends, so that it stays visible while it slides
    /// back.
    /// </summary>
    public void CloseMissionPage() => Unfold(ClosedHeight, direction: -1).OnComplete(TweenContent.Hide);

    private void ContentInfoSet(MonthStage stage)
    {
        var (ground, icon, title) = ClearStatus switch
        {
            Status.Locked => (Theme.Glass, "Lock", ""),
            Status.InProgress => (Theme.Plum, "Edit", $"<size=27>{Ornament}  </size>{stage.PoetTitle}<size=27>  {Ornament}</size>"),
            _ => (Theme.Sand, "Scroll", stage.PoetTitle),
        };
        Bar.Color = ground;
        HeadObj.Picture = Kit.Art($"Art/Icons/{icon}");
        HeadObj.Color = NumberText.Color = MissionTitle.Color = Theme.TextOn(ground);
        NumberText.Text = $"{Id + 1}";
        MissionTitle.Text = title;
        ClearIcon.SetShown(ClearStatus == Status.Finished);
        // A locked entry keeps whatever details it held before; they stay out of sight because its
        // panel is hidden and ShowMissionPage refuses to open it.
        if (ClearStatus != Status.Locked)
        {
            Preview.Show(stage, stage.ProgressId);
            Reward.Show(new(stage.RewardType, stage.RewardValue));
            ProgressText.Text = $"{stage.ProgressId}/{stage.TotalMissionCount}";
            // The cast keeps the fraction, as 3 of 12 words would otherwise divide to 0 instead of
            // 0.25.
            ProgressBar.FillAmount = stage.Cleared ? 1 : (float)stage.ProgressId / stage.TotalMissionCount;
        }
    }

    private Tween Unfold(float height, int direction)
    {
        ToShow = direction;
        Tween.StopAll(this);
        // Starts from the present height, so an entry that is reversed halfway turns round without
        // a jump.
        return Tween.Value(this, Object.Size.Y, height, MotionSeconds, SetHeight).Eased(Eases.InOutSine).OnComplete(() => ToShow = 0);
    }

    private void SetHeight(float height)
    {
        Object.Size = Object.Size with { Y = height };
        // The panel moves with the lower edge: -98 when closed, -330 when open.
        TweenContent.Y = -height;
    }
}
