/*
 * Computes curves that shoot past the end value and come back to it, each made of parabola and
 * cosine pieces. Neighbouring pieces must give the same value where they meet, or the motion
 * jumps; a changed factor in one needs its match in the next. The overshoot scales with the signed
 * distance, so a falling tween mirrors a rising one.
 */
namespace Quorla.Game.UI;

public static partial class UIAnimation
{
    /// <summary>Overshoots by half the distance, then settles.</summary>
    public static float EaseClick1(float start, float end, float value)
    {
        // From 0 to 1 this gives 1.5 at the half and 1 at the end. From 1.2 to 1 the distance is
        // -0.2, so it dips to 0.9 first.
        var d = end - start;
        return value <= 0.5f ? start + (1.5f * d * (1 - Square((2 * value) - 1))) : end + (d / 2) - (d / 2 * Square((2 * value) - 1));
    }

    /// <summary>Overshoots by the whole distance, swings back by half, then settles.</summary>
    public static float EaseClick2(float start, float end, float value)
    {
        // From 0 to 1 the turning points are 2 at 0.33 and 0.5 at 0.67.
        var d = end - start;
        return value switch
        {
            <= 0.33f => start + (2 * d * (1 - Square((value / 0.33f) - 1))),
            <= 0.67f => end + d + (0.75f * d * (MathF.Cos(MathF.PI * (value - 0.33f) / 0.34f) - 1)),
            _ => end - (d / 2) + (d / 2 * Square((value - 0.67f) / 0.33f)),
        };
    }

    /// <summary>Overshoots by the whole distance, then swings by half to either side.</summary>
    public static float EaseClick3(float start, float end, float value)
    {
        // From 0 to 1 the quarters end at 2, 0.5, 1.5 and 1.
        var d = end - start;
        return value switch
        {
            <= 0.25f => start + (2 * d * (1 - Square((4 * value) - 1))),
            <= 0.5f => end + d + (0.75f * d * (MathF.Cos(4 * MathF.PI * (value - 0.25f)) - 1)),
            <= 0.75f => end - (d / 2) - (d / 2 * (MathF.Cos(4 * MathF.PI * (value - 0.5f)) - 1)),
            _ => end + (d / 2) - (d / 2 * Square(4 * (value - 0.75f))),
        };
    }

    /// <summary>
    /// The curve from 0 to 1 serves as the factor, so the axes keep step. It exceeds 1, and Lerp
    /// must extrapolate: from 2 to 4, factor 1.5 gives 5.
    /// </summary>
    public static Vector3 EaseClick1(Vector3 start, Vector3 end, float value) => Vector3.Lerp(start, end, EaseClick1(0, 1, value));

    public static Vector3 EaseClick2(Vector3 start, Vector3 end, float value) => Vector3.Lerp(start, end, EaseClick2(0, 1, value));

    public static Vector3 EaseClick3(Vector3 start, Vector3 end, float value) => Vector3.Lerp(start, end, EaseClick3(0, 1, value));

    private static float Square(float value) => value * value;
}
