namespace Quorla.Game.Play;

/// <summary>The guide point of one track, which flies from note to note and reports each arrival.</summary>
public sealed class MainTipPiontObj : GuidePoint
{
    private Routine? fade;

    public delegate void MoveEndEvent(int Id);

    public event MoveEndEvent? TipMoveEnd;

    public enum TipState
    {
        Ready = 0,
        Moving = 1,

        /// <summary>Out of sight until its next target is near.</summary>
        WaitMove = 2,

        End = 3,
    }

    /// <summary>The number of the point's track.</summary>
    public int Id { get; set; }

    public TipState State { get; set; }

    public bool isPause { get; private set; }

    /// <summary>Whether the current target ends a phrase.</summary>
    public bool isTipEnd { get; set; }

    protected override bool IsFlying => State == TipState.Moving && !isPause;

    /// <summary>Flies from where the point is to the target that has this index in its track.</summary>
    public void TipShow(GameNoteData TipMoveData, float movetime, int TipMoveId)
    {
        isPause = false;
        if (fade is { IsRunning: true })
        {
            // Appearing anew calls the fade off and restores the scale.
            Object.Hide();
        }

        Appear();
        var isFirst = TipMoveId == 0;
        MoveSet(TipMoveData.Pos + OriginPosition, movetime, isFirst || CurvesTo(TipMoveData.Pos));
        if (!isFirst)
        {
            isTipEnd = TipMoveData.isEndTip;
        }

        State = TipState.Moving;
    }

    public void TipClose()
    {
        if (Object.IsShown)
        {
            isPause = true;
            fade = Run(Fade(() => isPause = false));
        }
    }

    public void TipFastClose() => Object.Hide();

    public void TipEnd()
    {
        if (Object.IsShown)
        {
            Tween.StopAll(Object);
            State = TipState.End;
            TipClose();
        }
    }

    public void TipReset()
    {
        State = TipState.Ready;
        isTipEnd = isPause = false;
        Tween.StopAll(Object);
        Object.Hide();
    }

    public override void TipPause()
    {
        if (State == TipState.Moving)
        {
            Tween.PauseAll(Object);
            isPause = true;
        }
    }

    public override void TipResume()
    {
        if (State == TipState.Moving)
        {
            Tween.ResumeAll(Object);
            isPause = false;
        }
    }

    public override void TipMoveEndEvent()
    {
        State = TipState.Ready;
        OnMoveEnd(Id);
    }

    public void OnMoveEnd(int Id) => TipMoveEnd?.Invoke(Id);
}
