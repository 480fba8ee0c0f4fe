/*
 * Wraps a main picture around the inherited piece animation: it shows at once while the base
 * class's routine brings in the pieces, and fades only after BlowPiecesAway has finished.
 */
namespace Quorla.Game.Play;

/// <summary>A banner with one main picture, which comes first and leaves last.</summary>
public sealed class FullComboObjA : FullComboObj
{
    private const float MainExitSeconds = 0.4f;

    public required Tool_Tweenix MainFXObj { get; init; }

    public override void ShowFX()
    {
        MainFXObj.Object.Hide();
        base.ShowFX();
        MainFXObj.Object.Show();
    }

    public override void OutFX() => Run(Leave());

    private IEnumerator<Wait> Leave()
    {
        yield return Wait.For(BlowPiecesAway());
        yield return Wait.Seconds(0.1f);
        MainFXObj.ColorTo(Faded, MainExitSeconds);
        MainFXObj.ScaleTo(1.5f, MainExitSeconds, TweenEaseType.easeInQuad);
        // The tweens run on their own, so the hiding below must wait the 0.4 seconds they take.
        yield return Wait.Seconds(MainExitSeconds);
        MainFXObj.Object.Hide();
        HidePieces();
    }
}
