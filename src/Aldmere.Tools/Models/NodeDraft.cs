namespace Aldmere.Tools;

/// <summary>
/// A node of a model being written: a bone, an attachment point, or the holder of a mesh. A skinned mesh names the
/// nodes that its bones follow, in the order that its shapes count them.
/// </summary>
public sealed class NodeDraft(string name)
{
    private readonly List<NodeDraft> children = [];

    public string Name => name;

    public Vector3 Position { get; set; }

    public Quaternion Rotation { get; set; } = Quaternion.Identity;

    public Vector3 Scale { get; set; } = Vector3.One;

    public MeshDraft? Mesh { get; set; }

    /// <summary>The bones of <see cref="Mesh"/>; none draws it rigidly with this node.</summary>
    public IReadOnlyList<NodeDraft> Bones { get; set; } = [];

    public IReadOnlyList<NodeDraft> Children => children;

    /// <summary>Components that each object built from the node gets, by type, with their members' values as templates write them.</summary>
    public Dictionary<string, Dictionary<string, string>> Components { get; } = [];

    /// <summary>Adds a child at a place in this node's space.</summary>
    public NodeDraft Add(string childName, Vector3 position = default)
    {
        var child = new NodeDraft(childName) { Position = position };
        children.Add(child);
        return child;
    }

    /// <summary>Hangs a node that was made apart, such as a weapon, below this one.</summary>
    public NodeDraft Attach(NodeDraft child)
    {
        children.Add(child);
        return child;
    }

    /// <summary>This node and every one below it, parents first.</summary>
    public IEnumerable<NodeDraft> All() => children.SelectMany(child => child.All()).Prepend(this);

    /// <summary>The node of that name here or below.</summary>
    public NodeDraft? Find(string nodeName) => All().FirstOrDefault(node => node.Name == nodeName);
}
