/*
 * Turns trees of node drafts, with their meshes, skins and clips, into the bytes of one binary
 * glTF file. Write is the way in and makes a writer for each call, whose model root, node map and
 * material map the other methods share. It works in three passes, and their order matters: nodes
 * first, then meshes and skins, then clips. Skins need the finished nodes' world matrices, and
 * clips look their nodes up by name. Mesh data goes down from mesh to one primitive for each
 * piece, and from there to raw buffer views and accessors.
 */
using System.Runtime.InteropServices;
using System.Text.Json.Nodes;
using SharpGLTF.Memory;
using SharpGLTF.Schema2;
using SharpGLTF.Transforms;
using GltfMaterial = SharpGLTF.Schema2.Material;
using GltfMesh = SharpGLTF.Schema2.Mesh;

namespace Aldmere.Tools;

/// <summary>Writes nodes, their meshes and clips as one binary glTF 2.0 file.</summary>
public sealed class GlbWriter
{
    private readonly ModelRoot root = ModelRoot.CreateModel();
    /// <summary>
    /// Filled by AddNode alone; skins and clips find their glTF nodes here, so a bone outside the
    /// given trees has no entry and fails the lookup.
    /// </summary>
    private readonly Dictionary<NodeDraft, Node> nodes = [];
    private readonly Dictionary<Finish, GltfMaterial> materials = [];

    private GlbWriter() { }

    /// <summary>The file of a model whose top nodes are given, with its clips.</summary>
    public static byte[] Write(IEnumerable<NodeDraft> topNodes, IEnumerable<ClipDraft> clips)
    {
        var writer = new GlbWriter();
        var scene = writer.root.UseScene(0);
        // Walked twice, so it is held as a list: a lazy sequence could yield new drafts the second
        // time, which the node map would not know.
        var tops = topNodes.ToList();
        foreach (var top in tops)
            writer.AddNode(top, scene.CreateNode(top.Name));

        // A node whose mesh is empty is still written, as a plain node without a mesh.
        foreach (var node in tops.SelectMany(top => top.All()).Where(node => node.Mesh is { IsEmpty: false }))
            writer.AddMesh(node);

        foreach (var clip in clips)
            writer.AddClip(clip);

        return [.. writer.root.WriteGLB()];
    }

    private void AddNode(NodeDraft draft, Node node)
    {
        nodes[draft] = node;
        // Set before the children are added, though a skin reads world matrices only once every
        // node has its transform.
        node.LocalTransform = new AffineTransform(draft.Scale, draft.Rotation, draft.Position);
        if (draft.Components.Count > 0)
            node.Extras = new JsonObject { [NodeComponent.ExtrasKey] = ComponentsOf(draft) };

        foreach (var child in draft.Children)
            AddNode(child, node.CreateNode(child.Name));
    }

    private void AddMesh(NodeDraft draft)
    {
        var node = nodes[draft];
        var isSkinned = draft.Bones.Count > 0;
        var mesh = draft.Mesh!;
        node.Mesh = MeshWithSimplerOf(mesh, isSkinned);
        if (!isSkinned)
            return;

        var skin = root.CreateSkin(mesh.Name);
        // The shapes are drawn where the bones stand now. Left to itself the library would measure the bones from the
        // first one, which puts a skin whose root bone is off the ground out of its place.
        skin.BindJoints([.. draft.Bones.Select(bone => (nodes[bone], InverseOf(nodes[bone].WorldMatrix)))]);
        // The joints keep the order of the draft's bones, because the vertices' bone indices count
        // in that order: index 2 means the third bone.
        node.Skin = skin;
    }

    private static JsonObject ComponentsOf(NodeDraft draft)
    {
        var components = new JsonObject();
        // Sorted by ordinal name here and for the members below, so that the order in the file
        // does not hang on dictionary order or culture.
        foreach (var (type, members) in draft.Components.OrderBy(pair => pair.Key, StringComparer.Ordinal))
        {
            var values = new JsonObject();
            foreach (var (member, value) in members.OrderBy(pair => pair.Key, StringComparer.Ordinal))
                values[member] = value;

            components[type] = values;
        }

        return components;
    }

    /// <summary>A mesh, naming in its extras its simpler version, which names its own in turn.</summary>
    private GltfMesh MeshWithSimplerOf(MeshDraft draft, bool isSkinned)
    {
        // The finer mesh is created before its simpler one, so in an otherwise empty model mesh 0
        // names 1, and 1 names 2. The chain ends at the draft without a simpler version.
        var mesh = MeshOf(draft, isSkinned);
        if (draft.HasSimpler)
            mesh.Extras = new JsonObject
            {
                [GltfReader.SimplerMesh] = MeshWithSimplerOf(draft.Simpler, isSkinned).LogicalIndex,
            };

        return mesh;
    }

