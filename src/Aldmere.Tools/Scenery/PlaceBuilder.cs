namespace Aldmere.Tools;

/// <summary>
/// Builds a place into the nodes of one model: its ground in tiles, its water and each prop on a node of its own, so
/// that what is out of view is left undrawn and a figure is only taken to be hidden by a prop that stands before it.
/// The game joins the nodes that share a material again, so that those in view are drawn together.
/// </summary>
public sealed class PlaceBuilder(Place place, IReadOnlyDictionary<string, Prop> props)
{
    /// <summary>How far below the ground's level the bed of water lies, and the water itself.</summary>
    private const float WaterBed = 0.9f;
    private const float WaterLevel = -0.15f;
    private const float Shore = 1.6f;
    private const float ShoreWidth = 9;

    /// <summary>A clear part that keeps within this of the ground is a prop's stand-in shadow.</summary>
    private const float StandInDepth = 0.03f;

    /// <summary>The lowest that a prop stands and still casts a shadow.</summary>
    private const float LowestCaster = 0.5f;

    private const float GrainStrength = 0.14f;
    private const float PatchScale = 13;
    private const float PatchStrength = 0.8f;
    private const float GrainScale = 2.3f;

    internal static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(-1, 1, 1);

    /// <summary>The place's model, without its lightmap.</summary>
    public NodeDraft Build() => Bake().Model;

    /// <summary>
    /// The place's model, its props lit by the sun and sky that the place's props let through, and the lightmap of
    /// its ground, which each tile of ground names through a <see cref="LightmapParam"/>.
    /// </summary>
    public BakedPlace Bake()
    {
        var ground = new GroundGrid(this);
        var props = PropNodes().ToList();
        var light = new LightBake(Occluders(props));
        foreach (var prop in props)
            prop.Light((point, normal) => light.OnProp(Unmirrored(point), Unmirrored(normal)));

        var root = new NodeDraft(place.Name);
        foreach (var tile in ground.Tiles())
        {
            var node = root.Add(tile.Name);
            node.Mesh = tile;
            node.Components[nameof(LightmapParam)] = new()
            {
                [nameof(LightmapParam.lightmapIndex)] = "0",
                [nameof(LightmapParam.lightmapScaleOffset)] = "1 1 0 0",
            };
        }

        if (place.Water.Count > 0)
            root.Add("Water").Mesh = WaterSurface();

        foreach (var prop in props)
            root.Add(prop.Name).Mesh = prop;

        return new(root, light.Lightmap(place.Min, ground.Extent, ground.At));
    }

    /// <summary>The height of the ground: level where heroes walk, rising into hills away from it, sunk under water.</summary>
    public float HeightAt(Vector2 point)
    {
        var water = Area.Nearest(place.Water, point);
        if (water < Shore)
            return -WaterBed * Lay.Step(Shore, -Shore, water);

        var away = Area.Nearest(place.Open, point) - place.Ground.Flat;
        if (away <= 0)
            return 0;

        // Hills sink toward water, so that its banks are shores and not cliffs.
        var lumps = 0.6f + 0.6f * Lay.Noise(point, 9, place.Seed);
        var shore = Lay.Step(Shore, Shore + ShoreWidth, water);
        return Math.Min(place.Ground.Top, away * place.Ground.Rise) * lumps * shore;
    }

    internal Color ColourAt(Vector2 point, float height)
    {
        var look = place.Ground;
        var mottle = Lay.Noise(point, 5, place.Seed + 1);
        var colour =
            mottle < 0.5f
                ? Color.Lerp(look.Dark, look.Grass, mottle * 2)
                : Color.Lerp(look.Grass, look.Light, (mottle - 0.5f) * 2);
        // Broad patches of darker and lighter grass, so that a clearing is not one flat green.
        var patch = Lay.Noise(point, PatchScale, place.Seed + 4);
        colour = Color.Lerp(colour, look.Dark, PatchStrength * Lay.Step(0.4f, 0.15f, patch));
        colour = Color.Lerp(colour, look.Light, PatchStrength * Lay.Step(0.6f, 0.85f, patch));
        colour = Color.Lerp(colour, look.Hill, Math.Clamp(height / Math.Max(look.Top, 0.1f), 0, 1));
        foreach (var paint in place.Paints)
        {
            var ragged = paint.Area.Distance(point) + (Lay.Noise(point, 1.7f, place.Seed + 2) - 0.5f) * paint.Soft;
            colour = Color.Lerp(colour, paint.Color, Lay.Step(paint.Soft, -paint.Soft, ragged));
        }

        // Stones, sand and grass alike vary a little from spot to spot.
        var grain = 1 + GrainStrength * (Lay.Noise(point, GrainScale, place.Seed + 3) - 0.5f);
        return new(colour.R * grain, colour.G * grain, colour.B * grain, colour.A);
    }

