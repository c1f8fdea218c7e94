namespace Aldmere;

/// <summary>Base of every screen and popup. Each has a chain of popups, which have chains of their own.</summary>
public partial class UIState : FiniteState<UIStateManager>
{
    private bool IsCanClose = true;

    /// <summary>The state in whose chain this popup sits. It is still null during the popup's OnEnter.</summary>
    public UIState? Parent { get; private set; }

    /// <summary>The top of this state's chain.</summary>
    public UISubState_Base? Popup { get; private set; }

    public MultiFiniteStateMachine<UIStateManager> PopupFSM { get; private set; } = null!;
    public UIStateManager Owner { get; private set; } = null!;

    /// <summary>False while another popup has been set over this one; it then refuses to open popups.</summary>
    public bool IsActive { get; private set; }

    public override void Init(FiniteStateMachine<UIStateManager> machine)
    {
        base.Init(machine);
        Owner = machine.Owner;
        BeginVisit();
    }

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        BeginVisit();
    }

    public override void OnUpdate() => PopupFSM.Update();

    public override void OnLateUpdate() => PopupFSM.LateUpdate();

    /// <summary>Opens again with new parameters, for a popup that is asked for while it is on top.</summary>
    public virtual void SetOpen(params object?[]? ps) { }

    public virtual void OnActive()
    {
        if (Popup is null)
            IsActive = true;
        else
            Popup.OnActive();
    }

    public virtual void OnInactive()
    {
        if (Popup is null)
            IsActive = false;
        else
            Popup.OnInactive();
    }

    /// <summary>For a panel that stays under the screens that cover it: it still hears events and opens popups.</summary>
    protected void StayActive() => IsActive = true;

    public virtual bool IsPossibleClose() => IsCanClose;

    public virtual void SetPossibleClose(bool isPossible) => IsCanClose = isPossible;

    /// <summary>Hands the message to this state's popups. Overrides call this first, and then act on it.</summary>
    public virtual void OnEvent(EventMessage msg) => Deliver(msg, PopupFSM);

    /// <summary>One of this state's own popups, of the type or a derived one.</summary>
    public UISubState_Base? FindSubPopup(Type type) => PopupFSM.GetCurrState(type) as UISubState_Base;

    /// <summary>One of the parent's popups, of the type or a derived one.</summary>
    public UISubState_Base? FindPopup(Type type) => Parent?.FindSubPopup(type);

    public bool IsHaveSubPopup(Type type) => FindSubPopup(type) is not null;

    public bool IsCurrentPopupState(Type type) => IsHaveSubPopup(type);

    /// <summary>The first state of exactly this type, searching this one and then its popups at any depth.</summary>
    public UIState? FindSubState(Type type) =>
        GetType() == type
            ? this
            : PopupFSM
                .CurrentStates.OfType<UIState>()
                .Select(popup => popup.FindSubState(type))
                .FirstOrDefault(found => found is not null);

    public bool HasPopupInHierarchy(Type type) => FindSubState(type) is not null;

    public UISubState_Base? GetCurrentPopup() => PopupFSM.GetCurrState() as UISubState_Base;

    /// <summary>The popup at the end of this state's chain of top popups, which a close takes first; null without one.</summary>
    public UISubState_Base? TopPopup()
    {
        var popup = Popup;
        while (popup?.Popup is { } above)
            popup = above;

        return popup;
    }

    /// <summary>The newest popup that has a view; one without is stood in for by its own top popup.</summary>
    public UISubState_Base? GetCurrentValidPopup() =>
        PopupFSM
            .CurrentStates.OfType<UISubState_Base>()
            .Select(popup => popup.UIObj != null ? popup : popup.Popup)
            .LastOrDefault(popup => popup?.UIObj != null);

    // The live list is walked, so that a popup opened by this very message hears it too.
    internal static void Deliver(EventMessage msg, MultiFiniteStateMachine<UIStateManager> machine)
    {
        for (var index = 0; index < machine.CurrentStates.Count; index++)
            (machine.CurrentStates[index] as UISubState_Base)?.OnEvent(msg);
    }

    private void BeginVisit()
    {
        Popup = null;
        Parent = null;
        IsActive = true;
        PopupFSM = new(Owner);
    }
}
