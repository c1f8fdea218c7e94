using Aldmere.Journeys;

namespace Aldmere.Host.Tests;

/// <summary>
/// A window that the player closes ends the game's run, whenever in a frame the window system brings the close: also
/// while the frame updates or draws, so that the window reads it as the frame's picture goes up, and reads the
/// system's events once more before the next frame begins.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class WindowCloseTests
{
    private const int ClosedAt = 10;

    // A run that goes on this many frames after its close has lost it, and the test ends it.
    private const int FramesAllowed = 120;

    private readonly GameWindow window;
    private readonly Camera camera;
    private bool isCloseLost;

    public WindowCloseTests(OneWindow shared)
    {
        EngineLoop.Reset();
        window = shared.Window;
        camera = new GameObject("Camera").AddComponent<Camera>();
    }

    [Fact]
    public void AWindowClosedWhileAFrameIsUnderWayEndsTheRun()
    {
        Action lateUpdate = LateUpdate;
        EngineLoop.Hook(FramePhase.LateUpdate, lateUpdate);
        try
        {
            window.Run();
        }
        finally
        {
            EngineLoop.Unhook(FramePhase.LateUpdate, lateUpdate);
        }

        Assert.False(isCloseLost, $"the run went on {FramesAllowed} frames after its window was closed");
        Assert.InRange(Time.FrameCount, ClosedAt, ClosedAt + FramesAllowed);
    }

    // Each frame draws a picture of its own, so that each goes up, and the window reads the system's events then; in
    // colours that no other test of the window shows, which would find its first picture already on the screen.
    private void LateUpdate()
    {
        camera.BackgroundColor = Time.FrameCount % 2 == 0 ? Color.Red : Color.Yellow;
        if (Time.FrameCount == ClosedAt)
            Assert.True(ProgramWindows.Close(Environment.ProcessId), "the window is not among the display's windows");

        if (Time.FrameCount < ClosedAt + FramesAllowed)
            return;

        isCloseLost = true;
        Application.Quit();
    }
}
