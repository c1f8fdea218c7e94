/*
 * Reads the bytes of a file into a Model in two passes. Visit first walks the tree, giving every
 * node a place and a name; ReadNode and ReadClip then use these to turn parents, joints and
 * animated nodes into references. Meshes, materials and textures are made on first use and kept in
 * the reader's dictionaries. Read creates a new reader for each file, since none of this state is
 * ever cleared.
 */
using System.Text.Json.Nodes;
using SharpGLTF.Schema2;
using SharpGLTF.Validation;

namespace Aldmere.Engine;

/// <summary>Reads a self-contained glTF 2.0 file, binary or text, into a model.</summary>
public sealed partial class GltfReader
{
    /// <summary>
    /// Parents come before their children, which Model.BuildUnder relies on. A node's place here is
    /// the number that others refer to it by.
    /// </summary>
    private readonly List<Node> order = [];
    private readonly Dictionary<Node, string> names = [];
    private readonly HashSet<string> takenNames = [];

    private GltfReader() { }

    /// <exception cref="InvalidDataException">The file is damaged; the message names it.</exception>
    public static Model Read(byte[] file, string name)
    {
        try
        {
            // Called when the file refers to another one, so only self-contained files can be
            // read.
            var context = ReadContext.Create(other =>
                throw new InvalidDataException($"It needs another file, {other}.")
            );
            context.Validation = ValidationMode.TryFix;
            return new GltfReader().ReadModel(context.ReadSchema2(new MemoryStream(file)), name);
        }
        catch (Exception error)
        {
            // The library reports damage through exceptions of every kind.
            throw new InvalidDataException($"{name} is a damaged model: {error.Message.Split('\n')[0]}", error);
        }
    }

    private Model ReadModel(ModelRoot root, string name)
    {
        // A file without a default scene uses its first one, and a file without scenes uses the
        // nodes that have no parent.
        var scene = root.DefaultScene ?? root.LogicalScenes.FirstOrDefault();
        foreach (var node in scene?.VisualChildren ?? root.LogicalNodes.Where(node => node.VisualParent is null))
            Visit(node);

        // Needs every node visited, because a joint may come later in the order than the node
        // whose skin uses it.
        return new([.. order.Select(ReadNode)], [.. root.LogicalAnimations.Select(ReadClip)]) { Name = name };
    }

    private void Visit(Node node)
    {
        // Tracks find their nodes by name, so every node needs one of its own.
        var isUsable = !string.IsNullOrEmpty(node.Name) && takenNames.Add(node.Name);
        // The first node visited keeps a shared name. A second "Bone" with logical index 7 becomes
        // "Bone#7", and a nameless one "#7".
        names.Add(node, isUsable ? node.Name : $"{node.Name}#{node.LogicalIndex}");
        order.Add(node);
        foreach (var child in node.VisualChildren)
            Visit(child);
    }

    private ModelNode ReadNode(Node node)
    {
        var pose = node.LocalTransform.GetDecomposed();
        var joints = node.Skin?.Joints ?? [];
        if (joints.Count > SkinnedMeshRenderer.MaxBones)
            throw new InvalidDataException($"A skin has more than {SkinnedMeshRenderer.MaxBones} bones.");

        // IndexOf gives -1 for a root's missing parent and for a joint outside the scene, which is
        // how ModelNode marks none.
        return new(
            names[node],
            order.IndexOf(node.VisualParent),
            GltfSpace.Mirror(pose.Translation),
            GltfSpace.Mirror(pose.Rotation),
            pose.Scale
        )
        {
            Mesh = node.Mesh is null ? null : Once(meshes, (node.Mesh, node.Skin), ReadWithSimpler),
            Materials = [.. node.Mesh?.Primitives.Select(primitive => MaterialOf(primitive.Material)) ?? []],
            Bones = [.. joints.Select(joint => order.IndexOf(joint))],
            Components = NodeComponent.Read(node.Extras as JsonObject),
        };
    }

    /// <summary>
    /// A value is stored only after it has been made, so a failure leaves no entry behind.
    /// </summary>
    private static TValue Once<TKey, TValue>(Dictionary<TKey, TValue> known, TKey key, Func<TKey, TValue> make)
        where TKey : notnull => known.TryGetValue(key, out var value) ? value : known[key] = make(key);
}
