namespace Aldmere;

/// <summary>Whether a piece of content is open, shown as locked, or not shown at all.</summary>
public enum eCONTENTS_LOCK_COMMON
{
    NONE,
    LOCK,
    HIDE,
}

/// <summary>A tab whose two looks each have several captions, a counter and a button.</summary>
public class UICommonTabWithMultiText : Behaviour
{
    public int TabIndex;

    [Bind]
    public GameObject? ActiveObject;

    [Bind]
    public GameObject? InactiveObject;

    [Bind]
    public Label[]? ActiveTexts;

    [Bind]
    public Label[]? InactiveTexts;

    [Bind]
    public Label? ActiveCount;

    [Bind]
    public Label? InactiveCount;

    /// <summary>The lock mark.</summary>
    [Bind]
    public GameObject? GoSchdService;

    private string strText = "";
    private VButton? onButton;
    private VButton? offButton;

    public VButton? OnButton =>
        onButton = onButton.OrNull() ?? ActiveObject.OrNull()?.GetComponentInChildren<VButton>();

    /// <summary>The button of the unselected look, which is the one that selects the tab.</summary>
    public VButton? OffButton =>
        offButton = offButton.OrNull() ?? InactiveObject.OrNull()?.GetComponentInChildren<VButton>();

    public void SetString(int text, eSTRING_TYPE type = eSTRING_TYPE.UI) => SetString(text.ToText(type));

    public void SetString(string text)
    {
        strText = text;
        foreach (var label in (ActiveTexts ?? []).Concat(InactiveTexts ?? []))
            label.OrNull()?.Text = text;
    }

    public string GetString() => strText;

    public void SetEnable(bool enable)
    {
        GameUtility.SetActive(ActiveObject, enable);
        GameUtility.SetActive(InactiveObject, !enable);
    }

    public bool GetEnable() => ActiveObject != null && ActiveObject.ActiveSelf;

    public void SetCount(int count)
    {
        ActiveCount.OrNull()?.Text = $"({count})";
        InactiveCount.OrNull()?.Text = $"({count})";
    }

    public void SetContentsLock(eCONTENTS_LOCK_COMMON state)
    {
        if (Enum.IsDefined(state))
            GameUtility.SetActive(GoSchdService, state == eCONTENTS_LOCK_COMMON.LOCK);
    }
}

/// <summary>A tab with several captions and "new" marks.</summary>
public class UICommonTabNewWithMultiText : UICommonTabWithMultiText
{
    [Bind]
    public GameObject[]? GoNewIcon;

    public void SetEnableNew(bool enable) => GoNewIcon.SetActive(enable);
}
