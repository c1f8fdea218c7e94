using System.Runtime.InteropServices;

namespace Aldmere.Engine;

/// <summary>
/// Joins the skinned parts of one figure that draw alike into one draw: hair, face and each worn piece are meshes of
/// their own, yet one draw of a joined copy shows them all. A joined mesh is made once for each set of parts and kept,
/// so figures dressed alike share it. Parts skinned to the same bones at the same rest share them; any other keeps its
/// own range of bones after theirs. Bones are placed only here, once for each range that a draw needs, and a figure's
/// draws that need the same bones use one range of them.
/// </summary>
internal sealed class FigureBatches
{
    /// <summary>Joined meshes are forgotten, all at once, when there are more of them than this.</summary>
    private const int MostKept = 256;

    private readonly Dictionary<Transform, Group> groups = [];
    private readonly List<Group> spare = [];
    private readonly List<Part> members = [];
    private readonly Dictionary<long, Joined> joined = [];

    /// <summary>The last range of one part's bones that the figure being flushed placed, and that part.</summary>
    private (SkinnedMeshRenderer? Skin, IndexRange Bones) placed;

    /// <summary>Holds a solid draw of a skinned part of a figure, to be joined with its like when the view ends.</summary>
    /// <param name="skin">The part's renderer, which places its bones and tells whether two parts share them.</param>
    public void Add(
        Transform figure,
        in DrawCommand command,
        SkinnedMeshRenderer skin,
        Vector3 center,
        int sortingOrder
    )
    {
        if (!groups.TryGetValue(figure, out var group))
        {
            group = spare.Count > 0 ? spare[^1] : new();
            if (spare.Count > 0)
                spare.RemoveAt(spare.Count - 1);

            groups[figure] = group;
        }

        group.Parts.Add(new(command with { Bones = new(0, skin.BoneCount) }, center, sortingOrder, skin));
    }

    /// <summary>Hands the view each figure's draws, joined where they draw alike.</summary>
    public void Flush(CameraView view)
    {
        foreach (var group in groups.Values)
        {
            var parts = CollectionsMarshal.AsSpan(group.Parts);
            placed = default;
            for (var i = 0; i < parts.Length; i++)
            {
                if (parts[i].IsTaken)
                    continue;

                members.Clear();
                var bones = 0;
                for (var j = i; j < parts.Length; j++)
                {
                    ref var part = ref parts[j];
                    if (
                        part.IsTaken
                        || part.SortingOrder != parts[i].SortingOrder
                        || !part.Command.Material.LooksLike(parts[i].Command.Material)
                    )
                        continue;

                    // Comparing bones is the dearest test, so it is left for the parts that draw alike.
                    var firstBone = j == i || !part.SharesBonesOf(parts[i]) ? bones : 0;
                    var added = firstBone == bones ? part.Command.Bones.Count : 0;
                    if (bones + added > SkinnedMeshRenderer.MaxBones)
                        continue;

                    (part.FirstBone, part.IsTaken) = (firstBone, true);
                    bones += added;
                    members.Add(part);
                }

                AddJoined(view);
            }

            group.Parts.Clear();
            spare.Add(group);
        }

        groups.Clear();
    }

    private void AddJoined(CameraView view)
    {
        var first = members[0];
        var bones = BonesOfMembers(view.List);
        if (members.Count == 1)
        {
            view.AddFigure(first.Command with { Bones = bones }, first.Center, first.SortingOrder);
            return;
        }

        var mesh = JoinedMesh();
        var command = first.Command with { Mesh = mesh, Indices = new(0, mesh.Triangles.Length), Bones = bones };
        view.AddFigure(command, first.Center, first.SortingOrder);
    }

    /// <summary>
    /// Places the bones of the members that keep their own range, one range after another; a draw whose members all
    /// share one part's bones uses those that an earlier draw of the figure placed first, where they are the same.
    /// </summary>
    private IndexRange BonesOfMembers(DrawList list)
    {
        var first = members[0];
        var isOneRange = members.TrueForAll(member => member.FirstBone == 0);
        if (isOneRange && placed.Skin is { } skin && first.Skin.SharesBonesOf(skin))
            return placed.Bones;

        var start = list.BoneCount;
        for (var i = 0; i < members.Count; i++)
        {
            if (i == 0 || members[i].FirstBone > 0)
                members[i].Skin.PlaceBones(list);
        }

        placed = (first.Skin, new(start, first.Command.Bones.Count));
        return new(start, list.BoneCount - start);
    }

