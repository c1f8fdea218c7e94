/*
 * Tests the path search of NavGraph, the cuts made by NavCut and the steering of PathFollower.
 * MapWithWall lays a floor and a wall across the straight line from Start to Goal, and Follower
 * makes a walker with a target to go to. The search tests ask the graph directly, while the
 * follower tests run the engine loop and compare positions.
 */
namespace Aldmere.Engine.Tests;

public class PathTests : EngineTest
{
    private const int MapLayer = 10;

    private static readonly Vector3 Start = new(0, 0, -6);
    private static readonly Vector3 Goal = new(0, 0, 6);

    private readonly List<Vector3> corners = [];

    [Fact]
    public void APathGoesRoundAWallWithFewCorners()
    {
        var graph = MapWithWall(length: 10);
        Assert.True(graph.FindPath(Start, Goal, corners));
        Assert.InRange(corners.Count, 2, 4);
        Assert.Equal(Goal, corners[^1]);
        // The straight line is 12 long, and a path hugging the wall's end at x = 5 would be about
        // 15.9. At least 16 therefore means that the path keeps clear of the corners.
        Assert.InRange(corners.Zip(corners.Prepend(Start), Vector3.Distance).Sum(), 16, 18.5f);
    }

    [Fact]
    public void AGoalOutOfReachIsApproachedAsNearAsCanBe()
    {
        // The wall is longer than the floor's 40, so no way round is left.
        Assert.False(MapWithWall(length: 50).FindPath(Start, Goal, corners));
        AssertNear(new Vector3(0, 0, -1.25f), corners[^1], 0.5f);
    }

    [Fact]
    public void ACutBlocksWhileItIsEnabled()
    {
        var graph = MapWithWall(length: 1);
        var cut = Make<NavCut>(at: new Vector3(10, 0, 0));
        // Once turned by 90 degrees, the cut spans 8 along z and 1 along x. It then covers z = 3
        // but not x = 13, which it would cover unturned.
        cut.Size = new Vector2(8, 1);
        cut.Transform.Rotate(0, 90, 0);
        Assert.Equal((false, true), (graph.IsWalkable(new Vector3(10, 0, 3)), graph.IsWalkable(new Vector3(13, 0, 0))));

        cut.Enabled = false;
        Assert.True(graph.IsWalkable(new Vector3(10, 0, 3)));
    }

    [Theory]
    [InlineData(0.5f, 6, 60)]
    [InlineData(0.5f, 1.03f, 60)]
    [InlineData(1.5f, 6, 60)]
    [InlineData(0.5f, 6, 4)]
    public void AFollowerArrivesBehindAWall(float radius, float goalZ, int framesASecond)
    {
        MapWithWall(length: 10);
        var follower = Follower(Start, Goal.WithZ(goalZ));
        follower.GetComponent<CharacterController>()!.Radius = radius;
        while (Time.Scaled < 10)
            EngineLoop.Step(1f / framesASecond);

        AssertNear(Goal.WithZ(goalZ), follower.Transform.Position, 0.25f);
        Assert.True(follower.TargetReached);
    }

    [Fact]
    public void WithoutAGraphItWalksStraightAndWithoutATargetItStays()
    {
        var follower = Follower(Start, Vector3.Right * 4);
        var idle = Follower(Goal, Start);
        EngineObject.DestroyImmediate(idle.Target!.GameObject);
        EngineLoop.Run(4);

        AssertNear(Vector3.Right * 4, follower.Transform.Position, 0.25f);
        AssertNear(new Vector3(4, 0, 6).Normalized, follower.Transform.Forward);
        Assert.Equal(Goal, idle.Transform.Position);
    }

    [Fact]
    public void TheSameSeedGivesTheSameRun()
    {
        Assert.Equal(RunCrowd(seed: 1), RunCrowd(seed: 1));
        Assert.NotEqual(RunCrowd(seed: 1), RunCrowd(seed: 2));
    }

    private static List<Vector3> RunCrowd(int seed)
    {
        // The seed must be set before the start places are drawn, or two runs with the same seed
        // would differ from the outset.
        EngineLoop.Reset(seed: seed);
        MapWithWall(length: 10);
        List<PathFollower> crowd =
        [
            .. Enumerable.Range(0, 20).Select(_ => Follower(Start + (Rng.InsideUnitSphere * 4).WithY(0), Goal)),
        ];
        EngineLoop.Run(6);
        return [.. crowd.Select(follower => follower.Transform.Position)];
    }

    private static NavGraph MapWithWall(float length)
    {
        Box(Vector3.Down / 2, new Vector3(40, 1, 40), layer: MapLayer);
        Box(Vector3.Up, new Vector3(length, 2, 1), layer: MapLayer);
        // The graph comes last, when the floor and wall that it has to cover are in place.
        return Make<NavGraph>();
    }

    private static PathFollower Follower(Vector3 from, Vector3 to)
    {
        var follower = Walker(from).GameObject.AddComponent<PathFollower>();
        follower.Target = Make<Blank>(at: to).Transform;
        return follower;
    }
}
