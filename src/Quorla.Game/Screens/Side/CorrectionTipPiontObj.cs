namespace Quorla.Game.Screens.Side;

/// <summary>A demonstration's guide point. It flies onto a note in a line or a curve, or from note to note, and shrinks away.</summary>
public sealed class CorrectionTipPiontObj : Component
{
    private const float DefaultMoveSeconds = 1;
    private const float RemovalSeconds = 0.3f;

    /// <summary>A move longer than this bows.</summary>
    private const float LongestStraightMove = 30;

    private static readonly Vector3 Bow = new(0.3f, 0, 0.5f);

    private Vector3[] MovePath = [];
    private float[] PathTime = [];

    public enum Status
    {
        Normal = 0,
        Death = 1,
        Ready = 2,
        Pause = 3,
    }

    public enum MoveType
    {
        Line = 0,
        Bezier = 1,
    }

    public Status MyStatus { get; set; } = Status.Ready;

    public MoveType MyMoveType { get; private set; }

    public Tool_Tweenix TipObj => Object.Motion();

    /// <summary>Where a line move sets out.</summary>
    public Vector3 StartPos { get; init; } = new(0, 50, 0);

    /// <summary>Seconds into the current move.</summary>
    public float HitTime { get; private set; }

    public float MoveTime { get; private set; } = DefaultMoveSeconds;

    /// <summary>A line move's velocity, per second.</summary>
    public Vector3 Speed { get; init; } = new(0, -100, 0);

    /// <summary>Whether the point follows a path.</summary>
    public bool isComboMove { get; private set; }

    /// <summary>The place on the path that is being approached.</summary>
    public int PathId { get; private set; }

    public Vector3 CurrentPos { get; private set; }

    public Vector3 BezierStartPos { get; private set; }

    public Vector3 MiddlePos { get; private set; }

    public Vector3 EndPos { get; private set; }

    /// <summary>Starts the line move.</summary>
    public void ResetNote()
    {
        MyMoveType = MoveType.Line;
        Object.Position = StartPos;
        Begin(DefaultMoveSeconds, followsPath: false);
    }

    /// <summary>Starts one curved move.</summary>
    public void ResetNote(Vector3 _StartPos, Vector3 _EndPos)
    {
        BezierMoveSet(_StartPos, _EndPos);
        Begin(DefaultMoveSeconds, followsPath: false);
    }

    /// <summary>Starts along a path, reaching each of its places in that place's own time.</summary>
    public void ResetNote(Vector3 _StartPos, IReadOnlyList<Vector3> path, IReadOnlyList<float> pathTime)
    {
        MovePath = [.. path];
        PathTime = [.. pathTime];
        PathId = 0;
        BezierMoveSet(_StartPos, path[0]);
        Begin(pathTime[0], followsPath: true);
    }

    public void BezierMoveSet(Vector3 _StartPos, Vector3 _EndPos)
    {
        var way = _EndPos - _StartPos;
        (BezierStartPos, EndPos) = (_StartPos, _EndPos);
        MiddlePos = _StartPos + (way.Length() > LongestStraightMove ? way * Bow : way / 2);
        MyMoveType = MoveType.Bezier;
        Object.Position = _StartPos;
        TurnTowards(MiddlePos);
    }

    public void BezierMove(float t)
    {
        CurrentPos = Vector3.Lerp(Vector3.Lerp(BezierStartPos, MiddlePos, t), Vector3.Lerp(MiddlePos, EndPos, t), t);
        TurnTowards(CurrentPos);
        Object.Position = CurrentPos;
    }

    /// <summary>Goes on to the path's next place, or leaves after the last.</summary>
    public void ComboMoveSet()
    {
        if (++PathId >= MovePath.Length)
        {
            TipMoveEndEvent();
            return;
        }

        BezierMoveSet(Object.Position, MovePath[PathId]);
        Begin(PathTime[PathId], followsPath: true);
    }

    public void TipMoveEndEvent() => Run(DelNote());

    public IEnumerator<Wait> DelNote()
    {
        MyStatus = Status.Death;
        TipObj.ScaleTo(0, RemovalSeconds);
        yield return Wait.Seconds(RemovalSeconds);
        CloseNote();
    }

    public void CloseNote()
    {
        MyStatus = Status.Ready;
        Tween.StopAll(Object);
        Object.Hide();
    }

    protected override void OnCreate() => Object.SetShown(MyStatus != Status.Ready);

    protected override void Update()
    {
        if (MyStatus != Status.Normal)
        {
            return;
        }

        HitTime += Clock.Delta;
        if (HitTime >= MoveTime)
        {
            Arrive();
        }
        else if (MyMoveType == MoveType.Line)
        {
            Object.Position += Speed * Clock.Delta;
        }
        else
        {
            BezierMove(HitTime / MoveTime);
        }
    }

    private void Begin(float seconds, bool followsPath)
    {
        (MoveTime, HitTime, isComboMove) = (seconds, 0, followsPath);
        MyStatus = Status.Normal;
        Object.Show();
    }

    private void Arrive()
    {
        if (MyMoveType == MoveType.Bezier)
        {
            Object.Position = EndPos;
        }

        if (isComboMove)
        {
            ComboMoveSet();
        }
        else
        {
            TipMoveEndEvent();
        }
    }

    private void TurnTowards(Vector3 target)
    {
        var way = target - Object.Position;
        Object.Angles = new(0, 0, -float.RadiansToDegrees(MathF.Atan2(way.X, way.Y)) - 180);
    }
}
