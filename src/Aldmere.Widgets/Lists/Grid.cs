namespace Aldmere.Widgets;

/// <summary>The way in which a grid's lines run.</summary>
public enum GridArrangement
{
    Horizontal,
    Vertical,
}

/// <summary>The order in which a grid takes its children.</summary>
public enum GridSorting
{
    None,
    Alphabetic,
    Custom,
}

/// <summary>
/// Puts its children into cells of one size: when it starts, when it is enabled, and when it is asked to.
/// </summary>
public class Grid : Behaviour
{
    public GridArrangement Arrangement { get; set; }

    public GridSorting Sorting { get; set; }

    public Comparison<Transform>? OnCustomSort { get; set; }

    /// <summary>The cell that lies at the grid's origin; the middle of all cells for the centre.</summary>
    public Pivot Pivot { get; set; } = Pivot.TopLeft;

    /// <summary>The most children on a line; 0 for any number.</summary>
    public int MaxPerLine { get; set; }

    public float CellWidth { get; set; } = 100f;

    public float CellHeight { get; set; } = 100f;

    /// <summary>Whether children that are switched off take no cell.</summary>
    public bool HideInactive { get; set; } = true;

    /// <summary>Set it to have the children laid out at the next update.</summary>
    public bool RepositionNow { get; set; }

    /// <summary>Told after each layout.</summary>
    public Action? OnReposition { get; set; }

    /// <summary>The children that take a cell, in their order.</summary>
    public List<Transform> GetChildList()
    {
        IEnumerable<Transform> children = Transform.Children.Where(child =>
            !HideInactive || child.GameObject.ActiveSelf
        );
        return Sorting switch
        {
            GridSorting.Alphabetic => [.. children.OrderBy(child => child.Name, StringComparer.Ordinal)],
            GridSorting.Custom when OnCustomSort is not null =>
            [
                .. children.Order(Comparer<Transform>.Create(OnCustomSort)),
            ],
            _ => [.. children],
        };
    }

    /// <summary>Lays the children out now.</summary>
    public virtual void Reposition()
    {
        RepositionNow = false;
        List<Transform> children = GetChildList();
        int perLine = Math.Max(MaxPerLine > 0 ? Math.Min(MaxPerLine, children.Count) : children.Count, 1);
        Vector2 lastCell = CellAt(perLine - 1, (children.Count - 1) / perLine);
        Vector2 origin = -lastCell * (Pivot.ToOffset() with { Y = 1f - Pivot.ToOffset().Y });

        for (int index = 0; index < children.Count; index++)
            children[index].LocalPosition = new Vector3(
                origin + CellAt(index % perLine, index / perLine),
                children[index].LocalPosition.Z
            );

        GetComponentInParent<ScrollView>()?.InvalidateBounds();
        OnReposition?.Invoke();
    }

    protected override void OnEnable() => RepositionNow = true;

    protected override void Start() => Reposition();

    protected override void LateUpdate()
    {
        if (RepositionNow)
            Reposition();
    }

    private Vector2 CellAt(int place, int line) =>
        Arrangement == GridArrangement.Horizontal
            ? new Vector2(place * CellWidth, -line * CellHeight)
            : new Vector2(line * CellWidth, -place * CellHeight);
}
