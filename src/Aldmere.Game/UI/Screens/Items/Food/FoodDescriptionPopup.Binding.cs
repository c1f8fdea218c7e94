/*
 * Fills the binding part of the food popup: the binding text, the trade line and the remaining
 * count. Init calls InitBindState, which prefers the item's own record over its table row and
 * hands the trade verdict to ShowTradeLine.
 */
namespace Aldmere;

// How the food is bound and whether it can change hands.
public sealed partial class FoodDescriptionPopup
{
    private const int UnboundText = 40000040;
    private const int BoundOnEquipText = 40000041;
    private const int BoundToAccountText = 40000042;
    private const int BoundOnPickupText = 40000043;
    private const int TradableText = 40000044;
    private const int UntradableText = 40000045;

    [Bind]
    public Label? LblItemState;

    [Bind]
    public Label? LblUnableTrade;

    [Bind]
    public GameObject? lbl_RemainCountTitle;

    [Bind]
    public Label? LblRemainCount;

    [Bind]
    public GameObject? SprUnBindBtnDim;

    public void InitBindState(ItemUnit item)
    {
        if (item.TableBaseData is not { } row || LblItemState is null)
            return;

        var record = item.ItemInfo;
        // The record speaks for this copy; the row's default is used only when the item has no
        // record.
        var isTradable = record?.m_exchange_bool ?? row.exchange_Bool;
        var state = row.item_State_Type switch
        {
            eITEM_STATE_TYPE.UNBIND_ITEM => UnboundText,
            eITEM_STATE_TYPE.BIND_ON_EQUIP_ITEM => BoundOnEquipText,
            eITEM_STATE_TYPE.BIND_ON_ACCOUNT_ITEM => BoundToAccountText,
            eITEM_STATE_TYPE.BIND_ON_PICKUP_ITEM => BoundOnPickupText,
            _ => 0,
        };
        // Zero marks a binding type without a text. Returning here leaves the widgets below as
        // they were.
        if (state == 0)
            return;

        LblItemState.Text = state.ToText(eSTRING_TYPE.UI);
        // Unbound food shows as tradable even if its flag is false; the other types go by the
        // flag.
        ShowTradeLine(row.item_State_Type == eITEM_STATE_TYPE.UNBIND_ITEM || isTradable);
        var showsCount = row.item_State_Type == eITEM_STATE_TYPE.BIND_ON_EQUIP_ITEM;
        var isFriendScreen = UIStateManager.Instance.GetCurState()?.Popup is FriendInformationState;
        GameUtility.SetActive(lbl_RemainCountTitle, showsCount && !isFriendScreen);
        if (!showsCount)
            return;

        var count = record?.m_unbind_remain_count ?? row.unbind_remain_count;
        LblRemainCount?.Text = $"[{GameUtility.GetColorString(eUICOLOR.RED)}]{count}";
        var isEquipped = VData.Instance.AvatarInvenMng.IsEquipItem(item);
        // The dim is off only for an item that has a record and is neither worn nor tradable. A
        // food that can still be traded is therefore dimmed.
        GameUtility.SetActive(SprUnBindBtnDim, record is null || isEquipped || isTradable);
    }

    private void ShowTradeLine(bool isTradable)
    {
        if (LblUnableTrade is null)
            return;

        LblUnableTrade.GameObject.SetActive(true);
        var colour = GameUtility.GetColorString(isTradable ? eUICOLOR.GREEN : eUICOLOR.RED);
        var text = (isTradable ? TradableText : UntradableText).ToText(eSTRING_TYPE.UI);
        LblUnableTrade.Text = $"[{colour}]{text}";
    }
}
