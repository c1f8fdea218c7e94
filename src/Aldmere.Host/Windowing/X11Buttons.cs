using System.Runtime.InteropServices;
using Raylib_cs;

namespace Aldmere.Host;

/// <summary>
/// Looks at the button events that wait in the X server's queue, and leaves them there. Raylib only tells how the
/// buttons stand after each frame, which loses a click that is shorter than a slow frame.
/// </summary>
internal static unsafe class X11Buttons
{
    private static readonly MouseButton[] ButtonsFromOne = [MouseButton.Left, MouseButton.Middle, MouseButton.Right];
    private static readonly List<(MouseButton Button, bool IsDown, Vector2 Place)> Found = [];

    /// <summary>The waiting presses and releases, in order; none on other systems. Valid until the next call.</summary>
    public static ReadOnlySpan<(MouseButton Button, bool IsDown, Vector2 Place)> Peek()
    {
        Found.Clear();
        X11Queue.Peek(&Note);
        return CollectionsMarshal.AsSpan(Found);
    }

    [UnmanagedCallersOnly]
    private static int Note(nint display, WaitingEvent* waiting, nint argument)
    {
        var isButton = waiting->Type is WaitingEvent.ButtonPress or WaitingEvent.ButtonRelease;
        if (isButton && waiting->Detail >= 1 && waiting->Detail <= ButtonsFromOne.Length)
        {
            var button = ButtonsFromOne[waiting->Detail - 1];
            Found.Add((button, waiting->Type == WaitingEvent.ButtonPress, new(waiting->X, waiting->Y)));
        }

        // Matching nothing is what keeps the events in the queue.
        return 0;
    }
}
