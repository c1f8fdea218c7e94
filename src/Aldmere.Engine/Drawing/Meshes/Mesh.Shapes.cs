namespace Aldmere.Engine;

public sealed partial class Mesh
{
    private static Mesh? quad;

    /// <summary>A shared square one unit wide around the origin, facing a camera that looks along +z.</summary>
    public static Mesh Quad => quad ??= MakeQuad();

    private static Mesh MakeQuad()
    {
        var mesh = new Mesh { Name = nameof(Quad) };
        mesh.SetVertices([new(-0.5f, -0.5f, 0), new(-0.5f, 0.5f, 0), new(0.5f, 0.5f, 0), new(0.5f, -0.5f, 0)]);
        mesh.SetUvs([new(0, 0), new(0, 1), new(1, 1), new(1, 0)]);
        mesh.SetTriangles([0, 1, 2, 0, 2, 3]);
        mesh.RecalculateNormals();
        return mesh;
    }
}
