namespace Aldmere.Widgets;

/// <summary>
/// Moves and resizes a laid-out object as the screen's size departs from the design size, the way its template's
/// layout would have placed it on that screen: a panel that fills a column grows with the window's height, and what
/// lies below it moves down. Templates add it where the layout follows the screen.
/// </summary>
/// <remarks>
/// It changes its object only when the screen's size changes, and then by the difference, so whatever code did to
/// the object meanwhile is kept. The screen is looked at once a frame for all of them, after the updates.
/// </remarks>
public class Reflow : Behaviour
{
    private static readonly List<Reflow> Following = [];
    private static (Vector2 Screen, int Roots) seen;

    static Reflow()
    {
        EngineLoop.Hook(FramePhase.Update, FollowAll);
        EngineLoop.Resetting += Forget;
    }

    /// <summary>Half units: a centred object moves by half of what its container grows.</summary>
    private const float PlaceGrain = 0.5f;

    private static readonly Vector2 DesignScreen = new(UIRoot.DesignWidth, UIRoot.DesignHeight);

    [NotCloned]
    private UIRoot? root;

    /// <summary>The screen that the object is laid out for now. A template is laid out for the design size.</summary>
    private Vector2 laidOutFor = DesignScreen;

    /// <summary>How far the object's position moves for each unit that the screen grows, along each axis.</summary>
    public Vector2 Movement { get; set; }

    /// <summary>How much its widget and its clipped view grow for each unit that the screen grows.</summary>
    public Vector2 Growth { get; set; }

    /// <summary>How far the middle of its clipped view moves for each unit that the screen grows.</summary>
    public Vector2 ClipMovement { get; set; }

    /// <summary>How much the cells of its grid grow for each unit that the screen grows.</summary>
    public Vector2 CellGrowth { get; set; }

    /// <summary>Lays the object out for the screen as it is now, if that is not what it is laid out for.</summary>
    public void FollowScreen()
    {
        root ??= GetComponentInParent<UIRoot>();
        if (root == null)
            return;

        Vector2 screen = Vector2.Round(root.ActiveSize);
        if (screen.Equals(laidOutFor))
            return;

        Vector2 before = laidOutFor;
        laidOutFor = screen;
        Vector2 sizeChange = Change(Growth, before, screen, 1f);
        Transform.LocalPosition += new Vector3(Change(Movement, before, screen, PlaceGrain), 0f);
        Resize(sizeChange);
        ResizeView(sizeChange, Change(ClipMovement, before, screen, PlaceGrain));
        ResizeCells(Change(CellGrowth, before, screen, PlaceGrain));
    }

    protected override void OnEnable()
    {
        Following.Add(this);
        FollowScreen();
    }

    protected override void Start() => FollowScreen();

    protected override void OnDisable() => Following.Remove(this);

    protected override void OnTransformParentChanged()
    {
        root = null;
        FollowScreen();
    }

    /// <summary>Lays every object out again once the screen, or how a root fits the design into it, has changed.</summary>
    private static void FollowAll()
    {
        var now = (Screen.Size, UIRoot.SizingVersion);
        if (now == seen)
            return;

        seen = now;
        using var following = ScratchList<Reflow>.Rent();
        following.AddRange(Following);
        foreach (Reflow reflow in following)
        {
            if (reflow.IsActiveAndEnabled)
                reflow.FollowScreen();
        }
    }

    private static void Forget()
    {
        Following.Clear();
        seen = default;
    }

    private static Vector2 Change(Vector2 rate, Vector2 from, Vector2 to, float grain) =>
        Snap(rate * (to - DesignScreen), grain) - Snap(rate * (from - DesignScreen), grain);

    private static Vector2 Snap(Vector2 value, float grain) => Vector2.Round(value / grain) * grain;

    private void Resize(Vector2 change)
    {
        if (change.Equals(Vector2.Zero) || GetComponent<Widget>() is not { } widget)
            return;

        if (widget is Label { Overflow: LabelOverflow.ResizeFreely })
            return;

        widget.SetDimensions(widget.Width + (int)change.X, widget.Height + (int)change.Y);
    }

    private void ResizeView(Vector2 change, Vector2 movement)
    {
        if (GetComponent<Panel>() is not { Clipping: not PanelClipping.None } panel)
            return;

        panel.ClipSize += change;
        panel.ClipCenter += movement;
        if (GetComponent<ScrollView>() is not { } view)
            return;

        view.InvalidateBounds();
        view.UpdateScrollbars();
        foreach (WrapList list in GetComponentsInChildren<WrapList>().Where(list => list.ScrollView == view))
            list.FillView();
    }

    private void ResizeCells(Vector2 change)
    {
        if (change.Equals(Vector2.Zero) || GetComponent<Grid>() is not { } grid)
            return;

        grid.CellWidth += change.X;
        grid.CellHeight += change.Y;
        grid.Reposition();
    }
}
