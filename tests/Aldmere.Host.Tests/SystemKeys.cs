using System.Runtime.InteropServices;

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

        XGetInputFocus(display, out var window, out _);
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
    private static partial int XGetInputFocus(nint display, out nint focus, out int revert);

    [LibraryImport("libX11.so.6")]
    private static partial nint XDefaultRootWindow(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial byte XKeysymToKeycode(nint display, nint keysym);

    [LibraryImport("libX11.so.6")]
    private static partial int XSendEvent(nint display, nint window, int propagate, nint mask, KeyEvent* key);

    [LibraryImport("libX11.so.6")]
    private static partial int XSync(nint display, int discard);
}
