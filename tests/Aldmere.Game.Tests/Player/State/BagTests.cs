/*
 * Exercises the inventory and the equipment model behind it: capacity and fullness, stacking and
 * removal, sorting for display, set bonuses and weapon restrictions. Tests that need exact counts
 * build a bag of their own with BagOf; the others use the joined hero's bag, whose contents the
 * fixture supplies. Changes to worn things go through an update block or straight to the equipment
 * model.
 */
using TapState = Aldmere.InvenCardListPanel.TapState;
using TapStateItem = Aldmere.InvenItemListPanel.TapStateItem;

namespace Aldmere.Tests;

public sealed class BagTests : HeroFixture
{
    private const int Stack = 500;

    public BagTests() => JoinGame();

    /// <summary>
    /// 118 + 0 stays below 120, while 118 + 2 reaches it, and reaching the capacity already counts
    /// as full. A negative count is answered as full, not as room gained.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(2, true)]
    [InlineData(-200, true)]
    public void ABagOf118In120IsFullOnlyForTwoMoreOrANegativeCount(int more, bool full)
    {
        var bag = BagOf(118, capacity: 120);

        Assert.Equal(full, bag.IsItemFull(more));
        // Both of these look at the same two free places and disagree: they are enough for a first
        // clear but not for an extraction.
        Assert.False(bag.IsItemFullByFirstClear());
        Assert.True(bag.IsExtractionFull());
        Assert.Equal(2, bag.GetRemInvenCount(eINVENTORY.INVEN_ITEM));
    }

    [Fact]
    public void AnExpansionKeepsTheMaximumAndStallsUseTheirConstants()
    {
        Constants((BasisType.StallSlot, DataUnit.Integer, "4"), (BasisType.StallMaxSlot, DataUnit.Integer, "9"));
        // The current maximum is read and passed back in, because the call sets capacity and
        // maximum together. 130 of 200 leaves 70 to extend.
        Bag.SetInvenCount(eINVENTORY.INVEN_ITEM, 130, Bag.GetInvenMaxCount(eINVENTORY.INVEN_ITEM));

        Assert.Equal((130, 200, 70), Capacity(eINVENTORY.INVEN_ITEM));
        // The stall has no stored capacity here. Its 4 and 9 come straight from the two constants
        // above, which leaves 5.
        Assert.Equal((4, 9, 5), Capacity(eINVENTORY.EXCHANGE));
        Assert.Equal(0, Bag.GetInvenItemCount(eINVENTORY.EXCHANGE));
    }

    [Fact]
    public void AStackIsReplacedWholeAndAHeldItemIsNotAddedTwice()
    {
        Fill(ItemInfoDataManager.Instance, new { index = Stack, stack_Bool = true }, new { index = Axe });
        var bag = BagOf(0, capacity: 10);
        bag.AddInvenItem(
            eINVENTORY.INVEN_ITEM,
            new CItemInfo
            {
                m_uniqueID = 31,
                m_templateID = Stack,
                m_count = 7,
            }
        );

        // Another unique id with the same stackable template takes over the entry. The count
        // becomes the 9 that was sent, not 7 + 9 = 16, since the incoming count is already the
        // total.
        var replaced = bag.AddInvenItem(
            new CItemInfo
            {
                m_uniqueID = 32,
                m_templateID = Stack,
                m_count = 9,
            }
        );
        // Id 32 is held by now, so nothing is added and the answer is false, even though the
        // template differs and does not stack.
        var again = bag.AddInvenItem(new CItemInfo { m_uniqueID = 32, m_templateID = Axe });

        Assert.True(replaced);
        Assert.False(again);
        var entry = Assert.Single(bag.ItemInvenList!);
        Assert.Equal((32L, 9), (entry.ItemInfo!.m_uniqueID, entry.Count));
    }

    [Fact]
    public void RemovingDropsTheNewMarkEvenOfAnItemNotHeld()
    {
        // Item 99 has a new mark but was never put in the bag.
        RedDotManager.NewEquips[99] = Helm;
        // A changed item with template 0 stands for a removal, so this takes the axe out of the
        // bag.
        Bag.UpdateItemChangeList(eINVENTORY.INVEN_ITEM, [new CItemInfo { m_uniqueID = AxeId, m_templateID = 0 }]);
        // The mark is dropped by unique id whether or not the bag holds the item; otherwise its
        // red dot would stay lit with nothing to open.
        Bag.RemoveInvenItem(eINVENTORY.INVEN_ITEM, 99);

        Assert.Empty(RedDotManager.NewEquips);
        Assert.Null(Bag.GetInvenItem(AxeId));
    }

    [Fact]
    public void SortingTheDisplayCardsLeavesTheCardInventoryInOrder()
    {
        var raised = Bag.CurCardInvenList![1];
        raised.CardInfo.m_level = 3;

        Bag.GetCardList(eINVENTORY.INVEN_CARD, TapState.All);

        Assert.Equal([LooseCardId, PlacedCardId], Ids(Bag.CardInvenList));
        Assert.Equal([PlacedCardId, LooseCardId], Ids(Bag.CurCardInvenList));
    }

