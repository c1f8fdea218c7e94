namespace Aldmere;

/// <summary>Base of every popup and sub screen. It owns the view that it creates, and destroys it as it leaves.</summary>
public class UISubState_Base : UIState
{
    private Action<UISubState_Base>? StateChangeCallBack;

    /// <summary>The popup directly below in the same chain.</summary>
    public UISubState_Base? PreState { get; internal set; }

    /// <summary>The popup directly above in the same chain.</summary>
    public UISubState_Base? NextState { get; internal set; }

    public GameObject? UIObj { get; protected set; }
    public UIBase? UI { get; protected set; }

    /// <summary>Linked by an add, which leaves the popup below showing under this one.</summary>
    internal bool IsAddedOver { get; set; }

    /// <summary>Makes the state raise "OpenReserveState" as it leaves, on which the town's popup queue goes on.</summary>
    public bool OpenReserveState { get; set; }

    public override void OnExit()
    {
        LeaveChain();
        base.OnExit();
        RemoveAllPopup();
        DestroyView();
        if (!OpenReserveState)
            return;

        OpenReserveState = false;
        UIStateManager.SendEventMessage("OpenReserveState");
    }

    public override void OnActive()
    {
        base.OnActive();
        ShowView(true);
    }

    public override void OnInactive()
    {
        base.OnInactive();
        ShowView(false);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg == "OnCloseUI" && IsPossibleClose())
            SafeSelfRemove(UIObj, msg);
    }

    /// <summary>
    /// A popup that leaves its machine by itself, and not through its parent, leaves its parent's chain too, and
    /// what lay below shows again. Kept in the chain, the state would be reused for the next popup of its type and
    /// be linked over itself.
    /// </summary>
    private void LeaveChain()
    {
        if (Parent is not { } parent)
            return;

        parent.ActivateUnder(this, parent.Detach(this));
    }

    /// <summary>
    /// Puts this state's view over the view of a popup that stays shown under it and over those below that one. A
    /// popup added over a screen needs this when the screen holds panels of its own, such as a list's, which would
    /// otherwise draw over it. What the root panel holds above those views, such as the town's top bar, stays above.
    /// </summary>
    protected void LiftViewAbove(UISubState_Base? under)
    {
        if (UIObj == null)
            return;

        var own = UIObj.GetComponentsInChildren<Panel>(true).Where(panel => panel.DepthAboveHolder is null).ToList();
        var below = new List<Panel>();
        for (var state = under; state is not null && state != this; state = state.PreState)
        {
            if (state.UIObj != null)
                below.AddRange(state.UIObj.GetComponentsInChildren<Panel>(true));
        }

        if (own.Count == 0 || below.Count == 0)
            return;

        var lift = below.Max(panel => panel.Depth) + 1 - own.Min(panel => panel.Depth);
        if (lift <= 0)
            return;

        foreach (var panel in own)
            panel.Depth += lift;
    }

    /// <summary>This popup has just refused to close; it may ask for a confirmation, for example.</summary>
    public virtual void OnBlockClosePopup() { }

    public virtual void SetNextPopup(UISubState_Base? popup) => NextState = popup;

    /// <summary>
    /// Instantiates this state's view from a UI template, and gives its script. This is how every popup makes its
    /// view. A state that still holds its view, as one opened again over it does, keeps it rather than leaving a
    /// second copy that nothing would destroy.
    /// </summary>
    /// <param name="addChild">Keeps the template's scale and the copy's name, which are otherwise reset.</param>
    public virtual T? CreateUI<T>(string path, Transform? parent, bool addChild = true, bool setParentLayer = false)
        where T : class
    {
        if (UIObj != null)
            return UIObj.GetComponent<T>();

        UIObj = ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.UI, path, isLocalLoad: false, isManaged: true);
        if (UIObj == null)
            return null;

        if (addChild)
            GameUtility.AddChild(UIObj.Transform, parent);
        else
            GameUtility.SetInstancingObject(UIObj, parent);

        if (setParentLayer && parent != null)
            GameUtility.SetLayer(UIObj, parent.GameObject.Layer);

        var script = UIObj.GetComponent<T>();
        if (script is UIBase view)
        {
            UI = view;
            view.OnCreate(Owner);
        }

        return script;
    }

    /// <summary>Leaves at the next update. This is for sub screens: a popup closes with SelfRemove.</summary>
    public void Remove() => Machine?.SetRemoveState(this);

    /// <summary>Leaves at once. This is for sub screens: a popup closes with SelfRemove.</summary>
    public void RemoveStateImmediately() => Machine?.SetRemoveStateImmediately(this);

    public void SetTitle(int stringID) => SetTitle(stringID.ToText(eSTRING_TYPE.UI));

    public void SetTitle(string value) => UIStateManager.SendEventMessage("SetTownModeTitleText", value);

    /// <summary>Adds a one-time callback for the next popup that is linked with this one; null clears them all.</summary>
    public void SetStateChangeCallBack(Action<UISubState_Base>? callback) =>
        StateChangeCallBack = callback is null ? null : StateChangeCallBack + callback;

    internal void RaiseStateChange()
    {
        StateChangeCallBack?.Invoke(this);
        StateChangeCallBack = null;
    }

    private void ShowView(bool isShown)
    {
        if (UI != null)
            UI.SetActive(isShown);
        else
            GameUtility.SetActive(UIObj, isShown);
    }

    private void DestroyView()
    {
        if (UIObj != null)
            ResManager.Destroy(UIObj);

        UIObj = null;
        UI = null;
    }
}
