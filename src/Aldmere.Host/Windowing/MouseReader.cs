using Raylib_cs;

namespace Aldmere.Host;

/// <summary>Feeds the mouse to the engine, in its pixels and with y up.</summary>
internal sealed class MouseReader
{
    private readonly bool[] held = new bool[(int)MouseButton.Middle + 1];
    private Vector2 position;

    /// <summary>Feeds the clicks that Raylib is about to take from the system.</summary>
    public void ReadWaitingClicks()
    {
        foreach (var (button, isDown, place) in X11Buttons.Peek())
        {
            FeedPosition(place);
            FeedButton(button, isDown);
        }
    }

    /// <summary>Feeds whatever else has changed.</summary>
    public void Read()
    {
        FeedPosition(Raylib.GetMousePosition());
        if (Raylib.GetMouseWheelMoveV() is var wheel && wheel != Vector2.Zero)
            InputFeed.Scroll(wheel);

        for (var button = MouseButton.Left; button <= MouseButton.Middle; button++)
            FeedButton(button, Raylib.IsMouseButtonDown(button));
    }

    private void FeedButton(MouseButton button, bool isDown)
    {
        if (held[(int)button] != isDown)
            InputFeed.MouseButton((int)button, isDown, ShownPicture.Frame);

        held[(int)button] = isDown;
    }

    private void FeedPosition(Vector2 inWindow)
    {
        var inPixels = inWindow * Screen.Width / Math.Max(Raylib.GetScreenWidth(), 1);
        var now = inPixels with { Y = Screen.Height - inPixels.Y };
        if (now != position)
            InputFeed.MoveMouse(now);

        position = now;
    }
}
