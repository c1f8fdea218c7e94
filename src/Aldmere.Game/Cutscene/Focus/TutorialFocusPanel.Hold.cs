namespace Aldmere;

// Out of sight and reach while the screen changes.
public partial class TutorialFocusPanel
{
    /// <summary>Every panel alive, held or shown together once a frame.</summary>
    private static readonly List<TutorialFocusPanel> Live = [];

    /// <summary>The renderers of its highlights and lifted objects that the hold switched off, to be switched on again.</summary>
    [NotCloned]
    private readonly List<Renderer> heldRenderers = [];

    [NotCloned]
    private float shownAlpha = 1;

    /// <summary>
    /// Looked at after every other part of the frame has run, before the frame is laid out and drawn: a loading screen
    /// or a change of scene made anywhere in the frame holds the panels in that very frame.
    /// </summary>
    static TutorialFocusPanel()
    {
        EngineLoop.Hook(FramePhase.LateUpdate, HoldOrShowAll);
        EngineLoop.Resetting += Live.Clear;
    }

    /// <summary>Whether the panel is held out of sight and reach now.</summary>
    [NotCloned]
    public bool IsHeld { get; private set; }

    /// <summary>
    /// Whether a loading screen covers the screen or the game is changing its scene. A focus then neither shows nor
    /// takes a touch, whenever it began: its cover, ring, hand and the widgets it lifted would stand over the loading,
    /// and a press meant for the loading or the next scene would reach what it points at. It shows again once the
    /// change is over, as it stood.
    /// </summary>
    public static bool IsScreenChanging()
    {
        var isLoadingShown =
            UIManager.IsValid() && UIManager.Instance.LoadingModule.OrNull() is { GameObject.ActiveInHierarchy: true };
        return isLoadingShown
            || (GameStateManager.IsValid() && GameStateManager.Instance.MainFSM.NextState is not null);
    }

    private static void HoldOrShowAll()
    {
        if (Live.Count == 0)
            return;

        var isChanging = IsScreenChanging();
        foreach (var panel in Live)
            panel.HoldOrShow(isChanging);
    }

    /// <summary>A panel made while the screen changes is held from its first frame on.</summary>
    private void JoinHold()
    {
        Live.Add(this);
        HoldOrShow(IsScreenChanging());
    }

    /// <summary>Everything goes back as it was before the lifted objects are given back.</summary>
    private void LeaveHold()
    {
        Live.Remove(this);
        HoldOrShow(isChanging: false);
    }

    private void HoldOrShow(bool isChanging)
    {
        if (GetComponent<Panel>() is not { } root)
            return;

        if (isChanging)
        {
            if (!IsHeld)
                shownAlpha = root.Alpha;

            root.Alpha = 0;
            HoldRenderers();
        }
        else if (IsHeld)
        {
            root.Alpha = shownAlpha;
            foreach (var renderer in heldRenderers)
                renderer.OrNull()?.Enabled = true;

            heldRenderers.Clear();
        }

        IsHeld = isChanging;
    }

    // A highlight plays through renderers of its own, which the panel's alpha does not reach; one added while the
    // panel is held is switched off too.
    private void HoldRenderers()
    {
        foreach (var renderer in GameObject.GetComponentsInChildren<Renderer>(includeInactive: true))
        {
            if (!renderer.Enabled)
                continue;

            renderer.Enabled = false;
            heldRenderers.Add(renderer);
        }
    }
}
