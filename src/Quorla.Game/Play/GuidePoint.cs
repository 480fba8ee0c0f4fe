namespace Quorla.Game.Play;

/// <summary>A marker with a trail that flies over the field on the song's clock, to reach a note at its moment.</summary>
public abstract class GuidePoint : Component
{
    protected const float FadeSeconds = 0.3f;

    private const float TrailDelay = 0.1f;
    private const float TrailSeconds = 0.5f;

    private float trailWidth;

    public enum MoveType
    {
        Line = 0,
        Bezier = 1,
    }

    public Tool_Tweenix TipObj { get; private set; } = null!;

    public Trail MyTrailRenderer { get; private set; } = null!;

    /// <summary>The field's origin in the world.</summary>
    public Vector3 OriginPosition { get; set; } = PlayField.Origin;

    /// <summary>A flight curves only when it is longer than this.</summary>
    public float CurveDistance { get; set; } = 30;

    public MoveType MyMoveType { get; private set; }

    public float MoveTime { get; private set; }

    /// <summary>Seconds flown so far.</summary>
    public float NowTime { get; private set; }

    public Vector3 StartPos { get; private set; }

    public Vector3 MiddlePos { get; private set; }

    public Vector3 EndPos { get; private set; }

    protected abstract bool IsFlying { get; }

    /// <summary>Sets up a flight from where the point is to a place in the world.</summary>
    public void MoveSet(Vector3 endPos, float movetime, bool isBezier)
    {
        MoveTime = movetime;
        NowTime = 0;
        StartPos = Object.WorldPosition;
        EndPos = endPos;
        MiddlePos = StartPos + ((EndPos - StartPos) * new Vector3(0.3f, 0, 0.5f));
        MyMoveType = isBezier ? MoveType.Bezier : MoveType.Line;
        Face(isBezier ? MiddlePos : EndPos);
    }

    public void LineMove(float t) => Object.WorldPosition = Vector3.Lerp(StartPos, EndPos, t);

    public void BezierMove(float t)
    {
        var place = Vector3.Lerp(Vector3.Lerp(StartPos, MiddlePos, t), Vector3.Lerp(MiddlePos, EndPos, t), t);
        Face(place);
        Object.WorldPosition = place;
    }

    public void ShowTipTrail() => MyTrailRenderer.Seconds = TrailSeconds;

    public abstract void TipPause();

    public abstract void TipResume();

    /// <summary>The point has arrived.</summary>
    public abstract void TipMoveEndEvent();

    protected override void OnCreate()
    {
        TipObj = Object.Get<Tool_Tweenix>();
        MyTrailRenderer = Object.Get<Trail>();
        trailWidth = MyTrailRenderer.Width;
    }

    protected override void OnEnable()
    {
        MGData.PauseEvent += TipPause;
        MGData.ResumeEvent += TipResume;
    }

    protected override void OnDisable()
    {
        MGData.PauseEvent -= TipPause;
        MGData.ResumeEvent -= TipResume;
    }

    protected override void Update()
    {
        // The trail thins away with a fading point.
        MyTrailRenderer.Width = trailWidth * Object.Scale.X;
        if (!IsFlying)
        {
            return;
        }

        NowTime += MainGameSystem.Instance.NoteDeltaTime;
        if (NowTime >= MoveTime)
        {
            Object.WorldPosition = EndPos;
            TipMoveEndEvent();
        }
        else if (MyMoveType == MoveType.Bezier)
        {
            BezierMove(NowTime / MoveTime);
        }
        else
        {
            LineMove(NowTime / MoveTime);
        }
    }

    /// <summary>Switches the point on if it is off. Its trail follows a moment later.</summary>
    protected void Appear()
    {
        if (!Object.IsShown)
        {
            Object.Show();
            Run(StartTrail());
        }
    }

    /// <summary>Whether the way from here to a place on the field is long and slanting enough to bow.</summary>
    protected bool CurvesTo(Vector3 target) =>
        target.X != Object.X && target.Z != Object.Position.Z && Vector3.Distance(target, Object.Position) > CurveDistance;

    protected IEnumerator<Wait> Fade(Action? gone = null)
    {
        TipObj.ScaleTo(0, FadeSeconds);
        yield return Wait.Seconds(FadeSeconds);
        Object.Hide();
        gone?.Invoke();
    }

    private IEnumerator<Wait> StartTrail()
    {
        MyTrailRenderer.Seconds = 0;
        yield return Wait.Seconds(TrailDelay);
        ShowTipTrail();
    }

    private void Face(Vector3 place) => Object.Angles = new(0, PlayField.Slanted(PlayField.Bearing(Object.WorldPosition, place)), 0);
}
