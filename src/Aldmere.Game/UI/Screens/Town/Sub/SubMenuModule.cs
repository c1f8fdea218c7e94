namespace Aldmere;

/// <summary>The sub panel's folding menu of buttons, with its arrow and its mark of new entries.</summary>
public sealed class SubMenuModule : Behaviour
{
    private const int FoldSound = 109;
    private const float SoundVolume = 0.8f;

    private TownSubButton[]? subButtons;
    private TownMainButton[]? mainButtons;

    [Bind]
    public Sprite? SpriteLeftPopupArrow;

    [Bind]
    public TweenPosition? TweenPositionLeftPopup;

    [Bind]
    public GameObject? SpriteNewMenu;

    [Bind]
    public GameObject? GoApps;

    [Bind]
    public GameObject?[] merchantMovingDims = [];

    public bool IsSubOpen { get; private set; } = true;

    public TownSubButton[] SubButtons => subButtons ??= GameObject.GetComponentsInChildren<TownSubButton>(true);

    public TownMainButton[] MainButtons => mainButtons ??= GameObject.GetComponentsInChildren<TownMainButton>(true);

    /// <summary>The widget of the menu's button of a kind, which takes its taps.</summary>
    public Widget? ButtonOf(TownMainButton.ButtonType type) =>
        MainButtons.FirstOrDefault(button => button.buttonType == type)?.GetComponent<Widget>();

    /// <summary>The widget of the menu's button of a kind of the town's other screens, which takes its taps.</summary>
    public Widget? SubButtonOf(TownSubButton.ButtonType type) =>
        SubButtons.FirstOrDefault(button => button.buttonType == type)?.GetComponent<Widget>();

    /// <summary>Unfolds the menu of the town's other screens when it is folded.</summary>
    /// <returns>Whether it was folded, and is unfolded now.</returns>
    public bool ShowApps()
    {
        if (GoApps == null || GoApps.ActiveSelf)
            return false;

        OnLeftPopupButtonClick();
        return true;
    }

    private bool IsLeftPopupOpen =>
        TweenPositionLeftPopup != null && TweenPositionLeftPopup.Transform.LocalPosition.X < 0;

    /// <summary>
    /// Folds or unfolds the menu, and closes the emoticon picker. A click on the Menu button does it once: the second
    /// press of a double click folds it back no more than a second click on a button that opens a screen closes it.
    /// </summary>
    public void OnLeftPopupButtonClick()
    {
        if (GoApps != null)
            GoApps.SetActive(!GoApps.ActiveSelf);

        UICamera.SpendSecondPressOfClick();

        SoundManager.Instance.PlaySFX(FoldSound, SoundVolume);
        UIStateManager.SendEventMessage("CloseEmoticonBox");
    }

    public void ClosePopup()
    {
        if (GoApps == null)
            return;

        GoApps.SetActive(false);
        SoundManager.Instance.PlaySFX(FoldSound, SoundVolume);
    }

    public void SetMenuArrow()
    {
        if (SpriteLeftPopupArrow != null)
            SpriteLeftPopupArrow.Flip = IsLeftPopupOpen ? SpriteFlip.None : SpriteFlip.Horizontal;
    }

    public void SetEnableNotiNewMenu()
    {
        if (SpriteNewMenu == null)
            return;

        SetMenuArrow();
        IsSubOpen = IsLeftPopupOpen;
        if (IsSubOpen)
            SpriteNewMenu.SetActive(false);
    }

    public void ActivateMerchantMovingDims(bool isActive)
    {
        foreach (var dim in merchantMovingDims.OfType<GameObject>())
            dim.SetActive(isActive);
    }
}
