/*
 * Holds the basic shapes to rules of geometry, then writes drafted figures as glb and reads them
 * back. The first tests take each entry of Shapes by name and check how its triangles wind and
 * whether its surface closes. The later ones pass nodes, meshes and clips through GlbWriter.Write
 * and GltfReader.Read and compare the model with the drafts, so a failure can lie on either side.
 * One goes further and instantiates the model, to test its skin in the engine.
 */
using Aldmere.Tools;

namespace Aldmere.Tools.Tests;

public sealed class GlbWriterTests
{
    /// <summary>
    /// This is computed on each read, so it may stand above Shapes. Static initializers run in the
    /// order they are written, and one here would find Shapes still null.
    /// </summary>
    public static TheoryData<string> ShapeNames => [.. Shapes.Keys];

    /// <summary>
    /// The mirrored cone is scaled by -1 along X, which turns triangles inside out unless their
    /// corners are reordered as well.
    /// </summary>
    private static readonly Dictionary<string, Shape> Shapes = new()
    {
        ["ball"] = Shape.Ball(),
        ["blob"] = Shape.Blob(2.5f),
        ["cone"] = Shape.Cone(),
        ["frustum"] = Shape.Frustum(1, 0.4f),
        ["cylinder"] = Shape.Cylinder(6),
        ["lathe with a flat rim and base"] = Shape.Lathe(
            [new(0, 1), new(0.5f, 0.8f), new(1, 0), new(1, 0), new(0.3f, 0), new(0, 0)],
            8
        ),
        ["torus"] = Shape.Torus(0.3f),
        ["box"] = Shape.Box(),
        ["slab"] = Shape.Slab([new(0, 0), new(1, 0), new(1.2f, 1), new(0.5f, 2), new(-0.2f, 1)]),
        ["mirrored cone"] = Shape.Cone().Transformed(Shape.Place(Vector3.One, new(-1, 2, 1))),
    };

    [Theory]
    [MemberData(nameof(ShapeNames))]
    public void Every_triangle_of_a_shape_faces_the_way_its_normals_point(string name)
    {
        var shape = Shapes[name];
        for (var corner = 0; corner < shape.Triangles.Length; corner += 3)
        {
            var (a, b, c) = (shape.Triangles[corner], shape.Triangles[corner + 1], shape.Triangles[corner + 2]);
            // The cross product of two sides points to the side the corner order faces: (0,0,0),
            // (1,0,0), (0,1,0) gives (0,0,1).
            var facing = Vector3.Cross(
                shape.Positions[b] - shape.Positions[a],
                shape.Positions[c] - shape.Positions[a]
            );
            var normals = shape.Normals[a] + shape.Normals[b] + shape.Normals[c];
            // Zero passes, so a triangle without area does not fail.
            Assert.True(Vector3.Dot(facing, normals) >= 0, $"Triangle {corner / 3} of the {name} faces inward.");
        }
    }

    [Theory]
    [MemberData(nameof(ShapeNames))]
    public void Every_shape_is_closed_each_edge_shared_by_two_triangles_that_run_it_both_ways(string name)
    {
        var shape = Shapes[name];
        // Vertices at one place may be separate because their normals differ. Rounding to
        // hundredths makes them one corner again, and absorbs small errors of arithmetic.
        var corners = Array.ConvertAll(shape.Positions, position => Vector3.Round(position * 100));
        var edges = new Dictionary<(Vector3, Vector3), int>();
        for (var corner = 0; corner < shape.Triangles.Length; corner++)
        {
            // The third corner of a triangle runs back to its first: corner 5 is followed by 3.
            var next = corner % 3 == 2 ? corner - 2 : corner + 1;
            var edge = (corners[shape.Triangles[corner]], corners[shape.Triangles[next]]);
            edges[edge] = edges.GetValueOrDefault(edge) + 1;
        }

        // An edge is keyed by its direction. A hole leaves the reverse at 0, and a doubled or
        // wrongly wound triangle brings a count to 2.
        Assert.All(
            edges,
            edge => Assert.Equal((1, 1), (edge.Value, edges.GetValueOrDefault((edge.Key.Item2, edge.Key.Item1))))
        );
    }

