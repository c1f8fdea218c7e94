namespace Aldmere.Tools;

public sealed partial record Shape
{
    /// <summary>A ball of radius 1, made of rings from the top down and spokes around y.</summary>
    public static Shape Ball(int rings = 8, int spokes = 12) => Blob(1, rings, spokes);

    /// <summary>
    /// A ball pushed toward a cube: a roundness of 1 is a ball, and larger ones give the soft box of a chunky toy.
    /// </summary>
    public static Shape Blob(float squareness, int rings = 8, int spokes = 12)
    {
        var profile = Enumerable
            .Range(0, rings + 1)
            .Select(ring => MathF.SinCos(MathF.PI * ring / rings))
            .Select(angle => new Vector2(angle.Sin, angle.Cos));
        var shape = Lathe(profile, spokes);
        if (squareness == 1)
            return shape;

        var exponent = 1 / squareness;
        var positions = Array.ConvertAll(shape.Positions, position => Squared(position, exponent));
        var normals = Array.ConvertAll(positions, position => Vector3.Normalize(Squared(position, 2 * squareness - 1)));
        return shape with { Positions = positions, Normals = normals };

        static Vector3 Squared(Vector3 point, float power) =>
            new(SignedPower(point.X, power), SignedPower(point.Y, power), SignedPower(point.Z, power));

        static float SignedPower(float value, float power) => MathF.CopySign(MathF.Pow(MathF.Abs(value), power), value);
    }

    /// <summary>
    /// Turns a profile of (radius, height) points, from the top down, about the y axis. A point given twice makes a
    /// sharp edge there; a radius of 0 closes the shape at that end.
    /// </summary>
    public static Shape Lathe(IEnumerable<Vector2> profile, int spokes = 12)
    {
        var points = profile.ToArray();
        var slopes = SlopesOf(points);
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        for (var ring = 0; ring < points.Length; ring++)
        {
            for (var spoke = 0; spoke <= spokes; spoke++)
            {
                var (sin, cos) = MathF.SinCos(MathF.Tau * spoke / spokes);
                positions.Add(new(points[ring].X * sin, points[ring].Y, points[ring].X * cos));
                normals.Add(Vector3.Normalize(new(slopes[ring].X * sin, slopes[ring].Y, slopes[ring].X * cos)));
            }
        }

        var triangles = new List<int>();
        for (var ring = 0; ring + 1 < points.Length; ring++)
        {
            if (Vector2.Distance(points[ring], points[ring + 1]) == 0)
                continue;

            if (IsFlatCap(points, slopes, ring))
            {
                AddCap(triangles, points[ring].X > 0 ? ring : ring + 1, spokes, isTop: points[ring].X == 0);
                continue;
            }

            for (var spoke = 0; spoke < spokes; spoke++)
            {
                var top = ring * (spokes + 1) + spoke;
                var bottom = top + spokes + 1;
                if (points[ring].X > 0)
                    triangles.AddRange([top, bottom, top + 1]);

                if (points[ring + 1].X > 0)
                    triangles.AddRange([top + 1, bottom, bottom + 1]);
            }
        }

        return new([.. positions], [.. normals], [.. triangles]);
    }

    /// <summary>
    /// Whether a point of a profile and the next close it with a flat disc, lit alike all over: one of them on the
    /// axis, both at one height, and the rim's normal that of the disc, as where its edge is sharp.
    /// </summary>
    private static bool IsFlatCap(Vector2[] points, Vector2[] slopes, int ring)
    {
        var (one, other) = (points[ring], points[ring + 1]);
        return one.Y == other.Y && (one.X == 0) != (other.X == 0) && slopes[ring] == slopes[ring + 1];
    }

    /// <summary>
    /// Closes a flat end with triangles between the points of its rim alone, two fewer than a fan about its centre
    /// would take, and drawn the same.
    /// </summary>
    private static void AddCap(List<int> triangles, int rimRing, int spokes, bool isTop)
    {
        var first = rimRing * (spokes + 1);
        for (var spoke = 1; spoke + 1 < spokes; spoke++)
        {
            triangles.AddRange(
                isTop ? [first, first + spoke, first + spoke + 1] : [first + spoke, first, first + spoke + 1]
            );
        }
    }

