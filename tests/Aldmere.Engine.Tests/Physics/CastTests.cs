/*
 * Tests the casts, overlaps and repeated rays of Physics, partly against distances worked out by
 * hand and partly against an independent answer for random scenes. The random tests make, move or
 * change a collider each round and query at once, without a step of the engine loop, so a stale
 * position, layer or enabled state shows up as a wrong answer. Ahead, from the origin along
 * forward, is the ray that the hand-made scenes are laid out around.
 */
namespace Aldmere.Engine.Tests;

public class CastTests : EngineTest
{
    private static readonly Ray Ahead = new(Vector3.Zero, Vector3.Forward);

    [Theory]
    [InlineData(typeof(BoxCollider), 0, 8)]
    [InlineData(typeof(BoxCollider), 90, 9.5f)]
    [InlineData(typeof(SphereCollider), 90, 8)]
    [InlineData(typeof(CapsuleCollider), 90, 8)]
    [InlineData(typeof(CylinderCollider), 0, 8)]
    [InlineData(typeof(CylinderCollider), 90, 9.5f)]
    public void CastsMeetTurnedAndUnevenlyScaledShapes(Type kind, float yaw, float distance)
    {
        var holder = new GameObject();
        holder.AddComponent(kind);
        holder.Transform.SetPositionAndRotation(Vector3.Forward * 10, Quaternion.Euler(0, yaw, 0));
        // The stretched Z axis gives a half depth of 2, so the front is at 10 - 2 = 8. Turned by
        // 90 degrees, the box and cylinder show their unstretched side, at 10 - 0.5 = 9.5, while
        // the sphere and capsule are still met at 8, since their radius takes the stretch whatever
        // the yaw.
        holder.Transform.LocalScale = new Vector3(1, 1, 4);

        Assert.True(Physics.Raycast(Ahead, out var ray));
        Assert.True(Physics.SphereCast(Ahead, 1, out var sphere));
        Assert.True(Physics.BoxCast(Ahead, Vector3.One * 2, Quaternion.Identity, out var box));
        // A ball touches earlier by its radius, here 1. BoxCast stops 2 earlier, so its second
        // argument holds half extents, not the full size.
        AssertNear(
            new Vector3(distance, distance - 1, distance - 2),
            new Vector3(ray.Distance, sphere.Distance, box.Distance)
        );
        AssertNear(Vector3.Forward * distance, sphere.Point);
        AssertNear(Vector3.Back, ray.Normal, 0.05f);
        Assert.False(Physics.Raycast(Ahead, distance - 0.1f));
        // The shapes reach at most 2 to the side, so a ray at 2.1 passes them.
        Assert.False(Physics.Raycast(new Ray(Vector3.Right * 2.1f, Vector3.Forward)));
    }

    [Fact]
    public void HitsComeNearestFirstFromEnabledCollidersOfTheMask()
    {
        var far = Box(Vector3.Forward * 900, Vector3.One);
        var near = Box(Vector3.Forward * 5, Vector3.One);
        var around = Box(Vector3.Zero, Vector3.One);
        Box(Vector3.Forward * 2, Vector3.One, layer: 9);
        Box(Vector3.Forward * 3, Vector3.One).Enabled = false;

        Assert.Equal([near, far], Physics.RaycastAll(Ahead, mask: 1).Select(hit => hit.Collider));
        // The box around the origin tells the two casts apart: a ray that starts inside a collider
        // leaves it out, while a swept ball reports it, ahead of the others.
        Assert.Equal([around, near, far], Physics.SphereCastAll(Ahead, 0.1f, mask: 1).Select(hit => hit.Collider));
    }

    [Fact]
    public void AColliderIsFoundByTheMaskOfItsNewLayerAtOnceWithoutMoving()
    {
        var box = Box(Vector3.Forward * 5, Vector3.One, layer: 9);
        Assert.False(Physics.Raycast(Ahead, mask: 1));
        Assert.True(Physics.Raycast(Ahead, mask: 1 << 9));

        box.GameObject.Layer = 0;
        Assert.True(Physics.Raycast(Ahead, mask: 1));
        Assert.False(Physics.Raycast(Ahead, mask: 1 << 9));

        // A layer changed while the collider is disabled must count once it is enabled again.
        box.Enabled = false;
        box.GameObject.Layer = 9;
        box.Enabled = true;
        Assert.Equal([box], Physics.RaycastAll(Ahead, mask: 1 << 9).Select(hit => hit.Collider));
        Assert.Empty(Physics.RaycastAll(Ahead, mask: 1));
    }

