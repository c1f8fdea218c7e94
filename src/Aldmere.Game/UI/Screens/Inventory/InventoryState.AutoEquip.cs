namespace Aldmere;

// Wearing the best of the bag, or taking everything off, one move at a time under the network overlay; and the same
// for the cards of the page in force.
public sealed partial class InventoryState
{
    private const string AutoEquipBlock = "AutoEquipItems";
    private const string AutoUnEquipBlock = "AutoUnEquipItems";
    private const string AutoEquipCardsBlock = "AutoEquipCards";
    private const string AutoUnEquipCardsBlock = "AutoUnEquipCards";
    private const int CardPositions = 3;
    private const int FullBagText = 7986;
    private const float BlockReleaseDelay = 1;

    /// <summary>The slots that the routines act on: the weapon, the five armour pieces and the three trinkets.</summary>
    private static bool IsAutoSlot(eEQUIP_SLOT slot) =>
        slot is >= eEQUIP_SLOT.WEAPON and <= eEQUIP_SLOT.RING and not eEQUIP_SLOT.COSTUME_ARMOR;

    private static IEnumerable<eEQUIP_SLOT> AutoSlots => Enum.GetValues<eEQUIP_SLOT>().Where(IsAutoSlot);

    /// <summary>Wears, slot by slot, the bag's strongest piece where it beats what is worn; a tie keeps the worn one.</summary>
    public async Task AutoEquipItems()
    {
        UIManager.Instance.SetNetworkBlock(true, AutoEquipBlock, 0);
        try
        {
            var inventory = VData.Instance.AvatarInvenMng;
            var best = inventory.GetBestInvenItems();
            foreach (var slot in AutoSlots)
            {
                if (!best.TryGetValue(slot, out var candidate) || candidate.ItemInfo is not { } record)
                    continue;

                var worn = inventory.GetEquipItem(slot);
                if (worn is not null && FirstMainValue(worn) >= FirstMainValue(candidate))
                    continue;

                await NetworkManager.Instance.RequestItemMove(
                    eINVENTORY.INVEN_ITEM,
                    record.m_uniqueID,
                    eINVENTORY.ITEM_EQUIP,
                    worn?.ItemInfo?.m_uniqueID ?? -1,
                    (int)slot
                );
            }
        }
        finally
        {
            UIManager.Instance.SetNetworkBlock(false, AutoEquipBlock, BlockReleaseDelay);
        }
    }

    /// <summary>Takes every piece off into the bag; in a fight the weapon stays in hand.</summary>
    public async Task AutoUnEquipItems()
    {
        UIManager.Instance.SetNetworkBlock(true, AutoUnEquipBlock, 0);
        try
        {
            var inventory = VData.Instance.AvatarInvenMng;
            var inTown = UIManager.Instance.GetCurrentScene == SCENE_ORDER.TOWN;
            foreach (var slot in AutoSlots)
            {
                if (slot == eEQUIP_SLOT.WEAPON && !inTown)
                    continue;

                if (inventory.GetEquipItem(slot)?.ItemInfo is not { } worn)
                    continue;

                if (!inventory.IsRemainEmptySpace(eINVENTORY.INVEN_ITEM))
                {
                    UIManager.Instance.AlertPopupState(FullBagText.ToText(TitleKind), AlertPopupScript.BUTTONTYPE.OK);
                    return;
                }

                await NetworkManager.Instance.RequestItemMove(
                    eINVENTORY.ITEM_EQUIP,
                    worn.m_uniqueID,
                    eINVENTORY.INVEN_ITEM,
                    -1,
                    -1
                );
            }
        }
        finally
        {
            UIManager.Instance.SetNetworkBlock(false, AutoUnEquipBlock, BlockReleaseDelay);
        }
    }

    /// <summary>
    /// Fills the open, empty card positions of the worn gear on the page in force with the strongest cards of the
    /// grid's tabs: weapon cards into the weapon, armour cards into the armour pieces, one move at a time.
    /// </summary>
    public async Task AutoEquipCards()
    {
        UIManager.Instance.SetNetworkBlock(true, AutoEquipCardsBlock, 0);
        try
        {
            var inventory = VData.Instance.AvatarInvenMng;
            var page = PageOf(VData.Instance.UserData.GetActor().CardQuickSlotNumber);
            var kind = InvenMng?.PnListCard?.GetMode() ?? InvenCardListPanel.TapState.All;
            var element = InvenMng?.PnListCard?.GetElementMode() ?? InvenCardListPanel.TapState.All;
            if (kind is InvenCardListPanel.TapState.All or InvenCardListPanel.TapState.Weapon)
            {
                var best = inventory.GetBestInvenCards(InvenCardListPanel.TapState.Weapon, element);
                await FillPositions(eEQUIP_SLOT.WEAPON, best, page);
            }

            if (kind is not (InvenCardListPanel.TapState.All or InvenCardListPanel.TapState.Protect))
                return;

            var armourCards = inventory.GetBestInvenCards(InvenCardListPanel.TapState.Protect, element);
            for (var slot = eEQUIP_SLOT.HEAD; slot <= eEQUIP_SLOT.BOOTS; slot++)
                await FillPositions(slot, armourCards, page);
        }
        finally
        {
            UIManager.Instance.SetNetworkBlock(false, AutoEquipCardsBlock, BlockReleaseDelay);
        }
    }

    /// <summary>Takes every card off the page in force, one after another.</summary>
    public async Task AutoUnEquipCards()
    {
        UIManager.Instance.SetNetworkBlock(true, AutoUnEquipCardsBlock, 0);
        try
        {
            var number = VData.Instance.UserData.GetActor().CardQuickSlotNumber;
            foreach (var card in VData.Instance.AvatarInvenMng.GetCurrentQuickSlotEquipCardList(number))
            {
                await NetworkManager.Instance.RequestItemMove(
                    PageOf(number),
                    card.CardInfo.m_uniqueID,
                    eINVENTORY.INVEN_CARD,
                    -1,
                    -1
                );
            }
        }
        finally
        {
            UIManager.Instance.SetNetworkBlock(false, AutoUnEquipCardsBlock, BlockReleaseDelay);
        }
    }

    private static eINVENTORY PageOf(int number) => eINVENTORY.CARD_QUICKSLOT_1 + (number - 1);

    /// <summary>A card that the server refuses is dropped all the same, so the next position tries the next card.</summary>
    private static async Task FillPositions(eEQUIP_SLOT slot, List<ItemCard> best, eINVENTORY page)
    {
        var inventory = VData.Instance.AvatarInvenMng;
        if (inventory.GetEquipItem(slot)?.ItemInfo is not { } worn)
            return;

        for (var position = 0; position < worn.m_cardSlotCount && best.Count > 0; position++)
        {
            if (inventory.GetEquipCardArr(slot).ElementAtOrDefault(position) is not null)
                continue;

            var card = best[0];
            best.RemoveAt(0);
            await NetworkManager.Instance.RequestItemMove(
                eINVENTORY.INVEN_CARD,
                card.CardInfo.m_uniqueID,
                page,
                -1,
                ((int)slot * CardPositions) + position
            );
        }
    }

    /// <summary>The row's first main value, whatever the piece's own upgrades: what the choice of the best compares.</summary>
    private static int FirstMainValue(ItemUnit item) =>
        item.TableBaseData?.item_Main_Ability_Group is [var first, ..] ? first.main_Value : 0;
}
