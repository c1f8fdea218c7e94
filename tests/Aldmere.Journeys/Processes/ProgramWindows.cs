using System.Runtime.InteropServices;

namespace Aldmere.Journeys;

/// <summary>
/// A program's windows, through the X display: closes them as a player's click on the close box would, by asking
/// each to delete itself, or as a tool or a window manager may, by destroying them outright; and reads what they show.
/// It finds them by the process id that each window names.
/// </summary>
internal static partial class ProgramWindows
{
    private const string X11 = "libX11.so.6";
    private const int ClientMessage = 33;
    private const int LongFormat = 32;
    private const int EventSize = 192;
    private const long CardinalType = 6;

    /// <summary>Asks every top-level window of the process to close; false when it has none, or there is no display.</summary>
    public static bool Close(int processId) => ForEachWindow(processId, AskToDelete);

    /// <summary>Destroys every top-level window of the process without asking it; false as for <see cref="Close"/>.</summary>
    public static bool Destroy(int processId) =>
        ForEachWindow(processId, (display, window) => XDestroyWindow(display, window));

    /// <summary>
    /// What the first top-level window of the process shows, its pixels as the X server holds them; null when it has
    /// none, or there is no display.
    /// </summary>
    public static byte[]? Picture(int processId)
    {
        byte[]? picture = null;
        ForEachWindow(processId, (display, window) => picture ??= PictureOf(display, window));
        return picture;
    }

    /// <summary>
    /// Presses and lets go of the back key over the process's first window, as a player's keyboard would: the pointer
    /// is moved into the window first, so that the key goes to it. False as for <see cref="Close"/>.
    /// </summary>
    public static bool PressBackKey(int processId)
    {
        var isPressed = false;
        ForEachWindow(
            processId,
            (display, window) =>
            {
                if (isPressed)
                    return;

                XSetInputFocus(display, window, RevertToParent, CurrentTime);
                var key = XKeysymToKeycode(display, EscapeKeysym);
                XTestFakeKeyEvent(display, key, isPress: true, CurrentTime);
                XTestFakeKeyEvent(display, key, isPress: false, CurrentTime);
                isPressed = true;
            }
        );
        return isPressed;
    }

    private const long EscapeKeysym = 0xff1b;
    private const int RevertToParent = 2;
    private const ulong CurrentTime = 0;

    private static unsafe byte[]? PictureOf(nint display, nint window)
    {
        if (XGetGeometry(display, window, out _, out _, out _, out var width, out var height, out _, out _) == 0)
            return null;

        var image = (Image*)XGetImage(display, window, 0, 0, width, height, AllPlanes, ZPixmap);
        if (image == null)
            return null;

        var pixels = new ReadOnlySpan<byte>((void*)image->Data, image->BytesPerLine * image->Height).ToArray();
        XFree(image->Data);
        XFree((nint)image);
        return pixels;
    }

    private static bool ForEachWindow(int processId, Action<nint, nint> act)
    {
        var display = XOpenDisplay(0);
        if (display == 0)
            return false;

        try
        {
            var windows = WindowsOf(display, processId);
            foreach (var window in windows)
                act(display, window);

            XFlush(display);
            return windows.Count > 0;
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    /// <summary>The property in which a window names the process that made it.</summary>
    private const string ProcessProperty = "_NET_WM_PID";

    private static List<nint> WindowsOf(nint display, int processId)
    {
        var processAtom = XInternAtom(display, ProcessProperty, onlyIfExists: false);
        if (XQueryTree(display, XDefaultRootWindow(display), out _, out _, out var children, out var count) == 0)
            return [];

        var found = new List<nint>();
        for (var index = 0; index < count; index++)
        {
            var window = Marshal.ReadIntPtr(children, index * nint.Size);
            if (ProcessOf(display, window, processAtom) == processId)
                found.Add(window);
        }

        XFree(children);
        return found;
    }

    /// <summary>The id of the process that made the window, as the window names it; 0 when it names none.</summary>
    internal static long ProcessOf(nint display, nint window) =>
        ProcessOf(display, window, XInternAtom(display, ProcessProperty, onlyIfExists: false));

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

        var processId = Marshal.ReadInt64(value);
        XFree(value);
        return processId;
    }

    private static void AskToDelete(nint display, nint window)
    {
        var message = new byte[EventSize];
        var fields = MemoryMarshal.Cast<byte, long>(message.AsSpan());
        fields[0] = ClientMessage;
        fields[4] = window;
        fields[5] = XInternAtom(display, "WM_PROTOCOLS", onlyIfExists: false);
        fields[6] = LongFormat;
        fields[7] = XInternAtom(display, "WM_DELETE_WINDOW", onlyIfExists: false);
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
    private static partial int XDestroyWindow(nint display, nint window);

    [LibraryImport(X11)]
    private static partial int XSetInputFocus(nint display, nint window, int revertTo, ulong time);

    [LibraryImport(X11)]
    private static partial byte XKeysymToKeycode(nint display, long keysym);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeKeyEvent(
        nint display,
        uint keycode,
        [MarshalAs(UnmanagedType.Bool)] bool isPress,
        ulong delay
    );

    [LibraryImport(X11)]
    private static partial int XGetGeometry(
        nint display,
        nint drawable,
        out nint root,
        out int x,
        out int y,
        out uint width,
        out uint height,
        out uint border,
        out uint depth
    );

    [LibraryImport(X11)]
    private static partial nint XGetImage(
        nint display,
        nint drawable,
        int x,
        int y,
        uint width,
        uint height,
        ulong planes,
        int format
    );

    private const ulong AllPlanes = ulong.MaxValue;
    private const int ZPixmap = 2;

    /// <summary>The fields of an image that the reader needs.</summary>
    [StructLayout(LayoutKind.Explicit)]
    private struct Image
    {
        [FieldOffset(4)]
        public int Height;

        [FieldOffset(16)]
        public nint Data;

        [FieldOffset(44)]
        public int BytesPerLine;
    }

    [LibraryImport(X11)]
    private static partial int XFlush(nint display);

    [LibraryImport(X11)]
    private static partial int XFree(nint data);
}
