namespace Quorla.Engine.Hosting;

/// <summary>The main loop's body: everything that a host drives, drawing aside.</summary>
public static class Frame
{
    public const int PerSecond = 60;

    /// <summary>Whether the program has the user's attention.</summary>
    public static bool HasFocus { get; private set; } = true;

    /// <summary>Runs one frame of logic, <paramref name="seconds"/> of real time after the last.</summary>
    public static void Step(double seconds)
    {
        Clock.Advance(seconds);
        Stage.LoadRequestedScene();
        Background.Deliver();
        Lifecycle.StartNewcomers();
        InputQueue.Deliver();
        Lifecycle.Update();

        // Tweens first: a routine that waits as long as a tween lasts finds it finished.
        Tween.StepAll();
        Scheduler.ResumeDue();
        Physics.ReportContacts();
        Lifecycle.LateUpdate();
        Scheduler.ResumeAtEndOfFrame();
    }

    /// <summary>Tells every active component that the program gained or lost the user's attention.</summary>
    public static void SetFocus(bool focused)
    {
        HasFocus = focused;
        if (!focused)
        {
            InputQueue.ReleaseAll();
        }

        Lifecycle.Broadcast(component => component.OnFocus(focused));
    }

    /// <summary>Tells every active component that the program went to the background or came back.</summary>
    public static void SetPaused(bool paused) => Lifecycle.Broadcast(component => component.OnPause(paused));

    /// <summary>The user asks to close the program: it ends after this frame unless an active component holds the close back.</summary>
    public static void RequestClose()
    {
        var heldBack = false;
        Lifecycle.Broadcast(component => heldBack = heldBack || component.OnCloseRequested());
        if (!heldBack)
        {
            Device.Host.Quit();
        }
    }

    /// <summary>Tells every active component that the program is about to end.</summary>
    public static void Quit() => Lifecycle.Broadcast(component => component.OnQuit());
}
