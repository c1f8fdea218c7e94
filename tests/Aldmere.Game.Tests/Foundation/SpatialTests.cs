/*
 * Checks geometry and scene-tree helpers: spawn points around walls, angles and rotations,
 * searches by name, copying objects, a generated sector mesh and effect scaling. Each test builds
 * the few objects it needs in the test scene and compares exact positions, angles or references.
 * Angles run from forward (Z) towards right (X), which the spawn ranges rely on too.
 */
namespace Aldmere.Tests;

public class SpatialTests : SceneTest
{
    /// <summary>
    /// Physics queries take a bit mask, so the layer index is turned into a single bit.
    /// </summary>
    private const int Walls = 1 << GameConf.layer_Wall;

    [Fact]
    public void SpawnPointsAvoidAWall()
    {
        var hero = new GameObject().Transform;
        var wall = Add<BoxCollider>();
        wall.GameObject.Layer = GameConf.layer_Wall;
        // The box is centred at X 1.5 and 1 wide, so its near face is at X = 1, and it is long
        // enough in Z to act as an endless wall.
        wall.Transform.Position = new Vector3(1.5f, 1, 0);
        wall.Size = new Vector3(1, 4, 100);

        // The distance is given in hundredths: 250 places points 2.5 from the hero.
        var points = Enumerable.Range(0, 40).Select(_ => GameUtility.GetRandomSpawnPosition(hero, 250, Walls)).ToList();

        // A point at angle a has X = 2.5 × sin a, which reaches 1 at about 23.6 and again at 156.4
        // degrees. At 24 degrees X is already 1.02, so 24 is an end that must not be drawn, while
        // 157 gives 0.98 and is free.
        Assert.Equal(
            [new Vector2(1, 24), new Vector2(157, 360)],
            GameUtility.GetPossibleMobSpawnDegree(hero, 2.5f, Walls)!
        );
        Assert.All(points, point => Assert.True(point.X < 1 && MathF.Abs(point.Magnitude - 2.5f) < 0.001f));
    }

    [Fact]
    public void AnglesTurnFromForwardToRight()
    {
        Assert.Equal(90, GameUtility.Vector3AngleWith360(Vector3.Forward, Vector3.Right), precision: 3);
        // A left turn reads as 270, not -90.
        Assert.Equal(270, GameUtility.Vector3AngleWith360(Vector3.Forward, Vector3.Left), precision: 3);
        Assert.True(GameUtility.RotateY(Vector3.Forward, 90).Approximately(Vector3.Right));
        Assert.True(GameUtility.RotateX(Vector3.Up, 90).Approximately(Vector3.Forward));
        Assert.True(GameUtility.RotateZ(Vector3.Right, 90).Approximately(Vector3.Up));
    }

    [Fact]
    public void TheTwoSearchesPreferDifferentMatches()
    {
        var root = new GameObject("UI").Transform;
        var deep = new GameObject("Match", new GameObject("First", root).Transform);
        var shallow = new GameObject("Match", root);
        _ = new GameObject("Leaf", shallow.Transform);

        // FindChild goes down the first branch before looking at siblings and so meets the deeper
        // Match. FindTransform prefers the one nearest the root.
        Assert.Same(deep.Transform, GameUtility.FindChild(root, "Match"));
        Assert.Same(shallow.Transform, GameUtility.FindTransform(root, "Match"));
        // Leaf lies two levels below the root, beyond the limit of 1.
        Assert.Null(GameUtility.FindTransform(root, "Leaf", isLimitDepth: true, depthLimit: 1));
        Assert.Equal("/UI/First/Match", GameUtility.GetPathFromGameObject(deep));
        Assert.Same(deep, GameUtility.GetGameObjectFromPath("/UI/First/Match"));
    }

    [Fact]
    public void ACopyKeepsItsTemplatesNamePoseAndSwitch()
    {
        var parent = new GameObject().Transform;
        // The parent stands away from the origin, so a copy that kept its world position would end
        // up with a different local position and fail.
        parent.Position = new Vector3(9, 9, 9);
        var template = Add<BoxCollider>("Row");
        template.Transform.LocalPosition = Vector3.Right;
        template.Transform.LocalScale = new Vector3(2);
        template.GameObject.SetActive(false);

        var copy = GameUtility.Instantiate<BoxCollider>(template.GameObject, parent)!;

        Assert.Equal(
            ("Row", Vector3.Right, new Vector3(2), false),
            (copy.Name, copy.Transform.LocalPosition, copy.Transform.LocalScale, copy.GameObject.ActiveSelf)
        );
    }

    [Fact]
    public void ASectorMeshHasItsMinimumSegmentsAndFiniteTangents()
    {
        // Two radial and zero height segments are below the minimum and are raised. The resulting
        // 54 indices make 18 triangles.
        var mesh = ProceduralCylinder.Build(90, radius: 1, height: 2, radialSegments: 2, heightSegments: 0);

        Assert.Equal((12, 54), (mesh.VertexCount, mesh.Triangles.Length));
        Assert.True(mesh.Vertices[10].Approximately(new Vector3(1, 2, 0)));
        Assert.All(mesh.Tangents, tangent => Assert.True(float.IsFinite(tangent.Length())));
    }

    [Fact]
    public void ScalingAnEffectMovesOnlyItsChildren()
    {
        var effect = Add<ParticleSystem>();
        var child = Add<ParticleSystem>(parent: effect.Transform);
        effect.Transform.LocalPosition = child.Transform.LocalPosition = Vector3.Up;
        child.StartDelay = 0.5f;
        child.StartLifetime = 2;

        // The root keeps its height of 1 while the child's offset doubles to 2. Times are not
        // scaled, so the longest duration below is still 0.5 delay + 2 lifetime = 2.5.
        effect.Scale(2);

        Assert.Equal(
            (1, 2, 2),
            (effect.Transform.LocalPosition.Y, child.Transform.LocalPosition.Y, child.StartSize.Max)
        );
        Assert.Equal(2.5f, GameUtility.GetMaxParticleDuration(effect.GameObject));
    }
}
