/*
 * Checks how an AniDirecting moves, scales, fades and switches on its object as engine time
 * passes. Staged builds the object with a child renderer and sets the fields before a frame is
 * stepped. The tests then run the engine by seconds and read the transform, the renderer or the
 * animator. Run times add up within a test, so a later check is made at the sum of the runs before
 * it.
 */
namespace Aldmere.Tests;

public class AniDirectingTests : SceneTest
{
    /// <summary>
    /// The renderer is a child of the directing object and exists before set runs, so both are in
    /// place at the first step.
    /// </summary>
    private static (AniDirecting Directing, MeshRenderer Look) Staged(Action<AniDirecting> set)
    {
        var directing = Add<AniDirecting>("Hero");
        var look = Add<MeshRenderer>("Look", directing.Transform);
        set(directing);
        return (directing, look);
    }

    /// <summary>
    /// Red alone stands for the shade, since the layer goes from black to white.
    /// </summary>
    private static float Shade(MeshRenderer look) => look.Material.GetColor(AniDirecting.ColorProperty).R;

    // Black and clear through the delay, then up to full colour exactly over the fade's length.
    [Fact]
    public void TheBlackLayerWaitsOutTheDelayThenFadesInOverItsLength()
    {
        var (_, look) = Staged(d => (d.UseBlackLayer, d.MoveDelay, d.BlackLayerDuration) = (true, 1, 2));

        EngineLoop.Run(0.9f);
        Assert.Equal(0, look.Material.GetColor(AniDirecting.ColorProperty).A);
        // Now 2 s in: the 1 s delay has passed and 1 s of the 2 s fade, so the shade is near half.
        EngineLoop.Run(1.1f);
        Assert.InRange(Shade(look), 0.3f, 0.7f);
        EngineLoop.Run(1.1f);
        Assert.Equal(new Color(1, 1, 1, 1), look.Material.GetColor(AniDirecting.ColorProperty));
    }

    [Fact]
    public void AStraightMoveOfNoLengthStaysAtTheStartAndShowsTheRenderersAgain()
    {
        var start = new Vector3(-200, 0, 0);
        var (directing, look) = Staged(d =>
            (d.StartPostion, d.EndPosition, d.MoveDuration, d.StartRenderOff, d.MoveDelay) = (
                start,
                Vector3.Zero,
                0,
                true,
                0.5f
            )
        );

        // Two frames end well inside the 0.5 s delay, while the renderers are still hidden.
        Frames(2);
        Assert.False(look.Enabled);
        EngineLoop.Run(1);

        Assert.Equal(start, directing.Transform.LocalPosition);
        Assert.True(look.Enabled);
    }

    [Fact]
    public void AStraightMoveSlidesFromTheStartToTheEnd()
    {
        var (directing, _) = Staged(d =>
            (d.StartPostion, d.EndPosition, d.MoveDuration) = (new(0, 100, 0), new(0, 0, 0), 1)
        );

        EngineLoop.Run(0.5f);
        Assert.InRange(directing.Transform.LocalPosition.Y, 30, 70);
        EngineLoop.Run(0.6f);
        Assert.Equal(Vector3.Zero, directing.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(2f, false)]
    public void TheAnimationComesOnAtItsStartAndGoesOffOnlyWithAnEndTime(float end, bool isOnAtLast)
    {
        var (directing, _) = Staged(d => (d.AniStartTime, d.AniEndTime) = (1, end));
        var animator = directing.GameObject.AddComponent<Animator>();
        // Starts off, so that finding it on at 1.5 s can only come from the start time of 1.
        animator.Enabled = false;

        EngineLoop.Run(1.5f);
        Assert.True(animator.Enabled);
        // At 3.5 s an end time of 2 has passed, while an end time of 0 means that there is no end.
        EngineLoop.Run(2);
        Assert.Equal(isOnAtLast, animator.Enabled);
    }

    [Fact]
    public void TheScaleGrowsWithNoDepthFromTheStart()
    {
        var (directing, _) = Staged(d =>
            (d.UseScale, d.StartScale, d.EndScale, d.MoveDelay) = (true, new(0.5f, 0.5f), new(1, 2), 1)
        );

        Frames(1);
        Assert.Equal(new Vector3(0.5f, 0.5f, 0), directing.Transform.LocalScale);
        EngineLoop.Run(2.2f);
        Assert.Equal(new Vector3(1, 2, 0), directing.Transform.LocalScale);
    }

    [Fact]
    public void APathIsFollowedToItsEndOverTenSeconds()
    {
        var path = Add<ScenePath>("Road");
        path.PathName = "Road";
        new GameObject("A", path.Transform).Transform.Position = new Vector3(0, 0, 0);
        new GameObject("B", path.Transform).Transform.Position = new Vector3(100, 0, 0);
        var (directing, _) = Staged(d => d.PathName = "Road");

        EngineLoop.Run(5);
        // Half the time covers more than half of the 100 units, so the pace along the path is not
        // even.
        Assert.InRange(directing.Transform.Position.X, 60, 80);
        EngineLoop.Run(5.1f);
        Assert.Equal(100, directing.Transform.Position.X, precision: 3);
    }
}
