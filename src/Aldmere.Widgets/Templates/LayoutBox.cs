namespace Aldmere.Widgets;

/// <summary>
/// An element of an interface while its template is laid out. Rectangles are in design units from the template's
/// origin with y down, as the document reads; axis 0 is horizontal and axis 1 vertical.
/// </summary>
internal sealed partial class LayoutBox
{
    private const int Horizontal = 0;
    private const int Vertical = 1;

    private static readonly Vector2 DesignScreen = new(UIRoot.DesignWidth, UIRoot.DesignHeight);

    private readonly bool hasOwnPosition;
    private readonly HashSet<string> membersGiven;
    private Vector2 screenSize = DesignScreen;
    private bool isProbing;

    private LayoutBox(TemplateNode node, LayoutBox? parent)
    {
        Node = node;
        Parent = parent;
        Rules = new(node);
        hasOwnPosition = node.Element["pos"] != null;
        membersGiven = new(
            node.Element.Attributes.Select(attribute => attribute.Name.Split('.')[^1]),
            StringComparer.OrdinalIgnoreCase
        );
    }

    public TemplateNode Node { get; }

    public LayoutBox? Parent { get; }

    public LayoutRules Rules { get; }

    public List<LayoutBox> Children { get; } = [];

    private Vector2 Corner { get; set; }

    private Vector2 Size { get; set; }

    /// <summary>The screen that the tree is laid out for: the design size, except while the layout is probed.</summary>
    private Vector2 ScreenSize => Top.screenSize;

    private LayoutBox Top => Parent?.Top ?? this;

    private Flow Flow =>
        Rules.Flow
        ?? (
            Get<ScrollView>() is { } view ? (view.Movement == ScrollMovement.Horizontal ? Flow.Row : Flow.Column)
            : Get<Grid>() is { } grid ? (grid.Arrangement == GridArrangement.Vertical ? Flow.Column : Flow.Row)
            : Flow.Stack
        );

    private int MainAxis => Flow == Flow.Column ? Vertical : Horizontal;

    /// <summary>The children that take up room; the others lie over them.</summary>
    private List<LayoutBox> Flowing =>
        Children.FindAll(child => !child.hasOwnPosition && (Flow == Flow.Stack || child.Rules.At == null));

    /// <summary>The boxes of a tree; null when nothing in it belongs to an interface.</summary>
    public static LayoutBox? Of(TemplateNode node, LayoutBox? parent = null)
    {
        var box = new LayoutBox(node, parent);
        box.Children.AddRange(node.Children.Select(child => Of(child, box)).OfType<LayoutBox>());
        var isInterface =
            box.Children.Count > 0
            || box.Rules is { AreGiven: true } or { Flow: not null }
            || node.Scripts.Exists(script => script.Component is UIRect or ScrollView or Grid or WrapList);
        return isInterface ? box : null;
    }

    public T? Get<T>()
        where T : class => Node.GameObject.GetComponent<T>();

    public IEnumerable<LayoutBox> SelfAndDescendants() =>
        Children.SelectMany(child => child.SelfAndDescendants()).Prepend(this);

    /// <summary>Whether the template sets a member itself, so that layout must leave it alone.</summary>
    public bool Sets(string member) => membersGiven.Contains(member);

    /// <summary>Where a pivot lies, as fractions of a rectangle from its top left.</summary>
    private static Vector2 Fractions(Pivot pivot) => new(pivot.ToOffset().X, 1 - pivot.ToOffset().Y);

    private bool Scrolls(int axis) =>
        Get<ScrollView>() is { } view && (axis == Horizontal ? view.CanMoveHorizontally : view.CanMoveVertically);

    /// <summary>A layout for a screen of another size is only looked at, so what it finds is no mistake.</summary>
    private void Report(string message)
    {
        if (!Top.isProbing)
            Node.Report(Node.Element.Place, message);
    }
}
