/*
 * Turns the settings of the position and rotation channels into tweens on the object, and offers
 * direct moves and turns to a target. The starts that take just a callback clear the channel, then
 * pass its first-stage settings to the overload that picks a tween by style. Moveoncomplete and
 * Rotationoncomplete come back to that overload for the second stage. Looped additions and slow
 * shakes are built from separate steps that read MoveSetMode or RotationSetMode afresh.
 */
namespace Quorla.Game.UI;

// The move and rotation channels.
public sealed partial class Tool_Tweenix
{
    /// <summary>
    /// By counts in turns, so a Value of 0.5 on an axis becomes 180 degrees, whereas Addition takes
    /// Value as degrees.
    /// </summary>
    private const float DegreesPerTurn = 360;

    /// <summary>The axes that the relative moves go along.</summary>
    public Space MySpace { get; private set; } = Space.Local;

    /// <summary>
    /// The centre of the slow shake, taken when the style starts. Targets are measured from here
    /// and not from the current position, so the wandering does not drift off.
    /// </summary>
    public Vector3 ShakeOriginaPos { get; private set; }

    public Vector3 ShakeOriginaRotate { get; private set; }

    /// <summary>Starts the move channel afresh.</summary>
    public void MoveSet(Action? _CompleteAction = null)
    {
        Restart(move, _CompleteAction);
        MoveSet(MoveSetMode);
    }

    /// <summary>
    /// Also runs the second stage, with MoveSetMode2. It must leave SecondStageStarted set: if it
    /// were cleared here, Moveoncomplete would start the second stage again after each run.
    /// </summary>
    public void MoveSet(TweenixSetDef settings)
    {
        MySpace = settings.Space;
        switch (settings.Mode)
        {
            // Only the loop type is split into scheduled steps. With none or pingPong, the next
            // case plays one tween and leaves any looping to it.
            case Style.Addition or Style.By when settings.Looptype == TweenLoopType.loop:
                Repeat(move, settings.Time, settings.Mode == Style.By ? MoveBy : MoveAdd);
                break;
            case Style.Addition or Style.By:
                Play(Object.MoveAdd(settings.Value, settings.Time, MySpace), move, settings, Moveoncomplete);
                break;
            case Style.Form:
                Play(Object.MoveFrom(settings.Form, settings.Time, settings.Space), move, settings, Moveoncomplete);
                break;
            case Style.FormTo:
                Object.SetPosition(settings.Form, settings.Space);
                goto case Style.To;
            case Style.To:
                Play(Object.MoveTo(settings.To, settings.Time, settings.Space), move, settings, Moveoncomplete);
                break;
            case Style.Shake:
                PlayShake(Object.ShakePosition(settings.Value, settings.Time), settings.Looptype, Moveoncomplete);
                break;
            case Style.SlowShake:
                ShakeOriginaPos = Object.GetPosition(settings.Space);
                SlowShakeMove();
                break;
        }
    }

    /// <summary>
    /// One step of a looped addition. A changed Value or Time applies from the next step, but the
    /// period stays as Repeat was given it.
    /// </summary>
    public void MoveAdd()
    {
        MySpace = MoveSetMode.Space;
        Step(Object.MoveAdd(MoveSetMode.Value, MoveSetMode.Time, MySpace), move, MoveSetMode, Moveoncomplete);
    }

    public void MoveBy() => Step(Object.MoveAdd(MoveSetMode.Value, MoveSetMode.Time), move, MoveSetMode, Moveoncomplete);

    /// <summary>
    /// Value is the reach on each axis: (10, 10, 0) keeps targets within 10 units and at the same
    /// z. Unless the loop type is none, each completion starts the next step, so Moveoncomplete is
    /// not reached and a stored callback keeps waiting.
    /// </summary>
    public void SlowShakeMove() => Step(
        Object.MoveTo(ShakeOriginaPos + (InsideUnitSphere() * MoveSetMode.Value), MoveSetMode.Time, MoveSetMode.Space), move, MoveSetMode,
        MoveSetMode.Looptype == TweenLoopType.none ? Moveoncomplete : SlowShakeMove);

    public void MoveTo(Vector3 moveTo, float moveTime, Action? _CompleteAction = null) =>
        MoveTo(moveTo, moveTime, MoveSetMode.EaseType, _CompleteAction);

    /// <summary>
    /// Uses Take and not Restart, so SecondStageStarted keeps its value. If MoveFlag2 is set and
    /// the second stage has not begun, the end of this move starts it.
    /// </summary>
    public void MoveTo(Vector3 moveTo, float moveTime, TweenEaseType EaseType, Action? _CompleteAction = null)
    {
        Take(move, _CompleteAction);
        Play(Object.MoveTo(moveTo, moveTime, MoveSetMode.Space), move, EaseType, Moveoncomplete);
    }

    /// <summary>Moves facing forward, straight or in a curve over the x-z plane.</summary>
    public void MoveTo_orienttopath(Vector3 moveTo, float moveTime, bool iscurve, Action? _CompleteAction = null)
    {
        Take(move, _CompleteAction);
        var from = Object.GetPosition(MoveSetMode.Space);
        // The curve goes by way of a point 30% along in x and 50% along in z, at the starting
        // height. From (0, 0, 0) to (10, 4, 20) that is (3, 0, 10).
        Vector3[] path = iscurve ? [from + ((moveTo - from) * new Vector3(0.3f, 0, 0.5f)), moveTo] : [moveTo];
        Play(Object.MoveAlong(path, moveTime, MoveSetMode.Space, facesForward: true), move, MoveSetMode.EaseType, Moveoncomplete);
    }

