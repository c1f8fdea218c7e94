using System.Runtime.InteropServices;

namespace Aldmere.Engine;

/// <summary>
/// Draws solid things that look alike together: figures once their parts are joined, and small rigid meshes such as
/// the weapons in their hands. Each draw is held until the view ends; those of one mesh and one look are then drawn
/// as one, from a mesh that repeats theirs with each copy moved by bones of its own (a rigid copy by one bone, its
/// placement). A crowd of one kind of monster, or of heroes dressed alike, takes a few draws however many they are.
/// A repeated mesh is made once for each mesh and kept, so that a steady frame allocates nothing.
/// </summary>
internal sealed class AlikeDraws
{
    /// <summary>The most copies in one draw, however few bones each needs.</summary>
    private const int MostCopies = 32;

    /// <summary>Larger rigid meshes are drawn by themselves, as scenery joined ahead of time is.</summary>
    private const int MostRigidVertices = 2048;

    /// <summary>Repeated meshes are forgotten, all at once, when there are more of them than this.</summary>
    private const int MostKept = 64;

    private readonly List<Held> held = [];
    private readonly List<int> members = [];
    private readonly Dictionary<(Mesh Mesh, IndexRange Indices), Repeated> repeated = [];

    /// <summary>Whether a solid draw may be held to be drawn with its like.</summary>
    public static bool MayCopy(in DrawCommand command) =>
        command.Bones.Count > 0
            ? !command.Mesh.BoneWeights.IsEmpty
            : command.Mesh.VertexCount <= MostRigidVertices
                && command.Placement.GetDeterminant() > 0
                && !command.Material.Facts.IsLightmapped
                && command.Material.Shader.Kind is ShaderKind.Toon or ShaderKind.Unlit;

    public void Add(in DrawCommand command, Vector3 center, int sortingOrder) =>
        held.Add(new(command, center, sortingOrder));

    /// <summary>Hands the view the held draws, those alike joined into draws of copies.</summary>
    public void Flush(CameraView view)
    {
        // Once all scenery is known, the draws that stand behind it are told apart, since they show silhouettes.
        var all = CollectionsMarshal.AsSpan(held);
        foreach (ref var draw in all)
            draw.IsHidden = view.IsHidden(draw.Command, draw.Center);

        for (var i = 0; i < all.Length; i++)
        {
            if (all[i].IsTaken)
                continue;

            ref readonly var first = ref all[i];
            var most = CopiesOf(first.Command);
            members.Clear();
            members.Add(i);
            for (var j = i + 1; j < all.Length && members.Count < most; j++)
            {
                if (all[j].IsTaken || !all[j].IsAlike(first))
                    continue;

                all[j].IsTaken = true;
                members.Add(j);
            }

            AddCopies(view, all);
        }

        held.Clear();
    }

    private static int BonesOf(in DrawCommand command) => Math.Max(command.Bones.Count, 1);

    private static int CopiesOf(in DrawCommand command) =>
        Math.Min(SkinnedMeshRenderer.MaxBones / BonesOf(command), MostCopies);

    private void AddCopies(CameraView view, ReadOnlySpan<Held> all)
    {
        var first = all[members[0]];
        if (members.Count == 1)
        {
            view.Place(first.Command, first.Center, first.SortingOrder);
            return;
        }

        var copies = first.Command with
        {
            Mesh = RepeatedOf(first.Command),
            Indices = new(0, first.Command.Indices.Count * members.Count),
            Bones = BonesOf(view.List, all),
            Placement = first.Command.Bones.Count == 0 ? Matrix4x4.Identity : first.Command.Placement,
        };
        view.Place(copies, first.Center, first.SortingOrder);
    }

    /// <summary>
    /// The members' bones one after another: where they already lie so, as the joined parts of figures drawn in turn
    /// do, they are used where they are; else they are copied after the last.
    /// </summary>
    private IndexRange BonesOf(DrawList list, ReadOnlySpan<Held> all)
    {
        var start = all[members[0]].Command.Bones.Start;
        var next = start;
        foreach (var member in members)
        {
            var bones = all[member].Command.Bones;
            if (bones.Count == 0 || bones.Start != next)
                return CopiedBones(list, all);

            next = bones.End;
        }

        return new(start, next - start);
    }

    private IndexRange CopiedBones(DrawList list, ReadOnlySpan<Held> all)
    {
        var first = list.BoneCount;
        foreach (var member in members)
        {
            var command = all[member].Command;
            if (command.Bones.Count == 0)
                list.AddBone(command.Placement);
            else
                list.RepeatBones(command.Bones);
        }

        return new(first, list.BoneCount - first);
    }

    private Mesh RepeatedOf(in DrawCommand command)
    {
        var key = (command.Mesh, command.Indices);
        if (repeated.TryGetValue(key, out var known) && known.Version == command.Mesh.Version)
            return known.Mesh;

        if (repeated.Count >= MostKept)
            repeated.Clear();

        var mesh = Repeat(command.Mesh, command.Indices, BonesOf(command), CopiesOf(command));
        repeated[key] = new(command.Mesh.Version, mesh);
        return mesh;
    }

    /// <summary>
    /// Copies of a range of a mesh's triangles, one after another, the vertices of each copy moved by the next range
    /// of bones; a rigid mesh's vertices each follow the one bone of their copy. All the mesh's vertices are copied,
    /// so that the numbering within each copy stays.
    /// </summary>
    private static Mesh Repeat(Mesh mesh, IndexRange range, int bones, int copies)
    {
        var count = mesh.VertexCount;
        var weights = mesh.BoneWeights;
        var source = mesh.Triangles.Slice(range.Start, range.Count);
        var copied = new Mesh { Name = $"{mesh.Name} x{copies}", BindPoses = mesh.BindPoses };
        var allWeights = new BoneWeight[count * copies];
        var triangles = new int[source.Length * copies];
        for (var copy = 0; copy < copies; copy++)
        {
            var (at, shift) = (copy * count, new Vector4(copy * bones));
            for (var v = 0; v < count; v++)
            {
                allWeights[at + v] = weights.IsEmpty
                    ? new(shift, Vector4.UnitX)
                    : weights[v] with
                    {
                        Bones = weights[v].Bones + shift,
                    };
            }

            for (var i = 0; i < source.Length; i++)
                triangles[(copy * source.Length) + i] = at + source[i];
        }

        copied.SetVertices(RepeatStream(mesh.Vertices, copies));
        copied.SetNormals(RepeatStream(mesh.Normals, copies));
        copied.SetUvs(RepeatStream(mesh.Uvs, copies));
        copied.SetColors(RepeatStream(mesh.Colors, copies));
        copied.SetBoneWeights(allWeights);
        copied.SetTriangles(triangles);
        return copied;
    }

    private static T[] RepeatStream<T>(ReadOnlySpan<T> stream, int copies)
    {
        var all = new T[stream.Length * copies];
        for (var copy = 0; copy < copies; copy++)
            stream.CopyTo(all.AsSpan(copy * stream.Length));

        return all;
    }

    private record struct Held(DrawCommand Command, Vector3 Center, int SortingOrder)
    {
        public bool IsHidden { get; set; }

        public bool IsTaken { get; set; }

        public readonly bool IsAlike(in Held other) =>
            ReferenceEquals(Command.Mesh, other.Command.Mesh)
            && Command.Indices == other.Command.Indices
            && Command.Bones.Count == other.Command.Bones.Count
            && SortingOrder == other.SortingOrder
            && IsHidden == other.IsHidden
            && Command.Material.LooksLike(other.Command.Material);
    }

    private sealed record Repeated(int Version, Mesh Mesh);
}
