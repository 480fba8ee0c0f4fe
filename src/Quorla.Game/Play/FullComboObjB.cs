/*
 * Runs the entrance as one routine: random heights are drawn once for a fixed row of waypoints, a
 * point is sent along them, and the pieces appear at those same places in turn. The exit is a
 * separate routine that bursts each piece together with its background. Both replace the base
 * class's routines but use its pieces, sounds and exit delay.
 */
using Waypoint = (float X, int LowestZ, int HighestZ);

namespace Quorla.Game.Play;

/// <summary>A banner whose pieces are dropped by a point that sweeps across the field on a new path each time.</summary>
public sealed class FullComboObjB : FullComboObj
{
    private const float SweepSeconds = 0.72f;
    private const float PieceSeconds = 0.12f;
    private const float TintSeconds = 0.5f;

    private static readonly Waypoint Entry = (-150, -35, 34);
    /// <summary>
    /// Must stand above the three paths: static fields are set in written order, so a path declared
    /// earlier would end in (0, 0, 0).
    /// </summary>
    private static readonly Waypoint Exit = (250, -35, 34);
    private static readonly Waypoint[] Wave = [(-70, 10, 14), (-22.5f, -5, -1), (25, 0, 9), (70, -15, 14), (150, -50, 49), Exit];
    private static readonly Waypoint[] Zigzag = [(-70, -35, 34), (-22.5f, -25, 24), (25, -30, 29), (70, -50, 49), (150, -50, 49), Exit];
    private static readonly Waypoint[] Diamond = [(-50, -5, 4), (0, 40, 40), (50, -5, 4), (0, -40, -40), (150, -35, 34), Exit];

    /// <summary>The sweeping point: like the pieces, a child of the banner.</summary>
    public required DisplayObject MovePoint { get; init; }

    public override void ShowFX() => Run(Show());

    public override void OutFX() => Run(Leave());

    public IEnumerator<Wait> Show() => Sweep(Wave, soundsAgain: false);

    public IEnumerator<Wait> ShowR() => Sweep(Zigzag, soundsAgain: true);

    public IEnumerator<Wait> Show2() => Sweep(Diamond, soundsAgain: true);

    /// <summary>
    /// Passes one more than HighestZ, so that equal bounds still make a range: (0, 40, 40) asks for
    /// Range(40, 41).
    /// </summary>
    private static Vector3 Pick(Waypoint point) => new(point.X, 0, Dice.Range(point.LowestZ, point.HighestZ + 1));

    private IEnumerator<Wait> Sweep(Waypoint[] waypoints, bool soundsAgain)
    {
        HidePieces();
        MovePoint.Position = Pick(Entry);
        MovePoint.Show();
        var path = Array.ConvertAll(waypoints, Pick);
        MovePoint.MoveAlong(path, SweepSeconds, facesForward: true).Eased(Eases.Linear);
        ComSEPlayer.Instance.PlayOneShot(FullComboSE1);
        for (var i = 0; i < WordObj.Length; i++)
        {
            yield return Wait.Seconds(PieceSeconds);
            // Index 0 is the first waypoint after the entry. A path has six places, so there can
            // be at most six pieces.
            WordObj[i].Object.Position = path[i];
            WordObj[i].Object.Show();
        }

        // With four pieces the last appears at 0.48 seconds and this wait ends at 0.78, after the
        // sweep's 0.72.
        yield return Wait.Seconds(0.3f);
        if (SceneBgObj.DisabledBlur)
        {
            SceneBgObj.Instance.BgColorTo(TintSeconds, Color.White);
        }

        if (soundsAgain)
        {
            yield return Wait.Seconds(ExitDelay);
            ComSEPlayer.Instance.PlayOneShot(FullComboSE2);
        }

        yield return Wait.Seconds(TintSeconds);
        MovePoint.Hide();
    }

    private IEnumerator<Wait> Leave()
    {
        const float BurstSeconds = 0.5f;
        ComSEPlayer.Instance.PlayOneShot(FullComboSE2);
        yield return Wait.Seconds(ExitDelay);
        // Zip stops at the shorter array: a piece without a background gets no burst and stays
        // until HidePieces.
        foreach (var (piece, background) in WordObj.Zip(WordObjBg))
        {
            background.ColorTo(Color.Clear, 0.35f);
            background.ScaleTo(3, BurstSeconds, TweenEaseType.easeOutQuad);
            yield return Wait.Seconds(0.03f);
            piece.ColorTo(Color.Clear, BurstSeconds);
            piece.ScaleTo(2, BurstSeconds, TweenEaseType.easeInQuad);
            yield return Wait.Seconds(0.07f);
        }

        yield return Wait.Seconds(BurstSeconds);
        HidePieces();
    }
}
