namespace Aldmere.Widgets;

/// <summary>The active panels in drawing order, and the pass that updates them after each frame.</summary>
internal static class PanelStack
{
    public const int FirstRenderQueue = 3000;

    private static readonly List<Panel> Active = [];
    private static readonly List<Panel> Pass = [];

    static PanelStack()
    {
        EngineLoop.Hook(FramePhase.Layout, UpdateAll);
        EngineLoop.Resetting += Clear;
    }

    public static List<EventDelegate> QueueListeners { get; } = [];

    public static void Add(Panel panel)
    {
        Active.Add(panel);
        Drawing.Add(panel);
    }

    public static void Remove(Panel panel)
    {
        Active.Remove(panel);
        Drawing.Remove(panel);
    }

    /// <summary>Back to front; of two panels with one depth, the one enabled later is in front.</summary>
    public static List<Panel> InOrder()
    {
        StableSort.By(Active, static panel => panel.Depth);
        return Active;
    }

    private static void UpdateAll()
    {
        // Anchors and labels may run code that switches panels on or off.
        Pass.AddRange(InOrder());
        int glyphVersion = GlyphCache.Version;
        RefreshAll();

        // A glyph cache that filled up and started over has taken the glyphs of the labels that came earlier.
        if (GlyphCache.Version != glyphVersion)
            RefreshAll();

        Pass.Clear();
        AssignRenderQueues();
        EventDelegate.Execute(QueueListeners);
    }

    private static void RefreshAll()
    {
        foreach (Panel panel in Pass)
        {
            if (!panel.IsActiveAndEnabled)
                continue;

            panel.Refresh();
            panel.NoteShown();
        }
    }

    /// <summary>Gives the panels' batches their render queues, back to front, after all the panels behind.</summary>
    internal static void AssignRenderQueues()
    {
        int nextQueue = FirstRenderQueue;
        foreach (Panel panel in Active)
        {
            if (panel.RenderQueue == RenderQueueMode.Automatic)
                panel.StartingRenderQueue = nextQueue;

            panel.AssignRenderQueues();
            nextQueue = Math.Max(nextQueue, panel.StartingRenderQueue + panel.DrawCalls.Count);

            // An effect among the panel's widgets stands behind every panel in front, though its queue is its own.
            nextQueue = Math.Max(nextQueue, panel.LastEffectRenderQueue() + 1);
        }
    }

    private static void Clear()
    {
        Active.Clear();
        Pass.Clear();
        QueueListeners.Clear();
    }
}
