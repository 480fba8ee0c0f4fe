/*
 * Selects the test in Routine.IsDue; NextFrame must stay zero, because Wait.NextFrame is default.
 */
namespace Quorla.Engine.Routines;

internal enum WaitKind
{
    NextFrame,
    EndOfFrame,
    GameTime,
    RealTime,
    Routine,
    Steps,
    Condition,
}
