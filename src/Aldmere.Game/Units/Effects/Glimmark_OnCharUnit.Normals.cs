namespace Aldmere;

// Preparing meshes for the outline: smoothed normals, and one more sub-mesh that holds every triangle.
public sealed partial class Glimmark_OnCharUnit
{
    private const float NegligibleLength = 1e-5f;

    /// <summary>Works out the smoothed normals of each rigid mesh beforehand, to keep them with the component.</summary>
    public void Bake()
    {
        HashSet<Mesh> seen = [];
        foreach (var renderer in GetComponentsInChildren<MeshRenderer>())
        {
            if (renderer.SharedMesh is not { } mesh || !seen.Add(mesh))
                continue;

            bakeKeys.Add(mesh);
            bakeValues.Add(new ListVector3 { data = SmoothNormals(mesh) });
        }
    }

    /// <summary>
    /// Keeps each mesh's smoothed normals beside it, in its spare per-vertex vectors (zero for skinned meshes),
    /// and lets the outline's materials draw the whole of it.
    /// </summary>
    private void LoadSmoothNormals()
    {
        foreach (var renderer in GetComponentsInChildren<MeshRenderer>())
        {
            if (renderer.SharedMesh is not { } mesh || !registeredMeshes.Add(mesh))
                continue;

            var baked = bakeKeys.IndexOf(mesh);
            var normals = baked >= 0 ? bakeValues[baked].data : SmoothNormals(mesh);
            mesh.Tangents = [.. normals.Select(normal => new Vector4(normal, 0))];
            CombineSubmeshes(mesh, renderer.SharedMaterials);
        }

        foreach (var renderer in GetComponentsInChildren<SkinnedMeshRenderer>())
        {
            if (renderer.SharedMesh is not { } mesh || !registeredMeshes.Add(mesh))
                continue;

            mesh.Tangents = new Vector4[mesh.VertexCount];
            CombineSubmeshes(mesh, renderer.SharedMaterials);
        }
    }

    /// <summary>Every vertex takes the mean normal of all the vertices at its very place.</summary>
    public static List<Vector3> SmoothNormals(Mesh mesh)
    {
        var normals = mesh.Normals.ToArray().ToList();
        var vertices = mesh.Vertices.ToArray();
        var groups = Enumerable.Range(0, vertices.Length).GroupBy(index => vertices[index]);
        foreach (var group in groups.Where(group => group.Count() > 1))
        {
            var sum = group.Aggregate(Vector3.Zero, (total, index) => total + normals[index]);
            var mean = sum.Length() > NegligibleLength ? sum.Normalized : Vector3.Zero;
            foreach (var index in group)
                normals[index] = mean;
        }

        return normals;
    }

    /// <summary>Adds a sub-mesh of all the triangles, for a mesh of several sub-meshes with a material each.</summary>
    public static void CombineSubmeshes(Mesh mesh, Material[] materials)
    {
        if (mesh.SubMeshCount <= 1 || materials.Length < mesh.SubMeshCount)
            return;

        mesh.AddSubMesh(mesh.Triangles.ToArray());
    }
}

/// <summary>The smoothed normals of one mesh, kept with an outline.</summary>
public sealed class ListVector3
{
    public List<Vector3> data = [];
}
