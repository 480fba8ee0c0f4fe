namespace Quorla.Game.Story;

// Turning the wheel: by dragging, by its own momentum, by the mouse wheel, or to a chapter that was tapped.
public sealed partial class Main_Story
{
    /// <summary>Chapters for a drag across the whole screen.</summary>
    private const float ScrollSpeed = 4;

    /// <summary>How far the wheel must be from the centred chapter before another takes its place.</summary>
    private const float SwitchDistance = 0.75f;

    private const float MoveSeconds = 0.3f;
    private const float BackgroundDelay = 0.5f;

    private readonly SlidingRow wheel = new(new SlideRules { ScrollSpeed = ScrollSpeed, RestsOnItems = true, GlidesOnMouseWheel = false });
    private Tween? move;

    /// <summary>Where the wheel stands, in chapters.</summary>
    public float NowIdPos => wheel.Position;

    /// <summary>Whether the wheel is turning to a chosen chapter.</summary>
    public bool LockMove => move is { IsRunning: true };

    private static int LastChapter => StoryStageData.GetStoryChapter_LimitM;

    protected override void Update()
    {
        if (MyProcess != Process.Standby)
        {
            return;
        }

        if (!LockMove)
        {
            Scroll();
        }

        SwitchStoryUpdate();
    }

    private void Centre(int chapter)
    {
        StopWheel();
        wheel.RestAt(NowId = chapter);
    }

    private void StopWheel()
    {
        wheel.Stop();
        move?.Stop();
    }

    private void Scroll()
    {
        // The last chapter open can change while the page is away.
        wheel.SetEnds(1, LastChapter);
        var from = NowIdPos;
        var turn = wheel.Scroll();
        TurnItems(NowIdPos - from);
        if (turn != 0)
        {
            StoryObjsMoveTo(Math.Clamp(NowId + turn, 1, LastChapter));
        }
    }

    private void StoryObjsMoveTo(int target)
    {
        StopWheel();
        move = Tween.Value(this, NowIdPos, target, MoveSeconds, place => MoveStoryObjs(place - NowIdPos))
            .Eased(TweenEaseType.easeInOutSine.Curve());
    }

    private void MoveStoryObjs(float Add)
    {
        wheel.Position += Add;
        TurnItems(Add);
    }

    private void TurnItems(float Add)
    {
        if (Add == 0)
        {
            return;
        }

        for (var i = 0; i < StoryItems.Count; i++)
        {
            StoryItems[i].Move(-Add);
        }
    }

    private void SwitchStoryUpdate()
    {
        // One fast step of a drag can carry the wheel well past its last chapter.
        var nearest = Math.Clamp((int)MathF.Round(NowIdPos), 1, LastChapter);
        if (nearest == NowId || Math.Abs(NowIdPos - NowId) <= SwitchDistance)
        {
            return;
        }

        NowId = nearest;
        ComSEPlayer.Instance.Play_Cutover();
        DescribeChapter();
        FrameCentredChapter();
        CancelCalls(nameof(SwitchStoryBg));
        After(BackgroundDelay, SwitchStoryBg, nameof(SwitchStoryBg));
    }

    private void SwitchStoryBg()
    {
        if (NowId <= StoryStageData.GetStoryChapter_Limit)
        {
            SceneBgObj.Instance.SwitchStory(NowId, ToLow: true);
        }
    }
}
