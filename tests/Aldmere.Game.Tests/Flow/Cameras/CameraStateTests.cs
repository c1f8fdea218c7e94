/*
 * Checks the zoom and shake that CameraStateManager runs, and the model path that MonsterUnitSkin
 * makes from a table's text. A state waits in CamFSM.NextStates when added, works on the main
 * camera from CurrentStates as the engine steps, and is gone from there once it has left.
 */
namespace Aldmere.Tests.Flow;

public class CameraStateTests : SceneTest
{
    private static Camera MainCamera(float fov)
    {
        var node = new GameObject("Main Camera") { Tag = Camera.MainTag };
        var camera = node.AddComponent<Camera>();
        camera.FieldOfView = fov;
        return camera;
    }

    [Fact]
    public void TheDefeatZoomEasesInOnRealTimeHoldsAndEasesBackBeforeLeaving()
    {
        var camera = MainCamera(45);
        var manager = CameraStateManager.Instance;
        manager.AddStateWithRemove<CamZoomState>(0.35f, 30f, -1f);
        var zoom = manager.AddStateWithRemove<CamZoomState>(0.35f, 30f, -1f)!;

        // The same zoom was added twice, yet one waits: the later call replaces the earlier.
        Assert.Single(manager.CamFSM!.NextStates);
        // With scaled time stopped, the zoom can reach 30 only if it runs on real time.
        Time.TimeScale = 0;
        EngineLoop.Run(0.5f);
        Assert.Equal(30, camera.FieldOfView, 3);
        Assert.True(zoom.IsCompleted());
        // A last parameter of -1 holds the finished zoom in place; the 0 given below lets it leave
        // once it is back at 45.
        Assert.Contains(zoom, manager.CamFSM.CurrentStates);

        zoom.SetParams(0.35f, 45, 0);
        EngineLoop.Run(0.2f);
        Assert.InRange(camera.FieldOfView, 31, 44.9f);
        EngineLoop.Run(0.3f);
        Assert.Equal(45, camera.FieldOfView, 3);
        Assert.Empty(manager.CamFSM.CurrentStates);
    }

    [Fact]
    public void AShakeWithoutTimeLeavesAtOnceAndOneWithTimeFadesBackToRest()
    {
        var camera = MainCamera(45);
        var manager = CameraStateManager.Instance;
        manager.AddState<CamShakeState>();
        EngineLoop.Step();
        EngineLoop.Step();
        Assert.Equal(Vector3.Zero, camera.Transform.Position);
        Assert.Empty(manager.CamFSM!.CurrentStates);

        manager.AddState<CamShakeState>(0.3f, 0.5f);
        EngineLoop.Step();
        EngineLoop.Step();
        Assert.NotEqual(Vector3.Zero, camera.Transform.Position);
        // Together with the two steps above, this outlasts both arguments, 0.3 and 0.5.
        EngineLoop.Run(0.5f);
        Assert.Empty(manager.CamFSM.CurrentStates);
    }

    /// <summary>
    /// An empty row gives an empty path, although it has no first character to drop.
    /// </summary>
    [Theory]
    [InlineData(@"\Mon\Bramblewolf", "Mon/Bramblewolf")]
    [InlineData("", "")]
    public void AMonsterModelIsFoundWithoutItsFirstCharacterAndWithForwardSlashes(string row, string path) =>
        Assert.Equal(path, MonsterUnitSkin.ModelPath(row));
}
