namespace Aldmere.Tests;

/// <summary>Touches on the interface's root faster than their bursts fade, as a player's hurried clicks are.</summary>
public sealed class TouchBurstTests : SceneTest
{
    /// <summary>A press and its release, each in a frame of its own.</summary>
    private const int FramesPerClick = 2;

    private const int Beyond = 3;

    private static readonly Vector2 Point = new(640, 360);

    public TouchBurstTests()
    {
        Aldmere.BuiltContent.MountResources();
        ResManager.Instance.Init(false);
    }

    [Fact]
    public void ClicksBeyondTheLimitOfBurstsLeaveNoneMoreAndNoErrorInTheLog()
    {
        Assert.NotNull(UIManager.Instance.PanelVell3);
        Frames(1);
        const int clicks = TouchEffectManager.SpawnLimit + Beyond;

        var logged = Logged(() =>
        {
            for (var click = 0; click < clicks; click++)
                InputFeed.Click(Point);

            Frames(clicks * FramesPerClick);
        });

        var shown = EngineObject.FindObjectsOfType<TouchEffect>().Count(burst => burst.GameObject.ActiveInHierarchy);
        Assert.True(
            clicks * FramesPerClick * Time.UnscaledDeltaTime < TouchEffect.DURATION_TOUCH_EFFECT,
            "the clicks took longer than a burst shows, so that none of them met a full pool"
        );
        Assert.Equal(TouchEffectManager.SpawnLimit, shown);
        Assert.Empty(logged);
        Assert.Empty(Faults.All);
    }
}
