using System.Diagnostics;
using System.Runtime.InteropServices;
using Quorla.Engine.Hosting.Windowing;
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Quorla.Engine.Hosting;

/// <summary>Runs the game in a desktop window, with sound, in real time. Make and use it on the program's main thread.</summary>
public sealed unsafe class WindowHost : IHost, IDisposable
{
    private const int IconPixels = 128;

    private readonly Window window;
    private readonly InputTranslator input;
    private readonly FramePacer pacer = new(Frame.PerSecond);
    private readonly long startedAt = Stopwatch.GetTimestamp();
    private AudioOutput? audio;
    private FrameClock? clock;
    private bool isFocused = true;
    private bool isMinimised;
    private volatile bool isQuitting;

    /// <summary>
    /// Makes the window, which stays hidden until the first frame. <paramref name="whileOpening"/> is work that needs no window, such
    /// as opening the data folder: it runs on another thread while the window and its drawing context open, once there is a display,
    /// and the constructor returns when both are done.
    /// </summary>
    /// <exception cref="StartupException">There is no display.</exception>
    public WindowHost(string title, int screenWidth, int screenHeight, Action? whileOpening = null)
    {
        Screen.SetSize(screenWidth, screenHeight);
        window = new Window(title, whileOpening);
        input = new InputTranslator(window);
        Device.Host = this;
    }

    /// <summary>
    /// Looks for the display and starts the video system ahead of the window, for a program that has other work before it, such as
    /// reading its arguments on another thread: that takes about as long. Call it on the main thread, the one that then makes the
    /// window. Without a display it does nothing, and the window's constructor says so.
    /// </summary>
    public static void StartVideoAhead(string title) => Window.StartVideoAhead(title);

    /// <summary>Whether a frame waits for the display's refresh where that is fast enough. Off, its cost is its own work alone.</summary>
    public bool SyncsWithDisplay { get; init; } = true;

    public bool UsesGl => window.UsesGl;

    public bool IsQuitting => isQuitting;

    public string SystemLanguage
    {
        get
        {
            using var locales = SDL_GetPreferredLocales();
            if (locales is not { Count: > 0 })
            {
                return "en";
            }

            var (language, country) = (PtrToStringUTF8(locales[0].language), PtrToStringUTF8(locales[0].country));
            return string.IsNullOrEmpty(country) ? $"{language}" : $"{language}-{country}";
        }
    }

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public (int Width, int Height) WindowSize => window.PixelSize is var size ? (size.Width, size.Height) : default;

    public (int Width, int Height) UsableDisplaySize => window.UsableSize is var size ? (size.Width, size.Height) : default;

    public bool IsFullScreen
    {
        get => window.IsFullScreen;
        set => window.IsFullScreen = value;
    }

    private double WallSeconds => Stopwatch.GetElapsedTime(startedAt).TotalSeconds;

