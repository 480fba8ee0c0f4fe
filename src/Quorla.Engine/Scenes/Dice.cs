namespace Quorla.Engine.Scenes;

/// <summary>The game's random source. Not for secrets.</summary>
public static class Dice
{
    private static Random source = new();

    /// <summary>A number from 0 to 1.</summary>
    public static float Fraction => source.NextSingle();

    public static void Seed(int seed) => source = new Random(seed);

    /// <summary>
    /// A whole number from <paramref name="from"/> up to but without <paramref name="below"/>; the first if there is none.
    /// </summary>
    public static int Range(int from, int below) => below > from ? source.Next(from, below) : from;

    public static float Range(float from, float to) => float.Lerp(from, to, Fraction);

    /// <summary>A point no farther from the origin, on each axis, than <paramref name="reach"/>.</summary>
    public static Vector3 Within(Vector3 reach) => reach * new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
}
