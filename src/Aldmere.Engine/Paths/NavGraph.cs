namespace Aldmere.Engine;

/// <summary>Where units can walk: a grid scanned from a map's fixed colliders, less the enabled cuts.</summary>
/// <remarks>
/// A collider no higher than <see cref="StepHeight"/> is ground, and a higher one an obstacle. Triggers and bodies come
/// and go, so the scan leaves them out; a <see cref="NavCut"/> stands for them. A map without ground is open all over.
/// </remarks>
public sealed class NavGraph : Behaviour
{
    private const int MaxCellsOnASide = 1024;
    private const float OpenMapMargin = 4;

    private static readonly List<NavGraph> Graphs = [];

    [NotCloned]
    private Survey? survey;

    /// <summary>The graph that followers use: the one enabled last, if any.</summary>
    public static NavGraph? Active => Graphs.Count > 0 ? Graphs[^1] : null;

    /// <summary>The layers that are scanned; by default those of a map's ground, obstacles and walls.</summary>
    public int Mask { get; set; } = (1 << 8) | (1 << 9) | (1 << 10);

    public float CellSize { get; set; } = 0.5f;

    /// <summary>How far a path keeps from obstacles.</summary>
    public float Clearance { get; set; } = 0.6f;

    public float StepHeight { get; set; } = 0.3f;

    /// <summary>Units pass under whatever begins higher than this.</summary>
    public float HeadRoom { get; set; } = 2;

    /// <summary>Fits the grid to the colliders and reads them. The first search does so if nobody has.</summary>
    public void Scan()
    {
        survey = null;
        using var colliders = ScratchList<Collider>.Rent();
        PhysicsWorld.Search(new Bounds(Vector3.Zero, new Vector3(float.MaxValue)), Mask, colliders);
        colliders.RemoveAll(collider =>
            collider.IsTrigger || collider.HasBody || collider.ShapeBounds.Min.Y > HeadRoom
        );
        if (colliders.Count == 0)
            return;

        var ground = colliders.FindAll(collider => collider.ShapeBounds.Max.Y <= StepHeight);
        var grid = ground.Count > 0 ? GridOver(ground, 0) : GridOver(colliders, OpenMapMargin);
        Array.Fill(grid.Open, ground.Count == 0);
        foreach (var collider in ground)
            grid.Paint(collider.Shape, 0, open: true);

        foreach (var collider in colliders.Except(ground))
            grid.Paint(collider.Shape, Clearance, open: false);

        survey = new Survey(grid, [.. grid.Open], new GridSearch(grid), []);
    }

    public bool IsWalkable(Vector3 point) => CurrentGrid()?.IsOpen(point) ?? true;

    /// <summary>Whether a unit can walk straight from one point to another.</summary>
    public bool IsClear(Vector3 from, Vector3 to) => CurrentGrid()?.IsClear(from, to) ?? true;

    /// <summary>Replaces a list's contents with the corners of a straightened path, the start left out.</summary>
    /// <returns>False if the goal is out of reach; the path then ends as near to it as it can.</returns>
    public bool FindPath(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        corners.Clear();
        if (CurrentGrid() is not { } grid || grid.IsClear(from, to) || grid.NearestOpen(from) is not { } start)
        {
            corners.Add(to);
            return true;
        }

        // A goal may stand closer to a wall than paths go; the last stride then leaves the open squares.
        using var route = ScratchList<Vector3>.Rent();
        bool arrives =
            survey!.Search.Run(start, grid.NearestOpen(to) ?? start, route)
            && Vector2.Distance(route[^1].XZ, to.XZ) <= Clearance + grid.CellSize;
        if (arrives)
            route.Add(to);

        Straighten(grid, from, route, corners);
        return arrives;
    }

    protected override void OnEnable() => Graphs.Add(this);

    protected override void OnDisable() => Graphs.Remove(this);

    private static void Straighten(WalkGrid grid, Vector3 from, List<Vector3> route, List<Vector3> corners)
    {
        // A start beside a wall sees nothing, so it borrows the view from its nearest open square.
        var corner = grid.IsOpen(from) ? from : route[0];
        for (int index = 1; index < route.Count; index++)
        {
            if (grid.IsClear(corner, route[index]))
                continue;

            corner = route[index - 1];
            corners.Add(corner);
        }

        corners.Add(route[^1]);
    }

    private WalkGrid GridOver(List<Collider> colliders, float margin)
    {
        var area = colliders[0].ShapeBounds;
        foreach (var collider in colliders)
            area.Encapsulate(collider.ShapeBounds);

        area.Expand(2 * margin);
        return new WalkGrid(area, Math.Max(CellSize, Math.Max(area.Size.X, area.Size.Z) / MaxCellsOnASide));
    }

    /// <summary>The grid with the cuts as they stand now; null where there is nothing to scan.</summary>
    private WalkGrid? CurrentGrid()
    {
        if (survey is null)
            Scan();

        if (survey is not var (grid, uncut, _, appliedCuts))
            return null;

        // Most maps have no cuts, and every unit that walks asks for the grid each frame.
        if (NavCut.All.Count == 0 && appliedCuts.Count == 0)
            return grid;

        using var cuts = ScratchList<ConvexShape>.Rent();
        foreach (var cut in NavCut.All)
            cuts.Add(cut.Shape);

        if (cuts.SequenceEqual(appliedCuts))
            return grid;

        appliedCuts.Clear();
        appliedCuts.AddRange(cuts);
        uncut.CopyTo(grid.Open, 0);
        foreach (var cut in cuts)
            grid.Paint(cut, Clearance, open: false);

        return grid;
    }

    private sealed record Survey(WalkGrid Grid, bool[] Uncut, GridSearch Search, List<ConvexShape> AppliedCuts);
}
