namespace Aldmere.Engine;

/// <summary>
/// Joins scenery into one mesh for each material, so that neighbours are drawn together. Every piece is still culled
/// and can be hidden by itself, and a piece that moves afterwards simply goes back to being drawn alone.
/// </summary>
public static class StaticBatching
{
    /// <summary>Pieces are laid out in strips this deep, so that those in view mostly follow one another.</summary>
    private const float StripDepth = 8;

    /// <summary>Joins the mesh renderers at and below an object, as they stand now.</summary>
    public static void Combine(GameObject root)
    {
        var batches = new Dictionary<Material, (Mesh Mesh, MeshBuilder Builder)>();
        var renderers = root.GetComponentsInChildren<MeshRenderer>(true)
            .Where(renderer => renderer.SharedMesh != null)
            .OrderBy(renderer => MathF.Floor(renderer.Bounds.Center.Z / StripDepth))
            .ThenBy(renderer => renderer.Bounds.Center.X);

        foreach (var renderer in renderers)
        {
            var (mesh, placement) = (renderer.SharedMesh!, renderer.Transform.LocalToWorld);
            var parts = renderer.SharedMaterials.Select(
                (material, i) => Append(material, mesh, mesh.RangeOf(i), placement)
            );
            renderer.Batched = new(mesh, mesh.Version, placement, renderer.Bounds, [.. parts]);
        }

        foreach (var (mesh, builder) in batches.Values)
            builder.Fill(mesh);

        (Mesh, IndexRange) Append(Material material, Mesh mesh, IndexRange range, Matrix4x4 placement)
        {
            if (!batches.TryGetValue(material, out var batch))
                batches[material] = batch = (new() { Name = $"{root.Name} ({material.Name})" }, new());

            var start = batch.Builder.IndexCount;
            batch.Builder.Add(mesh, range, placement, Color.White);
            return (batch.Mesh, new(start, range.Count));
        }
    }
}

/// <summary>Where a renderer's triangles lie in the joined meshes, and how it stood when they were copied.</summary>
internal sealed record BatchedMesh(
    Mesh Source,
    int Version,
    Matrix4x4 Placement,
    Bounds Bounds,
    (Mesh Mesh, IndexRange Range)[] Parts
)
{
    public bool Matches(Mesh mesh, in Matrix4x4 placement, int materialCount) =>
        mesh == Source && mesh.Version == Version && materialCount == Parts.Length && placement == Placement;
}
