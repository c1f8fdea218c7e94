/*
 * Checks the conventions of the engine's space: handedness, order of rotation, parent and child
 * poses, and what a camera sees. Expected values are mostly worked out by hand for simple poses,
 * while one test samples random rotations and compares them after a round trip.
 */
using CsCheck;

namespace Aldmere.Engine.Tests;

public class SpaceTests : EngineTest
{
    [Fact]
    public void TheWorldIsLeftHandedAndEulerAnglesApplyZThenXThenY()
    {
        AssertNear(Vector3.Right, Quaternion.Euler(0, 90, 0) * Vector3.Forward);
        AssertNear(Vector3.Down, Quaternion.Euler(90, 0, 0) * Vector3.Forward);
        // Z turns right to up, X turns up to forward, and Y turns forward to right again; another
        // order would end elsewhere.
        AssertNear(Vector3.Right, Quaternion.Euler(90, 90, 90) * Vector3.Right);
        // Angles read back between 0 and 360, so -10 becomes 350 and -90 becomes 270.
        AssertNear(new Vector3(350, 270, 20), Quaternion.Euler(-10, -90, 20).EulerAngles);
        AssertNear(new Vector3(0, 180, 0), Quaternion.LookRotation(Vector3.Back).EulerAngles);
    }

    [Fact]
    public void AnglesAndDirectionsReadBackAsTheSameRotation()
    {
        // Whole quarter turns are mixed in because random floats would hardly ever hit a pitch of
        // exactly 90 degrees, where yaw and roll turn about the same axis.
        var angle = Gen.OneOf(Gen.Float[-360, 360], Gen.Int[-4, 4].Select(quarters => quarters * 90f));
        Gen.Select(angle, angle, angle, Quaternion.Euler)
            .Sample(rotation =>
            {
                // Rotations are compared, not angles, since different triples can describe one
                // rotation.
                Assert.InRange(Quaternion.Angle(rotation, Quaternion.Euler(rotation.EulerAngles)), 0, 0.2f);
                var forward = rotation * Vector3.Forward;
                AssertNear(forward, Quaternion.LookRotation(forward) * Vector3.Forward);
            });
    }

    [Fact]
    public void NothingHasNoDirection()
    {
        Assert.Equal(Vector3.Zero, new Vector3(1e-6f, 0, 0).Normalized);
        Assert.Equal(Quaternion.Identity, Quaternion.LookRotation(Vector3.Zero));
        Assert.Equal(0, Vector3.Angle(Vector3.Zero, -Vector3.One));
        // Zero has no direction to turn from, so the result is a plain blend: a quarter of 4 is 1.
        Assert.Equal(Vector3.Right, Vector3.Slerp(Vector3.Zero, Vector3.Right * 4, 0.25f));
    }

    [Fact]
    public void ReparentingKeepsTheWorldPoseAndChildrenFollow()
    {
        var parent = new GameObject().Transform;
        parent.SetPositionAndRotation(new Vector3(10, 0, 0), Quaternion.Euler(0, 90, 0));
        parent.LocalScale = new Vector3(2, 2, 4);
        var child = Make<Blank>(at: new Vector3(14, 0, 0)).Transform;

        // The child stands 4 along world X from the parent, which is the parent's local Z after
        // its turn; divided by the Z scale of 4 that gives 1.
        child.Parent = parent;
        AssertNear(new Vector3(0, 0, 1), child.LocalPosition);
        AssertNear(Vector3.One, child.LossyScale);
        AssertNear(Vector3.Forward, child.Forward);

        parent.Position = Vector3.Zero;
        AssertNear(new Vector3(4, 0, 0), child.Position);
        // A parent placed under its own child would close a loop.
        Assert.Throws<ArgumentException>(() => parent.Parent = child);
    }

    /// <summary>A view held to a narrowest shape shows as far across on a narrower screen, and only there.</summary>
    [Theory]
    [InlineData(1280, 720, 1f)]
    [InlineData(1024, 768, 1f)]
    [InlineData(1920, 1080, 1f)]
    [InlineData(2560, 1080, 2560f / 1080 / (16f / 9))]
    public void ANarrowScreenShowsAsMuchAcrossAsTheNarrowestShape(int width, int height, float edgeAcross)
    {
        Screen.Resize(width, height);
        var camera = Make<Camera>();
        camera.NarrowestAspect = 16f / 9;
        // Half the width of a 16:9 view at depth 10, so this point lies on the right edge, at 1,
        // unless the screen is wider. At 2560 by 1080 the view is 4/3 as wide and the point lands
        // at 0.5 + 0.375 = 0.875.
        var halfAcross = 10 * MathF.Tan(float.DegreesToRadians(camera.FieldOfView) / 2) * 16f / 9;

        var edge = camera.WorldToViewportPoint(new Vector3(halfAcross, 0, 10));

        Assert.Equal(0.5f + (0.5f / edgeAcross), edge.X, 0.001f);
    }

    [Fact]
    public void AFrustumHoldsOnlyWhatTheCameraFaces()
    {
        var camera = Make<Camera>();
        camera.Transform.Forward = Vector3.Right;
        bool Sees(float x, float z) => Frustum.Of(camera).Intersects(new Bounds(new Vector3(x, 0, z), Vector3.One * 3));
        // At depth 10 the offsets 12 and 15 lie on either side of where a box stops touching the
        // view; the last box is behind the camera.
        Assert.Equal((true, true, false, false), (Sees(10, 0), Sees(10, 12), Sees(10, 15), Sees(-10, 0)));
    }
}
