namespace Quorla.Game.Core;

/// <summary>What a build does that may no longer run: it says so, and quits when the player has read it.</summary>
internal static class UpdateNotice
{
    private const float UncoverSeconds = 0.3f;
    private const float ReadSeconds = 2;
    private const float QuitDelay = 1;

    public static IEnumerator<Wait> ShowAndQuit()
    {
        LoadPage.Instance.FadeOut(UncoverSeconds);
        yield return Wait.Seconds(UncoverSeconds);

        var isClosed = false;
        UI_MessageReward.Instance.Show(Texts.UpdateRequired.Text, () => isClosed = true, ReadSeconds, AutoClose: false);
        yield return Wait.Until(() => isClosed);
        yield return Wait.Seconds(QuitDelay);
        Device.Host.Quit();
    }
}