    /// <summary>A closed cylinder of radius 1 from height 0 to 1.</summary>
    public static Shape Cylinder(int spokes = 12) => Frustum(1, 1, spokes);

    /// <summary>A closed cone from radius 1 at height 0 to a point at height 1.</summary>
    public static Shape Cone(int spokes = 12) => Lathe([new(0, 1), new(1, 0), new(1, 0), new(0, 0)], spokes);

    /// <summary>A closed tube from a radius at height 0 to another at height 1.</summary>
    public static Shape Frustum(float bottom, float top, int spokes = 12) =>
        Lathe([new(0, 1), new(top, 1), new(top, 1), new(bottom, 0), new(bottom, 0), new(0, 0)], spokes);

    /// <summary>A ring about y with its centre line at radius 1 and a tube of the given radius.</summary>
    public static Shape Torus(float tube, int rings = 12, int sides = 6)
    {
        var profile = Enumerable
            .Range(0, sides + 1)
            .Select(side => MathF.SinCos(MathF.Tau * side / sides))
            .Select(angle => new Vector2(1 + tube * angle.Sin, tube * angle.Cos));
        return Lathe(profile, rings);
    }

    /// <summary>A box of size 1 about the origin with a flat face to each side.</summary>
    public static Shape Box()
    {
        Vector3[] faces = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var triangles = new List<int>();
        foreach (var face in faces)
        {
            var side = new Vector3(face.Y, face.Z, face.X);
            var up = Vector3.Cross(face, side);
            var first = positions.Count;
            foreach (var (u, v) in new[] { (-1, -1), (1, -1), (1, 1), (-1, 1) })
            {
                positions.Add((face + side * u + up * v) / 2);
                normals.Add(face);
            }

            triangles.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
        }

        return new([.. positions], [.. normals], [.. triangles]);
    }

    /// <summary>
    /// A flat outline in x and y, given counter-clockwise, pushed out to a thickness of 1 along z: blades, ears,
    /// wings and signs. The outline must be seen whole from its centre.
    /// </summary>
    public static Shape Slab(IEnumerable<Vector2> outline)
    {
        var corners = outline.ToArray();
        var centre = corners.Aggregate(Vector2.Zero, (sum, corner) => sum + corner) / corners.Length;
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var triangles = new List<int>();
        foreach (var face in new[] { 0.5f, -0.5f })
        {
            var first = positions.Count;
            positions.Add(new(centre, face));
            normals.Add(Vector3.UnitZ * MathF.Sign(face));
            foreach (var corner in corners)
            {
                positions.Add(new(corner, face));
                normals.Add(Vector3.UnitZ * MathF.Sign(face));
            }

            for (var corner = 0; corner < corners.Length; corner++)
            {
                var next = (corner + 1) % corners.Length;
                triangles.AddRange(
                    face > 0
                        ? [first, first + 1 + corner, first + 1 + next]
                        : [first, first + 1 + next, first + 1 + corner]
                );
            }
        }

        for (var corner = 0; corner < corners.Length; corner++)
        {
            var from = corners[corner];
            var to = corners[(corner + 1) % corners.Length];
            var outward = Vector3.Normalize(new(to.Y - from.Y, from.X - to.X, 0));
            var first = positions.Count;
            positions.AddRange([new(from, 0.5f), new(from, -0.5f), new(to, -0.5f), new(to, 0.5f)]);
            normals.AddRange([outward, outward, outward, outward]);
            triangles.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
        }

        return new([.. positions], [.. normals], [.. triangles]);
    }

    /// <summary>The outward slope of a profile at each point, from the segments beside it that have a length.</summary>
    private static Vector2[] SlopesOf(Vector2[] points)
    {
        var slopes = new Vector2[points.Length];
        for (var point = 0; point < points.Length; point++)
        {
            var sum = Vector2.Zero;
            if (point > 0)
                sum += OutwardOf(points[point - 1], points[point]);

            if (point + 1 < points.Length)
                sum += OutwardOf(points[point], points[point + 1]);

            slopes[point] = sum == Vector2.Zero ? Vector2.UnitY : Vector2.Normalize(sum);
        }

        return slopes;

        static Vector2 OutwardOf(Vector2 from, Vector2 to) =>
            from == to ? Vector2.Zero : Vector2.Normalize(new(from.Y - to.Y, to.X - from.X));
    }
}
