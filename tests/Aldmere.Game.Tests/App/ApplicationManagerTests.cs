/*
 * Starts the application in a fresh profile and checks how ApplicationManager turns an option into
 * a frame rate and what a restart destroys, keeps and saves.
 */
namespace Aldmere.Tests;

public class ApplicationManagerTests : FreshProfile
{
    private const string FirstScene = "Logo";

    /// <summary>
    /// Degrees 0 to 2 divide 60 by one more than the degree, as 60 / 3 = 20 for degree 2; values
    /// outside that range fall back to 60.
    /// </summary>
    [Theory]
    [InlineData(0, 60)]
    [InlineData(1, 30)]
    [InlineData(2, 20)]
    [InlineData(3, 60)]
    [InlineData(-1, 60)]
    public void The_frame_rate_follows_its_option(int frameDegree, int framesPerSecond)
    {
        var app = RunningApplication.Start();
        app.LocalInfo.FrameDegree = frameDegree;

        app.SetFrameRate();

        Assert.Equal(framesPerSecond, Application.TargetFrameRate);
    }

    [Fact]
    public void A_restart_spares_only_its_own_kind_of_objects_and_runs_once_however_often_it_is_asked()
    {
        Scenes.IndexedNames.Clear();
        Scenes.IndexedNames.Add(FirstScene);
        Scenes.Builder = _ => [];
        var app = RunningApplication.Start();
        var push = PushMessagingManager.Instance;
        var kept = new GameObject("Kept");
        EngineObject.DontDestroyOnLoad(kept);
        var plain = new GameObject("Plain");
        var restarts = 0;
        void Count() => restarts++;
        ApplicationManager.OnRestartApp += Count;

        // Both calls come before any frame runs, so they must merge into one restart.
        ApplicationManager.RestartApp();
        ApplicationManager.RestartApp();
        EngineLoop.Run(seconds: 1);
        // The event is static, so a handler left on it would outlive this test.
        ApplicationManager.OnRestartApp -= Count;

        Assert.Equal(1, restarts);
        Assert.True(app.IsAlive && push.IsAlive);
        Assert.False(kept.IsAlive || plain.IsAlive);
        Assert.Equal(FirstScene, Scenes.Active.Name);
        Assert.True(File.Exists(Profile["LocalAppInfo.json"]));
    }
}
