namespace Aldmere.Widgets;

/// <summary>
/// The renderers in a panel's own tree, such as the meshes and particles of an effect placed among its widgets. The
/// panels in front of it draw after the latest of them, so that a popup stands in front of every effect of the screen
/// under it, whatever render queue the effect took to stand in front of its own panel's widgets.
/// </summary>
internal sealed class PanelEffects(Panel panel)
{
    private readonly List<Renderer> renderers = [];
    private int changeCount;
    private bool isFound;

    /// <summary>The latest render queue of the panel's shown renderers, or -1 when it shows none.</summary>
    public int LastRenderQueue()
    {
        Find();
        int last = -1;
        foreach (Renderer renderer in renderers)
        {
            if (renderer.IsAlive && renderer.IsActiveAndEnabled)
                last = Math.Max(last, renderer.LastRenderQueue);
        }

        return last;
    }

    // The tree is looked through again only after something in it has changed.
    private void Find()
    {
        int changes = panel.Transform.ChangeCount;
        if (isFound && changes == changeCount)
            return;

        (changeCount, isFound) = (changes, true);
        renderers.Clear();
        Visit(panel.Transform);
    }

    private void Visit(Transform node)
    {
        for (int index = 0; index < node.ChildCount; index++)
        {
            Transform child = node.GetChild(index);
            if (!child.GameObject.ActiveSelf)
                continue;

            // A panel below draws its own tree, and keeps its own effects.
            var (_, childPanel, _) = PanelView.PartsOf(child.GameObject);
            if (childPanel is not null)
                continue;

            if (child.GameObject.GetComponent<Renderer>() is { } renderer)
                renderers.Add(renderer);

            Visit(child);
        }
    }
}
