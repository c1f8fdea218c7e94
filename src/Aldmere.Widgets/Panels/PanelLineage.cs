namespace Aldmere.Widgets;

/// <summary>
/// What a panel takes from the objects above it: the panels that hold it, nearest first, the root that puts it on the
/// screen, and the widgets and panels whose alpha it inherits. They are looked up again only after the tree above may
/// have changed: when the panel is switched on or it or an object above it gets another parent, and whenever a
/// widget, panel or root is made or destroyed anywhere.
/// </summary>
internal sealed class PanelLineage
{
    private static int generation;

    private readonly List<UIRect> faders = [];
    private int foundIn = -1;

    /// <summary>The panels above, nearest first.</summary>
    public List<Panel> Holders { get; } = [];

    public UIRoot? Root { get; private set; }

    /// <summary>The product of the alphas of the widgets and panels above.</summary>
    public float AlphaAbove
    {
        get
        {
            float alpha = 1f;
            foreach (UIRect fader in faders)
                alpha *= fader.Alpha;

            return alpha;
        }
    }

    /// <summary>Has every panel look up its lineage again, since a widget, panel or root came or went.</summary>
    public static void Renew() => generation++;

    /// <summary>Has this panel look up its lineage again.</summary>
    public void Forget() => foundIn = -1;

    public void Update(Panel panel)
    {
        if (foundIn == generation)
            return;

        foundIn = generation;
        faders.Clear();
        Holders.Clear();
        Root = panel.GetComponent<UIRoot>();
        for (Transform? node = panel.Transform.Parent; node is not null; node = node.Parent)
        {
            var (widget, holder, nodeRoot) = PanelView.PartsOf(node.GameObject);
            Root ??= nodeRoot;
            if (widget is not null)
                faders.Add(widget);

            if (holder is not null)
            {
                faders.Add(holder);
                Holders.Add(holder);
            }
        }
    }
}
