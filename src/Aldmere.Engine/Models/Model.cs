namespace Aldmere.Engine;

/// <summary>
/// What a model file holds: a tree of nodes, some with meshes and skins, and the clips that move them.
/// </summary>
public sealed class Model(ModelNode[] nodes, AnimationClip[] clips) : EngineObject
{
    /// <summary>Every node, each after its parent.</summary>
    public IReadOnlyList<ModelNode> Nodes => nodes;

    public AnimatorController Controller { get; } = new() { Clips = clips };

    /// <summary>Makes the model's nodes the last children of an object. Meshes and materials are shared.</summary>
    public void BuildUnder(GameObject root)
    {
        var made = new Transform[nodes.Length];
        foreach (var (index, node) in nodes.Index())
        {
            var transform = made[index] = new GameObject(
                node.Name,
                node.Parent < 0 ? root.Transform : made[node.Parent]
            )
            {
                Layer = root.Layer,
            }.Transform;
            transform.LocalPosition = node.Position;
            transform.LocalRotation = node.Rotation;
            transform.LocalScale = node.Scale;
        }

        foreach (var (index, node) in nodes.Index().Where(entry => entry.Item.Mesh is not null))
            AddRenderer(made[index].GameObject, node, made).SharedMaterials = node.Materials;

        foreach (var (index, node) in nodes.Index())
        {
            foreach (var component in node.Components)
                component.AddTo(made[index].GameObject);
        }
    }

    /// <summary>A template of the model, with an animator if it has clips.</summary>
    public GameObject CreateTemplate()
    {
        var root = GameObject.CreateTemplate(Name);
        BuildUnder(root);
        if (Controller.Clips.Length > 0)
            root.AddComponent<Animator>().Controller = Controller;

        root.FinishBuilding();
        return root;
    }

    private static Renderer AddRenderer(GameObject owner, ModelNode node, Transform[] made)
    {
        if (node.Bones.Length == 0)
        {
            var rigid = owner.AddComponent<MeshRenderer>();
            rigid.SharedMesh = node.Mesh;
            return rigid;
        }

        var skinned = owner.AddComponent<SkinnedMeshRenderer>();
        skinned.SharedMesh = node.Mesh;
        skinned.Bones = Array.ConvertAll(node.Bones, bone => bone < 0 ? null : made[bone]);
        return skinned;
    }
}

/// <summary>One node of a model. Its parent and bones are places in the model's list, or -1 for none.</summary>
public sealed record ModelNode(string Name, int Parent, Vector3 Position, Quaternion Rotation, Vector3 Scale)
{
    public Mesh? Mesh { get; init; }

    public Material[] Materials { get; init; } = [];

    public int[] Bones { get; init; } = [];

    /// <summary>The components that the node's extras ask for, added after its renderer.</summary>
    public NodeComponent[] Components { get; init; } = [];
}
