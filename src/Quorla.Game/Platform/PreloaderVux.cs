namespace Quorla.Game.Platform;

/// <summary>The phone's own busy indicator, which locks the screen while an advertisement or a request is under way.</summary>
public static class PreloaderVux
{
    /// <param name="message">Only Android shows it.</param>
    public static void LockScreen(string message = "Please Wait..")
    {
        if (Device.IsPhone)
        {
            Phone.Dialogs.ShowBusy(Device.Platform == DevicePlatform.Android ? message : "");
        }
    }

    public static void UnlockScreen()
    {
        if (Device.IsPhone)
        {
            Phone.Dialogs.HideBusy();
        }
    }
}
