namespace Quorla.Game.Screens.Side;

/// <summary>A note of the latency and hit-effect pages: it counts down to its moment, reports it, and is gone.</summary>
public sealed class CorrectionNote : Component
{
    private const float DefaultLeadSeconds = 1;
    private const float RemovalSeconds = 1;

    public enum Status
    {
        Normal = 0,
        Death = 1,
        Ready = 2,
        Pause = 3,
    }

    public Status MyStatus { get; set; } = Status.Ready;

    public Vector3 StartPos { get; init; } = new(0, -50, 0);

    /// <summary>Seconds since the note appeared.</summary>
    public float HitTime { get; private set; }

    /// <summary>Seconds from its appearance to its moment.</summary>
    public float NoteTime { get; private set; } = DefaultLeadSeconds;

    public required Tool_Tweenix TipCircle { get; init; }

    public required Visual NoteSprite { get; init; }

    /// <summary>Whether the note reports to the hit-effect page instead of the latency page.</summary>
    public bool FXMode { get; set; }

    public void ResetNote() => ResetNote(StartPos, DefaultLeadSeconds);

    public void ResetNote(Vector3 pos, float time)
    {
        Object.Position = pos;
        MyStatus = Status.Normal;
        HitTime = 0;
        NoteTime = TipCircle.ScaleSetMode.Time = TipCircle.ColorSetMode.Time = time;
        NoteSprite.Enabled = true;
        Object.Show();
        TipCircle.Object.Show();
    }

    public void CloseNote()
    {
        MyStatus = Status.Ready;
        Tween.StopAll(Object);
        Object.Hide();
    }

    public IEnumerator<Wait> DelNote()
    {
        MyStatus = Status.Death;
        NoteSprite.Enabled = false;
        yield return Wait.Seconds(RemovalSeconds);

        NoteSprite.Enabled = true;
        CloseNote();
    }

    protected override void OnCreate() => Object.SetShown(MyStatus != Status.Ready);

    protected override void Update()
    {
        if (MyStatus != Status.Normal)
        {
            return;
        }

        HitTime += Clock.Delta;
        if (HitTime < NoteTime)
        {
            return;
        }

        if (FXMode)
        {
            FXPage.OnHitNote(Object.Position);
        }
        else
        {
            CorrectionPage.OnHitNote();
        }

        CloseNote();
    }
}
