using System.Runtime.InteropServices;

namespace Aldmere.Engine;

/// <summary>
/// Joins small rigid draws that come one after another in a camera's order and draw alike, such as the ground
/// shadows of units or the name tags over them, into one draw of a mesh placed in the world. The order is the same,
/// so what lies over what is unchanged. Each frame's runs take the joined meshes in turn; a mesh is refilled, without
/// allocating once grown, only where its run differs from the one that filled it last, so that a still crowd's
/// shadows are neither copied nor sent to the device again. A run that no free mesh holds as it is takes the free one
/// that fits it best, so that a large run, such as the health bars of a crowd, finds a mesh grown for it whichever
/// place it has in the frame, rather than growing each mesh in turn.
/// </summary>
internal sealed class SmallDrawRuns
{
    /// <summary>Larger meshes are drawn by themselves, since copying them would cost more than their draw.</summary>
    private const int MostVertices = 256;

    private readonly List<DrawCommand> run = [];
    private readonly List<JoinedRun> joined = [];
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Vector3> outlineNormals = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<Color32> colors = [];
    private readonly List<int> triangles = [];

    /// <summary>How many runs this frame has joined so far.</summary>
    private int used;

    /// <summary>Counts the frames, so that a mesh taken in this one is known by its stamp.</summary>
    private int frame;

    /// <summary>Lets the meshes be refilled, once the draw lists that used them are done with.</summary>
    public void Begin()
    {
        used = 0;
        frame++;
    }

    /// <summary>Adds a draw to the list, held back while the draws that follow may join it.</summary>
    public void Add(DrawList list, in DrawCommand command)
    {
        // The camera's order is settled, so draws of other queues that come together join as well.
        if (run.Count > 0 && !(IsJoinable(command) && command.Material.DrawsLike(run[0].Material)))
            Flush(list);

        if (IsJoinable(command))
            run.Add(command);
        else
            list.Add(command);
    }

    public void Flush(DrawList list)
    {
        if (run.Count == 1)
        {
            list.Add(run[0]);
        }
        else if (run.Count > 1)
        {
            var mesh = Joined();
            list.Add(new(mesh, new(0, mesh.Triangles.Length), run[0].Material, Matrix4x4.Identity));
        }

        run.Clear();
    }

    /// <summary>
    /// Whether a draw may be moved into the world's space: a rigid one whose shader does not read the mesh's own
    /// space. Unlit ones draw both sides and read no normals, so they may be mirrored or flat, as widgets are; any
    /// other must keep its triangles' fronts and its normals.
    /// </summary>
    private static bool IsJoinable(in DrawCommand command)
    {
        var material = command.Material;
        return command.Bones.Count == 0
            && !command.IsPhantom
            && command.Mesh.VertexCount <= MostVertices
            && (IsUnlit(material.Shader.Kind) || command.Placement.GetDeterminant() > 0)
            && !material.Facts.ReadsOwnSpace
            && !material.Facts.IsLightmapped;
    }

    private static bool IsUnlit(ShaderKind kind) => kind is ShaderKind.UI or ShaderKind.Unlit or ShaderKind.Additive;

    private Mesh Joined()
    {
        var isOutlined = run[0].Material.Facts.IsOutlined;
        var slot = FreeSlotHolding(isOutlined);
        if (slot is null)
        {
            var size = SizeOfRun();
            slot = FreeSlotFor(size);
            slot.Remember(run, isOutlined, size);
            Fill(slot.Mesh, isOutlined, size);
        }

        slot.TakenIn = frame;
        used++;
        return slot.Mesh;
    }

    /// <summary>A mesh not yet taken in this frame that holds the run as it stands, the next one in turn first.</summary>
    private JoinedRun? FreeSlotHolding(bool isOutlined)
    {
        if (used < joined.Count && joined[used] is { } next && next.TakenIn != frame && next.IsOf(run, isOutlined))
            return next;

        foreach (var slot in joined)
        {
            if (slot.TakenIn != frame && slot.IsOf(run, isOutlined))
                return slot;
        }

        return null;
    }

    private RunSize SizeOfRun()
    {
        var (vertexCount, indexCount) = (0, 0);
        foreach (var command in run)
        {
            vertexCount += command.Mesh.VertexCount;
            indexCount += command.Indices.Count;
        }

        return new(vertexCount, indexCount);
    }

    /// <summary>
    /// The free mesh with the least room that has room for the run, or failing that the roomiest free one, which grows
    /// least; else a new one.
    /// </summary>
    private JoinedRun FreeSlotFor(RunSize size)
    {
        JoinedRun? best = null;
        foreach (var slot in joined)
        {
            if (slot.TakenIn != frame && IsBetterFit(slot, best, size))
                best = slot;
        }

        if (best is not null)
            return best;

        var added = new JoinedRun();
        joined.Add(added);
        return added;
    }

