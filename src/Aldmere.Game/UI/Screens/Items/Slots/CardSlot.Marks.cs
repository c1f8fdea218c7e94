/*
 * Decides which marks lie over a card: the dim cover, the check and round marks, and the
 * quick-slot mark. Build calls the Init methods after the card and mode are set, and they read
 * that shared state rather than take arguments. The cover has two separate effects, since its
 * sprite darkens the card while its collider decides whether it blocks; Dim and Undim set both
 * together.
 */
using Tab = Aldmere.InvenPanelManager.TapState;

namespace Aldmere;

// The dim cover, the check marks and the quick-slot mark.
public partial class CardSlot
{
    private const int NotTradeText = 3099;

    private bool IsOnQuickSlot => AvatarInventory.IsQuickSlotEquipCard(CardUt?.CardInfo);

    private void InitDim()
    {
        spr_Dim.GameObject.SetActive(false);
        switch (Mode)
        {
            // This guarded case must stand before the plain Sell case. Comparing with true also
            // catches null, so a slot with no card or no table row is dimmed like a card that
            // cannot be sold.
            case StateMode.Sell when IsOnQuickSlot || CardUt?.TableBaseData?.sell_bool != true:
                Dim(blocking: true);
                break;
            case StateMode.Sell:
                spr_Dim.GameObject.SetActive(false);
                break;
            case StateMode.Dim or StateMode.UpgradeTarget or StateMode.NotTrade:
                Dim(blocking: true);
                break;
            case StateMode.UpgradeNoCheck when IsOnQuickSlot:
                Dim(blocking: true);
                break;
            case StateMode.CombineTarget:
                Dim(blocking: false);
                break;
            default:
                Undim();
                break;
        }

        // The storage rules run last and override the mode. For example, UpgradeTarget dims the
        // card above, but an UNBIND_ITEM card on the storage tab is undimmed again here. An item
        // state not listed in DimForStorage keeps what the mode chose.
        if (InvenPanelTapState == Tab.CardStorage && CardUt?.TableBaseData is { } row)
            DimForStorage(row);
    }

    private void DimForStorage(ItemInfoData row)
    {
        switch (row.item_State_Type)
        {
            case eITEM_STATE_TYPE.BIND_ON_ACCOUNT_ITEM or eITEM_STATE_TYPE.BIND_ON_PICKUP_ITEM:
                Dim(blocking: true);
                break;
            // The negated pattern matches a missing record as well as a false flag, so the case
            // below gets bind-on-equip cards only when their exchange flag is true.
            case eITEM_STATE_TYPE.BIND_ON_EQUIP_ITEM when Record is not { m_exchange_bool: true }:
                Dim(blocking: true);
                break;
            case eITEM_STATE_TYPE.BIND_ON_EQUIP_ITEM or eITEM_STATE_TYPE.UNBIND_ITEM:
                Undim();
                break;
        }
    }

    private void InitChecks()
    {
        // Both marks go off first because a slot can be initialised again for another mode, and
        // the modes without a case below rely on this to show neither.
        spr_Check?.GameObject.SetActive(false);
        spr_Round?.GameObject.SetActive(false);
        switch (Mode)
        {
            case StateMode.Sell:
                // A locked card gets no mark even if it is in the wait list, and a missing panel
                // counts as not waiting.
                var waiting = CardUt is { IsLock: false } card && InvenMng?.GetSellWaitList().Contains(card) == true;
                spr_Check?.GameObject.SetActive(waiting);
                spr_Round?.GameObject.SetActive(waiting);
                break;
            case StateMode.SelectCard or StateMode.UpgradeTarget:
                spr_Round?.GameObject.SetActive(true);
                break;
            case StateMode.UpgradeCheck or StateMode.CombineCheck:
                spr_Check?.GameObject.SetActive(true);
                break;
        }
    }

    private void InitRegistration()
    {
        if (Mode != StateMode.Idle || !ExhibitionItemRegistManager.IsValid())
            return;

        if (!ExhibitionItemRegistManager.Instance.IsRegistered(Record))
            return;

        spr_Round?.GameObject.SetActive(true);
        spr_Check?.GameObject.SetActive(true);
        // The cover is switched on without Dim, so its collider stays as InitDim left it: off for
        // an Idle card, unless the storage rules blocked it.
        spr_Dim.GameObject.SetActive(true);
    }

    private void InitQuickSlotMark()
    {
        if (spr_Equip is null)
            return;

        spr_Equip.GameObject.SetActive(false);
        if (Record is not { } record)
            return;

        // The answer depends on the state that Init captured, not on the state at the time of a
        // later click; with no state the second test is used.
        var strengthening = state?.HasPopupInHierarchy(typeof(EquipStrengthenState)) == true;
        spr_Equip.GameObject.SetActive(
            strengthening
                ? AvatarInventory.IsQuickSlotEquipCard(record)
                : AvatarInventory.IsCurrentQuickSlotEquipCard(record)
        );
    }

    private void Dim(bool blocking)
    {
        spr_Dim.GameObject.SetActive(true);
        spr_Dim.GetComponent<BoxCollider>()?.Enabled = blocking;
    }

    private void Undim()
    {
        spr_Dim.GameObject.SetActive(false);
        spr_Dim.GetComponent<BoxCollider>()?.Enabled = false;
    }
}
