using static Quorla.Game.Content.Charts.BasisNoteData;

namespace Quorla.Game.Play;

/// <summary>The chart editor's note: it falls along z, meets the judge line at its moment, and carries its pitches.</summary>
public class Note : HoldableNote, ISoundingNote
{
    /// <summary>The z of the judge line.</summary>
    public const float JudgePlane = -100;

    /// <summary>The least step, per frame, of a note that is past its moment and still above the line.</summary>
    private const float CatchUpStep = -4.4f;

    private const float CatchUpGain = 1.2f;
    private const float FlyOffSpeed = 30;
    private const float PulseSeconds = 0.07f;
    private const float LineOutSeconds = 0.2f;
    private const float HoldRemovalSeconds = 0.5f;

    private static readonly Vector3 PulseLow = new(0.95f);
    private static readonly Vector3 PulseHigh = new(1.05f);
    private static readonly Color Charred = new(0.1f, 0.1f, 0.1f, 0.5f);

    /// <summary>The previous frame's step along z.</summary>
    private float LastDownMove;

    public List<int> SEID { get; } = [];

    public List<float> SETime { get; } = [];

    /// <summary>A hold's line. Its scale along y is its length.</summary>
    public DisplayObject HoldLine { get; set; } = null!;

    public float HoldLine_MaxLength { get; private set; }

    public Quaternion OrgRotation { get; private set; }

    /// <summary>The way in which the note flies off after the judge line.</summary>
    public Vector3 Direction { get; set; } = -Vector3.UnitZ;

    protected virtual bool HasHoldLine => MyNoteType == NoteType.HoldNote;

    protected override bool IsHoldOver => CheckTime > HoldLength || HoldTimer >= HoldLength;

    public void CopySEID(Note CopyNote) => CopySounds(CopyNote.SEID, CopyNote.SETime);

    public void CopySEID(NoteData CopyNote) => CopySounds(CopyNote.SEID, CopyNote.SETime);

    public void CopySEID(MidiNoteData_Edit CopyNote) => CopySounds(CopyNote.SEID, CopyNote.SETime);

    /// <summary>Sets a hold's length in seconds, without redrawing its line.</summary>
    public void HoldLengthSet(float TimeLength)
    {
        HoldLength = TimeLength;
        HoldLine_MaxLength = Object.Scale.Y > 0 ? TimeLength * MGData.DownSpeed / Object.Scale.Y : 0;
    }

    /// <summary>Sets a hold's length in seconds, and draws its line that long.</summary>
    public void Hold_Length_PicSet(float TimeLength)
    {
        HoldLengthSet(TimeLength);
        DrawHoldLine(HoldLine_MaxLength);
    }

    public override void HitHoldNote()
    {
        base.HitHoldNote();
        var picture = NoteSprite.Object;
        Tween.StopAll(picture);
        picture.Scale = PulseLow;
        picture.ScaleTo(PulseHigh, PulseSeconds).Eased(Eases.InOutSine).Looping(Loop.PingPong);
    }

    public override void OptimizationSet()
    {
        base.OptimizationSet();
        OrgRotation = Object.WorldRotation;
    }

    public override void RestNoteSet()
    {
        base.RestNoteSet();
        LastDownMove = 0;
        Object.WorldRotation = OrgRotation;
        if (HasHoldLine)
        {
            ClearHold();
            Tween.StopAll(HoldLine);
            Hold_Length_PicSet(HoldLength);
        }
    }

    public override void NoteUpdate()
    {
        if (!IsLive)
        {
            return;
        }

        var step = MainGameSystem.Instance.NoteDeltaTime;
        HitTime += step;
        if (MyNoteType == NoteType.HoldNote && HitTime >= NoteTime)
        {
            HoldLineUpdate(step);
        }

        DownMove(step);
        AutoPlay();
    }

    public override IEnumerator<Wait> DelNote_action(int FXID) => HasHoldLine ? RemoveHold(FXID) : base.DelNote_action(FXID);

    /// <summary>Sounds the note's own pitches in MIDI mode, and otherwise the plain hit sound.</summary>
    public override void RaiseHitSound()
    {
        if (MGData.MidiMode)
        {
            MGData.HitMidiSE?.Invoke(this);
        }
        else
        {
            MGData.HitNoteSE?.Invoke();
        }
    }

    /// <summary>Takes the speed and the lead time of falling words from the player's settings.</summary>
    protected void FallAsWord()
    {
        SpeedVaule = MGData.WordDown_Speed;
        NoteTime = MGData.NoteDelayTime(MoveType.WordDown);
    }

    private void CopySounds(List<int> ids, List<float> times)
    {
        if (ids != SEID)
        {
            SEID.Clear();
            SEID.AddRange(ids);
            SETime.Clear();
            SETime.AddRange(times);
        }
    }

    private void DrawHoldLine(float length) => HoldLine.Scale = HoldLine.Scale with { Y = length };

    private void HoldLineUpdate(float step)
    {
        DrawHoldLine(HoldLength > 0 ? HoldLine_MaxLength * Math.Clamp(HoldLength - HoldTimer, 0, HoldLength) / HoldLength : 0);
        CountHold(step * MGData.BPMRate);
    }

    private void DownMove(float step)
    {
        var place = Object.WorldPosition;
        if (place.Z > JudgePlane)
        {
            Object.WorldPosition = place with { Z = NoteTime > HitTime ? Approach(place.Z) : CatchUp(place.Z) };
            return;
        }

        // A hold comes to rest on the line.
        SpeedVaule = MyNoteType == NoteType.HoldNote ? SpeedVaule / 2 : float.Lerp(SpeedVaule, FlyOffSpeed, 0.4f);
        Object.WorldPosition = place + (Direction * SpeedVaule * step);
    }

    /// <summary>Spreads the way that is left over the frames that are left. The last step is never a leap past the line.</summary>
    private float Approach(float z)
    {
        var NowDownMove = (JudgePlane - z) / ((NoteTime - HitTime) * GameSettings.FrameRate);
        var next = z + NowDownMove;
        if (next < JudgePlane)
        {
            next = Math.Min(Math.Max(next, z + LastDownMove), JudgePlane);
        }

        LastDownMove = NowDownMove;
        return next;
    }

    private float CatchUp(float z)
    {
        var NowDownMove = Math.Min(LastDownMove, CatchUpStep);
        LastDownMove = NowDownMove * CatchUpGain;
        return z + NowDownMove;
    }

    private IEnumerator<Wait> RemoveHold(int FXID)
    {
        HoldFX.Stop();
        HoldLine.ScaleTo(HoldLine.Scale with { Y = 0 }, LineOutSeconds).Eased(Eases.OutSine);
        Tween.StopAll(NoteSprite.Object);
        Burst(FXID, Charred);
        yield return Wait.Seconds(HoldRemovalSeconds);
        Object.Hide();
    }
}
