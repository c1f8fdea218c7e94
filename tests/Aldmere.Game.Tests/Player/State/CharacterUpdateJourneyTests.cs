/*
 * Follows one hero from joining through a series of update blocks: a purchase, a level-up, a
 * change of equipment, a gain of experience and a round of spending. Each block is applied to the
 * state the one before it left, so the expected values build on each other and the order cannot be
 * changed. After each step the test compares the account, bag, equipment and stats, and for some
 * blocks the events raised as well.
 */
namespace Aldmere.Tests;

/// <summary>A hero joins the game and a run of update blocks, applied in order, changes what the hero has.</summary>
public sealed class CharacterUpdateJourneyTests : HeroFixture
{
    private const long NewCardId = 19;
    private const long NewHelmId = 20;
    private const long NewCloakId = 21;

    [Fact]
    public void TheJoinInstallsTheBagTheWornThingsAndTheirStats()
    {
        JoinGame();

        Assert.Equal((1000L, 50, 7, 20), (User.Gold, User.Ruby, User.Diamond, User.ActionPoint));
        // The worn potion is in the bag list and in slot EXPEND_1 below, whereas the sword, helm
        // and vest are found only in their slots.
        Assert.Equal([PotionId, AxeId], Ids(Bag.ItemInvenList));
        Assert.Equal([CloakId], Ids(Bag.CostumeInvenList));
        Assert.Equal(
            [eEQUIP_SLOT.WEAPON, eEQUIP_SLOT.HEAD, eEQUIP_SLOT.UPPER, eEQUIP_SLOT.EXPEND_1],
            Bag.ItemEquipDict!.Keys.Order()
        );
        Assert.Equal(
            (100, 999),
            (Bag.GetInvenCount(eINVENTORY.INVEN_ITEM), Bag.GetInvenCount(eINVENTORY.INVEN_COSTUME))
        );
        Assert.Equal([PlacedCardId, LooseCardId], Ids(Bag.CardInvenList));
        Assert.Equal(PlacedCardId, Bag.GetEquipCard(0)!.CardInfo.m_uniqueID);

        // The sword, the two armour pieces of one set with its two-piece bonus, and the card in the sword's socket.
        Assert.Equal(WeaponType.WeaponA, Hero.EquipMng!.getWeapon);
        // Attack is 100 plus the set's bonus of 5.
        Assert.Equal((105, 50, 7), Stats(Hero.AddAbility));
        Assert.Equal((9, 950L), (Hero.level, Hero.exp));
    }

