namespace Aldmere.Host.Tests;

/// <summary>
/// The game plays in the real window, and keys go into the window system's own queue as a keyboard puts them there:
/// each press carries the frame whose picture was on the screen when it was made, whether it was made while a
/// frame updated, before its picture went up, or after the frame was drawn, while the picture before it may still
/// have shown. That is what the back key aims by, and the window finds it the same way on every system.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class PressPictureTests
{
    private const int FramesPlayed = 48;

    /// <summary>Frames in a round of two presses: one made in an update, one after a frame was drawn.</summary>
    private const int RoundFrames = 6;

    private readonly GameWindow window;
    private readonly Camera camera;
    private readonly List<(int Frame, int Shown)> made = [];
    private readonly List<(int Frame, int Seen)> read = [];

    public PressPictureTests(OneWindow shared)
    {
        EngineLoop.Reset();
        window = shared.Window;
        camera = new GameObject("Camera").AddComponent<Camera>();
    }

    [Fact]
    public void APressCarriesTheFrameOfThePictureOnTheScreenWhenItWasMade()
    {
        Action update = Update;
        Action drawn = AfterDrawing;
        EngineLoop.Hook(FramePhase.Update, update);
        EngineLoop.Hook(FramePhase.EndOfFrame, drawn);
        try
        {
            window.Run();
        }
        finally
        {
            EngineLoop.Unhook(FramePhase.Update, update);
            EngineLoop.Unhook(FramePhase.EndOfFrame, drawn);
        }

        Assert.Empty(Faults.All);
        Assert.Equal(FramesPlayed / RoundFrames * 2, made.Count);
        Assert.Equal(made.Select(press => press.Shown), read.Select(press => press.Seen));
        Assert.All(read, press => Assert.True(press.Seen < press.Frame, $"{press} saw a picture not yet drawn"));
    }

    // Each frame draws a picture of its own, so each goes up; the presses of a round go down and up in turn.
    private void Update()
    {
        camera.BackgroundColor = Time.FrameCount % 2 == 0 ? Color.Blue : Color.Green;
        if (Input.GetKeyDown(KeyCode.Escape))
            read.Add((Time.FrameCount, Input.LastStroke(KeyCode.Escape)!.Value.Down.SeenFrame));

        switch (Time.FrameCount % RoundFrames)
        {
            case 1:
                Press();
                break;
            case 2:
                SystemKeys.Escape(down: false);
                break;
        }

        if (Time.FrameCount >= FramesPlayed)
            Application.Quit();
    }

    private void AfterDrawing()
    {
        switch (Time.FrameCount % RoundFrames)
        {
            case 3:
                Press();
                break;
            case 4:
                SystemKeys.Escape(down: false);
                break;
        }
    }

    private void Press()
    {
        made.Add((Time.FrameCount, ShownPicture.Frame));
        SystemKeys.Escape(down: true);
    }
}
