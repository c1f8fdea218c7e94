namespace Aldmere.Tools;

/// <summary>
/// A closed piece of surface in its own space, before it is painted and placed. Shapes are made in glTF's space: y up,
/// the front toward +z and a figure's right toward -x; triangles go counter-clockwise seen from outside.
/// </summary>
public sealed partial record Shape(Vector3[] Positions, Vector3[] Normals, int[] Triangles)
{
    public int TriangleCount => Triangles.Length / 3;

    /// <summary>The shape moved, turned and stretched; a mirroring matrix keeps its triangles facing out.</summary>
    public Shape Transformed(Matrix4x4 place)
    {
        Matrix4x4.Invert(place, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var positions = Array.ConvertAll(Positions, position => Vector3.Transform(position, place));
        var normals = Array.ConvertAll(
            Normals,
            normal => Vector3.Normalize(Vector3.TransformNormal(normal, normalMatrix))
        );
        return new(positions, normals, place.GetDeterminant() < 0 ? Reversed(Triangles) : Triangles);
    }

    /// <summary>A place that stretches by the scale, then turns, then moves.</summary>
    public static Matrix4x4 Place(Vector3 at, Vector3 scale, Quaternion turn) =>
        Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(turn) * Matrix4x4.CreateTranslation(at);

    public static Matrix4x4 Place(Vector3 at, Vector3 scale) => Place(at, scale, Quaternion.Identity);

    /// <summary>The shape mirrored across x = 0, as a right hand becomes a left one.</summary>
    public Shape Mirrored() => Transformed(Matrix4x4.CreateScale(-1, 1, 1));

    /// <summary>One shape made of several.</summary>
    public static Shape Join(params IEnumerable<Shape> shapes)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var triangles = new List<int>();
        foreach (var shape in shapes)
        {
            var first = positions.Count;
            positions.AddRange(shape.Positions);
            normals.AddRange(shape.Normals);
            triangles.AddRange(shape.Triangles.Select(index => first + index));
        }

        return new([.. positions], [.. normals], [.. triangles]);
    }

    private static int[] Reversed(int[] triangles)
    {
        var turned = (int[])triangles.Clone();
        for (var corner = 0; corner < turned.Length; corner += 3)
            (turned[corner + 1], turned[corner + 2]) = (turned[corner + 2], turned[corner + 1]);

        return turned;
    }
}
