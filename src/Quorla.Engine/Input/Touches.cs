using System.Runtime.InteropServices;

namespace Quorla.Engine.Input;

/// <summary>
/// The fingers in this frame, with the ids that the <see cref="InputQueue.Profile"/> gives them: with the engine's own, a touch
/// screen's fingers 0 to 9. A finger that lands and lifts between two frames begins in one and ends in the next.
/// </summary>
public static class Touches
{
    private static readonly List<Finger> Fingers = [];
    private static readonly List<Touch> Reported = [];

    public static ReadOnlySpan<Touch> All => CollectionsMarshal.AsSpan(Reported);

    /// <summary>Whether a finger is still known under this id, so that a new press must wait for a later frame.</summary>
    internal static bool IsLeaving(int id) => IndexOf(id) is >= 0 and var index && Fingers[index].Ending is not null;

    internal static void Press(int id, Vector2 position)
    {
        if (IndexOf(id) < 0)
        {
            Fingers.Add(new Finger { Id = id, IsNew = true, Last = position, Latest = position });
        }
    }

    internal static void Move(int id, Vector2 position)
    {
        if (IndexOf(id) is >= 0 and var index && Fingers[index].Ending is null)
        {
            CollectionsMarshal.AsSpan(Fingers)[index].Latest = position;
        }
    }

    internal static void Lift(int id, TouchPhase ending = TouchPhase.Ended)
    {
        if (IndexOf(id) is >= 0 and var index)
        {
            CollectionsMarshal.AsSpan(Fingers)[index].Ending ??= ending;
        }
    }

    internal static void LiftAll()
    {
        foreach (ref var finger in CollectionsMarshal.AsSpan(Fingers))
        {
            finger.Ending ??= TouchPhase.Ended;
        }
    }

    internal static void Report()
    {
        Reported.Clear();
        foreach (ref var finger in CollectionsMarshal.AsSpan(Fingers))
        {
            if (finger.IsNew)
            {
                Reported.Add(new(finger.Id, TouchPhase.Began, finger.Last, Vector2.Zero));
                finger.IsNew = false;
                continue;
            }

            var delta = finger.Latest - finger.Last;
            Reported.Add(
                new(finger.Id, finger.Ending ?? (delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved), finger.Latest, delta));
            (finger.Last, finger.IsGone) = (finger.Latest, finger.Ending is not null);
        }

        Fingers.RemoveAll(static finger => finger.IsGone);
    }

    private static int IndexOf(int id)
    {
        var index = Fingers.Count - 1;
        while (index >= 0 && Fingers[index].Id != id)
        {
            index--;
        }

        return index;
    }

    private struct Finger
    {
        public int Id;
        public bool IsNew, IsGone;
        public Vector2 Last, Latest;
        public TouchPhase? Ending;
    }
}
