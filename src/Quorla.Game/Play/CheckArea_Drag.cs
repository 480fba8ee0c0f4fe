using static Quorla.Game.Content.Charts.BasisNoteData;

namespace Quorla.Game.Play;

/// <summary>A trigger under a moving finger that hits the falling drag notes it meets. A drag that is hit is always Perfect+.</summary>
public class CheckArea_Drag : Component, ITriggerHandler
{
    /// <summary>Met less than this early, a note is hit when its moment comes.</summary>
    public float GoodEarlyTime { get; protected set; } = 0.25f;

    /// <summary>Met this late, a note is not hit.</summary>
    public float BadTime { get; protected set; } = 0.3f;

    public virtual void OnTriggerEnter(Collider other)
    {
        if (WaitingDrag(other) is { } note && Lateness(note) < BadTime)
        {
            HitNote(note);
        }
    }

    public virtual void OnTriggerStay(Collider other)
    {
    }

    public virtual void HitNote(BasisNote HitObj)
    {
        var early = -Lateness(HitObj);
        if (early > 0 && early < GoodEarlyTime)
        {
            Run(DelayHit(HitObj, early));
        }
        else
        {
            Hit(HitObj);
        }
    }

    /// <summary>Claims a note now, and hits it after so many seconds of the song.</summary>
    public virtual IEnumerator<Wait> DelayHit(BasisNote HitObj, float DelayTime)
    {
        HitObj.MyStatus = BasisNote.Status.DelayDeath;
        yield return Wait.Seconds(DelayTime / MainGameSystem.EditPlaySpeed);

        // After a long frame the note has counted itself as a miss already.
        if (HitObj.MyStatus == BasisNote.Status.DelayDeath)
        {
            Hit(HitObj);
        }
    }

    /// <summary>The drag note of a collider, if it can be hit now.</summary>
    protected static BasisNote? WaitingDrag(Collider other) =>
        !MGData.Pause && other.Object.Tag == BasisNote.Tag
        && other.Object.Find<BasisNote>() is { MyStatus: BasisNote.Status.Normal, MyNoteType: NoteType.DragNote } note
            ? note
            : null;

    /// <summary>Seconds since the note's moment, as this area reckons it.</summary>
    protected virtual float Lateness(BasisNote note) => note.CheckTime;

    private static void Hit(BasisNote note)
    {
        if (MGData.MidiMode && note is Note sounding)
        {
            MGData.HitMidiSE_Drag?.Invoke(sounding);
        }
        else
        {
            MGData.HitNoteSE_Drag?.Invoke();
        }

        Judgement.Count(Grade.PerfectPlus);
        MGData.HitNoteFX_Drag?.Invoke(HitEffect.PerfectPlus, note);
        note.DelNote(HitEffect.PerfectPlus);
        MGData.ComboSet(Grade.PerfectPlus, HitTiming.None);
    }
}
