using Raylib_cs;

namespace Aldmere.Host.Tests;

/// <summary>
/// The game played in the real window counts each frame as long as it took, up to the engine's bound, on the manual
/// clock that the game keeps its date by: a slow frame counts whole, so that a machine that draws slowly plays its
/// timers at the pace that the server counts them.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class FramePaceTests
{
    private const int SlowFrame = 10;
    private const int StalledFrame = 20;
    private const double SlowSeconds = 0.2;
    private const double StalledSeconds = 1;

    private readonly GameWindow window;
    private readonly Dictionary<int, float> counted = [];

    public FramePaceTests(OneWindow shared)
    {
        EngineLoop.Reset();
        window = shared.Window;
    }

    [Fact]
    public void AFrameThatTookLongCountsAsLongAsItTookUpToTheEnginesBound()
    {
        Action update = Update;
        EngineLoop.Hook(FramePhase.Update, update);
        try
        {
            window.Run();
        }
        finally
        {
            EngineLoop.Unhook(FramePhase.Update, update);
        }

        Assert.Empty(Faults.All);
        Assert.InRange(counted[SlowFrame + 1], SlowSeconds * 0.9, Time.MaximumDeltaTime);
        Assert.Equal(Time.MaximumDeltaTime, counted[StalledFrame + 1], precision: 4);
        Assert.InRange(counted[2], 0.001f, 0.1f);
    }

    private void Update()
    {
        counted[Time.FrameCount] = Time.DeltaTime;
        if (Time.FrameCount == SlowFrame)
            Raylib.WaitTime(SlowSeconds);

        if (Time.FrameCount == StalledFrame)
            Raylib.WaitTime(StalledSeconds);

        if (Time.FrameCount > StalledFrame + 1)
            Application.Quit();
    }
}