    private GltfMesh MeshOf(MeshDraft draft, bool isSkinned)
    {
        var mesh = root.CreateMesh(draft.Name);
        foreach (var (finish, piece) in draft.Pieces)
            AddPrimitive(mesh, finish, piece, isSkinned);

        return mesh;
    }

    private void AddPrimitive(GltfMesh mesh, Finish finish, MeshDraft.Piece piece, bool isSkinned)
    {
        var primitive = mesh.CreatePrimitive();
        AddStream(primitive, "POSITION", piece.Positions, AttributeFormat.Float3);
        AddStream(primitive, "NORMAL", piece.Normals, AttributeFormat.Float3);
        AddStream(primitive, "COLOR_0", piece.Colors, AttributeFormat.Float4);
        if (piece.LightmapUvs.Count > 0)
            AddStream(primitive, "TEXCOORD_1", [.. piece.LightmapUvs.Select(GltfSpace.FlipUv)], AttributeFormat.Float2);
        if (isSkinned)
        {
            // Each vertex follows one bone wholly: its index in the first of four bytes.
            AddStream(primitive, "JOINTS_0", piece.Bones, new(DimensionType.VEC4, EncodingType.UNSIGNED_BYTE));
            // The whole weight, (1, 0, 0, 0), goes to the first joint, so the other three bytes
            // have no effect.
            AddStream(primitive, "WEIGHTS_0", [.. piece.Bones.Select(_ => Vector4.UnitX)], AttributeFormat.Float4);
        }

        var indices = piece.Triangles.ToArray();
        primitive.IndexAccessor = root.CreateAccessor();
        // The triangles' raw bytes are read as 32-bit unsigned numbers, so their element type must
        // be four bytes wide.
        primitive.IndexAccessor.SetIndexData(
            ViewOf(indices, BufferMode.ELEMENT_ARRAY_BUFFER),
            0,
            indices.Length,
            IndexEncodingType.UNSIGNED_INT
        );
        primitive.Material = MaterialOf(finish);
    }

    private void AddStream<T>(MeshPrimitive primitive, string name, List<T> values, AttributeFormat format)
        where T : struct
    {
        var accessor = root.CreateAccessor();
        // The format must match T's layout in memory, since nothing is converted: a Vector3 is
        // twelve bytes, just as Float3 reads them.
        accessor.SetVertexData(ViewOf(values.ToArray(), BufferMode.ARRAY_BUFFER), 0, values.Count, format);
        primitive.SetVertexAccessor(name, accessor);
    }

    private BufferView ViewOf<T>(T[] values, BufferMode mode)
        where T : struct => root.UseBufferView(MemoryMarshal.AsBytes(values.AsSpan()).ToArray(), target: mode);

    private GltfMaterial MaterialOf(Finish finish)
    {
        // Primitives of one finish share one material throughout the file, across meshes and their
        // simpler versions.
        if (materials.TryGetValue(finish, out var known))
            return known;

        var material = root.CreateMaterial(finish.ToString());
        if (finish == Finish.Glow)
            material.InitializeUnlit();
        else
            material.InitializePBRMetallicRoughness();

        if (finish == Finish.Clear)
            material.Alpha = AlphaMode.BLEND;

        if (finish == Finish.Flat)
            material.Extras = new JsonObject { [ShaderProperty.Outline] = 0 };

        return materials[finish] = material;
    }

    private void AddClip(ClipDraft clip)
    {
        var animation = root.CreateAnimation(clip.Name);
        animation.Extras = new JsonObject { ["loop"] = clip.Loops };
        foreach (var (name, keys) in clip.Rotations)
            animation.CreateRotationChannel(NodeNamed(name, clip), keys);

        foreach (var (name, keys) in clip.Positions)
            animation.CreateTranslationChannel(NodeNamed(name, clip), keys);

        foreach (var (name, keys) in clip.Scales)
            animation.CreateScaleChannel(NodeNamed(name, clip), keys);
    }

    /// <summary>
    /// When no node matches, the default pair has a null value, which leads to the throw. The name
    /// is compared exactly, and if several nodes bear it only one is moved.
    /// </summary>
    private Node NodeNamed(string name, ClipDraft clip) =>
        nodes.FirstOrDefault(pair => pair.Key.Name == name).Value
        ?? throw new InvalidDataException($"The clip {clip.Name} moves a node '{name}' that the model lacks.");

    /// <summary>
    /// Inversion fails when a bone or one of its parents has a scale of zero on some axis, as the
    /// matrix then has no inverse.
    /// </summary>
    private static Matrix4x4 InverseOf(Matrix4x4 placement) =>
        Matrix4x4.Invert(placement, out var inverse)
            ? inverse
            : throw new InvalidDataException("A bone is scaled to nothing.");
}
