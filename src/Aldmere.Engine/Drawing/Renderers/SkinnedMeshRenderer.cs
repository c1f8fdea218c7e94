namespace Aldmere.Engine;

/// <summary>Draws a mesh bent by bones. The bones alone place it; a missing one leaves its vertices at rest.</summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    /// <summary>The most bones that one mesh can use.</summary>
    public const int MaxBones = 256;

    /// <summary>How far a pose may reach beyond the mesh at rest, as a multiple of its size.</summary>
    private const float PoseReach = 2;

    /// <summary>
    /// The last part that this one was compared with, and what the answer rested on: both parts' bones, meshes and bind
    /// poses, which are only ever given anew, never changed in place.
    /// </summary>
    [NotCloned]
    private (SkinnedMeshRenderer? Other, SkinLook Own, SkinLook Theirs, bool Shares) lastComparison;

    public Mesh? SharedMesh { get; set; }

    /// <summary>The bone for each of the mesh's bind poses.</summary>
    public Transform?[] Bones { get; set; } = [];

    private SkinLook Look => new(Bones, SharedMesh, SharedMesh?.BindPoses);

    /// <summary>The mesh at rest, carried by its first bone.</summary>
    public override Bounds Bounds =>
        SharedMesh is { } mesh ? mesh.Bounds.Transformed(PlacementBy(0, mesh)) : new(Transform.Position, default);

    protected override void Draw(CameraView view)
    {
        if (SharedMesh is not { } mesh)
            return;

        var origin = PlacementBy(0, mesh);
        var bounds = mesh.Bounds.Transformed(origin);
        if (!view.Sees(new Bounds(bounds.Center, new(bounds.Size.Length() * PoseReach))))
            return;

        // Every part of a figure chooses its detail by the same point, where its first bone carries the mesh's own
        // origin, so that a figure is never drawn in two.
        var drawn = view.DetailOf(mesh, origin.Translation);
        var figure = Transform.Parent ?? Transform;
        for (var i = 0; i < CurrentMaterials.Length; i++)
        {
            var command = new DrawCommand(drawn, drawn.RangeOf(i), CurrentMaterials[i], Transform.LocalToWorld);
            view.AddPart(figure, command, this, bounds.Center, SortingOrder);
        }
    }

    /// <summary>How many bones place the mesh; none leaves it rigid.</summary>
    internal int BoneCount => SharedMesh is { } mesh ? BoneCountOf(mesh) : 0;

    /// <summary>Adds where each bone carries the mesh now to a draw list, and answers where they lie in it.</summary>
    internal IndexRange PlaceBones(DrawList list)
    {
        var first = list.BoneCount;
        if (SharedMesh is not { } mesh)
            return new(first, 0);

        var count = BoneCountOf(mesh);
        for (var i = 0; i < count; i++)
            list.AddBone(PlacementBy(i, mesh));

        return new(first, count);
    }

    /// <summary>Whether another part is skinned to the same bones, at the same rest, so that it can use these.</summary>
    internal bool SharesBonesOf(SkinnedMeshRenderer other)
    {
        if (ReferenceEquals(this, other))
            return true;

        var (own, theirs) = (Look, other.Look);
        if (
            ReferenceEquals(lastComparison.Other, other)
            && lastComparison.Own == own
            && lastComparison.Theirs == theirs
        )
            return lastComparison.Shares;

        var shares = ComparesBonesWith(other);
        lastComparison = (other, own, theirs, shares);
        return shares;
    }

    private bool ComparesBonesWith(SkinnedMeshRenderer other)
    {
        if (
            SharedMesh is not { } mesh
            || other.SharedMesh is not { } theirs
            || BoneCountOf(mesh) != BoneCountOf(theirs)
        )
            return false;

        var count = BoneCountOf(mesh);
        var bones = BonesPlacing(count);
        if (!AreSame(bones, other.BonesPlacing(count)))
            return false;

        // A missing bone leaves its vertices with the renderer itself, and so the same only for the same object.
        if (!AreAllThere(bones, count) && Transform != other.Transform)
            return false;

        return mesh.BindPoses.AsSpan(0, count).SequenceEqual(theirs.BindPoses.AsSpan(0, count));
    }

    /// <summary>
    /// Writes the mesh as the bones pose it now into <paramref name="baked"/>, in this renderer's own space and without
    /// bones, so that a plain renderer on the same object draws the same picture. Its simpler versions are baked too.
    /// </summary>
    public void BakeMesh(Mesh baked)
    {
        if (SharedMesh is not { } mesh)
        {
            baked.Clear();
            return;
        }

        Matrix4x4.Invert(Transform.LocalToWorld, out var toLocal);
        var boneCount = BoneCountOf(mesh);
        var placements = new Matrix4x4[boneCount];
        for (var i = 0; i < boneCount; i++)
            placements[i] = PlacementBy(i, mesh) * toLocal;

        Bake(mesh, placements, baked);
        var (finer, bakedFiner) = (mesh, baked);
        while (finer.Simpler is { } simpler)
        {
            var bakedSimpler = new Mesh { Name = simpler.Name };
            Bake(simpler, placements, bakedSimpler);
            bakedFiner.Simpler = bakedSimpler;
            (finer, bakedFiner) = (simpler, bakedSimpler);
        }
    }

    private static void Bake(Mesh mesh, Matrix4x4[] placements, Mesh baked)
    {
        var weights = mesh.BoneWeights;
        var vertices = mesh.Vertices.ToArray();
        var normals = mesh.Normals.ToArray();
        for (var v = 0; v < vertices.Length && placements.Length > 0; v++)
        {
            var blend = Blend(weights[v], placements);
            vertices[v] = Vector3.Transform(vertices[v], blend);
            if (v < normals.Length)
                normals[v] = Vector3.TransformNormal(normals[v], blend);
        }

        baked.Clear();
        baked.SetVertices(vertices);
        baked.SetNormals(normals);
        baked.SetUvs(mesh.Uvs);
        baked.SetColors(mesh.Colors);
        var triangles = mesh.Triangles;
        for (var i = 0; i < Math.Max(mesh.SubMeshCount, 1); i++)
        {
            var range = mesh.RangeOf(i);
            if (i == 0)
                baked.SetTriangles(triangles.Slice(range.Start, range.Count));
            else
                baked.AddSubMesh(triangles.Slice(range.Start, range.Count));
        }
    }

    // A vertex follows its bones in the shares of its weights; with no weight it stays where it is.
    private static Matrix4x4 Blend(BoneWeight weight, Matrix4x4[] placements)
    {
        var sum = default(Matrix4x4);
        var total = 0f;
        for (var k = 0; k < 4; k++)
        {
            var share = weight.Weights[k];
            var bone = (int)weight.Bones[k];
            if (share <= 0 || bone < 0 || bone >= placements.Length)
                continue;

            sum += placements[bone] * share;
            total += share;
        }

        return total > 0 ? sum * (1 / total) : Matrix4x4.Identity;
    }

    private static bool AreSame(ReadOnlySpan<Transform?> bones, ReadOnlySpan<Transform?> others)
    {
        if (bones.Length != others.Length)
            return false;

        for (var i = 0; i < bones.Length; i++)
        {
            if (!ReferenceEquals(bones[i], others[i]))
                return false;
        }

        return true;
    }

    private static bool AreAllThere(ReadOnlySpan<Transform?> bones, int count)
    {
        if (bones.Length < count)
            return false;

        foreach (var bone in bones)
        {
            if (bone is null)
                return false;
        }

        return true;
    }

    private static int BoneCountOf(Mesh mesh) =>
        mesh.BoneWeights.IsEmpty ? 0 : Math.Min(mesh.BindPoses.Length, MaxBones);

    /// <summary>The bones that place the first bind poses; those missing leave theirs with the renderer.</summary>
    private ReadOnlySpan<Transform?> BonesPlacing(int count) => Bones.AsSpan(0, Math.Min(count, Bones.Length));

    private Matrix4x4 PlacementBy(int bone, Mesh mesh) =>
        bone < Bones.Length && bone < mesh.BindPoses.Length && Bones[bone] is { IsAlive: true } node
            ? mesh.BindPoses[bone] * node.LocalToWorld
            : Transform.LocalToWorld;

    /// <summary>What decides whether two parts share their bones, each part of it compared by reference.</summary>
    private readonly record struct SkinLook(Transform?[] Bones, Mesh? Mesh, Matrix4x4[]? BindPoses)
    {
        public bool Equals(SkinLook other) =>
            ReferenceEquals(Bones, other.Bones)
            && ReferenceEquals(Mesh, other.Mesh)
            && ReferenceEquals(BindPoses, other.BindPoses);

        public override int GetHashCode() => HashCode.Combine(Bones, Mesh, BindPoses);
    }
}
