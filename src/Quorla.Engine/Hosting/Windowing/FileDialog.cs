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
            Log.Warning($"No file dialog could be shown: {SDL_GetError()}");
        }

        var handle = GCHandle.FromIntPtr(state);
        ((FileDialog)handle.Target!).Finish(paths == null ? null : Marshal.PtrToStringUTF8((nint)paths[0]));
        handle.Free();
    }

    private void Finish(string? path)
    {
        Marshal.FreeCoTaskMem((nint)filter->pattern);
        NativeMemory.Free(filter);
        Background.Post(() => chosen(string.IsNullOrEmpty(path) ? null : path));
    }
}
