namespace Quorla.Game.Screens.Front;

/// <summary>How a front screen ends when this version of the game may no longer run.</summary>
internal static class UpdateNotice
{
    public static IEnumerator<Wait> ShowAndQuit()
    {
        const float OverlaySeconds = 0.3f;
        yield return Wait.Seconds(0.5f);
        LoadPage.Instance.FadeOut(OverlaySeconds);
        yield return Wait.Seconds(OverlaySeconds);

        var isClosed = false;
        UI_MessageReward.Instance.Show(Texts.UpdateRequired.Text, () => isClosed = true, ShowTime: 2, AutoClose: false);
        yield return Wait.Until(() => isClosed);
        yield return Wait.Seconds(1);
        Device.Host.Quit();
    }
}
