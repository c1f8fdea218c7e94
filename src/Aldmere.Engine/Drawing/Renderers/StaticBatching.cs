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
        var batches = new Dictionary<(Material, BakedLight), (SceneryBatch Batch, MeshBuilder Builder)>();
        var renderers = root.GetComponentsInChildren<MeshRenderer>(true)
            .Where(renderer => renderer.SharedMesh != null)
            .OrderBy(renderer => MathF.Floor(renderer.Bounds.Center.Z / StripDepth))
            .ThenBy(renderer => renderer.Bounds.Center.X)
            .ToList();

        List<(MeshRenderer, BatchedMesh)> joined = [];
        foreach (var renderer in renderers)
        {
            var (mesh, placement, bounds) = (renderer.SharedMesh!, renderer.Transform.LocalToWorld, renderer.Bounds);
            var light = new BakedLight(renderer.LightmapIndex, renderer.LightmapScaleOffset);
            var parts = renderer.SharedMaterials.Select(
                (material, i) => Append(material, light, mesh, mesh.RangeOf(i), placement, bounds)
            );
            joined.Add((renderer, new(mesh, mesh.Version, placement, bounds, [.. parts])));
        }

        foreach (var (batch, builder) in batches.Values)
            builder.Fill(batch.Mesh);

        // Only now that the meshes are filled may a piece be drawn from them.
        foreach (var (renderer, batched) in joined)
            renderer.Batched = batched;

        BatchedPart Append(
            Material material,
            BakedLight light,
            Mesh mesh,
            IndexRange range,
            Matrix4x4 placement,
            Bounds bounds
        )
        {
            if (!batches.TryGetValue((material, light), out var batch))
            {
                var joinedMesh = new Mesh { Name = $"{root.Name} ({material.Name})" };
                batches[(material, light)] = batch = (new(joinedMesh, material, light), new());
            }

            var start = batch.Builder.IndexCount;
            batch.Builder.Add(mesh, range, placement, Color.White);
            var inJoined = new IndexRange(start, range.Count);
            return new(batch.Batch, inJoined, batch.Batch.Reserve(inJoined, bounds, mesh));
        }
    }
}

/// <summary>Where a renderer's triangles lie in the joined meshes, and how it stood when they were copied.</summary>
internal sealed record BatchedMesh(Mesh Source, int Version, Matrix4x4 Placement, Bounds Bounds, BatchedPart[] Parts)
{
    public bool Matches(Mesh mesh, in Matrix4x4 placement, int materialCount) =>
        mesh == Source && mesh.Version == Version && materialCount == Parts.Length && placement == Placement;
}

/// <summary>One sub-mesh of a renderer in the joined mesh of its material: its triangles there, and its slot.</summary>
internal readonly record struct BatchedPart(SceneryBatch Batch, IndexRange Range, int Slot)
{
    public Mesh Mesh => Batch.Mesh;
}
