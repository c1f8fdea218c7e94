/*
 * OnEnter reads the item and the strengthening state from the parameters, creates the popup and
 * fills it. The popup's buttons come back as events to OnEvent, which removes this state and, on
 * confirmation, sends the growth request.
 */
namespace Aldmere;

/// <summary>Asks before one strengthening of a piece that could break, and sends it when confirmed.</summary>
public sealed class AlertItemUpgradePopupState : HeldViewState
{
    public const string Template = "/Common/ItemPopup/AlertItemUpgradePopup";
    /// <summary>
    /// The popup's button raises this name and OnEvent matches it, so both sides must use the same
    /// constant.
    /// </summary>
    private const string ConfirmEvent = "OnClickUpgrade";

    public AlertItemUpgradePopup? UpgradePopup { get; private set; }

    private ItemUnit? itemUt;
    private EquipStrengthenManager.StrengthState strengthState;

    public override void OnEnter()
    {
        base.OnEnter();
        // A parameter of another type becomes null here, or the default state below, instead of
        // throwing.
        itemUt = GetParam<object>(0) as ItemUnit;
        strengthState = GetParam<object>(1) is EquipStrengthenManager.StrengthState state ? state : default;
        UpgradePopup ??= CreateUI<AlertItemUpgradePopup>(Template, UIManager.Instance.PanelVell2);
        InitPopup();
    }

    public override void OnExit()
    {
        base.OnExit();
        // Dropping the reference makes the next OnEnter create a new popup, since creation there
        // happens only when it is null.
        UpgradePopup = null;
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "onClickClosePopup":
                SelfRemove();
                break;
            case ConfirmEvent:
                // Removal comes first, yet the request still has its piece: OnExit clears the
                // popup but not itemUt.
                SelfRemove();
                ItemUpgrade();
                break;
        }
    }

    private void InitPopup() =>
        UpgradePopup?.Init(
            itemUt,
            strengthState,
            strengthState == EquipStrengthenManager.StrengthState.ITEMSTRENGTH ? ConfirmEvent : ""
        );

    private void ItemUpgrade()
    {
        if (itemUt?.ItemInfo is { } record)
            NetworkManager.Instance.RequestItemGrowth(record.m_uniqueID, record.m_item_level).Forget();
    }
}
