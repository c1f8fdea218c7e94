using System.Runtime.InteropServices;

namespace Aldmere.Host;

/// <summary>
/// Looks for a press of a key that waits in the X server's queue, and leaves it there: a press that waits when a
/// picture goes up was made while the picture before it showed.
/// </summary>
internal static unsafe partial class X11Keys
{
    private const int EscapeSymbol = 0xff1b;

    private static uint escapeCode;
    private static bool isFound;

    /// <summary>Whether a press of Escape waits to be read; never on other systems.</summary>
    public static bool IsEscapeWaiting()
    {
        isFound = false;
        if (escapeCode == 0 && X11Queue.Display is not 0 and var display)
            escapeCode = XKeysymToKeycode(display, EscapeSymbol);

        X11Queue.Peek(&Note);
        return isFound;
    }

    [UnmanagedCallersOnly]
    private static int Note(nint display, WaitingEvent* waiting, nint argument)
    {
        if (waiting->Type == WaitingEvent.KeyPress && escapeCode != 0 && waiting->Detail == escapeCode)
            isFound = true;

        // Matching nothing is what keeps the events in the queue.
        return 0;
    }

    [LibraryImport("libX11.so.6")]
    private static partial byte XKeysymToKeycode(nint display, nint keysym);
}