    [Fact]
    public void ARayHitsATinyFlatBoxWhereItsParentHasJustMovedIt()
    {
        var root = Make<Blank>(at: Vector3.Forward);
        root.Transform.LocalScale = Vector3.One / 360;
        Make<BoxCollider>(parent: root).Size = new Vector3(100, 40, 0);
        // Here x is in the box's own units. Half its width is 50, so 49.9 hits and 50.1 misses,
        // though the two rays are only 0.2 / 360 apart in the world.
        bool HitsAt(float x) => Physics.Raycast(new Ray(Vector3.Right * x / 360, Vector3.Forward));
        Assert.Equal((true, false), (HitsAt(49.9f), HitsAt(50.1f)));

        root.Transform.Position += Vector3.Right;
        Assert.Equal((false, true), (HitsAt(0), HitsAt(360)));
    }

    [Fact]
    public void OverlapsAgreeWithPlainGeometryAllOverAMovingWorld()
    {
        Vector3 Anywhere() => Rng.InsideUnitSphere * new Vector3(30, 2, 30);
        List<BoxCollider> boxes =
        [
            .. Enumerable.Range(0, 200).Select(_ => Box(Anywhere(), Vector3.Abs(Anywhere()) / 3)),
        ];
        for (int round = 0; round < 1000; round++)
        {
            boxes[round % boxes.Count]
                .Transform.SetPositionAndRotation(Anywhere(), Quaternion.Euler(Rng.OnUnitSphere * 180));
            var center = Anywhere();
            float radius = Rng.Range(0.01f, 3f);
            var found = Physics.OverlapSphere(center, radius);
            foreach (var box in boxes)
            {
                // In the box's own space the nearest point is a plain clamp to its bounds. Lengths
                // there match the world's only at a scale of 1, so these boxes must stay unscaled.
                var local = box.Transform.InverseTransformPoint(center);
                float gap = Vector3.Distance(local, new Bounds(Vector3.Zero, box.Size).ClosestPoint(local)) - radius;
                // The comparison binds tighter than the equality: the box must be found exactly
                // when the gap is below zero. Gaps within 0.005 of touching may go either way, as
                // rounding decides them.
                Assert.True(Math.Abs(gap) < 0.005f || found.Contains(box) == gap < 0, $"Round {round}, gap {gap}.");
            }
        }
    }

    [Fact]
    public void RaysMeetTurnedCapsulesWhereAThinSweptBallDoes()
    {
        const float thin = 0.001f;
        for (int round = 0; round < 300; round++)
        {
            var capsule = Make<CapsuleCollider>(at: Rng.InsideUnitSphere * 3);
            capsule.Transform.Rotation = Quaternion.Euler(Rng.OnUnitSphere * 180);
            capsule.Radius = Rng.Range(0.2f, 1.5f);
            // The height may fall below twice the radius, down to 0, so capsules without a
            // straight middle are tried too.
            capsule.Height = Rng.Range(0f, 5f);
            var ray = new Ray(Rng.OnUnitSphere * 8, Rng.InsideUnitSphere * 3 - (Rng.OnUnitSphere * 8));

            bool hit = Physics.Raycast(ray, out var exact, 20);
            bool swept = Physics.SphereCast(ray, thin, out var ball, 20);
            Assert.Equal(swept, hit);
            Assert.Equal(hit, Physics.Raycast(ray, 20));
            if (hit)
            {
                // The ball touches about its radius of 0.001 earlier, and more where the surface
                // slants away, hence the wider tolerance.
                Assert.True(Math.Abs(exact.Distance - ball.Distance) < 0.01f, $"Round {round}.");
                AssertNear(ball.Normal, exact.Normal, 0.05f);
            }

            EngineObject.DestroyImmediate(capsule.GameObject);
        }
    }

    [Fact]
    public void ARayFromInsideACapsuleMeetsOnlyWhatLiesBeyond()
    {
        Make<CapsuleCollider>(at: Vector3.Zero);
        var beyond = Box(Vector3.Forward * 5, Vector3.One);

        Assert.True(Physics.Raycast(Ahead, out var hit));
        Assert.Same(beyond, hit.Collider);
        Assert.True(Physics.Raycast(Ahead));
        // The box's front is at 4.5, so a ray of length 3 ends before it, and the capsule around
        // the origin must not count.
        Assert.False(Physics.Raycast(Ahead, 3));
    }