    /// <summary>The two triangles of the square whose first corner is at a column and row of a grid.</summary>
    internal static int[] SquareOf(int column, int row, int cornersARow)
    {
        var corner = row * cornersARow + column;
        var (right, up, across) = (corner + 1, corner + cornersARow, corner + cornersARow + 1);
        return [corner, across, right, corner, up, across];
    }

    /// <summary>Each vertex's normal is the mean of its triangles', so that hills shade smoothly.</summary>
    internal static Vector3[] NormalsOf(Vector3[] positions, List<int> triangles)
    {
        var normals = new Vector3[positions.Length];
        for (var corner = 0; corner < triangles.Count; corner += 3)
        {
            var (a, b, c) = (triangles[corner], triangles[corner + 1], triangles[corner + 2]);
            var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            normals[a] += face;
            normals[b] += face;
            normals[c] += face;
        }

        return Array.ConvertAll(normals, normal => Vector3.Normalize(normal));
    }

    internal (int Columns, int Rows) GridSize()
    {
        var size = (place.Max - place.Min) / place.Cell;
        return ((int)MathF.Ceiling(size.X), (int)MathF.Ceiling(size.Y));
    }

    private MeshDraft WaterSurface()
    {
        var (columns, rows) = GridSize();
        var draft = new MeshDraft("Water");
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var min = place.Min + new Vector2(column, row) * place.Cell;
                var centre = min + new Vector2(place.Cell / 2);
                if (Area.Nearest(place.Water, centre) > place.Cell)
                    continue;

                var deep = Lay.Step(place.Cell, -4, Area.Nearest(place.Water, centre));
                var colour = Color.Lerp(Color.Lerp(place.WaterColor, Color.White, 0.35f), place.WaterColor, deep);
                Vector3[] corners =
                [
                    new(min.X, WaterLevel, min.Y),
                    new(min.X + place.Cell, WaterLevel, min.Y),
                    new(min.X + place.Cell, WaterLevel, min.Y + place.Cell),
                    new(min.X, WaterLevel, min.Y + place.Cell),
                ];
                var shape = new Shape(corners, [.. corners.Select(_ => Vector3.UnitY)], [0, 2, 1, 0, 3, 2]);
                draft.Add(shape, Mirror, new(colour, Finish.Glow));
            }
        }

        return draft;
    }

    internal Place Recipe => place;

    private IEnumerable<MeshDraft> PropNodes()
    {
        var number = 0;
        foreach (var (prop, place) in Placed())
        {
            var draft = new MeshDraft($"{prop.Name}_{++number}");
            foreach (var part in prop.Parts.Where(part => !IsStandInShadow(part)))
                draft.Add(part.Shape, part.Place * Mirror * place * Mirror, part.Paint);

            if (!draft.IsEmpty)
                yield return draft;
        }
    }

    /// <summary>
    /// Whether a part is the clear disc that stands for a prop's shadow on its own; in a place the baked light casts
    /// the real one.
    /// </summary>
    private static bool IsStandInShadow(PropPart part) =>
        part.Paint.Finish == Finish.Clear
        && part.Shape.Positions.All(point =>
            Vector3.Transform(point, part.Place).Y is > -StandInDepth and < StandInDepth
        );

    /// <summary>
    /// The triangles of the props that cast shadows, in the world: all but the clear ones, and but those of props too
    /// low to shade more than the cubes that the bake sees them by, which would speckle open grass with tufts and
    /// flowers.
    /// </summary>
    private static List<(Vector3, Vector3, Vector3)> Occluders(IEnumerable<MeshDraft> props)
    {
        var triangles = new List<(Vector3, Vector3, Vector3)>();
        var casting = props.Where(prop => HeightOf(prop) >= LowestCaster).SelectMany(prop => prop.Pieces);
        foreach (var (_, piece) in casting.Where(entry => entry.Finish != Finish.Clear))
        {
            for (var corner = 0; corner + 2 < piece.Triangles.Count; corner += 3)
                triangles.Add(
                    (
                        Unmirrored(piece.Positions[piece.Triangles[corner]]),
                        Unmirrored(piece.Positions[piece.Triangles[corner + 1]]),
                        Unmirrored(piece.Positions[piece.Triangles[corner + 2]])
                    )
                );
        }

        return triangles;
    }

    private static float HeightOf(MeshDraft prop)
    {
        var heights = prop.Pieces.SelectMany(entry => entry.Piece.Positions).Select(point => point.Y).ToList();
        return heights.Max() - heights.Min();
    }

    /// <summary>A point or direction of the model's file as the world has it.</summary>
    private static Vector3 Unmirrored(Vector3 value) => value with { X = -value.X };

    /// <summary>Every prop of the place with where it stands in the world.</summary>
    private IEnumerable<(Prop Prop, Matrix4x4 Place)> Placed()
    {
        foreach (var placement in place.Placements)
        {
            var ground = placement.Height + (placement.Height == 0 ? HeightAt(placement.At) : 0);
            yield return (PropOf(placement.Prop), Stand(placement.At, ground, placement.Heading, placement.Size));
        }

        foreach (var scattered in Scattered())
            yield return scattered;
    }

    private IEnumerable<(Prop Prop, Matrix4x4 Place)> Scattered()
    {
        var seed = place.Seed * 31;
        foreach (var scatter in place.Scatters)
        {
            seed++;
            var total = scatter.Choices.Sum(choice => choice.Weight);
            var columns = (int)MathF.Ceiling((place.Max.X - place.Min.X) / scatter.Spacing);
            var rows = (int)MathF.Ceiling((place.Max.Y - place.Min.Y) / scatter.Spacing);
            for (var row = 0; row < rows; row++)
            {
                for (var column = 0; column < columns; column++)
                {
                    var jitter =
                        new Vector2(Lay.Hash(column, row, seed), Lay.Hash(row, column, seed + 7)) - new Vector2(0.5f);
                    var point =
                        place.Min + (new Vector2(column, row) + new Vector2(0.5f) + jitter * 0.8f) * scatter.Spacing;
                    var away = Area.Nearest(place.Open, point);
                    if (away < scatter.Near || away > scatter.Far || !IsFree(point))
                        continue;

                    var pick = Lay.Hash(column * 7, row * 13, seed + 3) * total;
                    var choice =
                        scatter.Choices.SkipWhile(option => (pick -= option.Weight) > 0).FirstOrDefault()
                        ?? scatter.Choices[^1];
                    var size = scatter.Size * (0.8f + 0.45f * Lay.Hash(column, row * 3, seed + 5));
                    var heading = 360 * Lay.Hash(column * 5, row, seed + 9);
                    yield return (PropOf(choice.Prop), Stand(point, HeightAt(point) - 0.05f, heading, size));
                }
            }
        }
    }

    /// <summary>Whether nothing keeps scattered props from a spot: water, a path, or a prop put there by hand.</summary>
    private bool IsFree(Vector2 point) =>
        Area.Nearest(place.Water, point) > 0.5f
        && place.Paints.All(paint => paint.Area.Distance(point) > 1)
        && place.Placements.All(placement => Vector2.Distance(placement.At, point) > placement.Clear);

    private static Matrix4x4 Stand(Vector2 at, float height, float heading, float size) =>
        Matrix4x4.CreateScale(size)
        * Matrix4x4.CreateRotationY(float.DegreesToRadians(heading))
        * Matrix4x4.CreateTranslation(at.X, height, at.Y);

    private Prop PropOf(string name) =>
        props.TryGetValue(name, out var prop)
            ? prop
            : throw new InvalidDataException($"The place {place.Name} names the prop '{name}', which has no recipe.");
}

/// <summary>A place's model and the lightmap of its ground, as a picture file.</summary>
public sealed record BakedPlace(NodeDraft Model, byte[] Lightmap);
