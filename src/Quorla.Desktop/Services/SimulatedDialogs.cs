/*
 * Draws alerts and a busy overlay as display objects. Each ShowAlert call opens its own
 * PhoneWindow, which LayOut fills, and a tap on a button closes that window with the button's
 * Pressed callback. The busy lock is separate: ShowBusy builds it, HideBusy destroys it, and the
 * busyLock field both holds it and answers IsBusy.
 */
using Quorla.Engine.Scenes;
using Quorla.Engine.Graphics;
using Quorla.Engine.Text;
using Quorla.Game.Platform;
using Quorla.Game.UI;

namespace Quorla.Desktop.Services;

/// <summary>The phone's alerts and its busy lock, drawn in the window.</summary>
public sealed class SimulatedDialogs : INativeDialogs
{
    private const float ButtonPitch = 390;

    private DisplayObject? busyLock;

    public bool IsBusy => busyLock is not null;

    public void ShowAlert(string title, string message, params AlertButton[] buttons) =>
        ShowAlert(AlertTheme.Default, title, message, buttons);

    /// <summary>The dark looks draw the card in the night's colour, and the light ones on paper.</summary>
    public void ShowAlert(AlertTheme theme, string title, string message, params AlertButton[] buttons) =>
        PhoneWindow.Open("Alert", (900, 480), window => LayOut(window, theme, title, message, buttons));

    private static void LayOut(PhoneWindow window, AlertTheme theme, string title, string message, AlertButton[] buttons)
    {
        var isDark = theme is AlertTheme.Dark or AlertTheme.DeviceDark;
        Color? ink = isDark ? Theme.Paper : null;
        if (isDark)
        {
            window.Card.Find<Shape>()!.Color = Theme.Night;
        }

        var hasTitle = title != "";
        Kit.Label(window.Card, Theme.Heading.Bold, (0, 165), title, width: 780, color: ink);
        // Without a title the text takes over its room: the top edge rises from 120 to 190, while
        // the bottom edge stays at -80, above the buttons.
        var text = Kit.Paragraph(
            window.Card, Theme.Body with { Size = 30 }, (780, hasTitle ? 200 : 270), (0, hasTitle ? 20 : 55), message, color: ink);
        // The message is shown literally, even if it contains something that reads as markup.
        text.Markup = false;
        foreach (var (index, button) in buttons.Index())
        {
            // Centres the row on the card: one button sits at 0, two at -195 and 195, three at
            // -390, 0 and 390.
            var x = (index - ((buttons.Length - 1) / 2f)) * ButtonPitch;
            var color = button.IsPreferred ? Theme.Amber : Theme.Sand;
            Kit.Button(window.Card, button.Title, (x, -155), () => window.Close(button.Pressed), 360, color: color);
        }
    }

    public void ShowBusy(string message)
    {
        // A second call replaces the lock. Otherwise the earlier one would stay on screen with
        // nothing left to destroy it by.
        HideBusy();
        busyLock = DisplayObject.Build("BusyLock", null, root =>
        {
            Kit.Page(root, Layer.Phone, onBack: null);
            Kit.Veil(root, Theme.Veil.WithAlpha(0.4f));
            var hasText = message != "";
            var slip = Kit.Panel(root, (hasText ? 440 : 150, 150));
            Kit.Image(slip, "Art/Spinner", (90, 90), (hasText ? -145 : 0, 0)).Object.Add<Spinning>();
            Kit.Label(slip, Theme.Body, (-75, 0), message, TextAlign.Left, width: 270);
        });
        busyLock.KeepAcrossScenes();
    }

    public void HideBusy()
    {
        busyLock?.Destroy();
        // Clearing the field turns IsBusy off and makes a repeated call harmless.
        busyLock = null;
    }

    private sealed class Spinning : Component
    {
        private const float DegreesPerSecond = 300;

        /// <summary>
        /// Scaled by the frame's time, so a full turn takes 1.2 seconds at any frame rate.
        /// </summary>
        protected override void Update() => Object.Turn(new(0, 0, -DegreesPerSecond * Clock.RealDelta));
    }
}
