/*
 * Checks the list of draw commands a frame produces: order, camera passes, level of detail,
 * agreement of screen and world coordinates, and steady frames that allocate nothing. Most tests
 * add renderers in front of the camera, collect the draws and look at their materials or meshes.
 * The detail tests rely on distances worked out by hand, chosen to fall on known sides of the
 * thresholds.
 */
namespace Aldmere.Engine.Tests;

/// <summary>What a frame draws: in which order, through which camera, in which detail, and without allocating.</summary>
public sealed class DrawListTests : DrawingTest
{
    [Fact]
    public void DrawsGoByQueueThenSortingOrderThenFromBackToFront()
    {
        // The expected order follows from the queue numbers first: the back panel's sorting order
        // of 5 cannot lift it above queue 3001. Within 3001 the raised one goes last although it
        // is farthest, and the other two go from z 9 to z 2.
        Add("front panel", Shader.UI, 3002);
        Add("near", Shader.UnlitTransparent, 3001, z: 2);
        Add("raised", Shader.UnlitTransparent, 3001, z: 20).SortingOrder = 1;
        Add("far", Shader.UnlitTransparent, 3001, z: 9);
        Add("back panel", Shader.UI, 3000).SortingOrder = 5;
        Add("solid", Shader.Toon, 2000);
        Add("behind the camera", Shader.Toon, 2000, z: -5);
        Add("other layer", Shader.Toon, 2000).GameObject.Layer = 5;
        // Leaves only layer 0 in view, which drops the renderer on layer 5.
        camera.CullingMask = 1;

        Assert.Equal(
            ["solid", "back panel", "far", "near", "raised", "front panel"],
            Drawn().Select(command => command.Material.Name)
        );
    }

    [Fact]
    public void EachCameraDrawsWhatStandsOnItsLayersAsTheyAreWhenItDraws()
    {
        var ground = Add("ground", Shader.Toon, 2000);
        var sign = Add("sign", Shader.Toon, 2000);
        sign.GameObject.Layer = 5;
        camera.CullingMask = 1;
        // Sees layer 5 only, and its greater depth places its pass second.
        var other = new GameObject("Other camera").AddComponent<Camera>();
        (other.CullingMask, other.Depth) = (1 << 5, 1);

        Assert.Equal(
            [
                ["ground"],
                ["sign"],
            ],
            DrawnByPass()
        );

        // Changed after a first collect, so a list kept from the earlier frame would show. The
        // first camera is left with nothing but still has its pass.
        ground.GameObject.Layer = 5;
        sign.Enabled = false;
        Assert.Equal(
            [
                [],
                ["ground"],
            ],
            DrawnByPass()
        );

        static string[][] DrawnByPass()
        {
            var list = Drawing.Collect();
            return
            [
                .. list
                    .Passes.ToArray()
                    .Select(pass => list.CommandsOf(pass).ToArray().Select(command => command.Material.Name).ToArray()),
            ];
        }
    }

