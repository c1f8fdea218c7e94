using System.Runtime.InteropServices;
using Raylib_cs;

namespace Aldmere.Host;

/// <summary>Feeds the mouse to the engine, in its pixels and with y up.</summary>
internal static class MouseReader
{
    private const int ButtonCount = 3;

    private static Vector2 position;

    public static unsafe void Start()
    {
        // Polling once a frame would miss a tap that begins and ends within the frame.
        if (Glfw.IsReachable)
            Glfw.WatchMouseButtons(&OnButton);
    }

    public static void Read()
    {
        FeedPosition();
        if (Raylib.GetMouseWheelMoveV() is var wheel && wheel != Vector2.Zero)
            InputFeed.Scroll(wheel);

        for (var button = 0; button < ButtonCount; button++)
        {
            if (Raylib.IsMouseButtonPressed((MouseButton)button) || Raylib.IsMouseButtonReleased((MouseButton)button))
                InputFeed.MouseButton(button, Raylib.IsMouseButtonDown((MouseButton)button));
        }
    }

    [UnmanagedCallersOnly]
    private static void OnButton(nint window, int button, int action, int modifiers)
    {
        FeedPosition();
        if (button < ButtonCount)
            InputFeed.MouseButton(button, down: action != 0);
    }

    private static void FeedPosition()
    {
        var inWindow = Raylib.GetMousePosition() * Screen.Width / Math.Max(Raylib.GetScreenWidth(), 1);
        var now = inWindow with { Y = Screen.Height - inWindow.Y };
        if (now != position)
            InputFeed.MoveMouse(now);

        position = now;
    }
}
