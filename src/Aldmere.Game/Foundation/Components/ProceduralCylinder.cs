/*
 * Lays out the sector as a grid of vertices, one row per height step, and joins them by index into
 * side quads and two caps. Build numbers vertices as row * columns + column, and Cap and Sides
 * rely on that numbering, so the three must change together. CalculateMeshTangents then derives
 * tangents from the finished mesh, and needs its normals and texture coordinates to be set.
 */
namespace Aldmere;

/// <summary>Builds the mesh of a cylinder's sector: a pie slice, extruded upward.</summary>
public static class ProceduralCylinder
{
    public const int DEFAULT_RADIAL_SEGMENTS = 8;
    public const int DEFAULT_HEIGHT_SEGMENTS = 2;
    public const int MIN_RADIAL_SEGMENTS = 3;
    public const int MIN_HEIGHT_SEGMENTS = 1;
    public const float DEFAULT_RADIUS = 0.5f;
    public const float DEFAULT_HEIGHT = 1f;

    /// <summary>The arc runs from +z toward +x, over <paramref name="angleLimit"/> degrees.</summary>
    public static Mesh Build(
        float angleLimit,
        float radius = DEFAULT_RADIUS,
        float height = DEFAULT_HEIGHT,
        int radialSegments = DEFAULT_RADIAL_SEGMENTS,
        int heightSegments = DEFAULT_HEIGHT_SEGMENTS
    )
    {
        // Counts that are too low are raised rather than refused, which also keeps the divisions
        // below from dividing by zero: 0 bands become 1, and 2 slices become 3.
        var slices = Math.Max(radialSegments, MIN_RADIAL_SEGMENTS);
        var bands = Math.Max(heightSegments, MIN_HEIGHT_SEGMENTS);

        // A row holds the points of the arc, between two copies of the point on the axis.
        var columns = slices + 3;
        List<Vector3> vertices = [];
        List<Vector2> uvs = [];
        for (var row = 0; row <= bands; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                // Columns 1 to slices + 1 lie on the arc. With 90 degrees and 8 slices the step is
                // 11.25, so column 1 stands at 0 and column 9 at 90. Columns 0 and 10 have no
                // reach, so their angle does not matter.
                var reach = column == 0 || column == columns - 1 ? 0 : radius;
                vertices.Add(
                    GameUtility.RotateY(new Vector3(0, height / bands * row, reach), angleLimit / slices * (column - 1))
                );
                uvs.Add(new Vector2((float)column / slices, (float)row / bands));
            }
        }

        var mesh = new Mesh { Name = "ProceduralCylinderMesh" };
        mesh.SetVertices([.. vertices]);
        mesh.SetUvs([.. uvs]);
        mesh.SetTriangles([.. Cap(0, slices), .. Sides(bands, columns), .. Cap(bands * columns, slices)]);
        // Normals come from the triangles, and tangents from the normals, so this order is
        // required.
        mesh.RecalculateNormals();
        CalculateMeshTangents(mesh);
        return mesh;
    }

    /// <summary>Gives each vertex the direction in which its texture's u grows, with the handedness in w.</summary>
    public static void CalculateMeshTangents(Mesh mesh)
    {
        var alongU = new Vector3[mesh.VertexCount];
        var alongV = new Vector3[mesh.VertexCount];
        for (var first = 0; first < mesh.Triangles.Length; first += 3)
        {
            var corners = mesh.Triangles.Slice(first, 3);
            var (u, v) = TextureDirections(mesh, corners);
            foreach (var corner in corners)
            {
                alongU[corner] += u;
                alongV[corner] += v;
            }
        }

        mesh.Tangents = new Vector4[mesh.VertexCount];
        for (var vertex = 0; vertex < mesh.VertexCount; vertex++)
        {
            var normal = mesh.Normals[vertex];
            // The summed direction may lean out of the surface, so its part along the normal is
            // removed before it is normalised.
            var tangent = Vector3.ProjectOnPlane(alongU[vertex], normal).Normalized;
            mesh.Tangents[vertex] = new Vector4(
                tangent,
                Vector3.Dot(Vector3.Cross(normal, tangent), alongV[vertex]) < 0 ? -1 : 1
            );
        }
    }

    /// <summary>
    /// Solves edge = U * uv.X + V * uv.Y for both edges. With uv1 = (1, 0) and uv2 = (0, 1) the
    /// area is 1, U is edge1 and V is edge2.
    /// </summary>
    private static (Vector3 U, Vector3 V) TextureDirections(Mesh mesh, ReadOnlySpan<int> corners)
    {
        var edge1 = mesh.Vertices[corners[1]] - mesh.Vertices[corners[0]];
        var edge2 = mesh.Vertices[corners[2]] - mesh.Vertices[corners[0]];
        var uv1 = mesh.Uvs[corners[1]] - mesh.Uvs[corners[0]];
        var uv2 = mesh.Uvs[corners[2]] - mesh.Uvs[corners[0]];
        var area = uv1.X * uv2.Y - uv2.X * uv1.Y;

        // The caps have no area in the texture, and would spread infinities over their vertices.
        return area == 0 ? default : ((edge1 * uv2.Y - edge2 * uv1.Y) / area, (edge2 * uv1.X - edge1 * uv2.X) / area);
    }

    /// <summary>
    /// A fan around the row's first vertex. Its first triangle names the centre twice and has no
    /// area; the other ones, one per slice, cover the sector.
    /// </summary>
    private static IEnumerable<int> Cap(int centre, int slices) =>
        Enumerable.Range(centre, slices + 1).SelectMany(point => new[] { centre, point, point + 1 });

    private static List<int> Sides(int bands, int columns)
    {
        List<int> indices = [];
        for (var band = 0; band < bands; band++)
        {
            // Each band has slices + 2 quads: the first and last are the flat cut faces between
            // axis and arc, and the rest follow the arc. With 8 slices and 2 bands that makes 20
            // quads, or 40 triangles.
            for (var column = 0; column < columns - 1; column++)
            {
                var lower = band * columns + column;
                var upper = lower + columns;
                indices.AddRange(upper, upper + 1, lower, lower, upper + 1, lower + 1);
            }
        }

        return indices;
    }
}
