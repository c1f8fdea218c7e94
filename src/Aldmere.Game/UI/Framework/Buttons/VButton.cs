namespace Aldmere;

/// <summary>
/// The game's button: a click plays a sound, raises the button's event, and then runs its handlers. A button held to
/// repeat sounds on its press only.
/// </summary>
public class VButton : Button
{
    private const int DefaultSound = 141;
    private const float SoundVolume = 0.8f;

    /// <summary>The UI event that a click raises; empty for none.</summary>
    public string msg = "";

    public bool isAttachCollider;
    public bool isButtonScale = true;

    /// <summary>Whether it fires when it is pressed instead of when it is let go.</summary>
    public bool isTouchDownEvt;

    /// <summary>Whether a button that fires on its press fires again every frame for as long as it is held.</summary>
    public bool isRepeatWhileHeld;

    /// <summary>The caption's text id; 0 or less leaves the caption alone.</summary>
    public int lblText = -1;

    [RowRef(ResourceType.SoundInfoDataDB)]
    public int btnSoundIdx = DefaultSound;
    public Label? cachedLabel;
    public GameObject? dim;
    private Sprite? mainSprite;

    [NotCloned]
    private bool isHeld;

    [NotCloned]
    private int pressedFrame;

    public bool IsDimActive => dim != null && dim.ActiveSelf;

    /// <summary>Whether a button that repeats while it is held is held now, firing every frame.</summary>
    public bool IsHeld => isHeld;

    public Sprite? MainSprite => mainSprite = mainSprite.OrNull() ?? GetComponent<Sprite>();

    private bool HasImage => GetComponent<ImageWidget>() != null;

    /// <summary>
    /// A button that fires for as long as it is held follows the state of its key: one held since before the button
    /// could take it, as through a fight's loading, holds it from the first frame that it can.
    /// </summary>
    protected override bool TakesKeyAlreadyDown => isTouchDownEvt && isRepeatWhileHeld;

    public void SetCollider()
    {
        if (HasImage && GetComponent<BoxCollider>() == null)
            WidgetTools.AddWidgetCollider(GameObject);
    }

    public void SetButtonScale()
    {
        if (!HasImage)
            return;

        DestroyImmediate(GetComponent<ButtonScale>());
        GameObject.GetOrAddComponent<VButtonScale>();
    }

    public void SetClickEventListener()
    {
        if (!isTouchDownEvt)
        {
            DestroyImmediate(GetComponent<PointerListener>());
            return;
        }

        var listener = PointerListener.Get(GameObject);
        listener.Pressed -= OnPressVButton;
        listener.Pressed += OnPressVButton;
    }

    public override void OnClick()
    {
        if (!isTouchDownEvt)
            OnClickCallback();
    }

    public void OnPressVButton(GameObject? sender, bool isPressed)
    {
        if (sender == null || !isTouchDownEvt)
            return;

        isHeld = isPressed && isRepeatWhileHeld;
        pressedFrame = Time.FrameCount;
        if (isPressed)
            OnClickCallback();
    }

    public void OnClickCallback()
    {
        if (btnSoundIdx > 0)
            SoundManager.Instance.PlaySFX(btnSoundIdx, SoundVolume);

        Fire();
    }

    /// <summary>Raises the button's event and runs its handlers, without the click's sound.</summary>
    private void Fire()
    {
        if (!string.IsNullOrEmpty(msg))
            UIStateManager.SendEventMessage(msg);

        base.OnClick();
    }

    /// <summary>Makes a method of a component the only click handler.</summary>
    public void SetCallback(Component component, string methodName)
    {
        ClickHandlers.Clear();
        ClickHandlers.Add(new EventDelegate(component, methodName));
    }

    /// <summary>Makes a callback the only click handler.</summary>
    public void SetCallback(Action callback) => EventDelegate.Set(ClickHandlers, callback);

    public void SetEventMessage(string msg) => this.msg = msg;

    public void SetLabelText() => SetLabelText(lblText);

    public void SetLabelText(int textIndex)
    {
        lblText = textIndex;
        if (textIndex > 0)
            SetLabelText(textIndex.ToText(eSTRING_TYPE.UI));
    }

    public void SetLabelText(string text)
    {
        cachedLabel = cachedLabel.OrNull() ?? GetComponentInChildren<Label>();
        cachedLabel?.Text = text;
    }

    public void SetActiveDim(bool isActive) => GameUtility.SetActive(dim, isActive);

    /// <summary>A held button fires again each frame after its press, which alone was heard.</summary>
    protected override void Update()
    {
        base.Update();
        if (isHeld && IsEnabled && Time.FrameCount != pressedFrame)
            Fire();
    }

    protected override void OnDisable()
    {
        isHeld = false;
        base.OnDisable();
    }

    protected override void OnInit()
    {
        base.OnInit();
        if (isAttachCollider)
            SetCollider();

        if (isButtonScale)
            SetButtonScale();

        SetClickEventListener();
        SetLabelText();
    }
}
