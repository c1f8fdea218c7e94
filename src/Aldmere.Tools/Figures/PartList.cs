namespace Aldmere.Tools;

/// <summary>
/// Reads painted shapes from a recipe into a mesh. Each shape lies on a bone and is placed from that bone's place at
/// rest; one marked <c>mirror</c> is also put, mirrored, on the bone's twin. <c>from</c> and <c>to</c> keep a shape
/// to some tiers of a piece of gear.
/// </summary>
internal static class PartList
{
    /// <summary>The mesh's simpler version cuts round shapes into this share of their rings and spokes.</summary>
    public const float SimplerShare = 2f / 3;

    /// <summary>
    /// The share for figures that are only ever seen small, far off in the town, where a crowd of them must cost
    /// little: their simpler version is cut further.
    /// </summary>
    public const float FarShare = 1f / 2;

    private const int FewestRings = 3;
    private const int FewestSpokes = 6;
    private const int FewestSides = 4;

    public static readonly string[] ShapeKinds =
    [
        "Ball",
        "Blob",
        "Cone",
        "Cylinder",
        "Frustum",
        "Torus",
        "Box",
        "Slab",
        "Lathe",
    ];

    public static void AddAll(
        MeshDraft mesh,
        IEnumerable<Recipe> parts,
        Skeleton skeleton,
        Palette palette,
        int tier = 0,
        float simplerShare = SimplerShare
    )
    {
        foreach (var part in parts.Where(part => ShapeKinds.Contains(part.Kind)))
            Add(mesh, part, skeleton, palette, tier, simplerShare);
    }

    private static void Add(
        MeshDraft mesh,
        Recipe part,
        Skeleton skeleton,
        Palette palette,
        int tier,
        float simplerShare
    )
    {
        var from = (int)part.Number("from", 0);
        var to = (int)part.Number("to", 99);
        var bone = part.Text("bone", skeleton.Top.Name);
        var shape = ShapeOf(part, share: 1);
        var simplerShape = ShapeOf(part, simplerShare);
        var paint = palette.Resolve(part.Text("paint"), part);
        if (part.Text("finish", "") is { Length: > 0 } finish)
            paint = paint with { Finish = part.Choice<Finish>("finish") };

        var at = part.Vector("at");
        var place = Shape.Place(at + skeleton.RestPlace(bone, part), part.Vector("size", "1"), part.Degrees("turn"));
        var isMirrored = part.Flag("mirror");
        if (tier < from || tier > to)
            return;

        foreach (var (draft, drawn) in new[] { (mesh, shape), (mesh.Simpler, simplerShape) })
        {
            draft.Add(drawn, place, paint, skeleton.IndexOf(bone, part));
            if (isMirrored)
                draft.Add(
                    drawn,
                    place * Matrix4x4.CreateScale(-1, 1, 1),
                    paint,
                    skeleton.IndexOf(Skeleton.Twin(bone), part)
                );
        }
    }

    /// <param name="share">The share of the rings, spokes and sides that the shape keeps: 1 for the finer mesh.</param>
    private static Shape ShapeOf(Recipe part, float share)
    {
        var rings = Cut((int)part.Number("rings", 6), FewestRings, share);
        var spokes = Cut((int)part.Number("spokes", 10), FewestSpokes, share);
        var sides = Cut((int)part.Number("sides", 5), FewestSides, share);
        return part.Kind switch
        {
            "Ball" => Shape.Ball(rings, spokes),
            "Blob" => Shape.Blob(part.Number("square", 2), rings, spokes),
            "Cone" => Shape.Cone(spokes),
            "Cylinder" => Shape.Cylinder(spokes),
            "Frustum" => Shape.Frustum(part.Number("bottom", 1), part.Number("top"), spokes),
            "Torus" => Shape.Torus(part.Number("tube", 0.25f), spokes, sides),
            "Box" => Shape.Box(),
            "Slab" => Shape.Slab(part.Points("points")),
            _ => Shape.Lathe(part.Points("points"), spokes),
        };
    }

    /// <summary>A count of rings, spokes or sides cut to a share: fewer, but never below the least.</summary>
    private static int Cut(int count, int least, float share) =>
        share < 1 && count > least ? Math.Max(least, (int)MathF.Round(count * share)) : count;
}