    private Mesh JoinedMesh()
    {
        var key = KeyOf(members);
        if (joined.TryGetValue(key, out var known) && known.IsOf(members))
            return known.Mesh;

        if (joined.Count >= MostKept)
            joined.Clear();

        var signature = members.Select(SignatureOf).ToArray();
        var mesh = Join(members);
        joined[key] = new(signature, mesh);
        return mesh;
    }

    private static (Mesh, int, IndexRange, int) SignatureOf(Part part) =>
        (part.Command.Mesh, part.Command.Mesh.Version, part.Command.Indices, part.FirstBone);

    private static long KeyOf(List<Part> parts)
    {
        var hash = new HashCode();
        foreach (var part in parts)
        {
            hash.Add(part.Command.Mesh.InstanceId);
            hash.Add(part.Command.Mesh.Version);
            hash.Add(part.Command.Indices);
            hash.Add(part.FirstBone);
        }

        return hash.ToHashCode();
    }

    /// <summary>A mesh of the parts' triangles, each part's vertices moved by its range of the joined bones.</summary>
    private static Mesh Join(List<Part> parts)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var colors = new List<Color32>();
        var weights = new List<BoneWeight>();
        var triangles = new List<int>();
        var bindPoses = new List<Matrix4x4>();
        foreach (var part in parts)
        {
            var (mesh, range) = (part.Command.Mesh, part.Command.Indices);
            var (firstVertex, firstBone) = (positions.Count, part.FirstBone);
            positions.AddRange(mesh.Vertices);
            normals.AddRange(Filled(mesh.Normals, mesh.VertexCount, Vector3.UnitY));
            uvs.AddRange(Filled(mesh.Uvs, mesh.VertexCount, Vector2.Zero));
            colors.AddRange(Filled(mesh.Colors, mesh.VertexCount, new Color32(255, 255, 255, 255)));
            foreach (var weight in Filled(mesh.BoneWeights, mesh.VertexCount, new(default, Vector4.UnitX)))
                weights.Add(weight with { Bones = weight.Bones + new Vector4(firstBone) });

            for (var i = 0; firstBone == bindPoses.Count && i < part.Command.Bones.Count; i++)
                bindPoses.Add(i < mesh.BindPoses.Length ? mesh.BindPoses[i] : Matrix4x4.Identity);

            foreach (var index in mesh.Triangles.Slice(range.Start, range.Count))
                triangles.Add(firstVertex + index);
        }

        var joined = new Mesh
        {
            Name = $"{parts[0].Command.Mesh.Name} and {parts.Count - 1} more",
            BindPoses = [.. bindPoses],
        };
        joined.SetVertices(CollectionsMarshal.AsSpan(positions));
        joined.SetNormals(CollectionsMarshal.AsSpan(normals));
        joined.SetUvs(CollectionsMarshal.AsSpan(uvs));
        joined.SetColors(CollectionsMarshal.AsSpan(colors));
        joined.SetBoneWeights(CollectionsMarshal.AsSpan(weights));
        joined.SetTriangles(CollectionsMarshal.AsSpan(triangles));
        return joined;
    }

    /// <summary>A stream of a mesh, or a value for each vertex where the mesh lacks it.</summary>
    private static IEnumerable<T> Filled<T>(ReadOnlySpan<T> stream, int count, T missing) =>
        stream.Length >= count ? stream.ToArray() : Enumerable.Repeat(missing, count);

    private sealed class Group
    {
        public List<Part> Parts { get; } = [];
    }

    /// <summary>A part's draw, whose bones give only their count until they are placed, and its renderer.</summary>
    private record struct Part(DrawCommand Command, Vector3 Center, int SortingOrder, SkinnedMeshRenderer Skin)
    {
        public bool IsTaken { get; set; }

        /// <summary>Where the part's bones begin among the joined ones.</summary>
        public int FirstBone { get; set; }

        public readonly bool SharesBonesOf(in Part other) => Skin.SharesBonesOf(other.Skin);
    }

    private sealed record Joined((Mesh Mesh, int Version, IndexRange Indices, int Bones)[] Signature, Mesh Mesh)
    {
        public bool IsOf(List<Part> parts)
        {
            if (parts.Count != Signature.Length)
                return false;

            for (var i = 0; i < parts.Count; i++)
            {
                if (Signature[i] != SignatureOf(parts[i]))
                    return false;
            }

            return true;
        }
    }
}
