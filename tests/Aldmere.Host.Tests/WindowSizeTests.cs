/*
 * Resizes the shared window from a coroutine while the game loop runs, and compares the screen
 * sizes recorded after each change. Play makes a change and yields Settle, which waits some frames
 * and then appends the size to the list. Application.Quit at the end lets Run return, and only
 * then are the sizes compared.
 */
using System.Collections;
using Raylib_cs;

namespace Aldmere.Host.Tests;

/// <summary>Plays frames in a window that is shown, and changes its size as a player would.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowSizeTests
{
    /// <summary>
    /// A size change is given this many frames to reach Screen before it is read.
    /// </summary>
    private const int FramesToSettle = 5;

    private readonly GameWindow window;

    public WindowSizeTests(OneWindow shared)
    {
        EngineLoop.Reset();
        window = shared.Window;
    }

    [Fact]
    public void TheScreenFollowsTheWindowWhileItIsResizedFilledAndGivenBack()
    {
        List<(int, int)> seen = [];
        new GameObject("Player").AddComponent<Stepper>().StartRoutine(Play());
        window.Run();

        var monitor = Raylib.GetCurrentMonitor();
        var display = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        // Leaving full screen must bring back 800 by 500, the size just before it, not the
        // window's first size.
        Assert.Equal([(640, 360), (800, 500), display, (800, 500), (640, 360)], seen);

        IEnumerator Play()
        {
            yield return Settle();
            Raylib.SetWindowSize(800, 500);
            yield return Settle();
            Screen.FullScreen = true;
            yield return Settle();
            Screen.FullScreen = false;
            yield return Settle();

            // The other window tests draw in this window too, at its first size.
            Raylib.SetWindowSize(OneWindow.Width, OneWindow.Height);
            yield return Settle();
            Application.Quit();
        }

        IEnumerator Settle()
        {
            for (var frame = 0; frame < FramesToSettle; frame++)
                yield return null;

            seen.Add((Screen.Width, Screen.Height));
        }
    }

    /// <summary>
    /// An empty behaviour, needed only to run the coroutine.
    /// </summary>
    private sealed class Stepper : Behaviour;
}