    [Fact]
    public void TheItemListIsSortedInPlaceAndAddressedByItsNewOrder()
    {
        var list = Bag.GetItemList(eINVENTORY.INVEN_ITEM, TapStateItem.Weapon, isExchange: false);

        // The inventory's own list comes back, reordered. After a join the potion stands first;
        // after this call the axe does, so a position remembered from before no longer points at
        // the same item.
        Assert.Same(Bag.ItemInvenList, list);
        Assert.Equal(AxeId, Bag.GetInvenItemBySortIndex(0)!.ItemInfo!.m_uniqueID);
        // The bag holds two items, so index 2 is past the end and gives null.
        Assert.Null(Bag.GetInvenItemBySortIndex(2));
    }

    [Fact]
    public void AThirdPieceOfASetEarnsItsPassiveApart()
    {
        const int Pants = 1103;
        const int PassiveOption = 502;
        // Two worn pieces earn option 501, a plain attack bonus of 5. Three also earn option 502,
        // which is a passive.
        Fill(
            ItemSetDataManager.Instance,
            new
            {
                id = 77,
                set_parts_ability_2 = 501,
                set_parts_ability_3 = PassiveOption,
            }
        );
        Fill(
            OptionDataManager.Instance,
            new
            {
                index = 501,
                option_list = (int)eOPTION_LIST.ability_attack_power,
                ability_Value = 5,
            },
            new
            {
                index = PassiveOption,
                option_list = (int)eOPTION_LIST.passive_2,
                ability_Value = 3,
            }
        );
        Fill(
            ItemInfoDataManager.Instance,
            new
            {
                index = Pants,
                main_Type = (int)eITEM_MAIN_TYPE.EQUIP,
                equip_Type = (int)eEQUIP_TYPE.ARMOR,
                equip_Slot = (int)eEQUIP_SLOT.PANTS,
                set_item_option_1 = 77,
            }
        );
        var model = Hero.EquipMng!;
        var passiveBefore = model.setItemPassive;

        // The hero already wears two pieces of set 77, and the pants arriving in their slot make
        // the third.
        CharacterUpdateDataManager.SetCUD(
            Block(Change(eDIRTY_TYPE.UPDATE, 40, Pants, eINVENTORY.ITEM_EQUIP, eEQUIP_SLOT.PANTS)),
            false,
            false
        );

        // The passive dictionary does not exist until a passive has been earned, so code that
        // reads it must expect null.
        Assert.Null(passiveBefore);
        Assert.Equal(3, model.setItemPassive![eOPTION_LIST.passive_2]);
        // The passive stays out of the ability sum: attack is still the 100 without the set plus
        // the 5 of the two-piece bonus.
        Assert.Equal(5, model.finalAbility.GetAbility(eOPTION_LIST.ability_attack_power) - 100);
    }

    [Fact]
    public void AWeaponOfAnotherClassIsRefusedAndTheOldOneStays()
    {
        Fill(
            ItemInfoDataManager.Instance,
            new
            {
                index = 1009,
                main_Type = (int)eITEM_MAIN_TYPE.EQUIP,
                equip_Type = (int)eEQUIP_TYPE.WEAPON,
                weapon_Type = (int)eWEAPON_TYPE.STAFF,
            }
        );
        var staff = new Equipment(ItemInfoDataManager.Instance.Get(1009));

        // The class check comes before anything is replaced. On false both the worn sword and the
        // weapon type are as they were, so the caller has nothing to restore.
        Assert.False(Hero.EquipMng!.setItem(staff, eEQUIP_SLOT.WEAPON));
        Assert.Equal(SwordId, Hero.EquipMng.GetEquip(eEQUIP_SLOT.WEAPON)!.UniqueID);
        Assert.Equal(WeaponType.WeaponA, Hero.EquipMng.getWeapon);
    }

    private static (int Capacity, int Maximum, int Extensible) Capacity(eINVENTORY kind) =>
        (Bag.GetInvenCount(kind), Bag.GetInvenMaxCount(kind), Bag.CanExtendCount(kind));

    /// <summary>
    /// A fresh inventory, apart from the shared one of the joined hero. Its capacity equals its
    /// maximum, and the items have ids from 1 up, so none is taken for a duplicate.
    /// </summary>
    private static AvatarInventory BagOf(int items, int capacity)
    {
        var bag = new AvatarInventory();
        bag.SetInvenCount(eINVENTORY.INVEN_ITEM, capacity, capacity);
        bag.SetItemInvenList([
            .. Enumerable.Range(1, items).Select(id => new CItemInfo { m_uniqueID = id, m_templateID = Helm }),
        ]);
        return bag;
    }
}
