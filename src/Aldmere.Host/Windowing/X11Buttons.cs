using System.Runtime.InteropServices;
using Raylib_cs;

namespace Aldmere.Host;

/// <summary>
/// Looks at the button events that wait in the X server's queue, and leaves them there. Raylib only tells how the
/// buttons stand after each frame, which loses a click that is shorter than a slow frame.
/// </summary>
internal static unsafe partial class X11Buttons
{
    private const int Press = 4;
    private const int Release = 5;

    private static readonly MouseButton[] ButtonsFromOne = [MouseButton.Left, MouseButton.Middle, MouseButton.Right];
    private static readonly List<(MouseButton Button, bool IsDown, Vector2 Place)> Found = [];

    /// <summary>The waiting presses and releases, in order; none on other systems. Valid until the next call.</summary>
    public static ReadOnlySpan<(MouseButton Button, bool IsDown, Vector2 Place)> Peek()
    {
        Found.Clear();
        if (OperatingSystem.IsLinux() && Environment.Is64BitProcess && glXGetCurrentDisplay() is not 0 and var display)
        {
            ButtonEvent unused;
            XCheckIfEvent(display, &unused, &Note, 0);
        }

        return CollectionsMarshal.AsSpan(Found);
    }

    [UnmanagedCallersOnly]
    private static int Note(nint display, ButtonEvent* waiting, nint argument)
    {
        if (waiting->Type is Press or Release && waiting->Button >= 1 && waiting->Button <= ButtonsFromOne.Length)
            Found.Add((ButtonsFromOne[waiting->Button - 1], waiting->Type == Press, new(waiting->X, waiting->Y)));

        // Matching nothing is what keeps the events in the queue.
        return 0;
    }

    [LibraryImport("libGL.so.1")]
    private static partial nint glXGetCurrentDisplay();

    [LibraryImport("libX11.so.6")]
    private static partial int XCheckIfEvent(
        nint display,
        ButtonEvent* match,
        delegate* unmanaged<nint, ButtonEvent*, nint, int> matches,
        nint argument
    );

    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private struct ButtonEvent
    {
        [FieldOffset(0)]
        public int Type;

        [FieldOffset(64)]
        public int X;

        [FieldOffset(68)]
        public int Y;

        [FieldOffset(84)]
        public int Button;
    }
}