    /// <summary>Starts the rotation channel afresh.</summary>
    public void RotationSet(Action? _CompleteAction = null)
    {
        Restart(rotation, _CompleteAction);
        RotationSet(RotationSetMode);
    }

    public void RotationSet(TweenixSetDef settings)
    {
        switch (settings.Mode)
        {
            case Style.Addition or Style.By when settings.Looptype == TweenLoopType.loop:
                Repeat(rotation, settings.Time, settings.Mode == Style.By ? RotateBy : RotateAdd);
                break;
            case Style.Addition or Style.By:
                var degrees = settings.Value * (settings.Mode == Style.By ? DegreesPerTurn : 1);
                Play(Object.RotateAdd(degrees, settings.Time), rotation, settings, Rotationoncomplete);
                break;
            case Style.Form:
                Play(Object.RotateFrom(settings.Form, settings.Time, settings.Space), rotation, settings, Rotationoncomplete);
                break;
            case Style.FormTo:
                Object.SetAngles(settings.Form, settings.Space);
                goto case Style.To;
            case Style.To:
                Play(Object.RotateTo(settings.To, settings.Time, settings.Space), rotation, settings, Rotationoncomplete);
                break;
            case Style.Shake:
                PlayShake(Object.ShakeRotation(settings.Value, settings.Time), settings.Looptype, Rotationoncomplete);
                break;
            case Style.SlowShake:
                ShakeOriginaRotate = Angle.Wrap(Object.GetAngles(settings.Space));
                SlowShakeRotate();
                break;
        }
    }

    public void RotateAdd() =>
        Step(Object.RotateAdd(RotationSetMode.Value, RotationSetMode.Time), rotation, RotationSetMode, Rotationoncomplete);

    public void RotateBy() =>
        Step(Object.RotateAdd(RotationSetMode.Value * DegreesPerTurn, RotationSetMode.Time), rotation, RotationSetMode, Rotationoncomplete);

    public void SlowShakeRotate()
    {
        var target = ShakeOriginaRotate + (InsideUnitSphere() * RotationSetMode.Value);
        var repeats = RotationSetMode.Looptype != TweenLoopType.none;
        // Repeating steps last a random part of Time, from half to the whole: 1 to 2 seconds for a
        // Time of 2.
        var seconds = RotationSetMode.Time * (repeats ? Dice.Range(0.5f, 1) : 1);
        var turn = Object.RotateTo(target, seconds, RotationSetMode.Space);
        Step(turn, rotation, RotationSetMode, repeats ? SlowShakeRotate : Rotationoncomplete);
    }

    public void RotateTo(Vector3 To_Rotation, float RotationTime, Action? callback = null) =>
        RotateTo(To_Rotation, RotationTime, RotationSetMode.EaseType, callback);

    public void RotateTo(Vector3 To_Rotation, float RotationTime, TweenEaseType EaseType, Action? callback = null)
    {
        Take(rotation, callback);
        Play(Object.RotateTo(To_Rotation, RotationTime, RotationSetMode.Space), rotation, EaseType, Rotationoncomplete);
    }

    private static Tween Play(Tween tween, Channel channel, TweenEaseType ease, Action? completed) =>
        tween.Named(channel.Name).Eased(ease).OnComplete(completed);

    private static void Play(Tween tween, Channel channel, TweenixSet settings, Action completed) =>
        Play(tween, channel, settings.EaseType, completed).Looping(settings.Looptype);

    /// <summary>
    /// Shakes of position, rotation and scale share one name that is not a channel's, so stopping a
    /// channel by name leaves them running. _Reset ends them by stopping all of the object's
    /// tweens.
    /// </summary>
    private static void PlayShake(Tween shake, TweenLoopType loop, Action completed) =>
        shake.Named(ShakeTween).Looping(loop).OnComplete(completed);

    /// <summary>
    /// Draws again until the point lies within radius 1: (0.9, 0.9, 0) has a squared length of 1.62
    /// and is rejected.
    /// </summary>
    private static Vector3 InsideUnitSphere()
    {
        Vector3 point;
        do
        {
            point = Dice.Within(Vector3.One);
        }
        while (point.LengthSquared() > 1);
        return point;
    }

    /// <summary>Plays one step of a repeating style in place of the step before.</summary>
    private void Step(Tween tween, Channel channel, TweenixSet settings, Action completed)
    {
        // Stops the tween alone. Take would also cancel the calls that Repeat scheduled under this
        // name, and the looping would end.
        Tween.StopAll(Object, channel.Name);
        Play(tween, channel, settings.EaseType, completed);
    }

    private void Repeat(Channel channel, float period, Action step)
    {
        CancelRepeats(channel);
        // The first step runs at once because the schedule starts a whole period later: with a
        // period of 2, steps come at 0, 2 and 4 seconds.
        step();
        Every(period, period, step, channel.Name);
    }
}
