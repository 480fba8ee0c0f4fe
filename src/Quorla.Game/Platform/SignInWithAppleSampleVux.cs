namespace Quorla.Game.Platform;

/// <summary>The busy indicator of a page that logs in with the iPhone's own account.</summary>
public sealed class SignInWithAppleSampleVux : Component
{
    private const float FadeSeconds = 0.3f;

    public void ShowPreloader() => LoadPage.Instance.ShowPreloader();

    public void ClosePreloader() => LoadPage.Instance.FadeOut(FadeSeconds);
}
