using System.Runtime.InteropServices;

namespace Quorla.Testing.Processes;

/// <summary>
/// The message by which a window manager asks a window to close, as its close button does. The virtual display has no window
/// manager, so a test sends it itself, through the X library.
/// </summary>
internal static class CloseMessage
{
    private const string Library = "libX11.so.6";
    private const int ClientMessage = 33;
    private const int LongFormat = 32;

    /// <summary>Sends the message to a window of a display, such as ":3"; false when the display cannot be reached.</summary>
    public static bool Send(string display, ulong window)
    {
        var connection = XOpenDisplay(display);
        if (connection == 0)
        {
            return false;
        }

        try
        {
            var message = new Event
            {
                Type = ClientMessage,
                Display = connection,
                Window = window,
                MessageType = XInternAtom(connection, "WM_PROTOCOLS", onlyIfExists: false),
                Format = LongFormat,
                Protocol = (long)XInternAtom(connection, "WM_DELETE_WINDOW", onlyIfExists: false),
            };
            var sent = XSendEvent(connection, window, propagate: false, eventMask: 0, ref message) != 0;
            XFlush(connection);
            return sent;
        }
        finally
        {
            XCloseDisplay(connection);
        }
    }

    [DllImport(Library)]
    private static extern nint XOpenDisplay([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [DllImport(Library)]
    private static extern ulong XInternAtom(nint display, [MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists);

    [DllImport(Library)]
    private static extern int XSendEvent(nint display, ulong window, [MarshalAs(UnmanagedType.Bool)] bool propagate, long eventMask, ref Event message);

    [DllImport(Library)]
    private static extern int XFlush(nint display);

    [DllImport(Library)]
    private static extern int XCloseDisplay(nint display);

    /// <summary>A client message as the X library lays out its event union on a 64-bit system.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private struct Event
    {
        [FieldOffset(0)]
        public int Type;

        [FieldOffset(24)]
        public nint Display;

        [FieldOffset(32)]
        public ulong Window;

        [FieldOffset(40)]
        public ulong MessageType;

        [FieldOffset(48)]
        public int Format;

        [FieldOffset(56)]
        public long Protocol;
    }
}