    [Fact]
    public void ShortRaysFromInsideACrowdSayWhatEachColliderAloneWould()
    {
        const int blocking = 13;
        const int other = 28;
        const int mask = (1 << blocking) | (1 << 10);
        Vector3 Anywhere() => new(Rng.Range(-6f, 6f), 0, Rng.Range(-6f, 6f));
        List<Collider> colliders = [Box(new Vector3(0, 1, 4), new Vector3(8, 2, 1), layer: 10)];
        List<CharacterController> crowd = [];
        for (int index = 0; index < 60; index++)
        {
            var walker = Walker(Anywhere());
            walker.GameObject.Layer = blocking;
            // The aim capsule is carried by its walker, but its layer 28 is not in the mask, so
            // meeting it alone must not count as a hit.
            var aim = Make<CapsuleCollider>(parent: walker);
            aim.GameObject.Layer = other;
            crowd.Add(walker);
            colliders.AddRange([walker, aim]);
        }

        for (int round = 0; round < 600; round++)
        {
            // Half of the rounds have no triggers at all; the other half have some in the crowd's way.
            if (round == 300)
            {
                foreach (var at in Enumerable.Range(0, 10).Select(_ => Anywhere()))
                {
                    var trigger = Make<SphereCollider>(at: at + Vector3.Up);
                    (trigger.IsTrigger, trigger.GameObject.Layer) = (true, blocking);
                    colliders.Add(trigger);
                }
            }

            crowd[round % crowd.Count].Transform.Position = Anywhere();
            // The origin lies inside a walker, so that walker's own collider takes part in every
            // query.
            var from = crowd[Rng.Range(0, crowd.Count)].Transform.Position + Vector3.Up;
            var direction = Quaternion.Euler(0, Rng.Range(0f, 360f), 0) * Vector3.Forward;
            float length = round % 5 == 0 ? 7 : 2;
            var ray = new Ray(from, direction);

            // Each collider is asked on its own after a plain layer test, so the expected answer
            // does not depend on how Physics finds its candidates.
            bool alone = colliders.Exists(collider =>
                Layers.Contains(mask, collider.GameObject.Layer) && collider.Raycast(ray, out _, length)
            );
            Assert.True(alone == Physics.Raycast(ray, length, mask), $"Round {round}.");
        }
    }

    [Fact]
    public void ARepeatedRayAnswersAsAFreshOneWhileTheCrowdAroundItTurnsMovesAndChanges()
    {
        const int blocking = 13;
        Vector3 Anywhere() => new(Rng.Range(-5f, 5f), 0, Rng.Range(-5f, 5f));
        List<CharacterController> crowd = [];
        for (int index = 0; index < 40; index++)
        {
            var walker = Walker(Anywhere());
            walker.GameObject.Layer = blocking;
            Make<CapsuleCollider>(parent: walker).GameObject.Layer = 28;
            crowd.Add(walker);
        }

        var ball = Make<SphereCollider>(at: Vector3.Up);
        ball.GameObject.Layer = blocking;
        var rays = Enumerable
            .Range(0, 30)
            .Select(_ => new Ray(
                Anywhere() + Vector3.Up,
                Quaternion.Euler(0, Rng.Range(0f, 360f), 0) * Vector3.Forward
            ))
            .ToArray();
        // The elements are used without being constructed, so RepeatedRay must be a value type.
        // Calls go through the array element itself, so what it keeps lasts from round to round; a
        // copy in a local would lose it.
        var repeated = new RepeatedRay[rays.Length];
        for (int round = 0; round < 400; round++)
        {
            var walker = crowd[Rng.Range(0, crowd.Count)];
            // One thing changes between two askings of the same rays. Changes are not undone, so
            // moved, disabled and relayered walkers add up over the rounds.
            switch (round % 6)
            {
                case 0:
                    walker.Transform.Rotate(0, Rng.Range(0f, 360f), 0);
                    break;
                case 1:
                    walker.Transform.Position += new Vector3(Rng.Range(-0.3f, 0.3f), 0, Rng.Range(-0.3f, 0.3f));
                    break;
                case 2:
                    walker.Transform.Position = Anywhere();
                    break;
                case 3:
                    walker.Enabled = !walker.Enabled;
                    break;
                case 4:
                    walker.GameObject.Layer = walker.GameObject.Layer == blocking ? 0 : blocking;
                    break;
                default:
                    ball.IsTrigger = !ball.IsTrigger;
                    ball.Transform.Position = Anywhere() + Vector3.Up;
                    break;
            }

            for (int index = 0; index < rays.Length; index++)
            {
                // Both get the same ray, length and mask, so a difference can only come from what
                // the repeated ray kept of earlier rounds.
                bool fresh = Physics.Raycast(rays[index], 2, 1 << blocking);
                Assert.True(
                    fresh == repeated[index].Raycast(rays[index], 2, 1 << blocking),
                    $"Round {round}, ray {index}."
                );
            }
        }
    }
}
