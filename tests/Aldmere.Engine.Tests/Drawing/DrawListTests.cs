namespace Aldmere.Engine.Tests;

public sealed class DrawListTests
{
    private readonly Camera camera;
    private readonly GameObject root;

    public DrawListTests()
    {
        EngineLoop.Reset();
        camera = new GameObject("Camera").AddComponent<Camera>();
        root = new GameObject("Root");
    }

    [Fact]
    public void DrawsGoByQueueThenSortingOrderThenFromBackToFront()
    {
        Add("front panel", Shader.UI, 3002);
        Add("near", Shader.UnlitTransparent, 3001, z: 2);
        Add("raised", Shader.UnlitTransparent, 3001, z: 20).SortingOrder = 1;
        Add("far", Shader.UnlitTransparent, 3001, z: 9);
        Add("back panel", Shader.UI, 3000).SortingOrder = 5;
        Add("solid", Shader.Toon, 2000);
        Add("behind the camera", Shader.Toon, 2000, z: -5);
        Add("other layer", Shader.Toon, 2000).GameObject.Layer = 5;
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
        var other = new GameObject("Other camera").AddComponent<Camera>();
        (other.CullingMask, other.Depth) = (1 << 5, 1);

        Assert.Equal(
            [
                ["ground"],
                ["sign"],
            ],
            DrawnByPass()
        );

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
    public void BatchedSceneryIsOneDrawYetEachPieceCanHideOrMove()
    {
        var material = new Material(Shader.Toon);
        var pieces = Enumerable.Range(0, 3).Select(i => Add("tree", Shader.Toon, 2000, z: 5 + i)).ToList();
        pieces.ForEach(piece => piece.SharedMaterial = material);

        StaticBatching.Combine(root);
        Assert.Equal(18, Assert.Single(Drawn()).Indices.Count);

        // The piece that moved is drawn where it went, joined again with the rest since all are small.
        pieces[0].GameObject.SetActive(false);
        pieces[1].Transform.Position += Vector3.UnitY;
        var drawn = Assert.Single(Drawn());
        Assert.Equal(12, drawn.Indices.Count);
        Assert.Equal(1.5f, drawn.Mesh.Vertices.ToArray().Max(vertex => Vector3.Transform(vertex, drawn.Placement).Y));
    }

    // Each piece is a quad standing at its z; what is drawn is listed as material and z, in the order drawn where the
    // sorting order sets it, and else by z.
    [Theory]
    [InlineData("moves", "stone 5, stone 7, stone 16")]
    [InlineData("hides", "stone 5, stone 7")]
    [InlineData("hides and comes back", "stone 5, stone 6, stone 7")]
    [InlineData("moves to a layer the camera does not see", "stone 5, stone 7")]
    [InlineData("moves there and back", "stone 5, stone 6, stone 7")]
    [InlineData("is moved and put back", "stone 5, stone 6, stone 7")]
    [InlineData("is given another parent where it stands", "stone 5, stone 6, stone 7")]
    [InlineData("is given another parent that stands elsewhere", "stone 5, stone 7, stone 9")]
    [InlineData("takes another material", "stone 5, moss 6, stone 7")]
    [InlineData("has its own material changed", "stone 5, red 6, stone 7")]
    [InlineData("is drawn earlier", "stone 6, stone 5, stone 7")]
    [InlineData("has its mesh changed", "stone 5, stone 7, stone 16")]
    [InlineData("takes another mesh", "stone 5, stone 7, stone 16")]
    public void AChangeToAPieceOfBatchedSceneryShowsInTheNextFramesDraw(string change, string drawn)
    {
        var stone = new Material(Shader.Toon) { Name = "stone" };
        var pieces = Enumerable.Range(0, 3).Select(i => Add("piece", Shader.Toon, 2000, z: 5 + i)).ToList();
        foreach (var each in pieces)
            (each.SharedMesh, each.SharedMaterial) = (QuadMesh(), stone);

        camera.CullingMask = 1;
        StaticBatching.Combine(root);
        Assert.Equal("stone 5, stone 6, stone 7", Drawn());

        var piece = pieces[1];
        switch (change)
        {
            case "moves":
                piece.Transform.Position += 10 * Vector3.UnitZ;
                break;
            case "hides":
                piece.GameObject.SetActive(false);
                break;
            case "hides and comes back":
                piece.Enabled = false;
                Assert.Equal("stone 5, stone 7", Drawn());
                piece.Enabled = true;
                break;
            case "moves to a layer the camera does not see":
                piece.GameObject.Layer = 5;
                break;
            case "moves there and back":
                piece.GameObject.Layer = 5;
                Assert.Equal("stone 5, stone 7", Drawn());
                piece.GameObject.Layer = 0;
                break;
            case "is moved and put back":
                piece.Transform.Position += 10 * Vector3.UnitZ;
                piece.Transform.Position -= 10 * Vector3.UnitZ;
                break;
            case "is given another parent where it stands":
                piece.Transform.SetParent(new GameObject("Keeper").Transform, keepWorldPose: false);
                break;
            case "is given another parent that stands elsewhere":
                var keeper = new GameObject("Keeper");
                keeper.Transform.Position = 3 * Vector3.UnitZ;
                piece.Transform.SetParent(keeper.Transform, keepWorldPose: false);
                break;
            case "takes another material":
                piece.SharedMaterial = new(Shader.Toon) { Name = "moss", Color = Color.Green };
                break;
            case "has its own material changed":
                (piece.Material.Name, piece.Material.Color) = ("red", Color.Red);
                break;
            case "is drawn earlier":
                piece.SortingOrder = -1;
                break;
            case "has its mesh changed":
                piece.SharedMesh!.SetVertices([.. Mesh.Quad.Vertices.ToArray().Select(v => v + 10 * Vector3.UnitZ)]);
                break;
            case "takes another mesh":
                piece.SharedMesh = QuadMesh();
                piece.SharedMesh.SetVertices([.. Mesh.Quad.Vertices.ToArray().Select(v => v + 10 * Vector3.UnitZ)]);
                break;
        }

        Assert.Equal(drawn, Drawn());
        Assert.Equal(drawn, Drawn());

        // A piece that stands as it was joined, on whichever layer and in whichever order, is its batch's again.
        var standsAsJoined =
            drawn.Contains("stone 6", StringComparison.Ordinal) || change == "moves to a layer the camera does not see";
        Assert.Equal(standsAsJoined, piece.IsInBatch);

        // The z of each triangle's middle, rounded, with the name of its material, once for each piece.
        string Drawn()
        {
            List<string> seen = [];
            foreach (var command in Drawing.Collect().Commands)
            {
                var vertices = command.Mesh.Vertices;
                var triangles = command.Mesh.Triangles;
                for (var i = command.Indices.Start; i < command.Indices.End; i += 3)
                {
                    var middle = (vertices[triangles[i]] + vertices[triangles[i + 1]] + vertices[triangles[i + 2]]) / 3;
                    var z = MathF.Round(Vector3.Transform(middle, command.Placement).Z);
                    var name = $"{command.Material.Name} {z}";
                    if (seen.Count == 0 || seen[^1] != name)
                        seen.Add(name);
                }
            }

            IEnumerable<string> inOrder =
                change == "is drawn earlier" ? seen : seen.OrderBy(name => int.Parse(name.Split(' ')[1]));
            return string.Join(", ", inOrder);
        }
    }

    [Fact]
    public void APieceOfBatchedSceneryMovedAwayAndBackIsDrawnWhereItStandsInEachFrameAndThenByItsBatchAgain()
    {
        var stone = new Material(Shader.Toon) { Name = "stone" };
        var pieces = Enumerable.Range(0, 3).Select(i => Add("piece", Shader.Toon, 2000, z: 5 + i)).ToList();
        pieces.ForEach(piece => piece.SharedMaterial = stone);
        StaticBatching.Combine(root);
        var moved = pieces[1];

        moved.Transform.Position += 4 * Vector3.UnitZ;
        Assert.Equal([5, 7, 10], Depths(Drawn()));
        Assert.False(moved.IsInBatch);

        // Back where it was joined, it is drawn there at once, and by its batch from the next frame on.
        moved.Transform.Position -= 4 * Vector3.UnitZ;
        Assert.Equal([5, 6, 7], Depths(Drawn()));
        var joinedAgain = Drawn();
        Assert.Equal([5, 6, 7], Depths(joinedAgain));
        Assert.True(moved.IsInBatch);
        Assert.Equal(18, Assert.Single(joinedAgain).Indices.Count);

        moved.Transform.Position += Vector3.UnitZ;
        Assert.Equal([5, 7, 7], Depths(Drawn()));

        // A frame that is not drawn takes a piece that moved out of its batch too.
        moved.Transform.Position -= Vector3.UnitZ;
        Drawn();
        Drawn();
        Assert.True(moved.IsInBatch);
        moved.Transform.Position += Vector3.UnitZ;
        EngineLoop.Step();
        Assert.False(moved.IsInBatch);

        // The middle of each quad that the frame draws, from near to far.
        static int[] Depths(DrawCommand[] commands) =>
            [
                .. commands
                    .SelectMany(command =>
                        command
                            .Mesh.Triangles.Slice(command.Indices.Start, command.Indices.Count)
                            .ToArray()
                            .Chunk(6)
                            .Select(quad =>
                                quad.Average(index =>
                                    Vector3.Transform(command.Mesh.Vertices[index], command.Placement).Z
                                )
                            )
                    )
                    .Select(depth => (int)MathF.Round(depth))
                    .Order(),
            ];
    }

    [Fact]
    public void ARendererChangesOnlyItsOwnCopyOfAMaterial()
    {
        var first = Add("skin", Shader.Toon, 2000);
        var second = EngineObject.Instantiate(first);

        first.Material.Color = Color.Red;
        first.Material.Shader = Shader.Find("Toon/Basic Phantom")!;

        Assert.Equal((Color.Red, true), (first.Material.Color, first.Material.HasProperty("_PhantomColor")));
        Assert.Equal((Color.White, false), (second.Material.Color, second.Material.HasProperty("_PhantomColor")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ScreenPointsRaysAndTheProjectionAgree(bool orthographic)
    {
        camera.Orthographic = orthographic;
        camera.Viewport = new(0.5f, 0, 0.5f, 1);
        camera.Transform.SetPositionAndRotation(new(1, 8, -8), Quaternion.Euler(45, 10, 0));
        var point = new Vector3(4, 1, 1);

        var onScreen = camera.WorldToScreenPoint(point);
        var ray = camera.ScreenPointToRay(onScreen.AsVector2());
        var clip = Vector4.Transform(point, camera.View * camera.Projection);

        Assert.True(onScreen is { X: > 960, Y: > 360 });
        Assert.Equal(0, Vector3.Cross(point - ray.Origin, ray.Direction).Length(), 0.001);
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
        var figure = Add("figure", Shader.Toon, 2000, z: far);
        Mesh[] versions = [QuadMesh(), QuadMesh(), QuadMesh()];
        (versions[0].Simpler, versions[1].Simpler) = (versions[1], versions[2]);
        figure.SharedMesh = versions[0];

        Assert.Same(versions[version], Assert.Single(Drawn()).Mesh);

        // A mesh that changed no longer has the old simpler version stand in for it.
        versions[0].SetTriangles(versions[0].Triangles);
        Assert.Same(versions[0], Assert.Single(Drawn()).Mesh);
    }

    [Fact]
    public void EveryPartOfAFigureDrawsInTheSameDetailThoughOneStandsNearerThanTheOthers()
    {
        // Seen from 4 up and 30 degrees down, the figure's feet lie 9 ahead and its upper part's middle 8.25.
        camera.Transform.SetPositionAndRotation(new(0, 4, 0), Quaternion.Euler(30, 0, 0));
        var figure = new GameObject("Figure", root.Transform);
        figure.Transform.Position = new(0, 0, 8.083f);
        var bone = new GameObject("Bip001", figure.Transform);
        var material = new Material(Shader.Toon);
        foreach (var height in new[] { 0f, 1.5f })
        {
            var versions = new[] { SkinnedQuads(height, 3), SkinnedQuads(height, 2), SkinnedQuads(height, 1) };
            (versions[0].Simpler, versions[1].Simpler) = (versions[1], versions[2]);
            var part = new GameObject($"Part at {height}", figure.Transform).AddComponent<SkinnedMeshRenderer>();
            (part.SharedMesh, part.Bones, part.SharedMaterial) = (versions[0], [bone.Transform], material);
        }

        var far = Mesh.Quad.Triangles.Length * 2;
        Assert.Equal(far, Assert.Single(Drawn()).Mesh.Triangles.Length);
    }

    [Fact]
    public void AFiguresSkinnedPartsThatDrawAlikeAreOneDrawWithTheirBones()
    {
        var figure = new GameObject("Figure", root.Transform);
        figure.Transform.Position = new(0, 0, 5);
        var arm = new GameObject("Arm", figure.Transform).Transform;
        Part("hair", Color.White, figure.Transform);
        Part("sleeve", Color.White, arm);
        Part("cape", Color.Red, figure.Transform);
        var belt = Part("belt", Color.White, figure.Transform);

        // The belt shares the hair's bone, the sleeve brings its own, and the cape uses the hair's where it lies.
        var list = Drawing.Collect();
        var draws = list.Commands.ToArray().OrderByDescending(command => command.Indices.Count).ToList();
        Assert.Equal([(18, 2), (6, 1)], draws.Select(command => (command.Indices.Count, command.Bones.Count)));
        var joined = draws[0];
        Assert.Equal([figure.Transform.LocalToWorld, arm.LocalToWorld], list.BonesOf(joined).ToArray());
        Assert.Equal([0f, 1f, 0f], joined.Mesh.BoneWeights.ToArray().Chunk(4).Select(part => part[0].Bones.X));
        Assert.Equal((joined.Bones.Start, 2), (draws[1].Bones.Start, list.Bones.Length));

        // Bones are placed anew for each frame.
        arm.LocalPosition = Vector3.UnitY;
        figure.Transform.Position = new(1, 0, 5);
        list = Drawing.Collect();
        Assert.Equal([figure.Transform.LocalToWorld, arm.LocalToWorld], list.Bones.ToArray());

        // Figures dressed alike, and later frames, draw the same joined mesh.
        Assert.Same(joined.Mesh, Drawing.Collect().Commands.ToArray().MaxBy(command => command.Indices.Count).Mesh);

        // A part given bones of its own brings them from the next frame on.
        var hip = new GameObject("Hip", figure.Transform).Transform;
        hip.LocalPosition = Vector3.UnitX;
        belt.Bones = [hip];
        list = Drawing.Collect();
        joined = list.Commands.ToArray().MaxBy(command => command.Indices.Count);
        Assert.Equal(
            [figure.Transform.LocalToWorld, arm.LocalToWorld, hip.LocalToWorld],
            list.BonesOf(joined).ToArray()
        );

        SkinnedMeshRenderer Part(string name, Color color, Transform bone)
        {
            // Parts built on one skeleton have bind poses of the same values, in meshes of their own.
            var mesh = QuadMesh();
            mesh.SetBoneWeights([.. Enumerable.Repeat(new BoneWeight(Vector4.Zero, Vector4.UnitX), mesh.VertexCount)]);
            mesh.BindPoses = [Matrix4x4.Identity];
            var part = new GameObject(name, figure.Transform).AddComponent<SkinnedMeshRenderer>();
            part.SharedMesh = mesh;
            part.Bones = [bone];
            part.SharedMaterial = new(Shader.Toon) { Color = color };
            return part;
        }
    }

    [Fact]
    public void SmallDrawsThatFollowOneAnotherAndLookAlikeAreOneDrawInTheWorld()
    {
        var leaves = Enumerable.Range(0, 3).Select(i => Add($"leaf {i}", Shader.Toon, 3000, z: 5 + i)).ToList();
        var look = leaves[0].SharedMaterial!;
        leaves.ForEach(leaf => leaf.SharedMaterial = new(look));
        leaves[1].Transform.LocalScale = new(-1, 1, 1);

        // The mirrored one in the middle is drawn by itself, in its turn, from back to front.
        Assert.Equal([(6, 7f), (6, 6f), (6, 5f)], Drawn().Select(command => (command.Indices.Count, Centre(command))));

        leaves[1].Transform.LocalScale = Vector3.One;
        var joined = Assert.Single(Drawn());
        Assert.Equal((18, 6f), (joined.Indices.Count, Centre(joined)));
    }

    [Fact]
    public void AJoinedDrawCarriesEachPiecesOwnStreamsPlacedInTheWorld()
    {
        var leaves = Enumerable.Range(0, 2).Select(i => Add($"leaf {i}", Shader.Toon, 3000, z: 5 + i)).ToList();
        var look = leaves[0].SharedMaterial!;
        look.SetFloat(ShaderProperty.Outline, 0.02f);
        leaves.ForEach(leaf => leaf.SharedMaterial = new(look));
        var bare = QuadMesh();
        (leaves[1].SharedMesh, leaves[1].Transform.Rotation) = (bare, Quaternion.Euler(30, 90, 0));

        var joined = Assert.Single(Drawn()).Mesh;

        // From back to front: the bare quad has no normals, so it faces up, and its outline follows them; it takes
        // no picture or tint.
        var placements = leaves.Select(leaf => leaf.Transform.LocalToWorld).ToArray();
        var quad = Mesh.Quad;
        Vector3[] normals =
        [
            .. Enumerable.Repeat(Vector3.TransformNormal(Vector3.UnitY, placements[1]), 4),
            .. quad.Normals.ToArray().Select(normal => Vector3.TransformNormal(normal, placements[0])),
        ];
        Vector3[] outlines =
        [
            .. normals[..4],
            .. quad.OutlineNormals.ToArray().Select(normal => Vector3.TransformNormal(normal, placements[0])),
        ];
        Assert.Equal(
            [
                .. bare.Vertices.ToArray().Select(vertex => Vector3.Transform(vertex, placements[1])),
                .. quad.Vertices.ToArray().Select(vertex => Vector3.Transform(vertex, placements[0])),
            ],
            joined.Vertices.ToArray()
        );
        Assert.Equal(normals, joined.Normals.ToArray());
        Assert.Equal(outlines, joined.OutlineNormals.ToArray());
        Assert.Equal([.. new Vector2[4], .. quad.Uvs.ToArray()], joined.Uvs.ToArray());
        Assert.Equal(Enumerable.Repeat(new Color32(255, 255, 255, 255), 8), joined.Colors.ToArray());
    }

    [Fact]
    public void SmallDrawsJoinedInTheLastFrameAreCopiedAgainOnlyOnceOneOfThemHasChanged()
    {
        var leaves = Enumerable.Range(0, 3).Select(i => Add($"leaf {i}", Shader.Toon, 3000, z: 5 + i)).ToList();
        var look = leaves[0].SharedMaterial!;
        leaves.ForEach(leaf => leaf.SharedMaterial = new(look));
        var joined = Assert.Single(Drawn()).Mesh;
        var filled = joined.Version;

        Assert.Same(joined, Assert.Single(Drawn()).Mesh);
        Assert.Equal(filled, joined.Version);

        leaves[2].Transform.Position += Vector3.UnitZ * 3;
        Assert.Equal(7, Centre(Assert.Single(Drawn())), 4);

        var pushed = QuadMesh();
        pushed.SetVertices([.. Mesh.Quad.Vertices.ToArray().Select(vertex => vertex + (Vector3.UnitZ * 3))]);
        leaves[0].SharedMesh = pushed;
        Assert.Equal(8, Centre(Assert.Single(Drawn())), 4);

        pushed.SetVertices(Mesh.Quad.Vertices);
        Assert.Equal(7, Centre(Assert.Single(Drawn())), 4);
    }

    [Fact]
    public void AChangeToAMaterialShowsInHowTheNextFrameDrawsIt()
    {
        var leaves = Enumerable.Range(0, 3).Select(i => Add($"leaf {i}", Shader.Toon, 3000, z: 5 + i)).ToList();
        var look = leaves[0].SharedMaterial!;
        leaves.ForEach(leaf => leaf.SharedMaterial = new(look));
        Assert.Single(Drawn());

        leaves[1].SharedMaterial!.Color = Color.Red;
        Assert.Equal(3, Drawn().Length);
        leaves.ForEach(leaf => leaf.SharedMaterial!.Color = Color.Red);
        Assert.Single(Drawn());

        // A clipped piece reads its own space, so it is drawn by itself.
        leaves[1].SharedMaterial!.SetVector(ShaderProperty.ClipRect, Vector4.One);
        Assert.Equal(3, Drawn().Length);

        var solid = new Material(Shader.Toon);
        Assert.False(solid.Blends);
        solid.SetFloat(ShaderProperty.Alpha, 0.5f);
        Assert.True(solid.Blends);
        solid.Shader = Shader.Unlit;
        solid.SetFloat(ShaderProperty.Alpha, 1);
        Assert.False(solid.Blends);
    }

    [Fact]
    public void FlatWidgetsOfPanelsInQueuesOfTheirOwnThatComeTogetherAreOneDraw()
    {
        // Bars over a crowd: each panel takes the next queue, and widgets are flat, some of them turned over.
        var bars = Enumerable.Range(0, 4).Select(i => Add($"bar {i}", Shader.UI, 3010 + i, z: 5 + i)).ToList();
        foreach (var bar in bars)
        {
            var queue = bar.SharedMaterial!.RenderQueue;
            bar.SharedMaterial = new(bars[0].SharedMaterial!) { Name = bar.GameObject.Name, RenderQueue = queue };
            bar.Transform.LocalScale = new(1, 1, 0);
        }

        bars[2].Transform.LocalScale = new(-1, 1, 0);
        var tag = Add("tag", Shader.UI, 3012);
        tag.SortingOrder = 1;

        // The tag, of another look, comes after the bars of its queue and keeps the last bar apart.
        Assert.Equal(
            [(18, 6f), (6, 8f)],
            Drawn().Where(IsBar).Select(command => (command.Indices.Count, Centre(command)))
        );
        Assert.Equal(["bar 0", "tag", "bar 3"], Drawn().Select(command => command.Material.Name));

        bool IsBar(DrawCommand command) => command.Material.Name.StartsWith("bar", StringComparison.Ordinal);
    }

    [Fact]
    public void FiguresAndSmallMeshesThatLookAlikeAreOneDrawEachCopyWithBonesOfItsOwnUnlessHidden()
    {
        var template = GltfReader.Read(TestFigure.Write(), "Hero").CreateTemplate();
        var phantom = Shader.Find("Toon/Basic Phantom")!;
        foreach (var x in new[] { -3f, -1, 1, 3 })
        {
            var figure = EngineObject.Instantiate(template, new(x, 0, 5), Quaternion.Identity);
            var body = figure.GetComponentInChildren<SkinnedMeshRenderer>()!;
            var materials = body.Materials;
            foreach (var material in materials)
            {
                material.Shader = phantom;
                material.SetColor(ShaderProperty.PhantomColor, Color.White);
            }

            body.Materials = materials;
            var sword = new GameObject("Sword", figure.Transform).AddComponent<MeshRenderer>();
            (sword.SharedMesh, sword.Material) = (Mesh.Quad, new(Shader.Toon));
            sword.Transform.LocalPosition = new(0.5f, 1, 0);
        }

        // A wall halfway to the last figure, and to none of the others.
        var wall = Add("wall", Shader.Toon, 2000, z: 2.5f);
        wall.Transform.Position = new(1.5f, 0.5f, 2.5f);
        wall.Transform.LocalScale = new(0.6f, 3, 1);

        var list = Drawing.Collect();
        var figures = list.Commands.ToArray().Where(command => command.Bones.Count > 0).ToList();
        var single = figures.Single(command => command.Bones.Count == 2 && !command.IsPhantom);
        var crowd = figures.Single(command => command.Bones.Count == 6);
        var swords = figures.Single(command => command.Bones.Count == 4);
        Assert.Equal(3 * single.Indices.Count, crowd.Indices.Count);
        Assert.Equal([single.Mesh], figures.Where(command => command.IsPhantom).Select(command => command.Mesh));

        // Each copy is moved by its own figure's bones, the hips first.
        var bones = list.BonesOf(crowd).ToArray();
        Assert.Equal([-3f, -1, 1], new[] { bones[0], bones[2], bones[4] }.Select(bone => bone.Translation.X).Order());
        Assert.Equal(3f, list.BonesOf(single)[0].Translation.X);

        // The rigid swords, in no figure's silhouette, are one draw too, each copy carried by its placement.
        Assert.Equal((24, 4), (swords.Indices.Count, figures.Count));
        Assert.Equal(
            [-2.5f, -0.5f, 1.5f, 3.5f],
            list.BonesOf(swords).ToArray().Select(bone => bone.Translation.X).Order()
        );
    }

    [Fact]
    public void ASteadyFrameWithFiguresAndParticlesAllocatesNothing()
    {
        var template = GltfReader.Read(TestFigure.Write(), "Hero").CreateTemplate();
        for (var i = 0; i < 3; i++)
            EngineObject.Instantiate(template, new(i, 0, 5), Quaternion.Identity);

        var sparks = new GameObject("Sparks", Add("tree", Shader.Toon, 2000).Transform).AddComponent<ParticleSystem>();
        (sparks.Loop, sparks.RateOverTime, sparks.MaxParticles) = (true, 100, 20);
        var stone = new Material(Shader.Toon);
        for (var i = 0; i < 3; i++)
        {
            var piece = Add($"stone {i}", Shader.Toon, 2000);
            (piece.SharedMesh, piece.SharedMaterial) = (EngineObject.Instantiate(Mesh.Quad), stone);
        }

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
                    if (command.Material.GetFloat(ShaderProperty.Outline) > 0)
                        _ = command.Mesh.OutlineNormals;
                }
            }
        }
    }

    private static float Centre(DrawCommand command) =>
        command.Mesh.Vertices.ToArray().Average(vertex => Vector3.Transform(vertex, command.Placement).Z);

    private static Mesh QuadMesh()
    {
        var mesh = new Mesh();
        mesh.SetVertices(Mesh.Quad.Vertices);
        mesh.SetTriangles(Mesh.Quad.Triangles);
        return mesh;
    }

    /// <summary>A quad at a height, its triangles given some times over, moved by one bone.</summary>
    private static Mesh SkinnedQuads(float height, int times)
    {
        var mesh = new Mesh { BindPoses = [Matrix4x4.Identity] };
        mesh.SetVertices([.. Mesh.Quad.Vertices.ToArray().Select(vertex => vertex + new Vector3(0, height, 0))]);
        mesh.SetBoneWeights([.. Enumerable.Repeat(new BoneWeight(default, Vector4.UnitX), mesh.VertexCount)]);
        mesh.SetTriangles([.. Enumerable.Repeat(Mesh.Quad.Triangles.ToArray(), times).SelectMany(quad => quad)]);
        return mesh;
    }

    private static DrawCommand[] Drawn() => Drawing.Collect().Commands.ToArray();

    private MeshRenderer Add(string name, Shader shader, int queue, float z = 5)
    {
        var renderer = new GameObject(name, root.Transform).AddComponent<MeshRenderer>();
        renderer.Transform.Position = new(0, 0, z);
        renderer.SharedMesh = Mesh.Quad;
        // Each draw looks a little different, so that none is joined with the next.
        renderer.SharedMaterial = new(shader)
        {
            Name = name,
            RenderQueue = queue,
            MainTextureOffset = new(root.Transform.ChildCount, 0),
        };
        return renderer;
    }
}
