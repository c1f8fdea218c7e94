/*
 * Handles the messages about card growth and evolution, from picking a card to putting the
 * server's result in the bag. OnEvent offers each message to OnCardEvent first, and a true result
 * ends the search for a handler. The chosen card waits in EvolutionSelectCard until the evolution
 * reply swaps it out, while EvolutionCard keeps the result for the popup that follows the effect.
 * Panels and list are reached through nullable properties, so once OnExit has cleared the managers
 * those steps are skipped.
 */
using Strength = Aldmere.EquipStrengthenManager.StrengthState;

namespace Aldmere;

// The card side of the strengthening screen: the target and materials of a card's growth, the card of an evolution,
// the lists under them, and the server's replies.
public sealed partial class EquipStrengthenState
{
    private const int EvolvedTitleText = 14104;
    private const int EvolvedCaptionText = 10213;

    private CardUpgradePopup? CardPanel => EquipStrengthMng?.equipStrengthenCardPanel;

    private CardEvolutionPopup? EvolutionPanel => EquipStrengthMng?.equipEvolutionCardPanel;

    private InvenCardListPanel? CardList => InvenMng?.PnListCard;

    /// <summary>
    /// Returns true when the message is consumed. A case whose "when" guard fails falls to the
    /// default and returns false, so the message goes on to the tab, item and screen handlers.
    /// </summary>
    private bool OnCardEvent(EventMessage msg)
    {
        switch (msg.Msg)
        {
            case "EquipStrengthCardInit":
                SetUpgradeTarget(msg.Params is [ItemCard card, ..] ? card : null);
                return true;
            case "EquipStrengthCardUnInit":
                SetUpgradeTarget(null);
                return true;
            // Without a card this closes the popups and leaves the panel and the choice as they
            // are; emptying the panel is the work of EquipEvolutionCardUnInit.
            case "EquipEvolutionCardInit":
                if (msg.Params is [ItemCard chosen, ..])
                    SetEvolutionCard(chosen);
                else
                    SubPopupCheck();
                return true;
            case "EquipEvolutionCardUnInit":
                SetEvolutionCard(null);
                return true;
            case "AddCardUpgradeIngredient" when msg.Params is [{ } slot, ..]:
                CardPanel?.AddConsumeCard(slot as CardSlot, false);
                return true;
            case "RemoveCardUpgradeIngredient" when msg.Params is [{ } slot, ..]:
                CardPanel?.RemoveConsumeCard(slot as CardSlot, ListSlots());
                return true;
            case "OnClickAutoSelectIngredient":
                CardPanel?.OnClickAutoSelectIngredient(InvenMng);
                return true;
            case "OnClickReleaseAllIngredient":
                CardPanel?.ReleaseAllConsumeCard();
                return true;
            case "OnClickCardUpgrade":
                CardPanel?.OnClickCardUpgrade();
                return true;
            case "RefreshUpgradeCardInvenList":
                if (CardList is { } list)
                    list.RefreshList(CardPanel, true);
                return true;
            case "OnCallbackCardUpgrade":
                OnCallbackCardUpgrade(msg.Params ?? []);
                return true;
            // Closing is barred from this reply until EndEvolutionCardEffect or
            // CloseCardEvolutionPopup arrives, so a new way to end the effect must send one of the
            // two.
            case "OnCallbackCardEvolution":
                OnCallbackCardEvolution(msg.Params ?? []);
                SetPossibleClose(false);
                return true;
            case "EndEvolutionCardEffect":
                SetPossibleClose(true);
                ShowEvolvedCard();
                return true;
            case "CloseCardEvolutionPopup":
                SetPossibleClose(true);
                return true;
            case "RefreshCardInvenList" or "RefreshEquipCardList":
                RefreshCardInvenList();
                return true;
            case "RES_CardLock":
                InitLockSprCardSlotList(msg.Params is [eINVENTORY where, ..] ? where : eINVENTORY.INVEN_ITEM);
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Reads the EvolutionCard that OnCallbackCardEvolution stored. With none stored, the popup
    /// still opens, with an empty list.
    /// </summary>
    private void ShowEvolvedCard()
    {
        var caption = $"{EvolvedTitleText.ToText(eSTRING_TYPE.UI)} {EvolvedCaptionText.ToText(eSTRING_TYPE.UI)}";
        List<ItemCard> cards = EvolutionCard is { } evolved ? [evolved] : [];
        AddPopup(typeof(CardOpenEffectState), cards, caption);
    }

    /// <summary>Every card slot of the list, the rows off screen included.</summary>
    private List<CardSlot> ListSlots() => [.. CardList?.ListSlots?.GetComponentsInChildren<CardSlot>(true) ?? []];

    /// <summary>
    /// A null card empties the panel and unties the list from it. CardUpgradeMng is set before
    /// RefreshList, so the list is already tied to the right panel when it is drawn.
    /// </summary>
    private void SetUpgradeTarget(ItemCard? card)
    {
        CardPanel?.Init(card);
        if (CardList is { } list)
        {
            list.CardUpgradeMng = card is null ? null : CardPanel;
            Inventory.QuickSlotRefreshCardList();
            list.RefreshList(CardPanel, card is not null);
        }

        SubPopupCheck();
    }

    private void SetEvolutionCard(ItemCard? card)
    {
        // Null leaves EvolutionSelectCard unchanged; the field is cleared in
        // OnCallbackCardEvolution and OnExit.
        if (card is not null)
            EvolutionSelectCard = card;
        EvolutionPanel?.Init(card);
        // RefreshEvolutionList returns before SubPopupCheck when there is no list, so the popups
        // are closed here in that case.
        if (CardList is null)
        {
            SubPopupCheck();
            return;
        }

        CardList.CardUpgradeMng = null;
        RefreshEvolutionList();
    }

    private void RefreshEvolutionList()
    {
        Inventory.QuickSlotRefreshCardList();
        if (CardList is not { } list)
            return;

        list.RefreshList(EvolutionCandidates(list), CardSlot.StateMode.Idle, true, true);
        SubPopupCheck();
    }

    /// <summary>
    /// Takes the cards of the bag that are not worn, narrowed by the mode and element that the list
    /// has at the moment, so a change of either needs a new call.
    /// </summary>
    private static List<ItemCard> EvolutionCandidates(InvenCardListPanel list) =>
        Inventory.GetUnEquipCardList(
            eINVENTORY.INVEN_CARD,
            list.GetMode(),
            list.GetElementMode(),
            ItemSlot.StateMode.Idle,
            true
        );

    /// <summary>Draws the card list again under the panel on show, keeping the card that the panel holds.</summary>
    public void RefreshCardInvenList()
    {
        Inventory.QuickSlotRefreshCardList();
        UIStateManager.SendEventMessage("UpdateGoodsText");
        if (CardList is not { } list)
            return;

        switch (EquipStrengthMng?.strengthState)
        {
            case Strength.CARDSTRENGTH when CardPanel is { } panel:
                // The target can be missing or have lost its record. The message then empties the
                // panel, and its handler SetUpgradeTarget redraws the list, so neither is done
                // here.
                if (panel.TargetCard?.CardInfo is null)
                {
                    UIStateManager.SendEventMessage("EquipStrengthCardUnInit");
                    break;
                }

                list.CardUpgradeMng = panel;
                list.RefreshList(panel, true);
                SubPopupCheck();
                break;
            case Strength.CARDEVOLUTION when EvolutionPanel is not null:
                list.RefreshList(EvolutionCandidates(list), CardSlot.StateMode.Idle, true, true);
                // Raising the message again runs SetEvolutionCard, which gives the panel the
                // chosen card anew after the list has changed.
                if (EvolutionSelectCard is { } chosen)
                    UIStateManager.SendEventMessage("EquipEvolutionCardInit", chosen);
                else
                    UIStateManager.SendEventMessage("EquipEvolutionCardUnInit");
                break;
        }

        InvenMng?.InitTabFullIcon();
    }

    /// <summary>The grown card takes the old one's place, on its page too when it lies on one, and its effect plays.</summary>
    public void OnCallbackCardUpgrade(object?[] parameters)
    {
        UIStateManager.SendEventMessage("UpdateGoodsText");
        // A reply of another shape changes no card, though the goods text above has been refreshed
        // by then.
        if (parameters is not [CardInventory place, P_Item packet, CCardInfo record, ..])
            return;

        // The packet's id names the card to replace and the record holds its new data. Any other
        // place skips the swap, but the effect still plays.
        if (place is CardInventory.Equip or CardInventory.Inventory)
            Inventory.ReplaceGrownCard(packet.m_uniqueID, record, place == CardInventory.Equip);
        CardPanel?.StartUpgradeEffect(record, CardInventory.Inventory);
    }

    /// <summary>The evolved card takes the chosen one's place; the materials used go from the bag.</summary>
    public void OnCallbackCardEvolution(object?[] parameters)
    {
        if (parameters is not [eINVENTORY place, CCardInfo record, ..])
            return;

        // Stored before the effect starts, because ShowEvolvedCard reads it when the effect ends.
        EvolutionCard = new ItemCard(record);
        if (EvolutionCard.TableBaseData is { } row)
            EvolutionPanel?.StartRoutine(EvolutionPanel.StartEvolutionEffect(row.rarity, place));
        // The list of used materials is found by its type, wherever it stands in the parameters;
        // without one the loop does nothing. It runs before the place is checked, so materials are
        // settled even when no card is swapped below.
        foreach (var used in parameters.OfType<List<CItemInfo>>().FirstOrDefault() ?? [])
            ApplyUsedMaterial(used);

        // Both ends count, and the test relies on the four quick slots being consecutive in
        // eINVENTORY.
        var isPlaced = place is >= eINVENTORY.CARD_QUICKSLOT_1 and <= eINVENTORY.CARD_QUICKSLOT_4;
        if (!isPlaced && place != eINVENTORY.INVEN_CARD)
            return;

        // The old card is found by the chosen card's id, or by the record's own id when none is
        // chosen. The choice must therefore be cleared after this call.
        Inventory.ReplaceGrownCard(EvolutionSelectCard?.CardInfo.m_uniqueID ?? record.m_uniqueID, record, isPlaced);
        EvolutionSelectCard = null;
        if (isPlaced)
            UIStateManager.SendEventMessage("CardMoveEvent");
    }

    /// <summary>A material used up leaves the bag; one partly used keeps its new count.</summary>
    public static void ApplyUsedMaterial(CItemInfo used)
    {
        // With unique id 57, a template id of 0 removes item 57, while a template id of 1 or more
        // updates it with the new record.
        if (used.m_uniqueID < 0 || used.m_templateID < 1)
            Inventory.RemoveInvenItem(eINVENTORY.INVEN_ITEM, used.m_uniqueID);
        else
            Inventory.UpdateInvenItem(used.m_uniqueID, used);
    }

    /// <summary>Draws the lock marks again on the cards of the list or of the storage.</summary>
    public void InitLockSprCardSlotList(eINVENTORY where)
    {
        // Any other place gives null, and the loop below then has no slots to visit. Inactive
        // slots are included.
        Behaviour? panel = where switch
        {
            eINVENTORY.INVEN_CARD => CardList,
            eINVENTORY.STORAGE_CARD => InvenMng?.PnCardStorage,
            _ => null,
        };
        foreach (var slot in panel?.GetComponentsInChildren<CardSlot>(true) ?? [])
            slot.InitLock();
    }
}