    [Fact]
    public void A_flat_end_closes_with_two_triangles_fewer_than_a_fan_about_its_middle_would_take()
    {
        const int Spokes = 6;

        // With 6 spokes the side takes 12 triangles and each end 4, so 20 in all, where fans of 6
        // would make 24. The cone has 6 on its side and 4 in its base, so 10.
        Assert.Equal(Spokes * 2 + (Spokes - 2) * 2, Shape.Cylinder(Spokes).TriangleCount);
        Assert.Equal(Spokes + Spokes - 2, Shape.Cone(Spokes).TriangleCount);
    }

    [Fact]
    public void A_written_figure_reads_back_with_its_bones_colours_and_clips()
    {
        var hips = new NodeDraft("Hips");
        var arm = hips.Add("Arm", new(-0.3f, 0.8f, 0));
        var mesh = new MeshDraft("Figure")
            .Add(Shape.Ball(), Shape.Place(new(0, 0.5f, 0), new(0.3f)), Paint.Of("#3a62c4"))
            .Add(Shape.Cylinder(), Shape.Place(new(-0.3f, 0.3f, 0), new(0.05f, 0.5f, 0.05f)), Paint.Of("#ff0000"), 1)
            .Add(Shape.Ball(), Shape.Place(new(0, 0.6f, 0.3f), new(0.05f)), Paint.Of("#ffffff", Finish.Flat));
        var body = new NodeDraft("Body") { Mesh = mesh, Bones = [hips, arm] };
        var wave = new ClipDraft("Wave", loops: false)
            .Turn("Arm", 0, Quaternion.Identity)
            .Turn("Arm", 1, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 1));
        var idle = new ClipDraft("Stand", loops: true).Stretch("Hips", 0, Vector3.One).Stretch("Hips", 2, Vector3.One);

        var model = GltfReader.Read(GlbWriter.Write([hips, body], [wave, idle]), "figure");

