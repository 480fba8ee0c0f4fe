namespace Quorla.Testing;

public sealed partial class Player
{
    /// <summary>Pixels a frame. Slower than this a thing has arrived, though it may bob or pulse.</summary>
    private const float RestingSpeed = 1;

    private const int RestingFrames = 3;
    private const int PressFrames = 3;
    private const double SecondsBetweenTaps = 0.5;

    /// <summary>Waits until the thing with this whole text or this name is in reach and at rest, and taps it.</summary>
    public Player Tap(string what) => TapAt(PlaceOf(what));

    public Player Tap(DisplayObject target) => TapAt(PlaceOf(target));

    public Player TapAt(Vector2 place) => Press(place).WaitFrames(PressFrames - 1).Release();

    /// <summary>Taps a thing whenever it is in reach until a scene, text or name comes: for screens that ignore early taps.</summary>
    public Player TapUntil(string what, string outcome) => TapUntil(what, () => HasCome(outcome));

    public Player TapUntil(string what, Func<bool> outcome)
    {
        var nextTap = Clock.RealSeconds;
        return WaitUntil(TapIfDue, $"Tapping \"{what}\" led nowhere");

        bool TapIfDue()
        {
            if (!outcome() && Clock.RealSeconds >= nextTap && new Sight(host).PlaceToTap(what) is { } place)
            {
                TapAt(place);
                nextTap = Clock.RealSeconds + SecondsBetweenTaps;
            }

            return outcome();
        }
    }

    /// <summary>Where to tap a thing, once it is in reach and at rest.</summary>
    public Vector2 PlaceOf(string what) => WaitForRest(sight => sight.PlaceToTap(what), what);

    public Vector2 PlaceOf(DisplayObject target) => WaitForRest(sight => sight.PlaceToTap(target), $"{target}");

    /// <summary>Puts the mouse button down at a place, and lets one frame pass.</summary>
    public Player Press(Vector2 place)
    {
        InputQueue.MouseMove(place);
        InputQueue.MouseButton(down: true);
        return WaitFrames(1);
    }

    public Player MoveTo(Vector2 place)
    {
        InputQueue.MouseMove(place);
        return WaitFrames(1);
    }

    public Player Release()
    {
        InputQueue.MouseButton(down: false);
        return WaitFrames(1);
    }

    public Player Drag(string what, Vector2 by, double seconds = 0.3)
    {
        var from = PlaceOf(what);
        return Drag(from, from + by, seconds);
    }

    /// <summary>Drags at an even pace and lets go while still moving.</summary>
    public Player Drag(Vector2 from, Vector2 to, double seconds = 0.3)
    {
        var frames = Math.Max(1, (int)Math.Round(seconds * Frame.PerSecond));
        Press(from);
        for (var frame = 1; frame <= frames; frame++)
        {
            MoveTo(Vector2.Lerp(from, to, (float)frame / frames));
        }

        return Release();
    }

    /// <summary>Turns the wheel over a thing; negative notches scroll down.</summary>
    public Player Scroll(string what, float notches)
    {
        InputQueue.MouseMove(PlaceOf(what));
        InputQueue.Wheel(new Vector2(0, notches));
        return WaitFrames(1);
    }

    /// <summary>Types into the field that was tapped last.</summary>
    public Player Type(string text)
    {
        WaitUntil(() => host.IsTyping, "No text field took the keyboard");
        InputQueue.Text(text);
        return WaitFrames(1);
    }

    /// <summary>Presses keys in order, all in one frame, and lets them go in the next.</summary>
    public Player Press(params Key[] keys)
    {
        foreach (var down in (bool[])[true, false])
        {
            Array.ForEach(keys, key => InputQueue.Key(key, down));
            host.Step();
        }

        return this;
    }

    /// <summary>The back key.</summary>
    public Player Escape() => Press(Key.Escape);

    private Vector2 WaitForRest(Func<Sight, Vector2?> find, string what)
    {
        Vector2? last = null;
        var restingFrames = 0;
        WaitUntil(IsAtRest, $"\"{what}\" did not come to rest in reach");
        return last!.Value;

        bool IsAtRest()
        {
            var place = find(new Sight(host));
            restingFrames = (place - last)?.Length() <= RestingSpeed ? restingFrames + 1 : 0;
            last = place;
            return restingFrames >= RestingFrames;
        }
    }
}
