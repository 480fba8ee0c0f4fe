namespace Quorla.Game.Play;

/// <summary>A free guide point, which makes one flight and then fades out.</summary>
public sealed class TipPiontObj : GuidePoint
{
    public enum TipState
    {
        Ready = 0,

        /// <summary>Held by a pause, or fading after its flight.</summary>
        Pause = 1,

        Moving = 2,
        WaitMove = 3,
        End = 4,
    }

    public TipState State { get; private set; }

    protected override bool IsFlying => State == TipState.Moving;

    /// <summary>Flies from a place on the field to the target.</summary>
    public void TipShow(GameNoteData TipMoveData, Vector3 Spos, float movetime)
    {
        Appear();
        Object.Position = Spos;
        MoveSet(TipMoveData.Pos + OriginPosition, movetime, CurvesTo(TipMoveData.Pos));
        State = TipState.Moving;
    }

    /// <summary>Fades out, and stays out of use until it is reset.</summary>
    public void TipEnd()
    {
        if (Object.IsShown)
        {
            StopRoutines();
            Tween.StopAll(Object);
            State = TipState.End;
            Run(Fade());
        }
    }

    public void TipReset()
    {
        State = TipState.Ready;
        Tween.StopAll(Object);
        Object.Hide();
        Object.Position = Vector3.Zero;
    }

    public override void TipPause()
    {
        if (State == TipState.Moving)
        {
            Tween.PauseAll(Object);
            State = TipState.Pause;
        }
    }

    public override void TipResume()
    {
        if (State == TipState.Pause)
        {
            Tween.ResumeAll(Object);
            State = TipState.Moving;
        }
    }

    public override void TipMoveEndEvent()
    {
        State = TipState.Pause;
        Run(Fade(() => State = TipState.Ready));
    }
}
