/*
 * Turns a target and a mode into a starting place at height 0, keeping no state between calls. For
 * chooses the formula, and the helpers below it clamp the sides and draw the random parts. Where
 * chance does not decide, a side or an edge is taken across the field's centre from the target.
 */
namespace Quorla.Game.Play;

/// <summary>The start modes of a chart's notes: where a guide point that was out of sight sets out for its target.</summary>
public static class GuideStart
{
    public const int Automatic = 0;
    public const int FromMainTrack = 1;
    public const int RandomSide = 2;
    public const int RandomEdge = 3;
    public const int RandomAround = 4;
    public const int StraightFromSide = 5;
    public const int StraightFromEdge = 6;

    private const float SideReach = 120;
    private const float FieldHalfWidth = 100;
    private const float Jitter = 40;
    private const float FarthestX = 130;
    private const int FieldHalfHeight = 50;
    private const float Straight = 100;
    /// <summary>
    /// 72 along both axes is about 102 in all, so a slanting approach is nearly as long as a
    /// straight one of 100.
    /// </summary>
    private const float Slant = 72;

    /// <summary>From where a point comes that travels up, up and right, and so on clockwise.</summary>
    private static readonly Vector3[] Approaches =
    [
        new(0, 0, -Straight), new(-Slant, 0, -Slant), new(-Straight, 0, 0), new(-Slant, 0, Slant),
        new(0, 0, Straight), new(Slant, 0, Slant), new(Straight, 0, 0), new(Slant, 0, -Slant),
    ];

    /// <summary>The place on the field from which a target is approached in a mode.</summary>
    public static Vector3 For(Vector3 target, int mode)
    {
        // A target at X 50 is approached from 50 - 120 = -70. One at exactly 0 takes the right
        // side, at 100.
        var farSide = target.X > 0 ? Left(target) : Right(target);
        var direction = mode - GameNoteData.FirstTipDirection;
        // The named modes are tested before the directions, and a mode that matches neither gets
        // the last arm. The two straight modes keep the target's X or Z, for which
        // GuidePoint.CurvesTo answers false.
        return mode switch
        {
            RandomEdge => new(RandomX(target), 0, target.Z > 0 ? -75 : 75),
            RandomAround => Around(target),
            StraightFromSide => new(farSide, 0, target.Z),
            StraightFromEdge => new(target.X, 0, target.Z > 0 ? -Straight : Straight),
            _ when direction >= 0 && direction < Approaches.Length => (target with { Y = 0 }) + Approaches[direction],
            _ => new(farSide, 0, RandomZ()),
        };
    }

    private static Vector3 Around(Vector3 target)
    {
        const float OffCentreX = 50;
        const float OffCentreZ = 20;
        const float Edge = 80;
        // One roll settles both choices. For a central target, up to 25 means the top, 26 to 50
        // the bottom, 51 to 75 the right and anything higher the left.
        var percent = Dice.Range(0, 100);
        var isCentral = Math.Abs(target.X) <= OffCentreX;
        if (percent > 50)
        {
            var fromLeft = isCentral ? percent > 75 : target.X > 0;
            return new(fromLeft ? Left(target) : Right(target), 0, RandomZ());
        }

        // The bars bind before the question mark: either kind of closeness leaves the edge to the
        // roll, otherwise it is the one opposite the target.
        var fromTop = isCentral || Math.Abs(target.Z) <= OffCentreZ ? percent <= 25 : target.Z < 0;
        return new(RandomX(target), 0, fromTop ? Edge : -Edge);
    }

    private static float Left(Vector3 target) => Math.Clamp(target.X - SideReach, -FieldHalfWidth, 0);

    private static float Right(Vector3 target) => Math.Clamp(target.X + SideReach, 0, FieldHalfWidth);

    /// <summary>
    /// Both ends are clamped, so the range narrows near the border: X 120 gives 80 to 130.
    /// </summary>
    private static float RandomX(Vector3 target) =>
        Dice.Range(Math.Clamp(target.X - Jitter, -FarthestX, FarthestX), Math.Clamp(target.X + Jitter, -FarthestX, FarthestX));

    private static float RandomZ() => Dice.Range(-FieldHalfHeight, FieldHalfHeight);
}
