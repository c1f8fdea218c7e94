namespace Aldmere.Widgets;

/// <summary>
/// Shows a long list in a scroll view with a fixed pool of rows: its children. Entry <c>i</c> lies <c>i</c> item sizes
/// below the list's origin (or right of it), and a row that leaves the view is moved and filled for the other end.
/// </summary>
/// <remarks>
/// With more rows than entries the callback is also asked for indexes past <see cref="MaxIndex"/>, and hides those
/// rows.
/// </remarks>
public class WrapList : Behaviour
{
    private const int Unbound = int.MinValue;

    /// <summary>Rows beyond those that fill the view: one coming in and one going out.</summary>
    private const int SpareRows = 2;

    [NotCloned]
    private readonly List<Transform> rows = [];

    [NotCloned]
    private readonly List<int> shownIndexes = [];

    /// <summary>The rows of the pool before a view that grew asked for more.</summary>
    [NotCloned]
    private int? rowsAsMade;

    private Vector2? rowCenter;
    private bool isFilling;

    /// <summary>The distance from one row to the next.</summary>
    public int ItemSize { get; set; } = 100;

    public int MinIndex { get; set; }

    /// <summary>The last entry; below <see cref="MinIndex"/> when there is none.</summary>
    public int MaxIndex { get; set; }

    /// <summary>The entry that a reset shows first, when that is not to be the first of all.</summary>
    public int? StartIndex { get; set; }

    /// <summary>Fills a row: its object, its place in the pool, and the entry that it now shows.</summary>
    public Action<GameObject, int, int>? OnInitializeItem { get; set; }

    public ScrollView? ScrollView => GetComponentInParent<ScrollView>();

    public bool IsHorizontal => ScrollView?.Movement == ScrollMovement.Horizontal;

    /// <summary>The way from one entry to the next, in the list's space.</summary>
    private Vector2 Step => IsHorizontal ? new Vector2(ItemSize, 0f) : new Vector2(0f, -ItemSize);

    /// <summary>Fills every row again where the list is, and pulls the view back if the list has got shorter.</summary>
    public void Refresh()
    {
        ForgetRows();
        WrapContent();
        if (
            ScrollView is { IsDragging: false, RestrictWithinPanel: true } view
            && view.GetComponent<Spring>()?.Enabled != true
        )
            view.RestrictWithinBounds(instant: true);

        WrapContent();
    }

    /// <summary>Fills every row again and scrolls to the start: the first entry, or <see cref="StartIndex"/>.</summary>
    public void ResetToStart() => ScrollTo(StartIndex ?? MinIndex);

    /// <summary>
    /// Fills the rows anew and scrolls so that an entry is the first in view, as far as the list's end allows.
    /// </summary>
    public void ScrollTo(int index)
    {
        ForgetRows();
        Fill(MinIndex);
        ScrollView?.ResetPosition();
        if (index <= MinIndex)
            return;

        var offset = new Vector3(-Step * (index - MinIndex), 0f);
        if (ScrollView is { } view)
            view.MovePosition(Vector3.TransformNormal(offset, Transform.MatrixTo(view.Transform)), instant: true);

        WrapContent();
    }

    /// <summary>Moves and fills the rows that the view has left behind. It also happens every frame.</summary>
    public void WrapContent()
    {
        if (rows.Count != Transform.ChildCount || rows.Exists(static row => !row.IsAlive))
            ForgetRows();

        if (rows.Count > 0)
            Fill(FirstIndexInView());
    }

    /// <summary>How many rows fill a view, with one to spare at each end.</summary>
    public int RowsToFill(ScrollView view)
    {
        float length = IsHorizontal ? view.Panel.ViewSize.X : view.Panel.ViewSize.Y;
        return ItemSize > 0 ? (int)MathF.Ceiling(length / ItemSize) + SpareRows : 0;
    }

