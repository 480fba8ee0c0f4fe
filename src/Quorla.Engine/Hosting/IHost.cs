namespace Quorla.Engine.Hosting;

/// <summary>What the game can ask of whatever runs it.</summary>
public interface IHost
{
    /// <summary>The user's language as a tag such as "en-US" or "zh-TW".</summary>
    string SystemLanguage { get; }

    string Clipboard { get; set; }

    /// <summary>The timing offset, in seconds, that suits this machine's sound output until the player sets one.</summary>
    float DefaultTimingOffset => 0;

    /// <summary>The window's size in the display's pixels; the screen is letterboxed into it.</summary>
    (int Width, int Height) WindowSize { get; }

    /// <summary>Whether the window fills the display. Setting it switches; a host that cannot keeps the window as it is.</summary>
    bool IsFullScreen { get; set; }

    /// <summary>
    /// The most of the display's pixels that the window can show on the display that it is on: the desktop without its panels, less
    /// the window's frame.
    /// </summary>
    (int Width, int Height) UsableDisplaySize { get; }

    /// <summary>
    /// Asks for a window of this many of the display's pixels, moved as far as it must to stay on its display. Out of full screen it
    /// takes effect at once, else on leaving it.
    /// </summary>
    void ResizeWindow(int width, int height);

    /// <summary>Ends the program after the current frame.</summary>
    void Quit();

    /// <summary>Opens a web address in the user's browser.</summary>
    void OpenLink(string address);

    /// <summary>
    /// Starts delivering typed text; the input method shows its candidates beside <paramref name="field"/> (screen pixels).
    /// </summary>
    void StartTyping(Rect field, bool isAddress = false);

    void StopTyping();

    /// <summary>
    /// Why the system's file dialogs cannot be shown, in a sentence, once that is known: before the first one, when nothing on the
    /// machine can show them, or after one failed. Null while they can be, and a failed dialog answers as a cancelled one.
    /// </summary>
    string? FileDialogTrouble => null;

    /// <summary>Asks for a file to open. The answer comes on the main thread, and is null when the user cancels.</summary>
    void ChooseFileToOpen(string folder, string extension, Action<string?> chosen);

    /// <summary>Asks where to save a file. The answer comes on the main thread, and is null when the user cancels.</summary>
    void ChooseFileToSave(string suggestedPath, string extension, Action<string?> chosen);
}
