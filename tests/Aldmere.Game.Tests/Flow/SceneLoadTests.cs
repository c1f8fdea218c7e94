/*
 * Checks the two steps of a scene load: the data is read first, then held until SetAfterLoading
 * lets the scene in. The constructor gives Scenes a builder that knows only NextScene and puts a
 * "Marker" object in it, so finding the marker proves that the scene has come in.
 */
namespace Aldmere.Tests;

public class SceneLoadTests : SceneTest
{
    private const string NextScene = "NextScene";

    public SceneLoadTests() =>
        Scenes.Builder = name => name == NextScene ? [GameObject.CreateTemplate("Marker")] : null;

    private static GameStateManager Game => GameStateManager.Instance;

    [Fact]
    public void ASceneComesInOnlyWhenItsOwnerLetsItIn()
    {
        var loader = Game.AddSubState<SceneLoadState>(NextScene);
        Assert.True(loader.IsAsyncLoad);
        EngineLoop.Run(2);

        Assert.True(loader.IsLoad);
        Assert.False(loader.IsActiveScene());
        Assert.Null(GameObject.Find("Marker"));

        loader.SetAfterLoading();
        Assert.True(loader.IsActiveScene());
        EngineLoop.Run(0.2f);

        Assert.True(loader.IsCompleted);
        Assert.NotNull(GameObject.Find("Marker"));
    }

    [Fact]
    public void LettingInBeforeTheDataIsReadyDoesNothing()
    {
        var loader = Game.AddSubState<SceneLoadState>(NextScene);
        loader.SetAfterLoading();
        // The early call isn't remembered: two seconds later the scene is still held, so the owner
        // has to call again once IsLoad is true.
        EngineLoop.Run(2);

        Assert.False(loader.IsActiveScene());
        Assert.Null(GameObject.Find("Marker"));
    }

    [Fact]
    public void ARestartReleasesAHeldScene()
    {
        var loader = Game.AddSubState<SceneLoadState>(NextScene);
        EngineLoop.Run(2);

        // The stop message also lets the held scene in, as the marker shows, and clears IsLoad.
        GameStateManager.SendEventMessage("StopSceneLoad");
        EngineLoop.Run(0.2f);

        Assert.False(loader.IsLoad);
        Assert.NotNull(GameObject.Find("Marker"));
    }
}
