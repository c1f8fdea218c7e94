using System.Runtime.InteropServices;

namespace Aldmere.Host;

/// <summary>
/// Looks for a press of a key that waits in the X server's queue, and leaves it there: a press that waits when a
/// picture goes up was made while the picture before it showed.
/// </summary>
internal static unsafe partial class X11Keys
{
    private const int KeyPress = 2;
    private const int EscapeSymbol = 0xff1b;

    private static uint escapeCode;
    private static bool isFound;

    /// <summary>Whether a press of Escape waits to be read; never on other systems.</summary>
    public static bool IsEscapeWaiting()
    {
        isFound = false;
        if (OperatingSystem.IsLinux() && Environment.Is64BitProcess && glXGetCurrentDisplay() is not 0 and var display)
        {
            if (escapeCode == 0)
                escapeCode = XKeysymToKeycode(display, EscapeSymbol);

            KeyEvent unused;
            XCheckIfEvent(display, &unused, &Note, 0);
        }

        return isFound;
    }

    [UnmanagedCallersOnly]
    private static int Note(nint display, KeyEvent* waiting, nint argument)
    {
        if (waiting->Type == KeyPress && waiting->KeyCode == escapeCode)
            isFound = true;

        // Matching nothing is what keeps the events in the queue.
        return 0;
    }

    [LibraryImport("libGL.so.1")]
    private static partial nint glXGetCurrentDisplay();

    [LibraryImport("libX11.so.6")]
    private static partial byte XKeysymToKeycode(nint display, nint keysym);

    [LibraryImport("libX11.so.6")]
    private static partial int XCheckIfEvent(
        nint display,
        KeyEvent* match,
        delegate* unmanaged<nint, KeyEvent*, nint, int> matches,
        nint argument
    );

    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private struct KeyEvent
    {
        [FieldOffset(0)]
        public int Type;

        [FieldOffset(84)]
        public uint KeyCode;
    }
}
