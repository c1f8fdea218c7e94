/*
 * Opens the card growth popup and lends it the bag's card list until exit. Entering builds the
 * popup, gives it the card and switches the list over to it; activation and deactivation only show
 * and hide the object. While it is open, string messages reach OnEvent, which forwards the
 * player's choices to the popup and the upgrade result to OnCallbackCardUpgrade. Exit undoes each
 * change made to the list.
 */
namespace Aldmere;

/// <summary>
/// A card's growth as a popup over the bag, the bag's card list picking its materials. Opened with the card to grow
/// (or none) and the bag's view.
/// </summary>
public sealed class CardUpgradePopupState : UISubState_Base
{
    public const string Template = "Town/Inventory/Ctrls/CardUpgradePopup";

    public InvenPanelManager? InvenMng { get; private set; }

    public CardUpgradePopup? CardUpgradeMng { get; private set; }

    public GameObject? StateObj { get; private set; }

    /// <summary>
    /// Read through InvenMng on each use, so it is null before OnEnter sets the bag and after
    /// OnExit clears it.
    /// </summary>
    private InvenCardListPanel? CardList => InvenMng?.PnListCard;

    public override void OnEnter()
    {
        base.OnEnter();
        InvenMng = GetParam<InvenPanelManager>(1);
        // The object is built only when none is held; OnExit clears the field, so the next entry
        // builds anew.
        if (StateObj == null)
        {
            CreateUI<Behaviour>(Template, UIManager.Instance.PanelVell2, addChild: false);
            StateObj = UIObj;
            CardUpgradeMng = StateObj?.GetComponentInChildren<CardUpgradePopup>(true);
        }

        // Runs on every entry, even with a popup already built, and before the list is refreshed
        // against that popup.
        CardUpgradeMng?.Init(GetParam<ItemCard>(0));
        if (CardList is { } list)
        {
            list.CardUpgradeMng = CardUpgradeMng;
            list.SetSellButtonDim(true);
            list.SetActiveExtendBtn(false);
            list.RefreshList(CardUpgradeMng, true);
        }

        CmsEventManager.Instance.ReqCmsEventInfo(eUI_ID.CARD_TAP);
    }

    public override void OnActive()
    {
        base.OnActive();
        GameUtility.SetActive(StateObj, true);
        SetPossibleClose(true);
        CardUpgradeMng?.InitPriceInfo();
    }

    public override void OnInactive()
    {
        base.OnInactive();
        GameUtility.SetActive(StateObj, false);
    }

    public override void OnExit()
    {
        base.OnExit();
        (StateObj, CardUpgradeMng) = (null, null);
        if (CardList is { } list)
        {
            list.CardUpgradeMng = null;
            list.SetSellButtonDim(false);
            list.SetActiveExtendBtn(true);
        }

        // Must come after the list is restored: CardList goes through InvenMng, and clearing it
        // earlier would skip that block and leave the list's sell button dimmed.
        InvenMng = null;
        UIStateManager.SendEventMessage("RefreshCardInvenList");
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "AddCardUpgradeIngredient":
                CardUpgradeMng?.AddConsumeCard(msg.Params?.FirstOrDefault() as CardSlot, false);
                break;
            case "RemoveCardUpgradeIngredient":
                // Inactive slots are included; without a list the popup receives an empty one
                // rather than null.
                List<CardSlot> slots = [.. CardList?.ListSlots?.GetComponentsInChildren<CardSlot>(true) ?? []];
                CardUpgradeMng?.RemoveConsumeCard(msg.Params?.FirstOrDefault() as CardSlot, slots);
                break;
            case "OnClickAutoSelectIngredient":
                CardUpgradeMng?.OnClickAutoSelectIngredient(InvenMng);
                break;
            case "OnClickReleaseAllIngredient":
                CardUpgradeMng?.ReleaseAllConsumeCard();
                break;
            case "OnClickCardUpgrade":
                CardUpgradeMng?.OnClickCardUpgrade();
                break;
            case "OnCallbackCardUpgrade":
                OnCallbackCardUpgrade(msg.Params ?? []);
                break;
            case "RefreshUpgradeCardInvenList":
                if (CardList is { } list)
                    list.RefreshList(CardUpgradeMng, true);
                break;
        }
    }

    /// <summary>The grown card takes the old one's place; a card on a page redraws the pages too.</summary>
    private void OnCallbackCardUpgrade(object?[] parameters)
    {
        UIStateManager.SendEventMessage("UpdateGoodsText");
        // Needs at least three parameters of these types in this order; otherwise only the goods
        // text has been refreshed.
        if (parameters is not [CardInventory place, P_Item packet, CCardInfo record, ..])
            return;

        // The inventory data is changed before the redraw messages go out, so the pages are
        // redrawn from the grown card. For any other place the replacement is skipped, but the
        // effect still starts.
        if (place is CardInventory.Equip or CardInventory.Inventory)
            VData.Instance.AvatarInvenMng.ReplaceGrownCard(packet.m_uniqueID, record, place == CardInventory.Equip);
        if (place == CardInventory.Equip)
        {
            UIStateManager.SendEventMessage("RefreshEquipCardList");
            UIStateManager.SendEventMessage("RefreshCardInvenList", CardSlot.StateMode.UpgradePopup);
        }

        CardUpgradeMng?.StartUpgradeEffect(record, CardInventory.Inventory);
    }
}
