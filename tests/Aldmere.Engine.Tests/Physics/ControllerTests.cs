/*
 * Tests CharacterController.Move against floors, walls, ceilings and other controllers, by the
 * flags it returns and the place where the walker ends. The constructor puts the walker at the
 * origin on a wide floor, and each test adds its obstacles before moving. Moves are made directly,
 * without the engine loop.
 */
namespace Aldmere.Engine.Tests;

public class ControllerTests : EngineTest
{
    /// <summary>
    /// The distance kept between the walker's axis and a wall's face: before a wall at z = 2 it
    /// stops at 1.48.
    /// </summary>
    private const float Reach = 0.52f;

    private readonly CharacterController walker;

    public ControllerTests()
    {
        walker = Walker();
        Box(Vector3.Down * 0.45f, new Vector3(500, 1, 500));
    }

    [Fact]
    public void WalksOverTheGroundAndThroughTriggersAndIgnoredLayers()
    {
        Box(new Vector3(0, 1, 2), Vector3.One).IsTrigger = true;
        Box(new Vector3(0, 1, 4), Vector3.One, layer: 31);
        Box(new Vector3(0, 3, 6), Vector3.One);
        Physics.IgnoreLayerCollision(0, 31);
        var flags = walker.Move(Vector3.Forward * 10);
        // The ignored pair is static state, so it is put back before the assertion, which could
        // throw and leave it set for later tests.
        Physics.IgnoreLayerCollision(0, 31, ignore: false);

        Assert.Equal((CollisionFlags.None, Vector3.Forward * 10), (flags, walker.Transform.Position));
    }

    [Fact]
    public void SlidesAlongAThinWallHoweverFastItComes()
    {
        var wall = Box(new Vector3(0, 1, 2), new Vector3(400, 2, 0));
        Assert.Equal(CollisionFlags.Sides, walker.Move(new Vector3(30, 0, 100)));
        AssertNear(new Vector3(30, 0, 2 - Reach), walker.Transform.Position);
        Assert.Same(wall, walker.Touched);
    }

    [Fact]
    public void DoesNotCatchOnTheSeamsOfAWall()
    {
        // The front faces lie at z = 0.52, just Reach from the walker's axis, so each step pushes
        // into the wall while it slides over the seams.
        for (int piece = 0; piece < 12; piece++)
            Box(new Vector3(piece, 1, 0.5f + Reach), Vector3.One);

        for (int step = 0; step < 100; step++)
            walker.Move(new Vector3(0.1f, 0, 0.1f));

        AssertNear(Vector3.Right * 10, walker.Transform.Position, 0.1f);
    }

    [Fact]
    public void NeverLeavesAClutteredRoomOrTheFloor()
    {
        List<Collider> solids =
        [
            Walker(new Vector3(2, 0, 0)),
            Box(new Vector3(-2, 1, 1), new Vector3(2, 2, 0.1f), yaw: 50),
        ];
        // The walls at 10, 130 and 250 degrees, each 4 from the middle, form a triangle whose
        // corners are 8 away, hence the limit of 8 below.
        for (int yaw = 10; yaw < 360; yaw += 120)
            solids.Add(
                Box((Quaternion.Euler(0, yaw, 0) * Vector3.Forward * 4) + Vector3.Up, new Vector3(40, 2, 0.2f), yaw)
            );

        for (int step = 0; step < 5000; step++)
        {
            walker.Move((Rng.OnUnitSphere * Rng.Range(0f, 4f)).WithY(0));
            var chest = walker.Transform.Position + Vector3.Up;
            Assert.Equal(0, walker.Transform.Position.Y);
            Assert.InRange(chest.Magnitude, 0, 8);
            Assert.All(solids, solid => Assert.InRange(Vector3.Distance(chest, solid.ClosestPoint(chest)), 0.5f, 99));
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(0.3f)]
    public void GetsOutOfAControllerThatItWasPutInto(float offset)
    {
        // At offset 0 both controllers share one axis, so their positions give no direction to
        // part in.
        Walker(new Vector3(20 + offset, 0, 0));
        walker.Transform.Position = Vector3.Right * 20;
        walker.Move(Vector3.Left * 2);
        Assert.Equal(Vector3.Right * 18, walker.Transform.Position);
    }

    [Fact]
    public void ReportsCeilingAndFloorAndRisesOnlyIfItsBodyMay()
    {
        Box(Vector3.Up * 3.5f, Vector3.One);
        Assert.Equal(CollisionFlags.Above, walker.Move(Vector3.Up * 5));
        Assert.Equal(CollisionFlags.Below, walker.Move(Vector3.Down * 5));

        walker.GameObject.AddComponent<Rigidbody>().FreezeHeight = true;
        walker.Move(Vector3.Up);
        Assert.Equal(Vector3.Zero, walker.Transform.Position);
    }
}