    private static bool IsBetterFit(JoinedRun slot, JoinedRun? best, RunSize size)
    {
        if (best is null)
            return true;

        var (holds, bestHolds) = (slot.Room.Holds(size), best.Room.Holds(size));
        if (holds != bestHolds)
            return holds;

        return holds ? slot.Room.Vertices < best.Room.Vertices : slot.Room.Vertices > best.Room.Vertices;
    }

    private void Fill(Mesh joined, bool isOutlined, RunSize size)
    {
        var allPositions = Sized(positions, size.Vertices);
        var allNormals = Sized(normals, size.Vertices);
        var allOutlines = Sized(outlineNormals, size.Vertices);
        var allUvs = Sized(uvs, size.Vertices);
        var allColors = Sized(colors, size.Vertices);
        var allTriangles = Sized(triangles, size.Indices);
        var (first, nextIndex) = (0, 0);
        foreach (var command in run)
        {
            var mesh = command.Mesh;
            var count = mesh.VertexCount;
            var placement = command.Placement;
            var positions = allPositions.Slice(first, count);
            var normals = allNormals.Slice(first, count);
            var outlines = allOutlines.Slice(first, count);
            var vertices = mesh.Vertices;
            for (var i = 0; i < count; i++)
                positions[i] = Vector3.Transform(vertices[i], placement);

            var ownNormals = mesh.Normals;
            for (var i = 0; i < count; i++)
                normals[i] = Vector3.TransformNormal(i < ownNormals.Length ? ownNormals[i] : Vector3.UnitY, placement);

            // Each piece's outline is its own, as when it is drawn by itself, and welding them anew would cost more;
            // where a piece has none, its outline follows its normals.
            var ownOutline = isOutlined && !ownNormals.IsEmpty ? mesh.OutlineNormals : [];
            normals.CopyTo(outlines);
            for (var i = 0; i < ownOutline.Length && i < count; i++)
                outlines[i] = Vector3.TransformNormal(ownOutline[i], placement);

            CopyOrFill(mesh.Uvs, allUvs.Slice(first, count), default);
            CopyOrFill(mesh.Colors, allColors.Slice(first, count), new(255, 255, 255, 255));
            foreach (var index in mesh.Triangles.Slice(command.Indices.Start, command.Indices.Count))
                allTriangles[nextIndex++] = first + index;

            first += count;
        }

        joined.SetVertices(allPositions);
        joined.SetNormals(allNormals);
        joined.SetOutlineNormals(allOutlines);
        joined.SetUvs(allUvs);
        joined.SetColors(allColors);
        joined.SetBoneWeights([]);
        joined.SetTriangles(allTriangles);
    }

    /// <summary>Copies a stream of a mesh, and gives the vertices past its end a value of their own.</summary>
    private static void CopyOrFill<T>(ReadOnlySpan<T> stream, Span<T> into, T missing)
    {
        var copied = Math.Min(stream.Length, into.Length);
        stream[..copied].CopyTo(into);
        into[copied..].Fill(missing);
    }

    private static Span<T> Sized<T>(List<T> list, int count)
    {
        CollectionsMarshal.SetCount(list, count);
        return CollectionsMarshal.AsSpan(list);
    }

    /// <summary>The vertices and indices of a run, or those that a joined mesh has grown to hold.</summary>
    private readonly record struct RunSize(int Vertices, int Indices)
    {
        public bool Holds(RunSize other) => Vertices >= other.Vertices && Indices >= other.Indices;

        public RunSize Max(RunSize other) => new(Math.Max(Vertices, other.Vertices), Math.Max(Indices, other.Indices));
    }

    /// <summary>A joined mesh, and the pieces that it was last filled from as they stood then.</summary>
    private sealed class JoinedRun
    {
        private readonly List<Piece> pieces = [];
        private bool isOutlined;

        public Mesh Mesh { get; } = new() { Name = "Joined small draws" };

        /// <summary>The largest run the mesh has held, which it holds again without growing.</summary>
        public RunSize Room { get; private set; }

        /// <summary>The frame that took the mesh last.</summary>
        public int TakenIn { get; set; }

        public bool IsOf(List<DrawCommand> run, bool outlined)
        {
            if (outlined != isOutlined || run.Count != pieces.Count)
                return false;

            for (var i = 0; i < run.Count; i++)
            {
                if (!pieces[i].IsOf(run[i]))
                    return false;
            }

            return true;
        }

        public void Remember(List<DrawCommand> run, bool outlined, RunSize size)
        {
            isOutlined = outlined;
            Room = Room.Max(size);
            pieces.Clear();
            foreach (var command in run)
                pieces.Add(new(command.Mesh, command.Mesh.Version, command.Indices, command.Placement));
        }
    }

    /// <summary>A piece of a run as it stood when it was joined; a mesh's version tells whether it has changed since.</summary>
    private readonly record struct Piece(Mesh Mesh, int Version, IndexRange Indices, Matrix4x4 Placement)
    {
        public bool IsOf(in DrawCommand command) =>
            ReferenceEquals(Mesh, command.Mesh)
            && Version == command.Mesh.Version
            && Indices == command.Indices
            && Placement == command.Placement;
    }
}
