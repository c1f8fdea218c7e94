using System.Xml.Linq;

namespace Aldmere.Tools;

/// <summary>How the ground of a place is coloured and shaped.</summary>
public sealed record GroundLook(Color Grass, Color Dark, Color Light, Color Hill, float Rise, float Flat, float Top);

/// <summary>A coloured stretch of ground: a path, the stones of a square, sand or moss.</summary>
public sealed record GroundPaint(Area Area, Color Color, float Soft);

/// <summary>A prop to scatter at random, and how often it is chosen beside the others.</summary>
public sealed record ScatterChoice(string Prop, float Weight);

/// <summary>Props scattered outside the open ground, from one distance from it to another.</summary>
public sealed record Scatter(IReadOnlyList<ScatterChoice> Choices, float Spacing, float Near, float Far, float Size);

/// <summary>A prop put at a chosen place, with the ground kept free of scattered things around it.</summary>
public sealed record Placement(string Prop, Vector2 At, float Heading, float Size, float Clear, float Height);

/// <summary>
/// A place read from its recipe: the ground where heroes walk, what colours it, the water and the props that edge
/// it, and the props put by hand. Places, paths and headings are those of the game's world: x, z and degrees.
/// </summary>
public sealed record Place(
    string Name,
    Vector2 Min,
    Vector2 Max,
    float Cell,
    int Seed,
    GroundLook Ground,
    IReadOnlyList<Area> Open,
    IReadOnlyList<GroundPaint> Paints,
    IReadOnlyList<Area> Water,
    Color WaterColor,
    IReadOnlyList<Scatter> Scatters,
    IReadOnlyList<Placement> Placements
)
{
    public static Place Read(string file)
    {
        var root = new Recipe(XElement.Load(file, LoadOptions.SetLineInfo));
        if (root.Kind != "Place")
            throw root.Error("A place's recipe starts with <Place>.");

        var bounds = root.Numbers("bounds");
        if (bounds.Length != 4)
            throw root.Error("'bounds' is written 'x0 z0 x1 z1'.");

        var cell = root.Number("cell", 2);
        var seed = (int)root.Number("seed", 1);
        GroundLook? ground = null;
        List<Area> open = [];
        List<GroundPaint> paints = [];
        List<Area> water = [];
        var waterColor = Color.Parse("#5ec4e6");
        List<Scatter> scatters = [];
        List<Placement> placements = [];
        foreach (var element in root.Children)
        {
            switch (element.Kind)
            {
                case "Ground":
                    ground = new(
                        element.Colour("color"),
                        element.Colour("dark"),
                        element.Colour("light"),
                        element.Colour("hill"),
                        element.Number("rise", 0.45f),
                        element.Number("flat", 2.5f),
                        element.Number("top", 6)
                    );
                    break;
                case "Open":
                    open.Add(AreaOf(element));
                    break;
                case "Paint":
                    paints.Add(new(AreaOf(element), element.Colour("color"), element.Number("soft", 0.8f)));
                    break;
                case "Water":
                    water.Add(AreaOf(element));
                    waterColor = element.Colour("color", "#5ec4e6");
                    break;
                case "Scatter":
                    scatters.Add(ScatterOf(element));
                    break;
                case "Put":
                    placements.Add(PlacementOf(element, element.Pair("at"), element.Number("turn", 0)));
                    break;
                case "Line":
                    placements.AddRange(LineOf(element));
                    break;
                default:
                    throw element.Error(
                        $"<{element.Kind}> has no meaning in a place: use Ground, Open, Paint, Water, Scatter, Put or Line."
                    );
            }
        }

        root.RefuseUnreadAttributes();
        return new(
            Path.GetFileNameWithoutExtension(file),
            new(bounds[0], bounds[1]),
            new(bounds[2], bounds[3]),
            cell,
            seed,
            ground ?? throw root.Error("A place needs its <Ground>."),
            open,
            paints,
            water,
            waterColor,
            scatters,
            placements
        );
    }

    /// <summary>Every prop that the place names.</summary>
    public IEnumerable<string> PropNames =>
        Placements
            .Select(placement => placement.Prop)
            .Concat(Scatters.SelectMany(scatter => scatter.Choices.Select(choice => choice.Prop)))
            .Distinct();

    /// <summary>An area written as a rectangle with rounded corners, a disc, or a strip along a line.</summary>
    private static Area AreaOf(Recipe element)
    {
        if (element.Text("rect", "") is { Length: > 0 })
        {
            var corners = element.Numbers("rect");
            if (corners.Length != 4)
                throw element.Error("'rect' is written 'x0 z0 x1 z1'.");

            return new RoundedRectangle(
                new(Math.Min(corners[0], corners[2]), Math.Min(corners[1], corners[3])),
                new(Math.Max(corners[0], corners[2]), Math.Max(corners[1], corners[3])),
                element.Number("round", 0)
            );
        }

        if (element.Text("disc", "") is { Length: > 0 })
        {
            var disc = element.Numbers("disc");
            return disc is [var x, var z, var radius]
                ? new Disc(new(x, z), radius)
                : throw element.Error("'disc' is written 'x z radius'.");
        }

        return new Strip(element.Pairs("path"), element.Number("width", 3));
    }

    private static Scatter ScatterOf(Recipe element)
    {
        var choices = element
            .Text("props")
            .Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(choice => choice.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .Select(words =>
                words switch
                {
                    [var prop] => new ScatterChoice(prop, 1),
                    [var prop, var weight]
                        when float.TryParse(weight, System.Globalization.CultureInfo.InvariantCulture, out var share) =>
                        new ScatterChoice(prop, share),
                    _ => throw element.Error("'props' is written 'Oak 3; Bush 1'."),
                }
            )
            .ToList();
        var band = element.Pair("band");
        return new(choices, element.Number("spacing", 3), band.X, band.Y, element.Number("size", 1));
    }

    private static Placement PlacementOf(Recipe element, Vector2 at, float heading) =>
        new(
            element.Text("prop"),
            at,
            heading,
            element.Number("size", 1),
            element.Number("clear", 2),
            element.Number("height", 0)
        );

    /// <summary>Props one after another along a line, each turned to run along it.</summary>
    private static IEnumerable<Placement> LineOf(Recipe element)
    {
        var from = element.Pair("from");
        var to = element.Pair("to");
        var step = element.Number("step", 2);
        var extra = element.Number("turn", 0);
        var along = to - from;
        var count = Math.Max(1, (int)MathF.Round(along.Length() / step));
        var heading = float.RadiansToDegrees(MathF.Atan2(along.X, along.Y)) + extra;
        var first = PlacementOf(element, from, heading);
        for (var i = 0; i <= count; i++)
            yield return first with
            {
                At = from + along * i / count,
            };
    }
}
