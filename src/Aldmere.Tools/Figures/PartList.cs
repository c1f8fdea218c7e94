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

    /// <summary>
    /// How far, in pixels of a view 1080 high, a round shape of the simpler or far version may stray from its true
    /// round where that version begins to draw; it strays less the smaller it is drawn. Only small shapes lose rings or
    /// spokes by it.
    /// </summary>
    private const float StrayPixels = 2;

    private const float ViewPixels = 1080;

    /// <summary>The same strays in metres, for each version.</summary>
    private const float SimplerStray = StrayPixels / (ViewPixels * CameraView.SimplerDetailFrom);

    private const float FarStray = StrayPixels / (ViewPixels * CameraView.FarDetailFrom);

    /// <summary>
    /// The least that a shape is cut to by its size: a thin tube may become a square one, but a ball keeps three
    /// rings, since with two its middle would swell out of the finer one's and show through what was laid over it, as
    /// a hand through a cuff. A flat mark laid on top, such as an eye, covers nothing and may become a double pyramid.
    /// </summary>
    private const int SizedFewestRings = 3;

    private const int SizedFewestRingsOfAMark = 2;

    private const int SizedFewestSpokes = 4;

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

    /// <param name="isLifeSize">
    /// Whether the figure is drawn at the size of its recipe, so that its shapes' sizes tell how small they show: heroes,
    /// their weapons and the townsfolk. Its simpler version then keeps of a small shape only what its size needs, and
    /// it gets a far version too, for the crowds of the town.
    /// </param>
    public static void AddAll(
        MeshDraft mesh,
        IEnumerable<Recipe> parts,
        Skeleton skeleton,
        Palette palette,
        int tier = 0,
        float simplerShare = SimplerShare,
        bool isLifeSize = true
    )
    {
        foreach (var part in parts.Where(part => ShapeKinds.Contains(part.Kind)))
            Add(mesh, part, skeleton, palette, tier, simplerShare, isLifeSize);
    }

    private static void Add(
        MeshDraft mesh,
        Recipe part,
        Skeleton skeleton,
        Palette palette,
        int tier,
        float simplerShare,
        bool isLifeSize
    )
    {
        var from = (int)part.Number("from", 0);
        var to = (int)part.Number("to", 99);
        var bone = part.Text("bone", skeleton.Top.Name);
        var paint = palette.Resolve(part.Text("paint"), part);
        if (part.Text("finish", "") is { Length: > 0 } finish)
            paint = paint with { Finish = part.Choice<Finish>("finish") };

        var counts = CountsOf(part);
        var simpler = counts.Cut(simplerShare);
        if (isLifeSize)
            simpler = SizedCut(part, simpler, paint.Finish, SimplerStray);

        List<(MeshDraft, Shape)> versions = [(mesh, ShapeOf(part, counts)), (mesh.Simpler, ShapeOf(part, simpler))];
        if (isLifeSize)
            versions.Add((mesh.Simpler.Simpler, ShapeOf(part, SizedCut(part, simpler, paint.Finish, FarStray))));

        var at = part.Vector("at");
        var place = Shape.Place(at + skeleton.RestPlace(bone, part), part.Vector("size", "1"), part.Degrees("turn"));
        var isMirrored = part.Flag("mirror");
        if (tier < from || tier > to)
            return;

        foreach (var (draft, drawn) in versions)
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

    private static Counts CountsOf(Recipe part) =>
        new((int)part.Number("rings", 6), (int)part.Number("spokes", 10), (int)part.Number("sides", 5));

    private static Shape ShapeOf(Recipe part, Counts counts) =>
        part.Kind switch
        {
            "Ball" => Shape.Ball(counts.Rings, counts.Spokes),
            "Blob" => Shape.Blob(part.Number("square", 2), counts.Rings, counts.Spokes),
            "Cone" => Shape.Cone(counts.Spokes),
            "Cylinder" => Shape.Cylinder(counts.Spokes),
            "Frustum" => Shape.Frustum(part.Number("bottom", 1), part.Number("top"), counts.Spokes),
            "Torus" => Shape.Torus(part.Number("tube", 0.25f), counts.Spokes, counts.Sides),
            "Box" => Shape.Box(),
            "Slab" => Shape.Slab(part.Points("points")),
            _ => Shape.Lathe(part.Points("points"), counts.Spokes),
        };

    /// <summary>
    /// Counts cut further by the shape's size: the fewest, of those given, with which the shape strays from its round
    /// by no more than a stray in metres. A soft box keeps its own, since its corners are what make it one.
    /// </summary>
    private static Counts SizedCut(Recipe part, Counts counts, Finish finish, float stray)
    {
        if (part.Kind is "Blob" or "Box" or "Slab")
            return counts;

        var size = Vector3.Abs(part.Vector("size", "1"));
        var across = Math.Max(size.X, size.Z) * WidestOf(part);
        var leastRings = finish == Finish.Flat ? SizedFewestRingsOfAMark : SizedFewestRings;
        var rings =
            part.Kind == "Ball"
                ? Fewest(Math.Max(across, size.Y), leastRings, counts.Rings, MathF.PI, stray)
                : counts.Rings;
        return counts with
        {
            Rings = rings,
            Spokes = Fewest(across, SizedFewestSpokes, counts.Spokes, MathF.Tau, stray),
        };
    }

    /// <summary>The widest radius of a round shape before it is sized, about its axis.</summary>
    private static float WidestOf(Recipe part) =>
        part.Kind switch
        {
            "Frustum" => Math.Max(part.Number("bottom", 1), part.Number("top")),
            "Torus" => 1 + part.Number("tube", 0.25f),
            "Lathe" => part.Points("points").Max(point => Math.Abs(point.X)),
            _ => 1,
        };

    /// <summary>
    /// The fewest pieces, from the least up to the most, into which a round of this radius may be cut and stray from
    /// it by no more than a stray in metres. A piece strays by the radius times one less the cosine of half its angle.
    /// </summary>
    /// <param name="turn">The angle that the pieces go round: a whole turn for spokes, a half one for rings.</param>
    private static int Fewest(float radius, int least, int most, float turn, float stray)
    {
        for (var count = least; count < most; count++)
        {
            if (radius * (1 - MathF.Cos(turn / count / 2)) <= stray)
                return count;
        }

        return most;
    }

    /// <summary>How finely a round shape is cut: rings from pole to pole, spokes about its axis, and sides of a tube.</summary>
    private readonly record struct Counts(int Rings, int Spokes, int Sides)
    {
        /// <summary>These counts cut to a share: fewer, but never below the least.</summary>
        public Counts Cut(float share) =>
            new(Cut(Rings, FewestRings, share), Cut(Spokes, FewestSpokes, share), Cut(Sides, FewestSides, share));

        private static int Cut(int count, int least, float share) =>
            share < 1 && count > least ? Math.Max(least, (int)MathF.Round(count * share)) : count;
    }
}
