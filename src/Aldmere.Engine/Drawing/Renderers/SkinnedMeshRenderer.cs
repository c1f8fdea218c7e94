namespace Aldmere.Engine;

/// <summary>Draws a mesh bent by bones. The bones alone place it; a missing one leaves its vertices at rest.</summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    /// <summary>The most bones that one mesh can use.</summary>
    public const int MaxBones = 256;

    /// <summary>How far a pose may reach beyond the mesh at rest, as a multiple of its size.</summary>
    private const float PoseReach = 2;

    public Mesh? SharedMesh { get; set; }

    /// <summary>The bone for each of the mesh's bind poses.</summary>
    public Transform?[] Bones { get; set; } = [];

    /// <summary>The mesh at rest, carried by its first bone.</summary>
    public override Bounds Bounds =>
        SharedMesh is { } mesh ? mesh.Bounds.Transformed(PlacementBy(0, mesh)) : new(Transform.Position, default);

    protected override void Draw(CameraView view)
    {
        var bounds = Bounds;
        if (SharedMesh is not { } mesh || !view.Sees(new Bounds(bounds.Center, new(bounds.Size.Length() * PoseReach))))
            return;

        var boneCount = mesh.BoneWeights.IsEmpty ? 0 : Math.Min(mesh.BindPoses.Length, MaxBones);
        var firstBone = view.List.BoneCount;
        for (var i = 0; i < boneCount; i++)
            view.List.AddBone(PlacementBy(i, mesh));

        for (var i = 0; i < CurrentMaterials.Length; i++)
        {
            var command = new DrawCommand(mesh, mesh.RangeOf(i), CurrentMaterials[i], Transform.LocalToWorld);
            view.Add(command with { Bones = new(firstBone, boneCount) }, bounds.Center, SortingOrder);
        }
    }

    private Matrix4x4 PlacementBy(int bone, Mesh mesh) =>
        bone < Bones.Length && bone < mesh.BindPoses.Length && Bones[bone] is { IsAlive: true } node
            ? mesh.BindPoses[bone] * node.LocalToWorld
            : Transform.LocalToWorld;
}
