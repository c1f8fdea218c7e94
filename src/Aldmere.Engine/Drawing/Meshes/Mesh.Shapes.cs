/*
 * Builds two unit meshes on first use and keeps each in a static field, so later callers share one
 * instance and a change made through it reaches them all.
 */
namespace Aldmere.Engine;

public sealed partial class Mesh
{
    private static Mesh? quad;
    private static Mesh? cube;

    /// <summary>A shared square one unit wide around the origin, facing a camera that looks along +z.</summary>
    public static Mesh Quad => quad ??= MakeQuad();

    /// <summary>A shared cube one unit wide around the origin, each face with its own corners so that it shades flat.</summary>
    public static Mesh Cube => cube ??= MakeCube();

    private static Mesh MakeQuad()
    {
        var mesh = new Mesh { Name = nameof(Quad) };
        mesh.SetVertices([new(-0.5f, -0.5f, 0), new(-0.5f, 0.5f, 0), new(0.5f, 0.5f, 0), new(0.5f, -0.5f, 0)]);
        mesh.SetUvs([new(0, 0), new(0, 1), new(1, 1), new(1, 0)]);
        mesh.SetTriangles([0, 1, 2, 0, 2, 3]);
        // Works from the positions and triangles, so both must be set first; this winding gives
        // normals along -z.
        mesh.RecalculateNormals();
        return mesh;
    }

    private static Mesh MakeCube()
    {
        // Each up must be a unit vector at right angles to its normal, or the face comes out
        // skewed.
        var faces = new (Vector3 Normal, Vector3 Up)[]
        {
            (Vector3.UnitX, Vector3.UnitY),
            (-Vector3.UnitX, Vector3.UnitY),
            (Vector3.UnitY, Vector3.UnitZ),
            (-Vector3.UnitY, -Vector3.UnitZ),
            (Vector3.UnitZ, Vector3.UnitY),
            (-Vector3.UnitZ, Vector3.UnitY),
        };
        var vertices = new List<Vector3>();
        var uvs = new List<Vector2>();
        var triangles = new List<int>();
        foreach (var (normal, up) in faces)
        {
            // For normal -z and up +y this is +x, so the corners run clockwise seen from outside,
            // as in the quad.
            var side = Vector3.Cross(normal, up);
            // Indices count across the whole mesh: the second face starts at 4 and uses 4, 5, 6,
            // 4, 6, 7.
            var first = vertices.Count;
            foreach (var (u, v) in new[] { (-1f, -1f), (-1f, 1f), (1f, 1f), (1f, -1f) })
            {
                vertices.Add((normal + (side * u) + (up * v)) * 0.5f);
                uvs.Add(new((u + 1) / 2, (v + 1) / 2));
            }

            triangles.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
        }

        var mesh = new Mesh { Name = nameof(Cube) };
        mesh.SetVertices([.. vertices]);
        mesh.SetUvs([.. uvs]);
        mesh.SetTriangles([.. triangles]);
        mesh.RecalculateNormals();
        return mesh;
    }
}
