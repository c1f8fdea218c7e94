/*
 * Plays the touch burst and the ground move marker from a prefab holding one short particle burst.
 * The constructor writes that prefab under both effects' paths and mounts the folder before
 * ResManager starts, so the two managers find it there when the tests ask for their effects.
 */
namespace Aldmere.Tests;

public class TouchEffectTests : SceneTest
{
    private const string Burst = "<Node><ParticleSystem duration=\"0.4\" bursts=\"0 1\" /></Node>";

    public TouchEffectTests()
    {
        Profile.Write("assets/LocalResource/Effect/UI/FX_UI_touch.prefab", Burst);
        Profile.Write("assets/Effect/Background/FX_Moving_Point_01.prefab", Burst);
        Resources.MountFolder(Profile["assets"]);
        ResManager.Instance.Init(false);
    }

    [Fact]
    public void ATouchPlaysAndGoesBackToItsPoolInRealTimeEvenWhenTheGameIsStopped()
    {
        var panel = new GameObject("Panel");
        var touch = TouchEffectManager.Instance.GetObject(nameof(TouchEffect))!.GetOrAddComponent<TouchEffect>();
        // With scaled time at zero, the burst can end only by counting unscaled time.
        Time.TimeScale = 0;

        touch.Init(panel.Transform, Vector3.Zero);
        Assert.True(touch.GameObject.ActiveSelf);
        EngineLoop.Run(TouchEffect.DURATION_TOUCH_EFFECT + 0.1f);

        Assert.False(touch.GameObject.ActiveSelf);
        // Getting the same object again shows that the burst went back to the pool and was not
        // destroyed.
        Assert.Same(touch.GameObject, TouchEffectManager.Instance.GetObject(nameof(TouchEffect)));
    }

    [Fact]
    public void TheMoveMarkerLiesOnTheGroundBelowThePointAndMovesWithEachShow()
    {
        var marker = TargetingEffectManager.Instance;

        marker.Show(new Vector3(3, 5, 4), isGen: true);
        // The height given, 5 here and 0 below, is dropped for 0.01; x and z are kept.
        Assert.Equal(new Vector3(3, 0.01f, 4), marker.GoEffect!.Transform.Position);
        marker.Show(new Vector3(-1, 0, 2), isGen: true);
        Assert.Equal(new Vector3(-1, 0.01f, 2), marker.GoEffect.Transform.Position);
        Assert.NotEmpty(marker.Particles);

        marker.Hide();
        Assert.False(marker.GoEffect.ActiveSelf);
    }
}
