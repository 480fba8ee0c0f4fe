namespace Quorla.Game.Story;

// Turning the wheel: by dragging, by its own momentum, by the mouse wheel, or to a chapter that was tapped.
public sealed partial class Main_Story
{
    /// <summary>Chapters for a drag across the whole screen.</summary>
    private const float ScrollSpeed = 4;

    private const float Overscroll = 0.2f;
    private const float SpringEasing = 0.2f;
    private const float SpringSnap = 0.02f;

    /// <summary>How far the wheel must be from the centred chapter before another takes its place.</summary>
    private const float SwitchDistance = 0.75f;

    private const float MoveSeconds = 0.3f;
    private const float BackgroundDelay = 0.5f;

    private readonly SlideGesture gesture = new();
    private Tween? move;

    /// <summary>Where the wheel stands, in chapters.</summary>
    public float NowIdPos { get; private set; } = 1;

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
        NowIdPos = NowId = chapter;
    }

    private void StopWheel()
    {
        gesture.Stop(NowIdPos);
        move?.Stop();
    }

    private void Scroll()
    {
        switch (gesture.Read())
        {
            case SlideGesture.Phase.Dragging:
                Drag(gesture.Step);
                break;
            case SlideGesture.Phase.Released:
                gesture.GlideTo(MathF.Round(NowIdPos + gesture.Fling));
                break;
            case SlideGesture.Phase.Idle when SlideGesture.WheelTurn != 0:
                StoryObjsMoveTo(Math.Clamp(NowId + SlideGesture.WheelTurn, 1, LastChapter));
                break;
            case SlideGesture.Phase.Idle when gesture.IsGliding:
                Glide();
                break;
            case SlideGesture.Phase.Idle:
                SpringBack();
                break;
        }
    }

    private void Drag(float step)
    {
        if ((step > 0 && NowIdPos < LastChapter + Overscroll) || (step < 0 && NowIdPos > 1 - Overscroll))
        {
            MoveStoryObjs(ScrollSpeed * step);
            gesture.TakeStep();
        }
    }

    private void Glide()
    {
        if (NowIdPos < 1 - Overscroll || NowIdPos > LastChapter + Overscroll)
        {
            StopWheel();
        }
        else
        {
            MoveStoryObjs(gesture.Glide(NowIdPos));
        }
    }

    private void SpringBack()
    {
        var way = Math.Clamp(NowIdPos, 1, LastChapter) - NowIdPos;
        if (way != 0)
        {
            MoveStoryObjs(Math.Abs(way) <= SpringSnap ? way : way * SpringEasing);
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
        NowIdPos += Add;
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
