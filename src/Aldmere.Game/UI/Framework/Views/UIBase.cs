namespace Aldmere;

/// <summary>Base of the view scripts that UI states create from templates.</summary>
public partial class UIBase : Behaviour
{
    public const float OVERLAP_TIME = 0.5f;

    public bool isPopup = true;

    /// <summary>Which kinds of this view's images must wait for their bundles.</summary>
    public eUILoadWaitingType isWaitingBundleLoad = eUILoadWaitingType.Sprite;

    /// <summary>The object that is switched to show the view; its own when unset.</summary>
    [Bind]
    public GameObject? activeRoot;

    protected UIStateManager? mOwner;
    protected bool mIsCreated;
    protected int mPanelDepth;

    private int mHighestPanelDepth;
    private bool mLockActive;

    public eUI_ID UID { get; set; }
    public eInstanceType InstanceTye { get; set; }
    public bool InputEnabled { get; set; }
    public bool Destroyed { get; private set; }
    public float DepthZ { get; protected set; }
    public int PanelDepth => mPanelDepth;

    /// <summary>Setting this can only raise it.</summary>
    public int HighestPanelDepth
    {
        get => mHighestPanelDepth;
        set => mHighestPanelDepth = Math.Max(mHighestPanelDepth, value);
    }

    /// <summary>True while the view animates, and after a dialog has closed.</summary>
    public bool LockEscape { get; protected set; }

    /// <summary>Whether showing and hiding fade the view.</summary>
    public bool IsOverlap { get; private set; }

    public bool NotHideOtherUI { get; protected set; }
    public bool LockStartChangeDepth { get; protected set; }

    /// <summary>While locked, the view can be neither shown nor hidden.</summary>
    public bool SetLockActive
    {
        set => mLockActive = value;
    }

    private GameObject ActiveRoot => activeRoot.OrNull() ?? GameObject;

    /// <summary>The kind of image that a widget type is, if it is one.</summary>
    public static eUILoadWaitingType GetUIType(Type uiType) =>
        uiType switch
        {
            _ when uiType.IsAssignableTo(typeof(Sprite)) => eUILoadWaitingType.Sprite,
            _ when uiType.IsAssignableTo(typeof(Picture)) => eUILoadWaitingType.Texture,
            _ => eUILoadWaitingType.None,
        };

    public virtual void OnCreate(UIStateManager? owner)
    {
        mOwner = owner ?? mOwner;
        mIsCreated = true;
        activeRoot = ActiveRoot;

        // Each of these decides for itself, as it is enabled, whether it stays on.
        foreach (var gated in GetComponentsInChildren<SetActiveWithSymbolDefinitions>(includeInactive: true))
            gated.GameObject.SetActive(true);
    }

    public virtual void SetActive(bool isActive)
    {
        if (!mLockActive)
            ActiveRoot.SetActive(isActive);
    }

    public bool IsActive() => IsAlive && ActiveRoot.ActiveInHierarchy;

    public virtual bool IsShow() => IsActive();

    public virtual void Show()
    {
        EnsureCreated();
        SetActive(true);
    }

    public virtual void Hide() => SetActive(false);

    public virtual void OverlapSetting(bool isOverlap) => IsOverlap = isOverlap;

    /// <summary>Only marks the view; its state is what destroys it.</summary>
    public virtual void DestroyUI() => Destroyed = true;

    public void SetParent(Transform? parent) => Transform.SetParent(parent);

    /// <summary>The depth that the view prefers for its panel.</summary>
    public virtual int GetDepth() => 0;

    public virtual void SetPanelDepth(int depth)
    {
        mPanelDepth = depth;
        mHighestPanelDepth = depth;
        foreach (var subPanel in GetComponentsInChildren<UISubPanel>(includeInactive: true))
            subPanel.UpdatePanelDepth(this, depth);
    }

    /// <summary>Asks the state that owns this view to close.</summary>
    public virtual void OnCloseUI() => UIStateManager.SendEventMessage("OnCloseUI", GameObject);

    /// <summary>Whether the pointer is over the area that the view's widgets enclose.</summary>
    public bool InMousePoint()
    {
        var ray = UIManager.Instance.VellCamera1.ScreenPointToRay(Input.MousePosition);
        var area = WidgetBounds.Absolute(Transform);
        var plane = new Plane(Vector3.Back, area.Center.Z);
        return ray.Hits(plane, out var distance) && area.Contains(ray.GetPoint(distance).WithZ(area.Center.Z));
    }

    public bool IsLoadWaitingUI(Type uiType) => isWaitingBundleLoad.IsHaveFlag(GetUIType(uiType));

    public virtual void Refresh() { }

    /// <summary>Called at every physics step, by dialogs and windows.</summary>
    public virtual void UpdateTick(float aDeltaTime) { }

    public virtual void ProcessEscape() { }

    public virtual void UpdateScreenOrientation(ScreenOrientation orientation) { }

    public virtual void Close() { }

    public virtual void Remove() { }

    public virtual void SetCloseInputLock(bool isLock) { }

    protected override void OnDestroy()
    {
        if (UIManager.IsValid())
            UIManager.Instance.StopWaiting(GameObject);
    }

    private protected void EnsureCreated()
    {
        if (!mIsCreated)
            OnCreate(null);
    }

    /// <summary>Fades one object, in place of any fade that it has running.</summary>
    private protected static void Fade(GameObject target, float from, float to, float seconds, Action? done)
    {
        var tween = Tweener.Begin<TweenAlpha>(target, seconds);
        Play(tween, from, to, done);
    }

    private protected static void Play<T>(ValueTweener<T> tween, T from, T to, Action? done)
        where T : struct
    {
        tween.From = from;
        tween.To = to;
        tween.Value = from;
        tween.FinishedHandlers.Clear();
        if (done is not null)
            EventDelegate.Add(tween.FinishedHandlers, done, oneShot: true);
    }

    /// <summary>Fades the view's particles. Without a start value they go on from where they are.</summary>
    private protected void FadeParticles(float seconds, float to, float from = -1)
    {
        foreach (var particle in GetComponentsInChildren<UIParticle>())
            particle.SetTweenAlpha(seconds, to, from);
    }
}