        // A child follows its parent before the next root comes, so Body is at index 2 and its
        // bones at 0 and 1.
        Assert.Equal(["Hips", "Arm", "Body"], model.Nodes.Select(node => node.Name));
        var read = model.Nodes[2];
        Assert.Equal([0, 1], read.Bones);
        Assert.Equal(mesh.TriangleCount, read.Mesh!.Triangles.Length / 3);
        // Three shapes give two materials, one for each finish. The blue and the red shape share
        // Toon, since their colours are kept in the vertices.
        Assert.Equal(["Toon", "Flat"], read.Materials.Select(material => material.Name));
        Assert.Equal(0, read.Materials[1].GetFloat(ShaderProperty.Outline));
        Assert.Contains(read.Mesh.Colors.ToArray(), color => color.R == 255 && color.G == 0);
        var clips = model.Controller.Clips.ToDictionary(clip => clip.Name);
        Assert.False(clips["Wave"].IsLooping);
        Assert.True(clips["Stand"].IsLooping);
        // The length comes from the last key, which is at 1.
        Assert.Equal(1, clips["Wave"].Length, 3);
    }

    [Fact]
    public void A_simpler_version_and_its_far_one_are_written_beside_their_mesh_only_where_they_are_lighter()
    {
        // The head has a lighter simpler version and no far one. The box has both, but neither
        // saves a triangle, so neither may be written.
        var hips = new NodeDraft("Hips");
        var mesh = new MeshDraft("Head")
            .Add(Shape.Ball(), Shape.Place(new(0, 1, 0), new(0.3f)), Paint.Of("#3a62c4"))
            .Add(Shape.Ball(), Shape.Place(new(0, 1, 0.3f), new(0.05f)), Paint.Of("#ffffff", Finish.Flat));
        mesh.Simpler.Add(Shape.Ball(4, 7), Shape.Place(new(0, 1, 0), new(0.3f)), Paint.Of("#3a62c4"))
            .Add(Shape.Ball(4, 7), Shape.Place(new(0, 1, 0.3f), new(0.05f)), Paint.Of("#ffffff", Finish.Flat));
        var box = new MeshDraft("Box").Add(Shape.Box(), Matrix4x4.Identity, Paint.Of("#888888"));
        box.Simpler.Add(Shape.Box(), Matrix4x4.Identity, Paint.Of("#888888"));
        box.Simpler.Simpler.Add(Shape.Box(), Matrix4x4.Identity, Paint.Of("#888888"));
        // A sword as fine as it can be near, which from afar needs less.
        var sword = new MeshDraft("Sword").Add(Shape.Cylinder(6), Matrix4x4.Identity, Paint.Of("#888888"));
        sword.Simpler.Add(Shape.Cylinder(6), Matrix4x4.Identity, Paint.Of("#888888"));
        sword.Simpler.Simpler.Add(Shape.Cylinder(4), Matrix4x4.Identity, Paint.Of("#888888"));
        NodeDraft[] nodes =
        [
            hips,
            new("Head") { Mesh = mesh, Bones = [hips] },
            new("Box") { Mesh = box },
            new("Sword") { Mesh = sword },
        ];

        var model = GltfReader.Read(GlbWriter.Write(nodes, []), "figure");

        // The simpler versions hang from their meshes and must not show up as nodes of their own.
        Assert.Equal(["Hips", "Head", "Box", "Sword"], model.Nodes.Select(node => node.Name));
        var (head, simpler) = (model.Nodes[1].Mesh!, model.Nodes[1].Mesh!.Simpler!);
        Assert.Equal(mesh.Simpler.TriangleCount, simpler.Triangles.Length / 3);
        Assert.True(simpler.Triangles.Length < head.Triangles.Length);
        // Equal submeshes and bind poses let the simpler mesh be drawn with the materials and
        // bones of the full one.
        Assert.Equal(head.SubMeshCount, simpler.SubMeshCount);
        Assert.Equal(head.BindPoses, simpler.BindPoses);
        Assert.Null(simpler.Simpler);
        Assert.Null(model.Nodes[2].Mesh!.Simpler);
        var swordSimpler = model.Nodes[3].Mesh!.Simpler!;
        // The middle version is kept although it is as heavy as the full mesh, because the lighter
        // far one is reached through it.
        Assert.Equal(sword.TriangleCount, swordSimpler.Triangles.Length / 3);
        var far = swordSimpler.Simpler!;
        Assert.Equal(("Sword_Far", sword.Simpler.Simpler.TriangleCount), (far.Name, far.Triangles.Length / 3));
    }

    [Fact]
    public void A_skin_at_rest_leaves_its_shapes_where_they_were_drawn_however_high_its_root_bone()
    {
        // The root bone is raised to 0.9, which puts the arm at 1.4 in the world. A bind pose that
        // left out the height of the root would shift the skin.
        var hips = new NodeDraft("Hips") { Position = new(0, 0.9f, 0) };
        var arm = hips.Add("Arm", new(-0.3f, 0.5f, 0));
        var mesh = new MeshDraft("Figure")
            .Add(Shape.Ball(), Shape.Place(new(0, 0.9f, 0), new(0.3f)), Paint.Of("#3a62c4"))
            .Add(Shape.Ball(), Shape.Place(new(-0.3f, 1.2f, 0), new(0.1f)), Paint.Of("#ff0000"), 1);
        var body = new NodeDraft("Body") { Mesh = mesh, Bones = [hips, arm] };
        EngineLoop.Reset();

        var model = GltfReader.Read(GlbWriter.Write([hips, body], []), "figure");
        var skin = EngineObject.Instantiate(model.CreateTemplate()).GetComponentInChildren<SkinnedMeshRenderer>()!;

        // At rest a bind pose followed by its bone's world matrix must cancel out, so a point
        // returns to where it was. Three different coordinates also reveal swapped axes.
        var probe = new Vector3(1, 2, 3);
        foreach (var (bone, pose) in skin.Bones.Zip(skin.SharedMesh!.BindPoses))
            Assert.True(Vector3.Distance(probe, Vector3.Transform(probe, pose * bone!.LocalToWorld)) < 1e-4);
    }

    [Fact]
    public void A_clip_that_moves_a_node_the_model_lacks_is_refused()
    {
        // No node is called Tail. The writer itself must refuse and name the node, before any
        // bytes come back.
        var clip = new ClipDraft("Wave", loops: false).Turn("Tail", 0, Quaternion.Identity);

        var error = Assert.Throws<InvalidDataException>(() => GlbWriter.Write([new NodeDraft("Hips")], [clip]));

        Assert.Contains("Tail", error.Message);
    }
}