    [Fact]
    public void ARendererChangesOnlyItsOwnCopyOfAMaterial()
    {
        var first = Add("skin", Shader.Toon, 2000);
        // Cloned before either renderer asks for its own material, so both start from the same
        // one.
        var second = EngineObject.Instantiate(first);

        first.Material.Color = Color.Red;
        first.Material.Shader = Shader.Find("Toon/Basic Phantom")!;

        // The phantom colour property comes with the new shader, so having it shows that the
        // shader changed on this copy alone.
        Assert.Equal((Color.Red, true), (first.Material.Color, first.Material.HasProperty("_PhantomColor")));
        Assert.Equal((Color.White, false), (second.Material.Color, second.Material.HasProperty("_PhantomColor")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ScreenPointsRaysAndTheProjectionAgree(bool orthographic)
    {
        camera.Orthographic = orthographic;
        // The right half of a screen 1280 wide: its centre is at x 960 and it reaches 320 to
        // either side.
        camera.Viewport = new(0.5f, 0, 0.5f, 1);
        camera.Transform.SetPositionAndRotation(new(1, 8, -8), Quaternion.Euler(45, 10, 0));
        var point = new Vector3(4, 1, 1);

        var onScreen = camera.WorldToScreenPoint(point);
        var ray = camera.ScreenPointToRay(onScreen.AsVector2());
        var clip = Vector4.Transform(point, camera.View * camera.Projection);

        Assert.True(onScreen is { X: > 960, Y: > 360 });
        // The cross product is zero only if the point lies on the line of the ray.
        Assert.Equal(0, Vector3.Cross(point - ray.Origin, ray.Direction).Length(), 0.001);
        // Clip x over w runs from -1 to 1 across the viewport, hence 960 plus that times 320.
        Assert.Equal(960 + clip.X / clip.W * 320, onScreen.X, 0.01);
    }

    // At 60 degrees a metre spans a fifth of the view's height 4.3 away, and a tenth 8.7 away; seen from straight
    // above, where the view is 2.5 and 5 high.
    [Theory]
    [InlineData(false, 4f, 0)]
    [InlineData(false, 6f, 1)]
    [InlineData(false, 40f, 2)]
    [InlineData(true, 1f, 0)]
    [InlineData(true, 4f, 1)]
    [InlineData(true, 20f, 2)]
    public void AMeshDrawsItsSimplerVersionWhereItIsSmallOnTheScreenAndItsFarOneWhereSmallerStill(
        bool orthographic,
        float far,
        int version
    )
    {
        (camera.Orthographic, camera.OrthographicSize) = (orthographic, far);
        // The same number serves as distance and as orthographic size, so the figure shrinks on
        // the screen in either mode.
        var figure = Add("figure", Shader.Toon, 2000, z: far);
        Mesh[] versions = [QuadMesh(), QuadMesh(), QuadMesh()];
        (versions[0].Simpler, versions[1].Simpler) = (versions[1], versions[2]);
        figure.SharedMesh = versions[0];

        Assert.Same(versions[version], Assert.Single(Drawn()).Mesh);

        // A mesh that changed no longer has the old simpler version stand in for it.
        versions[0].SetColors([.. Enumerable.Repeat(new Color32(255, 0, 0), versions[0].VertexCount)]);
        // The full mesh is expected even in the rows where a simpler one was drawn a moment ago.
        Assert.Same(versions[0], Assert.Single(Drawn()).Mesh);
    }

    [Fact]
    public void EveryPartOfAFigureDrawsInTheSameDetailThoughOneStandsNearerThanTheOthers()
    {
        // Seen from 4 up and 30 degrees down, the figure's feet lie 9 ahead and its upper part's middle 8.25.
        camera.Transform.SetPositionAndRotation(new(0, 4, 0), Quaternion.Euler(30, 0, 0));
        var figure = new GameObject("Figure", root.Transform);
        // Depth along the view is 4 * 0.5 + 8.083 * 0.866 = 9 for the feet, and 8.25 at height
        // 1.5. The step to the simplest version lies near 8.7, between the two, so parts choosing
        // for themselves would differ.
        figure.Transform.Position = new(0, 0, 8.083f);
        var bone = new GameObject("Bip001", figure.Transform);
        // A shared material and a shared bone let both parts go into one draw.
        var material = new Material(Shader.Toon);
        foreach (var height in new[] { 0f, 1.5f })
        {
            var versions = new[] { SkinnedQuads(height, 3), SkinnedQuads(height, 2), SkinnedQuads(height, 1) };
            (versions[0].Simpler, versions[1].Simpler) = (versions[1], versions[2]);
            var part = new GameObject($"Part at {height}", figure.Transform).AddComponent<SkinnedMeshRenderer>();
            (part.SharedMesh, part.Bones, part.SharedMaterial) = (versions[0], [bone.Transform], material);
        }

        // The simplest version has one quad in each part, two in all; a part left at the middle
        // version would add another.
        var far = Mesh.Quad.Triangles.Length * 2;
        Assert.Equal(far, Assert.Single(Drawn()).Mesh.Triangles.Length);
    }

    [Fact]
    public void ASteadyFrameWithFiguresAndParticlesAllocatesNothing()
    {
        var template = GltfReader.Read(TestFigure.Write(), "Hero").CreateTemplate();
        for (var i = 0; i < 3; i++)
            EngineObject.Instantiate(template, new(i, 0, 5), Quaternion.Identity);

        // At 100 a second the limit of 20 is soon reached, so the number of particles is steady by
        // the time it is measured. The tree and its sparks account for two of the four draws
        // expected at the end.
        var sparks = new GameObject("Sparks", Add("tree", Shader.Toon, 2000).Transform).AddComponent<ParticleSystem>();
        (sparks.Loop, sparks.RateOverTime, sparks.MaxParticles) = (true, 100, 20);
        var stone = new Material(Shader.Toon);
        for (var i = 0; i < 3; i++)
        {
            // Each stone gets a mesh of its own, so their single draw cannot come from sharing a
            // mesh.
            var piece = Add($"stone {i}", Shader.Toon, 2000);
            (piece.SharedMesh, piece.SharedMaterial) = (EngineObject.Instantiate(Mesh.Quad), stone);
        }

        // The first 200 frames are left unmeasured, so that buffers can grow to their full size.
        RunFrames();

        var before = GC.GetAllocatedBytesForCurrentThread();
        RunFrames();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The figures, whose parts draw alike, are one draw, and so are the outlined stones, each of its own mesh.
        Assert.Equal(4, Drawn().Length);

        static void RunFrames()
        {
            for (var frame = 0; frame < 200; frame++)
            {
                EngineLoop.Step();

                // The device reads the outline's normals of what it outlines.
                foreach (var command in Drawing.Collect().Commands)
                {
                    // Reading the normals here brings their cost into the measured frames, though
                    // no device is drawing.
                    if (command.Material.GetFloat(ShaderProperty.Outline) > 0)
                        _ = command.Mesh.OutlineNormals;
                }
            }
        }
    }
}
