namespace Aldmere.Widgets;

internal sealed partial class LayoutBox
{
    /// <summary>How much wider, and then how much taller, the screen is made to see how the layout follows it.</summary>
    private static readonly Vector2 ProbeGrowth = DesignScreen;

    /// <summary>Less than this per unit of screen is the rounding of a corner, not a following.</summary>
    private const float LeastRate = 0.002f;

    /// <summary>
    /// Lays the tree out for the design screen. It is tried first on a wider and on a taller screen, and every object
    /// that moves or grows with the screen there gets a <see cref="Reflow"/>, which does the same at run time.
    /// </summary>
    /// <param name="dissolves">Whether a box leaves no object behind, so that its children hang on its parent.</param>
    public void ArrangeFollowingScreen(Func<LayoutBox, bool> dissolves)
    {
        if (!FollowsScreen())
        {
            ArrangeAsRoot();
            return;
        }

        var followers = SelfAndDescendants().Where(box => box.CanFollow(dissolves)).ToList();
        var wider = PlacementsOn(DesignScreen + new Vector2(ProbeGrowth.X, 0), followers, dissolves);
        var taller = PlacementsOn(DesignScreen + new Vector2(0, ProbeGrowth.Y), followers, dissolves);
        var design = PlacementsOn(DesignScreen, followers, dissolves);
        foreach (var (index, box) in followers.Index())
            box.FollowScreen(design[index], wider[index], taller[index]);
    }

    /// <summary>Where the box lies and how large it is, once the layout's own boxes are gone.</summary>
    private readonly record struct Placement(Vector2 Position, Vector2 Size, Vector2 ClipCenter, Vector2 Cell);

    /// <summary>Whether the top's own size depends on the screen's; if not, nothing below it does.</summary>
    private bool FollowsScreen()
    {
        var design = FreeSize();
        screenSize = DesignScreen + ProbeGrowth;
        var grown = FreeSize();
        screenSize = DesignScreen;
        return !grown.Equals(design);
    }

    private static Vector2 Rate(Vector2 design, Vector2 wider, Vector2 taller)
    {
        var rate = new Vector2(wider.X - design.X, taller.Y - design.Y) / ProbeGrowth;
        return new(MathF.Abs(rate.X) < LeastRate ? 0 : rate.X, MathF.Abs(rate.Y) < LeastRate ? 0 : rate.Y);
    }

    private List<Placement> PlacementsOn(Vector2 screen, List<LayoutBox> boxes, Func<LayoutBox, bool> dissolves)
    {
        (screenSize, isProbing) = (screen, !screen.Equals(DesignScreen));
        ArrangeAsRoot();
        (screenSize, isProbing) = (DesignScreen, false);
        return boxes.ConvertAll(box => box.PlacementIn(box.Holder(dissolves)));
    }

    /// <summary>
    /// Whether the box is an object placed by the layout. The top stays where it is put, and one with a position of
    /// its own, and all below it, are not laid out from the screen.
    /// </summary>
    private bool CanFollow(Func<LayoutBox, bool> dissolves) =>
        Parent != null && !dissolves(this) && !SelfAndAncestors().Any(box => box.hasOwnPosition);

    private IEnumerable<LayoutBox> SelfAndAncestors()
    {
        for (var box = this; box != null; box = box.Parent)
            yield return box;
    }

    /// <summary>The object that this one hangs on once the layout's own boxes are gone.</summary>
    private LayoutBox Holder(Func<LayoutBox, bool> dissolves)
    {
        var holder = Parent!;
        while (holder.Parent != null && dissolves(holder))
            holder = holder.Parent;

        return holder;
    }

    private Placement PlacementIn(LayoutBox holder) =>
        new(
            Upright(Origin - holder.Origin),
            Size,
            Get<Panel>() is { Clipping: not PanelClipping.None } ? Upright(Corner + Size / 2 - Origin) : Vector2.Zero,
            Get<Grid>() is { } grid ? CellOf(grid) : Vector2.Zero
        );

    /// <summary>
    /// Leaves to the holder's grid or list the places of its children, to an anchor the place of its object, and to a
    /// stretch its size. An object that is neither a widget nor a view has no size to follow.
    /// </summary>
    private void FollowScreen(Placement design, Placement wider, Placement taller)
    {
        var holderArranges = Parent is { } parent && (parent.Get<Grid>() != null || parent.Get<WrapList>() != null);
        var movement =
            Rules.Anchor != null || holderArranges ? Vector2.Zero : Rate(design, wider, taller, p => p.Position);
        var hasSize = Get<Widget>() != null || Get<Panel>() is { Clipping: not PanelClipping.None };
        var growth = Rules.Stretch != null || !hasSize ? Vector2.Zero : Rate(design, wider, taller, p => p.Size);
        var clipMovement = Rate(design, wider, taller, p => p.ClipCenter);
        var cellGrowth = Rate(design, wider, taller, p => p.Cell);
        if (new[] { movement, growth, clipMovement, cellGrowth }.All(rate => rate.Equals(Vector2.Zero)))
            return;

        var reflow = Get<Reflow>() ?? Node.GameObject.AddComponent<Reflow>();
        (reflow.Movement, reflow.Growth, reflow.ClipMovement, reflow.CellGrowth) = (
            movement,
            growth,
            clipMovement,
            cellGrowth
        );
    }

    private static Vector2 Rate(Placement design, Placement wider, Placement taller, Func<Placement, Vector2> part) =>
        Rate(part(design), part(wider), part(taller));
}
