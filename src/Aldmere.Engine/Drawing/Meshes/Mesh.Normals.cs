using System.Runtime.InteropServices;

namespace Aldmere.Engine;

public sealed partial class Mesh
{
    /// <summary>Vertices closer than about one part in this count as one place.</summary>
    private const float WeldsPerUnit = 2000;

    /// <summary>The normals averaged over all vertices at one place, so that an outline has no gaps at edges.</summary>
    public ReadOnlySpan<Vector3> OutlineNormals
    {
        get
        {
            if (outlineNormals.Count == 0)
                WeldNormals();

            return PerVertex(outlineNormals);
        }
    }

    /// <summary>
    /// Sets the outline normals instead of welding them, for a mesh made of others whose own are known. The next
    /// change of the vertices or normals forgets them.
    /// </summary>
    public void SetOutlineNormals(ReadOnlySpan<Vector3> values)
    {
        if (IsHeld(outlineNormals, values))
            return;

        CollectionsMarshal.SetCount(outlineNormals, values.Length);
        values.CopyTo(CollectionsMarshal.AsSpan(outlineNormals));
        Version++;
    }

    /// <summary>Gives each vertex the mean direction of the triangles that use it.</summary>
    public void RecalculateNormals()
    {
        var sums = new Vector3[vertices.Count];
        for (var i = 0; i + 2 < triangles.Count; i += 3)
        {
            var (a, b, c) = (triangles[i], triangles[i + 1], triangles[i + 2]);
            var facing = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            sums[a] += facing;
            sums[b] += facing;
            sums[c] += facing;
        }

        // Small triangles give very short sums, which still have a direction.
        SetNormals(Array.ConvertAll(sums, sum => sum.Length() > 0 ? sum / sum.Length() : Vector3.UnitY));
    }

    private void WeldNormals()
    {
        if (Normals.IsEmpty)
            return;

        var sums = new Dictionary<Vector3, Vector3>();
        for (var i = 0; i < vertices.Count; i++)
            CollectionsMarshal.GetValueRefOrAddDefault(sums, Place(vertices[i]), out _) += normals[i];

        foreach (var vertex in vertices)
            outlineNormals.Add(sums[Place(vertex)].Normalized);

        static Vector3 Place(Vector3 vertex) => Vector3.Round(vertex * WeldsPerUnit);
    }
}
