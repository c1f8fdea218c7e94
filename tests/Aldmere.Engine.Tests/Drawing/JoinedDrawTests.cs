namespace Aldmere.Engine.Tests;

/// <summary>Draws that cameras join as they go: a figure's alike parts, copies of alike figures and meshes, and runs of small draws.</summary>
public sealed class JoinedDrawTests : DrawingTest
{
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
    public void APieceRewrittenWithWhatItHeldLeavesTheJoinedMeshAsItWas_ARealChangeRefillsIt()
    {
        var leaves = Enumerable.Range(0, 2).Select(i => Add($"leaf {i}", Shader.Toon, 3000, z: 5 + i)).ToList();
        var look = leaves[0].SharedMaterial!;
        leaves.ForEach(leaf => leaf.SharedMaterial = new(look));
        var piece = QuadMesh();
        piece.SetColors([.. Enumerable.Repeat(new Color32(255, 255, 255), piece.VertexCount)]);
        leaves[0].SharedMesh = piece;
        var joined = Assert.Single(Drawn()).Mesh;
        var filled = (piece.Version, joined.Version);

        // A widget that lays itself out anew each frame writes the same streams again.
        piece.SetVertices(piece.Vertices.ToArray());
        piece.SetVertices(0, piece.Vertices[..2].ToArray());
        piece.SetUvs(piece.Uvs.ToArray());
        piece.SetColors(piece.Colors.ToArray());
        piece.SetTriangles(piece.Triangles.ToArray());
        Assert.Same(joined, Assert.Single(Drawn()).Mesh);
        Assert.Equal(filled, (piece.Version, joined.Version));

        piece.SetColors(0, [new Color32(1, 2, 3)]);
        Assert.Single(Drawn());
        Assert.NotEqual(filled.Item1, piece.Version);
        Assert.NotEqual(filled.Item2, joined.Version);
    }

    [Fact]
    public void ALargeRunFindsTheMeshGrownForItWhateverComesBeforeItInTheFrame()
    {
        var leaves = Alike(Enumerable.Range(0, 2).Select(i => Add($"leaf {i}", Shader.Toon, 3000, z: 5 + i)));
        var bars = Alike(Enumerable.Range(0, 6).Select(i => Add($"bar {i}", Shader.UI, 3010, z: 5 + i)));
        var grown = BarsMesh();

        // Without the leaves, the bars come first; each frame they have moved, so their mesh is filled again.
        leaves.ForEach(leaf => leaf.GameObject.SetActive(false));
        bars[0].Transform.Position += Vector3.UnitX;
        Assert.Same(grown, BarsMesh());

        leaves.ForEach(leaf => leaf.GameObject.SetActive(true));
        bars[0].Transform.Position -= Vector3.UnitX;
        var drawn = Drawn();
        Assert.Equal(2, drawn.Length);
        Assert.Same(grown, drawn[1].Mesh);
        Assert.Equal(bars.Count * Mesh.Quad.Triangles.Length, drawn[1].Indices.Count);

        Mesh BarsMesh() => Drawn().Single(command => command.Material.Shader == Shader.UI).Mesh;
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

    /// <summary>Gives the draws one look, so that those that come together are joined.</summary>
    private static List<MeshRenderer> Alike(IEnumerable<MeshRenderer> draws)
    {
        var list = draws.ToList();
        var look = list[0].SharedMaterial!;
        list.ForEach(draw => draw.SharedMaterial = new(look));
        return list;
    }
}
