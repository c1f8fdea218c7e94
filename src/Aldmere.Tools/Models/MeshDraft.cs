namespace Aldmere.Tools;

/// <summary>
/// A mesh being put together from painted shapes. Colours go into the vertices, so a mesh has one material for each
/// finish it uses. On a skinned mesh each shape follows one bone, given by its place in the skin's list.
/// </summary>
public sealed class MeshDraft(string name)
{
    private const string SimplerSuffix = "_Simpler";

    private readonly Dictionary<Finish, Piece> pieces = [];
    private MeshDraft? simpler;

    public string Name => name;

    /// <summary>
    /// The same shapes cut less finely, which the game draws where the mesh is small on the screen; its own simpler
    /// version is the far one. It is written beside the mesh only where it, or its own, has fewer triangles.
    /// </summary>
    public MeshDraft Simpler =>
        simpler ??= new(name.EndsWith(SimplerSuffix) ? $"{name[..^SimplerSuffix.Length]}_Far" : name + SimplerSuffix);

    internal bool HasSimpler => simpler is not null && (simpler.TriangleCount < TriangleCount || simpler.HasSimpler);

    public int TriangleCount => pieces.Values.Sum(piece => piece.Triangles.Count / 3);

    public bool IsEmpty => pieces.Count == 0;

    /// <summary>The finishes in use, each with its vertices and triangles.</summary>
    internal IEnumerable<(Finish Finish, Piece Piece)> Pieces =>
        pieces.OrderBy(pair => pair.Key).Select(pair => (pair.Key, pair.Value));

    /// <summary>Adds a shape, placed by a matrix, painted, and moved by a bone of the skin.</summary>
    public MeshDraft Add(Shape shape, Matrix4x4 place, Paint paint, int bone = 0) =>
        Add(shape, place, paint.Finish, Enumerable.Repeat(paint.Color, shape.Positions.Length), bone);

    /// <summary>
    /// Adds a shape whose colour changes from vertex to vertex, given in the order of its positions: ground that
    /// shades from grass into a path.
    /// </summary>
    public MeshDraft Add(Shape shape, Matrix4x4 place, Finish finish, IEnumerable<Color> colors, int bone = 0)
    {
        if (pieces.TryGetValue(finish, out var lit) && lit.LightmapUvs.Count > 0)
            throw new InvalidOperationException($"{name} mixes shapes with and without baked light in one finish.");

        AddPlaced(shape.Transformed(place), finish, colors, bone);
        return this;
    }

    private Piece AddPlaced(Shape placed, Finish finish, IEnumerable<Color> colors, int bone)
    {
        if (!pieces.TryGetValue(finish, out var piece))
            pieces[finish] = piece = new();

        var first = piece.Positions.Count;
        piece.Positions.AddRange(placed.Positions);
        piece.Normals.AddRange(placed.Normals);
        piece.Colors.AddRange(colors.Select(GltfSpace.ToLight));
        piece.Bones.AddRange(Enumerable.Repeat(bone, placed.Positions.Length));
        piece.Triangles.AddRange(placed.Triangles.Select(index => first + index));
        return piece;
    }

    /// <summary>
    /// Adds a shape that a map's baked light covers, with where each vertex lies in its picture: ground whose
    /// shadows were baked. A finish holds either such shapes only or none.
    /// </summary>
    public MeshDraft Add(
        Shape shape,
        Matrix4x4 place,
        Finish finish,
        IEnumerable<Color> colors,
        IReadOnlyList<Vector2> lightmapUvs
    )
    {
        if (lightmapUvs.Count != shape.Positions.Length)
            throw new ArgumentException("Each vertex needs its place in the baked light.", nameof(lightmapUvs));

        if (pieces.TryGetValue(finish, out var piece) && piece.LightmapUvs.Count != piece.Positions.Count)
            throw new InvalidOperationException($"{name} mixes shapes with and without baked light in one finish.");

        AddPlaced(shape.Transformed(place), finish, colors, 0).LightmapUvs.AddRange(lightmapUvs);
        return this;
    }

    /// <summary>
    /// Multiplies the colour of each vertex, as a screen shows it, by the light that a function gives for its place
    /// and normal.
    /// </summary>
    public void Light(Func<Vector3, Vector3, Vector3> lightAt)
    {
        foreach (var piece in pieces.Values)
        {
            for (var i = 0; i < piece.Colors.Count; i++)
            {
                var seen = GltfSpace.ToScreenColor(piece.Colors[i]);
                var light = lightAt(piece.Positions[i], piece.Normals[i]);
                piece.Colors[i] = GltfSpace.ToLight(new(seen.R * light.X, seen.G * light.Y, seen.B * light.Z, seen.A));
            }
        }
    }

    /// <summary>The vertices of one finish.</summary>
    internal sealed class Piece
    {
        /// <summary>Where each vertex lies in the map's baked light; empty where the finish takes none.</summary>
        public List<Vector2> LightmapUvs { get; } = [];

        public List<Vector3> Positions { get; } = [];

        public List<Vector3> Normals { get; } = [];

        public List<Vector4> Colors { get; } = [];

        public List<int> Bones { get; } = [];

        public List<int> Triangles { get; } = [];
    }
}
