using System.Collections.Concurrent;
using Quorla.Engine.Audio;
namespace Quorla.Engine.Hosting;

/// <summary>
/// Runs the game without a window, a sound card or real time, the same way every time. Frames pass when they are asked for, input is
/// whatever is posted to the <see cref="InputQueue"/>, nothing is drawn but screenshots, and a logged error is thrown.
/// </summary>
public sealed class HeadlessHost : IHost, IDisposable
{
    public const double FrameSeconds = 1.0 / Frame.PerSecond;

    private static readonly TimeSpan LongestWork = TimeSpan.FromMinutes(2);

    private readonly ConcurrentQueue<LogEntry> errors = new();
    private readonly ConcurrentQueue<LogEntry> warnings = new();
    private readonly DrawList shown = new();
    private List<float>? recording;
    private double soundFramesOwed;

    public HeadlessHost(int screenWidth, int screenHeight, DateTime utcStart, int seed)
    {
        Screen.SetSize(screenWidth, screenHeight);
        WindowSize = (screenWidth, screenHeight);
        Clock.Wall = Calendar = new ManualTime(utcStart);
        Dice.Seed(seed);
        Background.IsInline = true;
        Log.Written += Keep;
        Device.Host = this;
    }

    /// <summary>The wall clock. It follows the frames, and can be moved besides.</summary>
    public ManualTime Calendar { get; }

    /// <summary>Whether each frame first waits for the work given to <see cref="Background.Track"/>. Off, that work may stall.</summary>
    public bool WaitsForWork { get; set; } = true;

    public IReadOnlyCollection<LogEntry> Warnings => warnings;

    public string SystemLanguage { get; set; } = "en-US";

    public string Clipboard { get; set; } = "";

    public bool IsQuitting { get; private set; }

    /// <summary>At first the screen's size; it records what the game asks for.</summary>
    public (int Width, int Height) WindowSize { get; private set; }

    /// <summary>
    /// The display that the window is on, as large as the largest window that the tools offer unless a test says otherwise.
    /// </summary>
    public (int Width, int Height) UsableDisplaySize { get; set; } = (3840, 2160);

    public bool IsFullScreen { get; set; }

    public bool IsTyping { get; private set; }

    public List<string> OpenedLinks { get; } = [];

    /// <summary>What the next file dialogs answer: a path, or null for a cancelled one. With none left they are cancelled.</summary>
    public Queue<string?> FilesToChoose { get; } = new();

    /// <summary>
    /// Answers the dialogs for which <see cref="FilesToChoose"/> has none left, from whether the dialog saves and the extension that
    /// it asks for: a path, or null for a cancelled one.
    /// </summary>
    public Func<bool, string, string?>? ChoosesFile { get; set; }

    /// <summary>Why file dialogs cannot be shown, as a machine without a dialog program would say; the dialogs still answer.</summary>
    public string? FileDialogTrouble { get; set; }

    /// <summary>The file dialogs shown, in order: the folder or the suggested path that each began at, and its extension.</summary>
    public List<(string Place, string Extension)> FileDialogsShown { get; } = [];

    /// <summary>Runs one frame, which may be a long one.</summary>
    /// <exception cref="LoggedErrorException">An error was logged in this frame or since the last.</exception>
    public void Step(double seconds = FrameSeconds)
    {
        if (WaitsForWork)
        {
            Background.WaitForTracked(LongestWork);
        }

        Calendar.Advance(TimeSpan.FromSeconds(seconds));
        PullMixer(seconds);
        Frame.Step(seconds);
        ThrowLoggedErrors();
    }

    /// <summary>Runs as many frames as fill a span.</summary>
    public void Run(double seconds)
    {
        for (var left = (int)Math.Ceiling((seconds - Clock.Slack) / FrameSeconds); left > 0; left--)
        {
            Step();
        }
    }

    /// <summary>Runs for a span and answers what was heard, as interleaved stereo samples.</summary>
    public float[] Listen(double seconds)
    {
        recording = [];
        Run(seconds);
        var samples = recording.ToArray();
        recording = null;
        return samples;
    }

    /// <summary>Draws the stage as it is now, at the screen's size times <paramref name="scale"/>.</summary>
    public Screenshot TakeScreenshot(float scale = 1)
    {
        var screenshot = Screenshot.OfStage(scale);
        ThrowLoggedErrors();
        return screenshot;
    }

    /// <summary>The visuals that a screenshot would draw now, each with its opacity. Draws nothing.</summary>
    public IEnumerable<(Visual Visual, float Opacity)> ShownVisuals()
    {
        shown.CollectStage();
        return shown.Visuals;
    }

    /// <exception cref="LoggedErrorException">Errors were logged since the last call.</exception>
    public void ThrowLoggedErrors()
    {
        if (!errors.IsEmpty)
        {
            var logged = errors.ToArray();
            errors.Clear();
            throw new LoggedErrorException(logged);
        }
    }

    /// <summary>Tells the game that it ends, as closing the window does, and lets it finish what it starts then.</summary>
    public void Close()
    {
        Frame.Quit();
        if (WaitsForWork)
        {
            Background.WaitForTracked(LongestWork);
        }

        ThrowLoggedErrors();
    }

    /// <summary>Asks the game to close, as the window's close button does; <see cref="IsQuitting"/> says whether it goes.</summary>
    public void RequestClose()
    {
        Frame.RequestClose();
        ThrowLoggedErrors();
    }

    /// <summary>Lets frames that follow a quit stand for the next run of the program.</summary>
    public void StartAgain() => IsQuitting = false;

    public void ResizeWindow(int width, int height) => WindowSize = (width, height);

    public void Quit() => IsQuitting = true;

    public void OpenLink(string address) => OpenedLinks.Add(address);

    public void StartTyping(Rect field, bool isAddress = false) => IsTyping = true;

    public void StopTyping() => IsTyping = false;

    public void ChooseFileToOpen(string folder, string extension, Action<string?> chosen) =>
        ChooseFile(folder, extension, isSave: false, chosen);

    public void ChooseFileToSave(string suggestedPath, string extension, Action<string?> chosen) =>
        ChooseFile(suggestedPath, extension, isSave: true, chosen);

    public void Dispose()
    {
        Log.Written -= Keep;
        Picture.ReleaseAll();
    }

    private void Keep(LogEntry entry) => (entry.IsError ? errors : warnings).Enqueue(entry);

    private void ChooseFile(string place, string extension, bool isSave, Action<string?> chosen)
    {
        FileDialogsShown.Add((place, extension));
        var path = FilesToChoose.TryDequeue(out var scripted) ? scripted : ChoosesFile?.Invoke(isSave, extension);
        Background.Post(() => chosen(path));
    }

    private void PullMixer(double seconds)
    {
        soundFramesOwed += seconds * Mixer.SampleRate;
        var frames = (int)Math.Round(soundFramesOwed);
        soundFramesOwed -= frames;
        if (recording is null)
        {
            Mixer.Advance(frames);
            return;
        }

        var samples = new float[frames * Mixer.Channels];
        Mixer.Render(samples);
        recording.AddRange(samples);
    }
}
