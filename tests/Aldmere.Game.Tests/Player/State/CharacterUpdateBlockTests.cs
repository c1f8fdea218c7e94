/*
 * Applies single update blocks to a joined hero and checks the rules for each kind of content.
 * SetCUD takes a packet whose fields may be null, meaning the server said nothing about them, and
 * passes the rest on to the hero, the account and the bag. Its second argument allows the goods
 * display to be redrawn. The tests read the result from both the data and the events raised.
 */
namespace Aldmere.Tests;

public sealed class CharacterUpdateBlockTests : HeroFixture
{
    public CharacterUpdateBlockTests() => JoinGame();

    /// <summary>
    /// The hero joins at level 9 with 950 experience, and a null field leaves its value alone.
    /// </summary>
    [Theory]
    [InlineData(9, null, 9, 950)]
    [InlineData(null, 990L, 9, 990)]
    [InlineData(9, 960L, 9, 960)]
    public void AnAbsentLevelOrExperienceKeepsItsValue(int? level, long? exp, int expectedLevel, long expectedExp)
    {
        CharacterUpdateDataManager.SetCUD(new() { level = level, level_exp = exp }, false, false);

        Assert.Equal((expectedLevel, expectedExp), (Hero.level, Hero.exp));
        // The values are held twice, on the actor and in its user record, and both must move
        // together.
        Assert.Equal((expectedLevel, expectedExp), (Hero.user.m_level, Hero.user.m_exp));
        // Being sent the level the hero already has is not a level-up.
        Assert.False(Hero.chk_LevelUp());
    }

    /// <summary>
    /// Reaching level 10 fills the points from 5 to that level's maximum of 60. An amount in the
    /// same block is the server's own figure and wins, so 7 stays 7.
    /// </summary>
    [Theory]
    [InlineData(null, 60)]
    [InlineData(7, 7)]
    public void ALevelUpFillsTheActionPointsUnlessTheBlockNamesThem(int? actionPoint, int expected)
    {
        User.SetActionPointData(5, 10, true);

        CharacterUpdateDataManager.SetCUD(new() { level = 10, action_point = actionPoint }, false, false);

        Assert.Equal(expected, User.ActionPoint);
        Assert.Equal(1000, Hero.minLvExp);
    }

    [Fact]
    public void OnlyAShownAmountAsksForTheGoodsToBeRedrawn()
    {
        // A redraw needs both a currency on display and the caller's permission. Mana points alone
        // do not ask for one, and mirel does not when the flag is false.
        Assert.DoesNotContain(
            "UpdateGoodsText",
            Hear(() => CharacterUpdateDataManager.SetCUD(new() { ManaPoint = 4 }, true, false))
        );
        Assert.DoesNotContain(
            "UpdateGoodsText",
            Hear(() => CharacterUpdateDataManager.SetCUD(new() { mirel = 5 }, false, false))
        );
        Assert.Contains(
            "UpdateGoodsText",
            Hear(() => CharacterUpdateDataManager.SetCUD(new() { mirel = 5 }, true, false))
        );
        // The flag governs only the event: both amounts are stored either way, and mirel is kept
        // as gold.
        Assert.Equal((5L, 4), (User.Gold, User.ManaPoint));
    }

    [Fact]
    public void AUsedUpPotionLeavesTheBagButAWornWeaponDeletedAfterItLeavesTheHero()
    {
        CharacterUpdateDataManager.SetCUD(
            Block(
                Change(eDIRTY_TYPE.DELETE, PotionId, Potion, eINVENTORY.ITEM_EQUIP, eEQUIP_SLOT.EXPEND_1),
                Change(eDIRTY_TYPE.DELETE, SwordId, Sword, eINVENTORY.ITEM_EQUIP, eEQUIP_SLOT.WEAPON)
            ),
            false,
            false
        );

        Assert.Null(Bag.GetInvenItem(PotionId));
        // A worn potion is listed in the bag and in its slot. Using it up removes only the bag
        // entry, and the slot keeps its own.
        Assert.NotNull(Bag.GetEquipItem(eEQUIP_SLOT.EXPEND_1));
        // The deletion that follows the potion's must still be carried out, and it has to reach
        // the bag's slots, the equipment model and the weapon type.
        Assert.Null(Bag.GetEquipItem(eEQUIP_SLOT.WEAPON));
        Assert.Null(Hero.EquipMng!.GetEquip(eEQUIP_SLOT.WEAPON));
        Assert.Equal(WeaponType.None, Hero.EquipMng.getWeapon);
    }

    [Fact]
    public void APotionMovedToTheOtherSlotSitsOnlyThere()
    {
        CharacterUpdateDataManager.SetCUD(
            Block(Change(eDIRTY_TYPE.UPDATE, PotionId, Potion, eINVENTORY.ITEM_EQUIP, eEQUIP_SLOT.EXPEND_2, count: 5)),
            false,
            false
        );

        // The update names only the new slot, so the old one has to be found and emptied by the
        // item's unique id.
        Assert.Null(Bag.GetEquipItem(eEQUIP_SLOT.EXPEND_1));
        Assert.Equal(PotionId, Bag.GetEquipItem(eEQUIP_SLOT.EXPEND_2)!.ItemInfo!.m_uniqueID);
        // Unlike a weapon, a potion stays in the bag list while it is worn.
        Assert.NotNull(Bag.GetInvenItem(PotionId));
    }

    [Fact]
    public void ALockSentForAWornCardReachesItOnItsPage()
    {
        // The inventory kind names the first card page, and quick_slot_index_1 gives the cell on
        // that page.
        var locked = Change(eDIRTY_TYPE.UPDATE, PlacedCardId, FireCard, eINVENTORY.CARD_QUICKSLOT_1);
        (locked.char_item.is_lock, locked.char_item.quick_slot_index_1) = (true, 0);

        CharacterUpdateDataManager.SetCUD(Block(locked), false, false);

        // The card can be reached through its page and through the whole inventory, and the lock
        // must show in both.
        Assert.True(Bag.GetEquipCard(PlacedCardId)!.IsLock);
        Assert.True(Bag.GetAllInvenCard(PlacedCardId)!.IsLock);
    }
}
