namespace Aldmere;

/// <summary>
/// The dim behind a popup. The first one shown darkens a scene; a dim shown while another is up lies over that
/// popup's bright text and panels, so it darkens further, or the popup beneath reads through the one on top.
/// </summary>
public sealed class PopupDim : Behaviour
{
    /// <summary>How dark a dim is that lies over another popup.</summary>
    public const float StackedAlpha = 0.92f;

    private static readonly List<PopupDim> Shown = [];
    private static long made;

    private Widget? dim;
    private float ownAlpha;

    // Popups lie in the order in which they were made: one hidden while another covers it, and shown again when that
    // closes, still lies under the newer one.
    private long serial;

    /// <summary>Whether this dim lies over another that is shown.</summary>
    public bool IsStacked => Shown.IndexOf(this) > 0;

    protected override void Awake()
    {
        base.Awake();
        dim = GetComponent<Widget>();
        ownAlpha = dim.OrNull()?.Alpha ?? 0;
        serial = ++made;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Shown.Remove(this);
        var place = Shown.FindIndex(shown => shown.OrNull() is { } other && other.serial > serial);
        Shown.Insert(place < 0 ? Shown.Count : place, this);
        Refresh();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Shown.Remove(this);
        Refresh();
    }

    protected override void OnDestroy()
    {
        Shown.Remove(this);
        base.OnDestroy();
    }

    private static void Refresh()
    {
        Shown.RemoveAll(shown => shown.OrNull() is null);
        foreach (var shown in Shown)
            shown.dim.OrNull()?.Alpha = shown.IsStacked ? Math.Max(shown.ownAlpha, StackedAlpha) : shown.ownAlpha;
    }
}
