using System.Runtime.InteropServices;
using Aldmere.Journeys;

namespace Aldmere.Host.Tests;

/// <summary>
/// Puts a key's press or release into the window system's own queue for the game's window, as a keyboard would, so
/// that the window reads it as it reads the player's. This sender speaks X; what reads the key is the same on every
/// system.
/// </summary>
internal static unsafe partial class SystemKeys
{
    private const int EscapeSymbol = 0xff1b;
    private const int KeyPress = 2;
    private const int KeyRelease = 3;
    private const int KeyPressMask = 1;
    private const int KeyReleaseMask = 2;

    private static uint stamp = 1;

    /// <summary>Sends Escape going down or up, and waits until the window system has queued it for the game.</summary>
    public static void Escape(bool down)
    {
        var display = X11Queue.Display;
        if (display == 0)
            throw new PlatformNotSupportedException("This test sends its keys through an X display.");

        var window = OwnWindow(display, XDefaultRootWindow(display), SearchedDepth);
        if (window == 0)
            throw new InvalidOperationException("The game's window is not among the display's windows.");

        var key = new KeyEvent
        {
            Type = down ? KeyPress : KeyRelease,
            SendEvent = 1,
            Display = display,
            Window = window,
            Root = XDefaultRootWindow(display),
            Time = stamp++,
            Keycode = XKeysymToKeycode(display, EscapeSymbol),
            SameScreen = 1,
        };
        XSendEvent(display, window, 0, down ? KeyPressMask : KeyReleaseMask, &key);
        XSync(display, 0);
    }

    /// <summary>How deep under the root the game's window may lie: a window manager puts a frame around it.</summary>
    private const int SearchedDepth = 3;

    /// <summary>The window under this one that this process made, by the process id that the window library sets on it.</summary>
    private static nint OwnWindow(nint display, nint window, int depth)
    {
        if (ProgramWindows.ProcessOf(display, window) == Environment.ProcessId)
            return window;

        if (depth == 0 || XQueryTree(display, window, out _, out _, out var children, out var count) == 0)
            return 0;

        try
        {
            for (var index = 0; index < count; index++)
            {
                if (OwnWindow(display, children[index], depth - 1) is not 0 and var found)
                    return found;
            }

            return 0;
        }
        finally
        {
            if (children != null)
                XFree(children);
        }
    }

    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private struct KeyEvent
    {
        [FieldOffset(0)]
        public int Type;

        [FieldOffset(16)]
        public int SendEvent;

        [FieldOffset(24)]
        public nint Display;

        [FieldOffset(32)]
        public nint Window;

        [FieldOffset(40)]
        public nint Root;

        [FieldOffset(56)]
        public nuint Time;

        [FieldOffset(84)]
        public uint Keycode;

        [FieldOffset(88)]
        public int SameScreen;
    }

    [LibraryImport("libX11.so.6")]
    private static partial int XQueryTree(
        nint display,
        nint window,
        out nint root,
        out nint parent,
        out nint* children,
        out uint count
    );

    [LibraryImport("libX11.so.6")]
    private static partial int XFree(void* data);

    [LibraryImport("libX11.so.6")]
    private static partial nint XDefaultRootWindow(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial byte XKeysymToKeycode(nint display, nint keysym);

    [LibraryImport("libX11.so.6")]
    private static partial int XSendEvent(nint display, nint window, int propagate, nint mask, KeyEvent* key);

    [LibraryImport("libX11.so.6")]
    private static partial int XSync(nint display, int discard);
}