    /// <summary>Runs frames until the game quits, the window is closed or the process is asked to end.</summary>
    public void Run()
    {
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInOrder);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInOrder);
        while (!isQuitting)
        {
            RunFrame();
        }

        Frame.Quit();
    }

    /// <summary>Waits until the next frame is due, then runs and draws it.</summary>
    public FrameCost RunFrame()
    {
        if (audio is null)
        {
            window.Show();
            SyncWithDisplay();
            audio = new AudioOutput();
        }

        clock ??= new FrameClock(WallSeconds, audio.Update());
        pacer.WaitForNextFrame();

        var start = Stopwatch.GetTimestamp();
        HandleEvents();
        var soundSeconds = audio.Update();
        Frame.Step(clock.Advance(WallSeconds, soundSeconds, audio.JitterSeconds));

        var stepped = Stopwatch.GetTimestamp();
        var (programs, built, draws, uploads) = (GlMeter.ProgramTime, GlMeter.ProgramsBuilt, GlMeter.DrawTime, GlMeter.UploadTime);
        var drawCalls = GlMeter.DrawCallsMade;
        var (flushing, presenting) = window.IsSeen ? window.Draw() : default;
        var cost = new FrameCost(Stopwatch.GetElapsedTime(start, stepped), Stopwatch.GetElapsedTime(stepped))
        {
            Flushing = flushing,
            Presenting = presenting,
            DrawCalls = GlMeter.DrawTime - draws,
            DrawCallsMade = GlMeter.DrawCallsMade - drawCalls,
            BuildingPrograms = GlMeter.ProgramTime - programs,
            ProgramsBuilt = GlMeter.ProgramsBuilt - built,
            Uploading = GlMeter.UploadTime - uploads,
        };

        // Opening the sound device takes milliseconds that would hold back the first frame, and with it the first picture, which
        // has no sound: until the first frame is drawn, time runs on in silence.
        if (!audio.IsOpened)
        {
            audio.Reopen();
        }

        return cost;
    }

    /// <summary>The visuals that a frame would draw now, each with its opacity. Draws nothing.</summary>
    public static IEnumerable<(Visual Visual, float Opacity)> ShownVisuals()
    {
        var shown = new DrawList();
        shown.CollectStage();
        return shown.Visuals;
    }

    public void SetIcon(Picture icon) => Background.Run(() => icon.Rasterise(IconPixels / icon.Size.X), image =>
    {
        using (image)
        {
            if (image is not null)
            {
                window.SetIcon(image);
            }
        }
    });

    public void ResizeWindow(int width, int height) => window.Resize(width, height);

    public void Quit() => isQuitting = true;

    public void OpenLink(string address)
    {
        // Addresses come from remote settings too, and the system would just as well start a program named by one.
        if (!Uri.TryCreate(address, UriKind.Absolute, out var link) || link.Scheme is not ("http" or "https" or "mailto"))
        {
            Log.Warning($"\"{address}\" is no web address and was not opened.");
        }
        else if (!SDL_OpenURL(link.AbsoluteUri))
        {
            Log.Warning($"\"{address}\" could not be opened: {SDL_GetError()}");
        }
    }

    public void StartTyping(Rect field, bool isAddress = false)
    {
        var topLeft = window.ScreenToWindow(new Vector2(field.Left, field.Top));
        var size = window.ScreenToWindow(new Vector2(field.Right, field.Bottom)) - topLeft;
        var area = new SDL_Rect { x = (int)topLeft.X, y = (int)topLeft.Y, w = (int)size.X, h = (int)size.Y };
        SDL_SetTextInputArea(window.Handle, &area, 0);
        var keyboard = isAddress ? SDL_TextInputType.SDL_TEXTINPUT_TYPE_TEXT_EMAIL : SDL_TextInputType.SDL_TEXTINPUT_TYPE_TEXT;
        var properties = SDL_CreateProperties();
        SDL_SetNumberProperty(properties, SDL_PROP_TEXTINPUT_TYPE_NUMBER, (long)keyboard);
        SDL_StartTextInputWithProperties(window.Handle, properties);
        SDL_DestroyProperties(properties);
    }

    public void StopTyping() => SDL_StopTextInput(window.Handle);

    public string? FileDialogTrouble => FileDialog.Trouble;

    public void ChooseFileToOpen(string folder, string extension, Action<string?> chosen) =>
        new FileDialog(extension, chosen).ShowOpen(window, folder);

    public void ChooseFileToSave(string suggestedPath, string extension, Action<string?> chosen) =>
        new FileDialog(extension, chosen).ShowSave(window, suggestedPath);

    public void Dispose()
    {
        audio?.Dispose();
        window.Dispose();
    }

    private static void Change(ref bool state, bool next, Action<bool> announce)
    {
        if (state != next)
        {
            state = next;
            announce(next);
        }
    }

    private void QuitInOrder(PosixSignalContext signal)
    {
        // A second signal ends a game that hangs.
        signal.Cancel = !isQuitting;
        Quit();
    }

    private void SyncWithDisplay() => window.SetVerticalSync(SyncsWithDisplay && window.DisplayKeepsUpWith(Frame.PerSecond));

    private void HandleEvents()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            switch (e.Type)
            {
                // The window's close button, or the system's quit: the game may hold it back to ask first. Signals end it in order.
                case SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                    Frame.RequestClose();
                    break;
                case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST:
                    Change(ref isFocused, e.Type == SDL_EVENT_WINDOW_FOCUS_GAINED, Frame.SetFocus);
                    break;
                case SDL_EVENT_WINDOW_MINIMIZED or SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                    Change(ref isMinimised, e.Type == SDL_EVENT_WINDOW_MINIMIZED, Frame.SetPaused);
                    break;
                case SDL_EVENT_WINDOW_DISPLAY_CHANGED or SDL_EVENT_DISPLAY_CURRENT_MODE_CHANGED:
                    SyncWithDisplay();
                    break;
                case SDL_EVENT_AUDIO_DEVICE_ADDED when audio is { HasDevice: false } && !e.adevice.recording:
                    audio.Reopen();
                    break;
                default:
                    input.Post(e);
                    break;
            }
        }
    }
}
