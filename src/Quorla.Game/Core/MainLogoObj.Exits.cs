/*
 * Plays the exit of a design: TakeApart picks the routine, waits for it to end and calls Finish.
 * The routines start tweens and use waits only to space them, so the movements overlap. A routine
 * must therefore last at least as long as its tweens, because Finish hides the root at once and
 * would cut them short.
 */
namespace Quorla.Game.Core;

// How each design flies apart. The first four words of a design are its large letters.
public sealed partial class MainLogoObj
{
    private const int LargeLetters = 4;
    private const float BeatSeconds = 0.1f;
    private const float FlySeconds = 0.3f;

    private static void Swell(Tool_Tweenix piece, float scale, float seconds, TweenEaseType? ease = null)
    {
        // Without an ease from the caller, the one set in the piece's ScaleSetMode is used.
        piece.ScaleTo(scale, seconds, ease ?? piece.ScaleSetMode.EaseType);
        piece.ColorTo(0, seconds);
    }

    private static void FoldToLine(Tool_Tweenix piece)
    {
        // Only the width goes to zero, so the piece narrows to an upright line.
        piece.ScaleTo(Scale_isValue: false, new(0, 1, 1), FlySeconds);
        piece.ColorTo(0, FlySeconds);
    }

    /// <summary>
    /// Each word flies for 0.3 seconds, but the next starts after 0.1. Four words give control back
    /// after 0.4, while the last flies on until 0.6.
    /// </summary>
    private static IEnumerator<Wait> FlyOut(IEnumerable<Tool_Tweenix> words)
    {
        foreach (var word in words)
        {
            Swell(word, 2, FlySeconds);
            yield return Wait.Seconds(BeatSeconds);
        }
    }

    /// <summary>
    /// Needs ten words in Window's order. The waits add up to 0.4 + 0.1 + 0.2 + 0.7 = 1.4 seconds,
    /// which outlasts the ground's one second.
    /// </summary>
    private static IEnumerator<Wait> _GameLogoOutNew(Tool_Tweenix ground, IReadOnlyList<Tool_Tweenix> words)
    {
        ground.RotateTo(new(0, 0, 120), 1, TweenEaseType.easeInQuad);
        ground.ScaleTo(0.5f, 1, TweenEaseType.easeInQuad);
        ground.ColorTo(0, 0.95f);
        words[4].ColorTo(0, 1);
        yield return Wait.For(FlyOut(words.Take(LargeLetters)));

        Swell(words[5], 1.5f, 0.6f, TweenEaseType.easeInSine);
        words[6].ColorTo(0, 0.5f);
        yield return Wait.Seconds(BeatSeconds);

        FoldToLine(words[7]);
        yield return Wait.For(FlyOut([words[8], words[9]]));
        yield return Wait.Seconds(0.7f);
    }

    private static IEnumerator<Wait> _GameLogoOut2(Tool_Tweenix ground, IReadOnlyList<Tool_Tweenix> words)
    {
        yield return Wait.For(FlyOut(words.Take(LargeLetters)));
        Swell(words[4], 1.5f, 0.5f);
        yield return Wait.Seconds(BeatSeconds);

        FoldToLine(words[5]);
        FoldToLine(words[6]);
        yield return Wait.For(PlaqueOut(ground));
    }

    private static IEnumerator<Wait> _GameLogoOutCnReview(Tool_Tweenix ground, IReadOnlyList<Tool_Tweenix> words)
    {
        yield return Wait.For(FlyOut(words));
        yield return Wait.For(PlaqueOut(ground));
    }

    private static IEnumerator<Wait> PlaqueOut(Tool_Tweenix ground)
    {
        Swell(ground, 1.3f, 0.5f);
        yield return Wait.Seconds(0.5f);
    }

    private IEnumerator<Wait> TakeApart(Design design)
    {
        var ground = LogoBg[(int)design];
        yield return Wait.For(design switch
        {
            Design.Old => _GameLogoOut2(ground, GameLogoWords2),
            Design.OldCn => _GameLogoOut2(ground, GameLogoWords3),
            Design.OldCnAndroid => _GameLogoOutCnReview(ground, GameLogoWords4),
            Design.New => _GameLogoOutNew(ground, LogoWords),
            _ => _GameLogoOutNew(ground, LogoWordsCn),
        });
        // This comes last because it sets Ready, without which neither GameLogoIn nor RoleLogoIn
        // does anything.
        Finish(LogoVer[(int)design]);
    }
}
