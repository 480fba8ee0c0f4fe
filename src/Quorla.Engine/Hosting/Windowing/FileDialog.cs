using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Quorla.Engine.Hosting.Windowing;

/// <summary>One of the system's dialogs for choosing a file. It answers on the main thread, with null when it is cancelled.</summary>
internal sealed unsafe class FileDialog
{
    private readonly Action<string?> chosen;

    // SDL reads the filter for as long as the dialog is open.
    private readonly SDL_DialogFileFilter* filter = (SDL_DialogFileFilter*)NativeMemory.Alloc((nuint)sizeof(SDL_DialogFileFilter));

    // Looked for once: a page asks every frame.
    private static readonly Lazy<string?> MissingPrograms = new(() => OperatingSystem.IsLinux() && !HasZenity() && !HasSessionBus()
        ? "there is no zenity and no desktop portal to show file dialogs"
        : null);

    private static string? failure;
    private static bool hasShown;

    /// <summary>
    /// Why no dialog can be shown: the last failure, or on Linux, before any, that neither of the two programs that show them is
    /// there, zenity on the path or a desktop portal on the session's bus.
    /// </summary>
    public static string? Trouble => Volatile.Read(ref failure) ?? (Volatile.Read(ref hasShown) ? null : MissingPrograms.Value);

    public FileDialog(string extension, Action<string?> chosen)
    {
        this.chosen = chosen;
        var pattern = (byte*)Marshal.StringToCoTaskMemUTF8(extension.Length == 0 ? "*" : extension.TrimStart('.'));
        *filter = new SDL_DialogFileFilter { name = pattern, pattern = pattern };
    }

    public void ShowOpen(Window window, string folder) =>
        SDL_ShowOpenFileDialog(&OnAnswer, GCHandle.ToIntPtr(GCHandle.Alloc(this)), window.Handle, filter, 1, folder, false);

    public void ShowSave(Window window, string suggestedPath) =>
        SDL_ShowSaveFileDialog(&OnAnswer, GCHandle.ToIntPtr(GCHandle.Alloc(this)), window.Handle, filter, 1, suggestedPath);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnAnswer(nint state, byte** paths, int filterIndex)
    {
        if (paths == null)
        {
            var error = SDL_GetError();
            Volatile.Write(ref failure, string.IsNullOrEmpty(error) ? "the file dialog could not be shown" : error);
            Log.Warning($"No file dialog could be shown: {error}");
        }
        else
        {
            Volatile.Write(ref failure, null);
            Volatile.Write(ref hasShown, true);
        }

        var handle = GCHandle.FromIntPtr(state);
        ((FileDialog)handle.Target!).Finish(paths == null ? null : Marshal.PtrToStringUTF8((nint)paths[0]));
        handle.Free();
    }

    private static bool HasZenity() => (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
        .Any(folder => folder.Length > 0 && File.Exists(Path.Combine(folder, "zenity")));

    // A portal answers on the session's bus, which lies where the variable says or in the user's runtime folder.
    private static bool HasSessionBus() =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS"))
        || (Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") is { Length: > 0 } runtime && File.Exists(Path.Combine(runtime, "bus")));

    private void Finish(string? path)
    {
        Marshal.FreeCoTaskMem((nint)filter->pattern);
        NativeMemory.Free(filter);
        Background.Post(() => chosen(string.IsNullOrEmpty(path) ? null : path));
    }
}
