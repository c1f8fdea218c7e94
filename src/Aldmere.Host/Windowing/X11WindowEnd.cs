using System.Runtime.InteropServices;

namespace Aldmere.Host;

/// <summary>
/// Notices that the window has been destroyed under the game, as a tool or a window manager may do without asking it
/// to close. The window library drops the event that tells it, so a still screen, which draws nothing, would never
/// learn it; and whatever is drawn into a window that is gone is an error of the X server's, which Xlib's own handler
/// answers by ending the program on the spot, before the game has stopped its server or saved its settings.
/// </summary>
internal static unsafe partial class X11WindowEnd
{
    private const int DestroyNotify = 17;
    private const byte BadWindow = 3;
    private const byte BadDrawable = 9;

    // The GLX errors for a drawable or a window that is no more, after the extension's first error.
    private const int GlxBadDrawable = 2;
    private const int GlxBadWindow = 12;

    private static int glxErrorBase = -1;
    private static delegate* unmanaged<nint, ErrorEvent*, int> earlierHandler;
    private static volatile bool isGone;

    /// <summary>
    /// Takes the X server's errors from now on: those of a window that is gone end the game as a close does, and any
    /// other goes to the handler that was there before. Nothing on other systems.
    /// </summary>
    public static void Watch()
    {
        if (X11Queue.Display is not (not 0 and var display))
            return;

        if (glXQueryExtension(display, out var errorBase, out _) != 0)
            glxErrorBase = errorBase;

        earlierHandler = XSetErrorHandler(&OnError);
    }

    /// <summary>
    /// Whether the window is gone: its end waits in the X server's queue, or drawing into it failed. Look before Raylib
    /// reads the system's events, which takes the end from the queue and drops it.
    /// </summary>
    public static bool IsGone()
    {
        if (!isGone)
            X11Queue.Peek(&NoteDestroyed);

        return isGone;
    }

    [UnmanagedCallersOnly]
    private static int NoteDestroyed(nint display, WaitingEvent* waiting, nint argument)
    {
        // A window that selects its own structure's events is told of its end with the event's window as its own.
        if (waiting->Type == DestroyNotify && waiting->EventWindow == waiting->DestroyedWindow)
            isGone = true;

        // Matching nothing is what keeps the events in the queue.
        return 0;
    }

    [UnmanagedCallersOnly]
    private static int OnError(nint display, ErrorEvent* error)
    {
        if (isGone || IsOfAWindowThatIsGone(error->Code))
        {
            isGone = true;
            return 0;
        }

        return earlierHandler == null ? 0 : earlierHandler(display, error);
    }

    private static bool IsOfAWindowThatIsGone(byte code) =>
        code is BadWindow or BadDrawable
        || (glxErrorBase >= 0 && (code == glxErrorBase + GlxBadDrawable || code == glxErrorBase + GlxBadWindow));

    /// <summary>The fields of an error that the handler looks at.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 40)]
    private struct ErrorEvent
    {
        [FieldOffset(32)]
        public byte Code;
    }

    [LibraryImport("libX11.so.6")]
    private static partial delegate* unmanaged<nint, ErrorEvent*, int> XSetErrorHandler(
        delegate* unmanaged<nint, ErrorEvent*, int> handler
    );

    [LibraryImport("libGL.so.1")]
    private static partial int glXQueryExtension(nint display, out int errorBase, out int eventBase);
}
