using System.Globalization;

namespace Quorla.Game.Tools.Debug;

/// <summary>The game speed that the debug pages step through: 1 to <see cref="Fastest"/> times, and round again.</summary>
public static class DebugSpeed
{
    public const int Fastest = 5;

    /// <summary>The label of the speed now.</summary>
    public static string Line => "加速功能: " + Clock.Scale.ToString(CultureInfo.InvariantCulture);

    /// <summary>One step faster, or back to 1 past the fastest; answers the new label.</summary>
    public static string Raise()
    {
        var faster = Clock.Scale + 1;
        Clock.Scale = faster > Fastest ? 1 : faster;
        return Line;
    }
}
