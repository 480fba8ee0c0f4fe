using System.Globalization;

namespace Quorla.Game.Editor.Keys;

/// <summary>
/// The repeat of a move key: after it steps, every move key waits this many real seconds, or the faster wait once the held key has
/// stepped more than <see cref="FastAfter"/> times. The default waits for nothing: such a key acts in every frame that its trigger holds.
/// </summary>
public readonly record struct KeyRepeat(float Seconds, float FastSeconds = 0, int FastAfter = 0)
{
    /// <summary>Whether the key waits for the move keys' gate.</summary>
    public bool Gated => Seconds > 0;

    /// <summary>The wait after a step, by the count of the held key's steps.</summary>
    public float After(float steps) => FastAfter > 0 && steps > FastAfter ? FastSeconds : Seconds;

    /// <summary>The repeat in words, as the key table of the docs gives it.</summary>
    public string Describe(KeyTrigger trigger) => (trigger, Gated) switch
    {
        (KeyTrigger.Press or KeyTrigger.Click, false) => "once",
        (KeyTrigger.Press, true) => "once, then the move keys wait " + Number(Seconds) + " s",
        (KeyTrigger.Release, _) => "on release",
        (_, false) => "every frame",
        _ when FastAfter > 0 => "every " + Number(Seconds) + " s, every " + Number(FastSeconds) + " s after " + FastAfter + " steps",
        _ => "every " + Number(Seconds) + " s",
    };

    private static string Number(float value) => value.ToString("0.###", CultureInfo.InvariantCulture);
}
