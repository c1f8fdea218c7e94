namespace Aldmere;

/// <summary>
/// Sells or breaks up many entries of the bag at once, chosen by check boxes: gear to sell, cards to sell, or gear to
/// break up into materials.
/// </summary>
public sealed class InvenCleanupPopupState : HeldViewState
{
    public const string Template = "Town/Inventory/Ctrls/InvenCleanupPopup";
    private const eSTRING_TYPE TextKind = (eSTRING_TYPE)100000000;
    private const int ExtractTitle = 10317;
    private const int SellTitle = 10308;

    public InvenCleanupPopup? popup { get; private set; }

    public InvenCleanupMode Mode { get; private set; }

    public bool _isCostumeTab { get; private set; }

    /// <summary>A parameter that is absent or of another type keeps what the last opening had.</summary>
    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        if (GetParam<InvenCleanupMode?>(0) is { } mode)
            Mode = mode;
        if (GetParam<bool?>(1) is { } isCostumeTab)
            _isCostumeTab = isCostumeTab;
    }

    public override void OnEnter()
    {
        base.OnEnter();
        popup = CreateUI<InvenCleanupPopup>(Template, UIManager.Instance.PanelVell3, addChild: false);

        if (popup is null)
            return;

        popup.Mode = Mode;
        InitTitle();
        InitFrame(_isCostumeTab);
    }

    public override void OnExit()
    {
        popup = null;
        if (ApplicationManager.IsValid())
            LocalAppInfo.SaveLocalAppInfo(ApplicationManager.Instance.LocalInfo);
        base.OnExit();
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "OnClickConfirmCleanupPopup":
                popup?.OnConfirmCleanup();
                break;
            case "OnClickCloseCleanupPopup":
                SelfRemove();
                break;
        }
    }

    private void InitTitle()
    {
        var title = (Mode == InvenCleanupMode.ItemExtract ? ExtractTitle : SellTitle).ToText(TextKind);
        popup?.LblTitleShadow?.Text = title;
        popup?.LblTitleOutline?.Text = title;
    }

    private void InitFrame(bool isCostumeTab)
    {
        popup?.ItemSellAll?.Init(Mode == InvenCleanupMode.ItemSell);
        popup?.CardSellAll?.Init(Mode == InvenCleanupMode.CardSell);
        popup?.ItemExtract?.UpdateFilter(isCostumeTab);
        popup?.ItemExtract?.Init(Mode == InvenCleanupMode.ItemExtract);
    }
}
