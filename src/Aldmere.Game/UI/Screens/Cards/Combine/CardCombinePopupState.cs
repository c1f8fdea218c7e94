/*
 * Runs the combination popup over the bag and lends it to the bag's card list through
 * CardCombineMng for as long as it is open. Its work arrives as event messages: the ingredient
 * messages change the popup's material, the combine click opens the confirmation once the popup's
 * check passes, and ResCardCombine brings the result into the inventory before asking for the
 * effect. What OnEnter changes on the list, OnExit puts back.
 */
namespace Aldmere;

/// <summary>
/// Two cards of a rarity combined, as a popup over the bag whose card list offers the cards that may be given up.
/// Opened with the card that keeps its place and the bag's view.
/// </summary>
public sealed class CardCombinePopupState : UISubState_Base
{
    public const string Template = "Town/Inventory/Ctrls/CardCombinePopup";

    public InvenPanelManager? InvenMng { get; private set; }

    public CardCombinePopup? CardCombinePopup { get; private set; }

    public GameObject? StateObj { get; private set; }

    private InvenCardListPanel? CardList => InvenMng?.PnListCard;

    public override void OnEnter()
    {
        base.OnEnter();
        InvenMng = GetParam<InvenPanelManager>(1);
        CreateUI<Behaviour>(Template, UIManager.Instance.PanelVell2, addChild: false);
        StateObj = UIObj;
        CardCombinePopup = StateObj?.GetComponentInChildren<CardCombinePopup>(true);
        // Comes before the list's refresh, so that the list is handed a popup whose target is
        // already set.
        CardCombinePopup?.OnEnter(GetParam<ItemCard>(0));
        if (CardList is { } list)
        {
            list.CardCombineMng = CardCombinePopup;
            list.SetSellButtonDim(true);
            list.SetActiveExtendBtn(false);
            list.RefreshList(CardCombinePopup);
        }

        CmsEventManager.Instance.ReqCmsEventInfo(eUI_ID.CARD_TAP);
    }

    public override void OnActive()
    {
        base.OnActive();
        SetPossibleClose(true);
    }

    public override void OnExit()
    {
        base.OnExit();
        // The list is reached through InvenMng, so it is put back before that reference is
        // cleared, and the refresh message goes out once the list has let go of the popup.
        if (CardList is { } list)
        {
            list.CardCombineMng = null;
            list.SetSellButtonDim(false);
            list.SetActiveExtendBtn(true);
        }

        (StateObj, CardCombinePopup, InvenMng) = (null, null, null);
        UIStateManager.SendEventMessage("RefreshCardInvenList");
    }

    public void OnClickCardCombine()
    {
        if (CardCombinePopup is { } view && view.IsCardCombineWithShowWarningPopup())
            AddPopup(typeof(CardCombineAlertPopupState), view.TargetCard, view.MaterialCard);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "AddCardCombineIngredient":
                CardCombinePopup?.SetMaterialCard(msg.Params?.FirstOrDefault() as CardSlot, ListSlots());
                break;
            case "RemoveCardCombineIngredient":
                // Without a slot in the message this still clears the chosen material while a
                // target is set, whereas adding without a slot does nothing.
                CardCombinePopup?.RemoveMaterialCard(msg.Params?.FirstOrDefault() as CardSlot, ListSlots());
                break;
            case "OnClickCardCombine":
                OnClickCardCombine();
                break;
            case "ResCardCombine":
                ResCardCombine(msg.Params ?? []);
                break;
        }
    }

    /// <summary>
    /// Gathered anew for each message. Without a list it is empty: the popup still changes its
    /// material but finds no slot to unmark.
    /// </summary>
    private List<CardSlot> ListSlots() => [.. CardList?.ListSlots?.GetComponentsInChildren<CardSlot>(true) ?? []];

    /// <summary>The card given up leaves the bag, the result takes the card's place, and the effect plays.</summary>
    private static void ResCardCombine(object?[] parameters)
    {
        // The values are matched by position and type; an answer of another shape is dropped with
        // nothing changed.
        if (parameters is not [eINVENTORY kind, P_Item packet, CCardInfo record, long material, ..])
            return;

        var inventory = VData.Instance.AvatarInvenMng;
        inventory.RemoveInvenItem(eINVENTORY.INVEN_CARD, material);
        if (kind == eINVENTORY.INVEN_CARD)
        {
            inventory.ReplaceGrownCard(packet.m_uniqueID, record, isPlaced: true);
            UIStateManager.SendEventMessage("RefreshEquipCardList");
        }

        UIStateManager.SendEventMessage("RemoveAllSubPopupAtInventory");
        List<ItemCard> result = [new ItemCard(record)];
        UIStateManager.SendEventMessage("ShowCardCombineEffect", result);
    }
}