    [Fact]
    public void ARunOfBlocksLeavesTheHeroAsTheyDescribe()
    {
        const int PetBonus = 501;
        const long TenMinutes = 600_000;
        JoinGame();
        // The buff manager is shared, so buffs left from elsewhere would add to the sum checked at
        // the end.
        BuffManager.Instance.Clear();
        BuffHelper.SetPetBuffs([
            new()
            {
                CharacterID = (int)HeroId,
                BuffGroupType = eBUFF_GROUP_TYPE.Pet,
                BuffOptionID = PetBonus,
                BuffRemainTime = TenMinutes,
            },
        ]);

        // One block mixes inserts with an update and spans the bags. The cloak is sent for the
        // item bag but is expected among the costumes, so its template decides where it goes, not
        // the inventory the block names.
        var bought = Block(
            Change(eDIRTY_TYPE.INSERT, NewCardId, FireCard, eINVENTORY.INVEN_CARD),
            Change(eDIRTY_TYPE.INSERT, NewHelmId, Helm, eINVENTORY.INVEN_ITEM),
            Change(eDIRTY_TYPE.INSERT, NewCloakId, Cloak, eINVENTORY.INVEN_ITEM),
            Change(eDIRTY_TYPE.UPDATE, PotionId, Potion, eINVENTORY.ITEM_EQUIP, eEQUIP_SLOT.EXPEND_1, count: 9)
        );
        (bought.mirel, bought.ruby) = (800, 40);
        // The events are collected while the block is applied, so everything asserted about them
        // was raised before SetCUD returned.
        var heard = Hear(() => CharacterUpdateDataManager.SetCUD(bought, RefreshGoodsText: true, false));

        Assert.Equal((800L, 40), (User.Gold, User.Ruby));
        Assert.Contains("UpdateGoodsText", heard);
        Assert.Contains("RemoveAllSubPopupAtInventory", heard);
        Assert.Contains("RefreshItemInvenList", heard);
        Assert.Equal([PotionId, AxeId, NewHelmId], Ids(Bag.ItemInvenList));
        // The update was addressed to the worn potion, yet the new count must show in the bag
        // entry too.
        Assert.Equal(9, Bag.GetInvenItem(PotionId)!.Count);
        Assert.Equal([CloakId, NewCloakId], Ids(Bag.CostumeInvenList));
        Assert.Equal([PlacedCardId, LooseCardId, NewCardId], Ids(Bag.CardInvenList));
        Assert.Equal(1, State.CostumeCloset.armorCnt);
        // Only inserted things are marked as new. The potion was merely updated and gets no mark.
        Assert.Equal([NewHelmId], RedDotManager.NewEquips.Keys);
        Assert.Equal([NewCardId], RedDotManager.NewCards.Keys);
        Assert.Equal([NewCloakId], RedDotManager.NewCostumes.Keys);
        Assert.True(
            RedDotManager.GetActiveRedDot(
                LocalRedDotType.NewEquipItem | LocalRedDotType.NewCardItem | LocalRedDotType.NewCostumeItem
            )
        );

        // No action points are named, so the level-up fills them from 20 to 60.
        var cleared = new CharacterUpdateDataPacket { level = 10, level_exp = 1000 };
        heard = Hear(() => CharacterUpdateDataManager.SetCUD(cleared, RefreshGoodsText: true, false));

        Assert.Equal((10, 1000L, 60), (Hero.level, Hero.exp, User.ActionPoint));
        Assert.Contains("SetBtnDimAndEventTag", heard);
        // The block names no currency, yet with the flag set the goods are redrawn for the
        // refilled points.
        Assert.Contains("UpdateGoodsText", heard);
        // The flag is raised by the block and stays up until it is read here.
        Assert.True(Hero.chk_LevelUp());

        // The sword goes back to the bag and the axe is taken up; the worn potion is used up and the helm is
        // consumed, in one block.
        var changed = Block(
            Change(eDIRTY_TYPE.UPDATE, SwordId, Sword, eINVENTORY.INVEN_ITEM, eEQUIP_SLOT.WEAPON),
            Change(eDIRTY_TYPE.UPDATE, AxeId, Axe, eINVENTORY.ITEM_EQUIP, eEQUIP_SLOT.WEAPON),
            Change(eDIRTY_TYPE.DELETE, PotionId, Potion, eINVENTORY.ITEM_EQUIP, eEQUIP_SLOT.EXPEND_1),
            Change(eDIRTY_TYPE.DELETE, HelmId, Helm, eINVENTORY.ITEM_EQUIP, eEQUIP_SLOT.HEAD)
        );
        // Changes are applied one after another. The sword's entry names the bag as its
        // destination and still carries the weapon slot it is leaving, which the axe's entry then
        // fills.
        CharacterUpdateDataManager.SetCUD(changed, RefreshGoodsText: false, isNotCloseSubPopup: true);

        // The axe has left the list and the potion is used up; the returning sword is added behind
        // the helm bought earlier.
        Assert.Equal([NewHelmId, SwordId], Ids(Bag.ItemInvenList));
        Assert.Equal(AxeId, Bag.GetEquipItem(eEQUIP_SLOT.WEAPON)!.ItemInfo!.m_uniqueID);
        Assert.Null(Bag.GetEquipItem(eEQUIP_SLOT.HEAD));
        Assert.Equal(VestId, Bag.GetEquipItem(eEQUIP_SLOT.UPPER)!.ItemInfo!.m_uniqueID);
        Assert.Null(Hero.EquipMng!.GetEquip(eEQUIP_SLOT.HEAD));
        // Only the vest is left of the set, so the two-piece bonus no longer holds. Defence falls
        // from 50 to 30, while the critical rate of 7 outlasts the change of weapon.
        Assert.Equal((150, 30, 7), Stats(Hero.AddAbility));

        // Experience on its own must not disturb the level, which stays at the 10 set two blocks
        // earlier.
        var exercised = new CharacterUpdateDataPacket { level_exp = 1100 };
        CharacterUpdateDataManager.SetCUD(exercised, RefreshGoodsText: false, false);

        Assert.Equal((10, 1100L), (Hero.level, Hero.exp));

        // The amounts belong to different owners: most go to the account, KnightsCoin to
        // KnightsData and rank_point to the hero.
        var spent = new CharacterUpdateDataPacket
        {
            diamond = 9,
            blue_mirel = 12,
            GuildPoint = 40,
            mintPoint = 2,
            KnightsCoin = 5,
            rank_point = 77,
            tower_of_challenge_ticket = 3,
            action_point = 30,
        };
        heard = Hear(() => CharacterUpdateDataManager.SetCUD(spent, RefreshGoodsText: false, false));

        Assert.Equal((9, 12, 40, 2), (User.Diamond, User.BlueMirel, User.GuildPoint, User.MintPoint));
        Assert.Equal((5, 77L, 3), (KnightsData.KnightsPoint, Hero.pvpRankPoint, User.TowerOfChallengeTicket));
        // The points stood at their full 60 with no countdown running, so dropping to 30 starts a
        // whole interval of 300 seconds.
        Assert.Equal((30, 300f), (User.ActionPoint, User.RemainAcPointChargeSec));
        // With the flag false the goods are not redrawn even though shown amounts changed. The
        // notice about action points does not depend on the flag.
        Assert.DoesNotContain("UpdateGoodsText", heard);
        Assert.Contains("NotiChargeActionPoint", heard);

        // The blocks change no buff: the pet's bonus still holds.
        Assert.Equal(5, BuffManager.Instance.GetCharacterSum((int)HeroId, eOPTION_LIST.ability_attack_power));
    }

    /// <summary>
    /// Picks the three abilities that the fixture's equipment and card affect, so that one
    /// comparison covers them all.
    /// </summary>
    private static (int Attack, int Defence, int Critical) Stats(Model_Ability sum) =>
        (
            sum.GetAbility(eOPTION_LIST.ability_attack_power),
            sum.GetAbility(eOPTION_LIST.ability_defence_power),
            sum.GetAbility(eOPTION_LIST.ability_critical_hit_rate)
        );
}
