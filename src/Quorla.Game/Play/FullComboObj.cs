namespace Quorla.Game.Play;

/// <summary>The banner for a song without a miss: four pieces of text that come in one by one and are blown away.</summary>
public class FullComboObj : Component
{
    protected const float ExitDelay = 0.2f;

    protected static readonly Color Faded = Color.White.WithAlpha(0);

    private const float PieceSeconds = 0.1f;

    public required Tool_Tweenix[] WordObj { get; init; }

    /// <summary>What lies behind each piece.</summary>
    public Tool_Tweenix[] WordObjBg { get; init; } = [];

    /// <summary>The sound of the entrance.</summary>
    public Sound? FullComboSE1 { get; init; }

    /// <summary>The sound of the exit.</summary>
    public Sound? FullComboSE2 { get; init; }

    public virtual void ShowFX()
    {
        HidePieces();
        Run(Enter());
    }

    public virtual void OutFX() => Run(Leave());

    protected void HidePieces() => Array.ForEach(WordObj, static piece => piece.Object.Hide());

    /// <summary>Sounds the exit and blows the pieces away, ending a beat after the last has set off.</summary>
    protected IEnumerator<Wait> BlowPiecesAway()
    {
        ComSEPlayer.Instance.PlayOneShot(FullComboSE2);
        yield return Wait.Seconds(ExitDelay);
        foreach (var piece in WordObj)
        {
            piece.ColorTo(Faded, 0.3f);
            piece.ScaleTo(3, 0.4f, TweenEaseType.easeInSine);
            yield return Wait.Seconds(PieceSeconds);
        }
    }

    private IEnumerator<Wait> Enter()
    {
        ComSEPlayer.Instance.PlayOneShot(FullComboSE1);
        yield return Wait.Seconds(0.5f);
        foreach (var piece in WordObj)
        {
            piece.Object.Show();
            yield return Wait.Seconds(PieceSeconds);
        }
    }

    private IEnumerator<Wait> Leave()
    {
        yield return Wait.For(BlowPiecesAway());
        yield return Wait.Seconds(0.3f);
        HidePieces();
    }
}
