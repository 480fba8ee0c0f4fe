using static Quorla.Game.Content.Charts.BasisNoteData;

namespace Quorla.Game.Play;

/// <summary>The tutorial's word note. It runs on the frame clock, always plays itself perfectly, and counts for nothing.</summary>
public sealed class Note_Word_Teaching : Note_Word2
{
    public const float LeadSeconds = 1;

    private bool _isPause;

    /// <param name="hitPos">The note's place in the world.</param>
    public delegate void HitEvent(Vector3 hitPos);

    /// <summary>Raised at the note's moment, and again at the end of a hold.</summary>
    public HitEvent? OnHitEvent { get; set; }

    public bool isPause
    {
        get => _isPause;
        set
        {
            if (value != _isPause)
            {
                _isPause = value;
                FreezeAnimations(value);
            }
        }
    }

    /// <summary>Starts the note's life at a place in the world.</summary>
    public void RestNote(Vector3 pos)
    {
        Object.WorldPosition = pos;
        RestNoteSet();
    }

    /// <summary>Starts the note's life where it is, with a word.</summary>
    public void RestNote(string word)
    {
        SetWord(word);
        RestNoteSet();
    }

    /// <summary>Takes the note away at once, even in the middle of its removal.</summary>
    public void CloseNote()
    {
        MyStatus = Status.Ready;
        Tween.StopAll(Object);
        Object.Hide();
    }

    /// <summary>Removes a note that still shows, without a hit.</summary>
    public void NoteOut()
    {
        if (IsLive || Object.IsShown)
        {
            DelNote(HitEffect.Bad);
        }
    }

    public override void NoteInitSet()
    {
        SpeedVaule = 1;
        SetLeadTime(LeadSeconds);
    }

    public override void RestNoteSet()
    {
        _isPause = false;
        MyStatus = Status.Normal;
        HitTime = 0;
        base.RestNoteSet();
        Object.Show();
    }

    /// <summary>Does nothing: the note clock has no say here.</summary>
    public override void NoteUpdate()
    {
    }

    public override void AutoPlay()
    {
        var isHold = MyNoteType == NoteType.HoldNote;
        var isDue = MyStatus == Status.Normal && CheckTime >= 0;
        if (isDue && isHold)
        {
            HitHoldNote();
            OnHitEvent?.Invoke(ScenePosition);
            MyStatus = Status.DelayDeath;
        }
        else if (!isHold && (isDue || CheckTime > 0))
        {
            Finish(isDue ? HitEffect.PerfectPlus : HitEffect.Bad);
        }
        else if (CheckTime > 0 && (!isHoldHit || CheckTime > HoldLength))
        {
            CheckHoldNote();
        }
    }

    public override void HoldLineUpdate() => AdvanceHold(Clock.Delta);

    public override void CheckHoldNote() => Finish(HitEffect.PerfectPlus);

    protected override void Update()
    {
        if (IsLive && !isPause)
        {
            Advance(Clock.Delta);
        }
    }

    private void Finish(int removal)
    {
        DelNote(removal);
        OnHitEvent?.Invoke(ScenePosition);
    }
}
