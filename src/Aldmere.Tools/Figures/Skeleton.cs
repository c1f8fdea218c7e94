namespace Aldmere.Tools;

/// <summary>
/// The bones of a figure as its recipe gives them: each placed from its parent, none turned at rest. A bone marked
/// <c>mirror</c> also gets its twin on the other side, named left for right.
/// </summary>
internal sealed class Skeleton
{
    private readonly Dictionary<string, NodeDraft> byName = [];
    private readonly Dictionary<string, Vector3> restPlaces = [];
    private readonly List<NodeDraft> bones = [];

    private Skeleton(NodeDraft top) => Top = top;

    public NodeDraft Top { get; }

    /// <summary>Every node of the skeleton, parents first: the order in which a skin counts them.</summary>
    public IReadOnlyList<NodeDraft> Bones => bones;

    public static Skeleton Read(Recipe skeleton)
    {
        var tops = skeleton.Children.Where(child => child.Kind == "Bone").ToList();
        if (tops.Count != 1)
            throw skeleton.Error("A skeleton has exactly one top bone.");

        var top = new NodeDraft(tops[0].Text("name"));
        var made = new Skeleton(top);
        made.AddBone(tops[0], top, Vector3.Zero, mirrored: false);
        return made;
    }

    /// <summary>A skeleton of one bone, for a rigid model whose shapes all lie on it.</summary>
    public static Skeleton Single(string name)
    {
        var top = new NodeDraft(name);
        var made = new Skeleton(top);
        made.byName[name] = top;
        made.bones.Add(top);
        made.restPlaces[name] = Vector3.Zero;
        return made;
    }

    /// <summary>Where a bone lies in the figure's space at rest.</summary>
    public Vector3 RestPlace(string bone, Recipe asker) =>
        restPlaces.TryGetValue(bone, out var place) ? place : throw asker.Error($"There is no bone '{bone}'.");

    public int IndexOf(string bone, Recipe asker) =>
        byName.TryGetValue(bone, out var node) ? bones.IndexOf(node) : throw asker.Error($"There is no bone '{bone}'.");

    public bool Has(string bone) => byName.ContainsKey(bone);

    /// <summary>A copy of the bones, to carry in another file.</summary>
    public NodeDraft CopyTop() => Copy(Top);

    /// <summary>The name of a bone's twin on the other side; a name without a side is its own twin.</summary>
    public static string Twin(string name) =>
        name.Contains(" R ") ? name.Replace(" R ", " L ")
        : name.Contains(" L ") ? name.Replace(" L ", " R ")
        : name.Contains("Right") ? name.Replace("Right", "Left")
        : name.Contains("Left") ? name.Replace("Left", "Right")
        : name;

    private static NodeDraft Copy(NodeDraft node)
    {
        var copy = new NodeDraft(node.Name) { Position = node.Position, Rotation = node.Rotation };
        CopyChildren(node, copy);
        return copy;
    }

    private static void CopyChildren(NodeDraft from, NodeDraft to)
    {
        foreach (var child in from.Children)
        {
            var added = to.Add(child.Name, child.Position);
            added.Rotation = child.Rotation;
            CopyChildren(child, added);
        }
    }

    private void AddBone(Recipe bone, NodeDraft node, Vector3 parentPlace, bool mirrored)
    {
        if (!byName.TryAdd(node.Name, node))
            throw bone.Error($"Two bones are named '{node.Name}'.");

        bones.Add(node);
        restPlaces[node.Name] = parentPlace + node.Position;
        node.Rotation = bone.Degrees("turn");
        if (mirrored)
            node.Rotation = node.Rotation with { Y = -node.Rotation.Y, Z = -node.Rotation.Z };

        foreach (var child in bone.Children.Where(child => child.Kind == "Bone"))
        {
            var name = child.Text("name");
            var at = child.Vector("at");
            var isTwinned = child.Flag("mirror");
            AddBone(
                child,
                node.Add(mirrored ? Twin(name) : name, mirrored ? at with { X = -at.X } : at),
                restPlaces[node.Name],
                mirrored
            );
            if (isTwinned)
                AddBone(child, node.Add(Twin(name), at with { X = -at.X }), restPlaces[node.Name], !mirrored);
        }
    }
}
