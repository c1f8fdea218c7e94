using System.Runtime.InteropServices;

namespace Aldmere.Host;

/// <summary>
/// Looks through the events that wait in the X server's queue and leaves them there, for the reader that needs more
/// than Raylib tells after each frame: a click shorter than a slow frame.
/// </summary>
internal static unsafe partial class X11Queue
{
    /// <summary>The window's display; 0 on other systems and where none is current.</summary>
    public static nint Display => OperatingSystem.IsLinux() && Environment.Is64BitProcess ? glXGetCurrentDisplay() : 0;

    /// <summary>Shows each waiting event to the callback, which must match none of them, so that they stay queued.</summary>
    public static void Peek(delegate* unmanaged<nint, WaitingEvent*, nint, int> look)
    {
        if (Display is not (not 0 and var display))
            return;

        WaitingEvent unused;
        XCheckIfEvent(display, &unused, look, 0);
    }

    [LibraryImport("libGL.so.1")]
    private static partial nint glXGetCurrentDisplay();

    [LibraryImport("libX11.so.6")]
    private static partial int XCheckIfEvent(
        nint display,
        WaitingEvent* match,
        delegate* unmanaged<nint, WaitingEvent*, nint, int> matches,
        nint argument
    );
}

/// <summary>The fields of a waiting event that the readers look at: a button's, or a window's end.</summary>
[StructLayout(LayoutKind.Explicit, Size = 192)]
internal struct WaitingEvent
{
    public const int ButtonPress = 4;
    public const int ButtonRelease = 5;

    [FieldOffset(0)]
    public int Type;

    /// <summary>The window that the event is told to; for a window's end, the one that selected it.</summary>
    [FieldOffset(32)]
    public nint EventWindow;

    /// <summary>For a window's end, the window that has ended.</summary>
    [FieldOffset(40)]
    public nint DestroyedWindow;

    [FieldOffset(64)]
    public int X;

    [FieldOffset(68)]
    public int Y;

    /// <summary>The button's number from 1.</summary>
    [FieldOffset(84)]
    public uint Detail;
}
