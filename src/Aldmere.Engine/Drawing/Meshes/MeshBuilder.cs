using System.Runtime.InteropServices;
using static System.Runtime.InteropServices.CollectionsMarshal;

namespace Aldmere.Engine;

/// <summary>Gathers vertices one at a time and fills a mesh with them. It can be cleared and used again.</summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> vertices = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<Vector2> lightmapUvs = [];
    private readonly List<Color32> colors = [];
    private readonly List<int> indices = [];

    public int VertexCount => vertices.Count;

    public int IndexCount => indices.Count;

    public void AddVertex(Vector3 position, Vector3 normal, Vector2 uv, Color32 color)
    {
        vertices.Add(position);
        normals.Add(normal);
        uvs.Add(uv);
        colors.Add(color);
    }

    /// <summary>Adds a vertex with its place in a map's baked light. Vertices added without one lie at its corner.</summary>
    public void AddVertex(Vector3 position, Vector3 normal, Vector2 uv, Color32 color, Vector2 lightmapUv)
    {
        CollectionsMarshal.SetCount(lightmapUvs, vertices.Count);
        lightmapUvs.Add(lightmapUv);
        AddVertex(position, normal, uv, color);
    }

    /// <summary>Adds a copy of a mesh's vertices, placed and tinted, and a run of its indices.</summary>
    public void Add(Mesh mesh, IndexRange range, in Matrix4x4 placement, Color tint)
    {
        var first = vertices.Count;
        Matrix4x4.Invert(placement, out var inverse);
        var turn = Matrix4x4.Transpose(inverse);
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var normal = mesh.Normals.IsEmpty
                ? Vector3.UnitY
                : Vector3.TransformNormal(mesh.Normals[i], turn).Normalized;
            var color = mesh.Colors.IsEmpty ? tint : (Color)mesh.Colors[i] * tint;
            var (position, uv) = (
                Vector3.Transform(mesh.Vertices[i], placement),
                mesh.Uvs.IsEmpty ? default : mesh.Uvs[i]
            );
            if (mesh.LightmapUvs.IsEmpty)
                AddVertex(position, normal, uv, (Color32)color);
            else
                AddVertex(position, normal, uv, (Color32)color, mesh.LightmapUvs[i]);
        }

        foreach (var index in mesh.Triangles.Slice(range.Start, range.Count))
            indices.Add(first + index);

        // A mirrored copy would be inside out.
        if (placement.GetDeterminant() < 0)
            AsSpan(indices)[^range.Count..].Reverse();
    }

    public void Fill(Mesh mesh)
    {
        FillVertices(mesh);
        mesh.SetTriangles(AsSpan(indices));
    }

    /// <summary>Leaves the triangles to the caller.</summary>
    public void FillVertices(Mesh mesh)
    {
        mesh.SetVertices(AsSpan(vertices));
        mesh.SetNormals(AsSpan(normals));
        mesh.SetUvs(AsSpan(uvs));
        if (lightmapUvs.Count > 0)
            CollectionsMarshal.SetCount(lightmapUvs, vertices.Count);

        mesh.SetLightmapUvs(AsSpan(lightmapUvs));
        mesh.SetColors(AsSpan(colors));
    }

    public void Clear()
    {
        vertices.Clear();
        normals.Clear();
        uvs.Clear();
        lightmapUvs.Clear();
        colors.Clear();
        indices.Clear();
    }
}
