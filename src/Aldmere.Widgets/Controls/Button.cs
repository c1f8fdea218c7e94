namespace Aldmere.Widgets;

/// <summary>The looks of a button.</summary>
public enum ButtonState
{
    Normal,
    Hover,
    Pressed,
    Disabled,
}

/// <summary>A control that runs handlers when it is clicked. It is disabled by switching its collider off.</summary>
public partial class Button : Behaviour, IHoverHandler, IPressHandler, IClickHandler, IButtonEffect
{
    private bool isInitialized;

    [NotCloned]
    private bool isPressed;

    [NotCloned]
    private bool isHeldByKey;

    /// <summary>The button whose handlers are running.</summary>
    public static Button? Current { get; private set; }

    public List<EventDelegate> ClickHandlers { get; set; } = [];

    /// <summary>A key that presses the button, unless something covers it or a field is being typed in.</summary>
    public KeyCode Key { get; set; }

    /// <summary>
    /// Whether a key that is already down when the button can first take it, because the button has just come or
    /// what covered it has gone, presses it as though it had gone down then. Otherwise only a key going down does.
    /// </summary>
    protected virtual bool TakesKeyAlreadyDown => false;

    /// <summary>Whether the button can be clicked. Setting it switches the collider, or else the component.</summary>
    public virtual bool IsEnabled
    {
        get => Enabled && GetComponent<BoxCollider>()?.Enabled != false;
        set
        {
            if (GetComponent<BoxCollider>() is { } collider)
                collider.Enabled = value;
            else
                Enabled = value;

            if (isInitialized)
                RefreshState(immediate: false);
        }
    }

    public virtual void OnHover(bool isOver) => RefreshState(immediate: false);

    public virtual void OnPress(bool isPressed)
    {
        this.isPressed = isPressed;
        RefreshState(immediate: isPressed);
    }

    public virtual void OnClick()
    {
        if (!IsEnabled)
            return;

        (Button? outer, Current) = (Current, this);
        EventDelegate.Execute(ClickHandlers);
        Current = outer;
    }

    /// <summary>Returns at once to the normal look, or to the disabled one.</summary>
    public void ResetEffect() => SetState(IsEnabled ? ButtonState.Normal : ButtonState.Disabled, immediate: true);

    /// <summary>
    /// Runs once, when the button first becomes active. A clone of a live button does not run it again.
    /// </summary>
    protected virtual void OnInit() => RememberNormalLook();

    protected override void Awake() => Initialize();

    protected override void OnEnable() => ResetEffect();

    protected override void OnDisable()
    {
        isPressed = false;
        ReleaseKey(clicks: false);
        ResetEffect();
    }

    protected override void Update()
    {
        // Code may switch the collider without telling the button.
        if (IsEnabled == (State == ButtonState.Disabled))
            RefreshState(immediate: false);

        if (Key != KeyCode.None)
            FollowKey();

        Fade();
    }

    private void Initialize()
    {
        if (isInitialized)
            return;

        isInitialized = true;
        OnInit();
    }

    private void RefreshState(bool immediate) =>
        SetState(
            !IsEnabled ? ButtonState.Disabled
                : isPressed ? ButtonState.Pressed
                : UICamera.IsHighlighted(GameObject) ? ButtonState.Hover
                : ButtonState.Normal,
            immediate
        );

    private void FollowKey()
    {
        if (!Input.GetKey(Key))
        {
            ReleaseKey(clicks: true);
        }
        else if (
            !isHeldByKey
            && (Input.GetKeyDown(Key) || TakesKeyAlreadyDown)
            && !Input.IsTyping
            && !Input.IsControlHeld
            && UICamera.IsReachable(GameObject)
            && !UICamera.IsKeySpent(Key)
        )
        {
            isHeldByKey = true;
            UICamera.PressByKey(GameObject, isPressed: true, clicks: false);
        }
    }

    private void ReleaseKey(bool clicks)
    {
        if (!isHeldByKey)
            return;

        isHeldByKey = false;
        UICamera.PressByKey(GameObject, isPressed: false, clicks);
    }
}
