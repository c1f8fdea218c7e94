namespace Aldmere.Widgets;

/// <summary>Where a panel's draw calls get their render queues from.</summary>
public enum RenderQueueMode
{
    /// <summary>They follow those of the panels behind.</summary>
    Automatic,

    /// <summary>They count up from the panel's starting render queue.</summary>
    StartAt,
}

public partial class Panel : IDrawSource
{
    [NotCloned]
    private PanelBatches? batches;

    public RenderQueueMode RenderQueue { get; set; }

    /// <summary>The render queue of the first draw call; in automatic mode it is given anew each frame.</summary>
    public int StartingRenderQueue { get; set; } = PanelStack.FirstRenderQueue;

    /// <summary>The batches, back to front. An empty entry draws nothing but takes a render queue.</summary>
    public List<DrawCall?> DrawCalls => Batches.DrawCalls;

    /// <summary>Changes whenever a widget of the panel appears, goes, moves or is resized.</summary>
    public int ContentVersion => Batches.ContentVersion;

    [NotCloned]
    private PanelEffects? effects;

    private PanelBatches Batches => batches ??= new PanelBatches(this);

    /// <summary>The latest render queue of the effects that the panel shows among its widgets, or -1.</summary>
    internal int LastEffectRenderQueue() => (effects ??= new PanelEffects(this)).LastRenderQueue();

    /// <summary>Has a listener told once a frame, after all panels got their render queues.</summary>
    public static void AddOnChangedPanelRenderQueue(EventDelegate del) =>
        EventDelegate.Add(PanelStack.QueueListeners, del);

    public static void AddOnChangedPanelRenderQueue(Action del) => EventDelegate.Add(PanelStack.QueueListeners, del);

    public static void RemoveOnChangedPanelRenderQueue(EventDelegate del) =>
        PanelStack.QueueListeners.RemoveAll(del.Matches);

    public static void RemoveOnChangedPanelRenderQueue(Action del) =>
        EventDelegate.Remove(PanelStack.QueueListeners, del);

    /// <summary>Has the widgets looked at, filled and sorted into batches anew before the next drawing.</summary>
    public void RebuildAllDrawCalls()
    {
        Batches.NeedsRebuild = true;
        Batches.Forget();
    }

    /// <summary>Brings the geometry and the batches up to date now.</summary>
    public void Refresh()
    {
        UpdateAnchors();
        Batches.Gather();
        if (Batches.NeedsRebuild)
            FillAllDrawCalls();
    }

    int IDrawSource.Layer => Batches.Layer;

    void IDrawSource.Draw(CameraView view) => Batches.Draw(view);

    internal void AssignRenderQueues() => Batches.AssignRenderQueues();

    /// <summary>Sorts all widgets into batches.</summary>
    protected virtual void FillAllDrawCalls() => Batches.Rebuild();
}
