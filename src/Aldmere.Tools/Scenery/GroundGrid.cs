namespace Aldmere.Tools;

/// <summary>
/// The ground of a place as one grid of squares: heights, colours and normals at its corners, which its tiles share so
/// that they meet without a seam, and from which its lightmap reads the ground between them.
/// </summary>
internal sealed class GroundGrid
{
    /// <summary>The ground is cut into tiles of this many squares a side.</summary>
    private const int TileSquares = 8;

    private readonly Vector2 min;
    private readonly float cell;
    private readonly int columns;
    private readonly int rows;
    private readonly Vector3[] positions;
    private readonly Vector3[] normals;
    private readonly Color[] colours;

    public GroundGrid(PlaceBuilder builder)
    {
        var place = builder.Recipe;
        (min, cell) = (place.Min, place.Cell);
        (columns, rows) = builder.GridSize();
        positions = new Vector3[(columns + 1) * (rows + 1)];
        colours = new Color[positions.Length];
        for (var row = 0; row <= rows; row++)
        {
            for (var column = 0; column <= columns; column++)
            {
                var point = min + new Vector2(column, row) * cell;
                var height = builder.HeightAt(point);
                positions[CornerOf(column, row)] = new(point.X, height, point.Y);
                colours[CornerOf(column, row)] = builder.ColourAt(point, height);
            }
        }

        var triangles = new List<int>();
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
                triangles.AddRange(PlaceBuilder.SquareOf(column, row, columns + 1));
        }

        normals = PlaceBuilder.NormalsOf(positions, triangles);
    }

    /// <summary>The size of the ground that the squares cover, from the place's corner.</summary>
    public Vector2 Extent => new Vector2(columns, rows) * cell;

    /// <summary>The ground's squares, a tile at a time, each vertex with its place in the lightmap.</summary>
    public IEnumerable<MeshDraft> Tiles()
    {
        for (var tileRow = 0; tileRow * TileSquares < rows; tileRow++)
        {
            for (var tileColumn = 0; tileColumn * TileSquares < columns; tileColumn++)
                yield return Tile(tileColumn, tileRow);
        }
    }

    /// <summary>The height and normal of the ground at a point, as its triangles are drawn.</summary>
    public (float Height, Vector3 Normal) At(Vector2 point)
    {
        var place = (point - min) / cell;
        var column = Math.Clamp((int)MathF.Floor(place.X), 0, columns - 1);
        var row = Math.Clamp((int)MathF.Floor(place.Y), 0, rows - 1);
        var (across, up) = (Math.Clamp(place.X - column, 0, 1), Math.Clamp(place.Y - row, 0, 1));
        var (corner, right, above, beyond) = (
            CornerOf(column, row),
            CornerOf(column + 1, row),
            CornerOf(column, row + 1),
            CornerOf(column + 1, row + 1)
        );

        // Each square is two triangles, split from its first corner to the one across.
        var (a, b, weightB, c, weightC) =
            across >= up ? (corner, beyond, up, right, across - up) : (corner, beyond, across, above, up - across);
        var weightA = 1 - weightB - weightC;
        var height = positions[a].Y * weightA + positions[b].Y * weightB + positions[c].Y * weightC;
        var normal = normals[a] * weightA + normals[b] * weightB + normals[c] * weightC;
        return (height, Vector3.Normalize(normal));
    }

    private MeshDraft Tile(int tileColumn, int tileRow)
    {
        var (firstColumn, firstRow) = (tileColumn * TileSquares, tileRow * TileSquares);
        var width = Math.Min(TileSquares, columns - firstColumn);
        var depth = Math.Min(TileSquares, rows - firstRow);
        var corners = new List<int>();
        for (var row = firstRow; row <= firstRow + depth; row++)
        {
            for (var column = firstColumn; column <= firstColumn + width; column++)
                corners.Add(CornerOf(column, row));
        }

        var triangles = new List<int>();
        for (var row = 0; row < depth; row++)
        {
            for (var column = 0; column < width; column++)
                triangles.AddRange(PlaceBuilder.SquareOf(column, row, width + 1));
        }

        var shape = new Shape(
            [.. corners.Select(corner => positions[corner])],
            [.. corners.Select(corner => normals[corner])],
            [.. triangles]
        );
        var lightmapUvs = corners.Select(corner => LightmapUvOf(positions[corner])).ToList();
        var draft = new MeshDraft($"Ground_{tileColumn}_{tileRow}");
        draft.Add(shape, PlaceBuilder.Mirror, Finish.Flat, corners.Select(corner => colours[corner]), lightmapUvs);
        return draft;
    }

    private Vector2 LightmapUvOf(Vector3 position) => (new Vector2(position.X, position.Z) - min) / Extent;

    private int CornerOf(int column, int row) => row * (columns + 1) + column;
}