    /// <summary>
    /// Gives the pool the rows that its view needs now, and fills them where the list is: copies of the first row for
    /// a view that has grown, and back to the rows it was made with once the view has shrunk again.
    /// </summary>
    public void FillView()
    {
        if (Transform.ChildCount == 0 || ScrollView is not { } view)
            return;

        rowsAsMade ??= Transform.ChildCount;
        int wanted = Math.Max(RowsToFill(view), rowsAsMade.Value);
        if (Transform.ChildCount == wanted)
            return;

        Transform first = Transform.GetChild(0);
        while (Transform.ChildCount < wanted)
            EngineObject.Instantiate(first.GameObject, Transform).Name = first.Name;

        while (Transform.ChildCount > wanted)
            EngineObject.DestroyImmediate(Transform.GetChild(Transform.ChildCount - 1).GameObject);

        WrapContent();
    }

    /// <summary>The box that the rows of all entries would take, in the list's space.</summary>
    internal Box MeasureAllRows()
    {
        Box box = Box.Empty;
        (int firstShown, int lastShown, int lastBound) = (int.MaxValue, Unbound, Unbound);
        for (int slot = 0; slot < rows.Count; slot++)
        {
            lastBound = Math.Max(lastBound, shownIndexes[slot]);
            if (shownIndexes[slot] == Unbound || !rows[slot].IsAlive || !rows[slot].GameObject.ActiveSelf)
                continue;

            box = box.Union(WidgetBounds.Measure(Transform, rows[slot], includeInactive: false));
            (firstShown, lastShown) = (
                Math.Min(firstShown, shownIndexes[slot]),
                Math.Max(lastShown, shownIndexes[slot])
            );
        }

        if (box.IsEmpty)
            return box;

        // The range may be too long; the list then ends where the caller began to hide rows.
        int further = lastShown < lastBound ? 0 : Math.Max(MaxIndex - lastShown, 0);
        return box.Union(box.Moved(Step * (MinIndex - firstShown))).Union(box.Moved(Step * further));
    }

    protected override void LateUpdate() => WrapContent();

    private void ForgetRows()
    {
        rowCenter = null;
        rows.Clear();
        rows.AddRange(Transform.Children);
        shownIndexes.Clear();
        shownIndexes.AddRange(rows.Select(_ => Unbound));
    }

    /// <summary>The first of the entries that centre the pool on the view.</summary>
    private int FirstIndexInView()
    {
        if (GetComponentInParent<Panel>() is not { } panel || ItemSize <= 0)
            return MinIndex;

        Vector2 center = panel.LocalBox.Transformed(panel.Transform.MatrixTo(Transform)).Center - RowCenter();
        float entryAtCenter = Vector2.Dot(center, Step) / Step.LengthSquared();
        int first = (int)MathF.Floor(entryAtCenter - (rows.Count / 2f) + 1f);
        return Math.Clamp(first, MinIndex, Math.Max(MinIndex, MaxIndex - rows.Count + 1));
    }

    private void Fill(int first)
    {
        // The callback may scroll or refresh the list.
        if (isFilling)
            return;

        isFilling = true;
        try
        {
            for (int index = first; index < first + rows.Count; index++)
                Show(index, slot: (index - MinIndex) % rows.Count);
        }
        finally
        {
            isFilling = false;
        }
    }

    private void Show(int index, int slot)
    {
        if (shownIndexes[slot] == index)
            return;

        shownIndexes[slot] = index;
        Transform row = rows[slot];
        Vector2 place = Step * index;
        row.LocalPosition = IsHorizontal
            ? row.LocalPosition with
            {
                X = place.X,
            }
            : row.LocalPosition with
            {
                Y = place.Y,
            };
        ScrollView?.InvalidateBounds();
        OnInitializeItem?.Invoke(row.GameObject, slot, index);
    }

    /// <summary>Where the middle of a row lies from its origin, whatever its pivot.</summary>
    private Vector2 RowCenter() =>
        rowCenter ??= WidgetBounds.Measure(rows[0], rows[0], includeInactive: !rows[0].GameObject.ActiveSelf)
            is { IsEmpty: false } box
            ? box.Center
            : Vector2.Zero;
}
