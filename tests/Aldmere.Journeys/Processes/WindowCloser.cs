/*
 * Asks a process's windows to close by speaking to the X server through libX11, with no signal
 * sent to the process. Close opens a display connection of its own, WindowsOf picks the root
 * window's direct children whose process id matches, and AskToDelete sends each a delete message.
 * The program that owns a window decides how to answer, so a caller must watch for the outcome
 * itself.
 */
using System.Runtime.InteropServices;

namespace Aldmere.Journeys;

/// <summary>
/// Closes a program's windows as a player's click on the close box would: by asking each, through the X display,
/// to delete itself. It finds them by the process id that each window names.
/// </summary>
internal static partial class WindowCloser
{
    private const string X11 = "libX11.so.6";
    private const int ClientMessage = 33;
    private const int LongFormat = 32;
    /// <summary>
    /// An XEvent is padded to 24 C longs, 24 * 8 = 192 bytes on 64-bit Linux. XSendEvent takes a
    /// pointer to a whole event, so the buffer must be full size though few fields are set.
    /// </summary>
    private const int EventSize = 192;
    private const long CardinalType = 6;

    /// <summary>Asks every top-level window of the process to close; false when it has none, or there is no display.</summary>
    public static bool Close(int processId)
    {
        var display = XOpenDisplay(0);
        if (display == 0)
            return false;

        try
        {
            var windows = WindowsOf(display, processId);
            foreach (var window in windows)
                AskToDelete(display, window);

            // Xlib buffers requests, so this pushes the messages out to the server.
            XFlush(display);
            // True means that at least one window was asked, not that any has closed.
            return windows.Count > 0;
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    private static List<nint> WindowsOf(nint display, int processId)
    {
        var processAtom = XInternAtom(display, "_NET_WM_PID", onlyIfExists: false);
        if (XQueryTree(display, XDefaultRootWindow(display), out _, out _, out var children, out var count) == 0)
            return [];

        var found = new List<nint>();
        for (var index = 0; index < count; index++)
        {
            // The children come as a native array of window ids, each pointer-sized: index 2 is
            // read at byte 16.
            var window = Marshal.ReadIntPtr(children, index * nint.Size);
            if (ProcessOf(display, window, processAtom) == processId)
                found.Add(window);
        }

        XFree(children);
        return found;
    }

    /// <summary>
    /// Reads one 32-bit item of the property; a window without it gives 0, which matches no
    /// ordinary process id.
    /// </summary>
    private static long ProcessOf(nint display, nint window, nint atom)
    {
        var status = XGetWindowProperty(
            display,
            window,
            atom,
            0,
            1,
            delete: false,
            CardinalType,
            out _,
            out _,
            out var items,
            out _,
            out var value
        );
        if (status != 0 || items == 0 || value == 0)
            return 0;

        // Xlib hands back 32-bit items as C longs, hence the eight-byte read.
        var processId = Marshal.ReadInt64(value);
        XFree(value);
        return processId;
    }

    private static void AskToDelete(nint display, nint window)
    {
        var message = new byte[EventSize];
        // Seen as longs, the event's fields fall on whole indexes because alignment pads its ints
        // to eight bytes: the window at byte 32 is index 4, and the message data starts at byte
        // 56, index 7.
        var fields = MemoryMarshal.Cast<byte, long>(message.AsSpan());
        fields[0] = ClientMessage;
        fields[4] = window;
        fields[5] = XInternAtom(display, "WM_PROTOCOLS", onlyIfExists: false);
        fields[6] = LongFormat;
        fields[7] = XInternAtom(display, "WM_DELETE_WINDOW", onlyIfExists: false);
        // With an empty event mask, the X server delivers the event to the client that created the
        // window.
        XSendEvent(display, window, propagate: false, eventMask: 0, message);
    }

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11)]
    private static partial nint XDefaultRootWindow(nint display);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XInternAtom(
        nint display,
        string name,
        [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists
    );

    [LibraryImport(X11)]
    private static partial int XQueryTree(
        nint display,
        nint window,
        out nint root,
        out nint parent,
        out nint children,
        out uint count
    );

    [LibraryImport(X11)]
    private static partial int XGetWindowProperty(
        nint display,
        nint window,
        nint property,
        long offset,
        long length,
        [MarshalAs(UnmanagedType.Bool)] bool delete,
        long type,
        out nint actualType,
        out int actualFormat,
        out ulong items,
        out ulong bytesAfter,
        out nint value
    );

    [LibraryImport(X11)]
    private static partial int XSendEvent(
        nint display,
        nint window,
        [MarshalAs(UnmanagedType.Bool)] bool propagate,
        long eventMask,
        byte[] message
    );

    [LibraryImport(X11)]
    private static partial int XFlush(nint display);

    [LibraryImport(X11)]
    private static partial int XFree(nint data);
}
