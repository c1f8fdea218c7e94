/*
 * Checks how the game's records are built, often from server packets, and the rules they keep for
 * items, cards, rewards, shops, missions, mail and friends. The constructor fills one item row for
 * each kind, and those rows, found by item id, decide how an item is sorted. The helpers Item and
 * Reward build the packets that a test feeds to a record's constructor or setter before it reads
 * the result back.
 */
namespace Aldmere.Tests;

public class RecordTests : TableFixture
{
    private const int Sword = 100;
    private const int Potion = 200;
    private const int Cloak = 300;
    private const int Card = 400;

    /// <summary>
    /// Cloak has the same main type as Sword; its equip type is what sends it to the costume
    /// containers.
    /// </summary>
    public RecordTests() =>
        Fill(
            ItemInfoDataManager.Instance,
            new
            {
                index = Sword,
                main_Type = (int)eITEM_MAIN_TYPE.EQUIP,
                equip_Type = (int)eEQUIP_TYPE.WEAPON,
            },
            new
            {
                index = Potion,
                main_Type = (int)eITEM_MAIN_TYPE.USE,
                equip_Slot = (int)eEQUIP_SLOT.EXPEND_1,
            },
            new
            {
                index = Cloak,
                main_Type = (int)eITEM_MAIN_TYPE.EQUIP,
                equip_Type = (int)eEQUIP_TYPE.COSTUME,
            },
            new { index = Card, main_Type = (int)eITEM_MAIN_TYPE.CARD }
        );

    [Fact]
    public void TheOwnHerosItemsFindTheirContainers()
    {
        var hero = new CMyBattleHeroInfo(new CharacterInfoPacket());

        hero.SetCharacterItem([
            Item(1, Sword, eINVENTORY.ITEM_EQUIP, slot: 0),
            Item(2, Potion, eINVENTORY.ITEM_EQUIP, slot: 10),
            Item(3, Cloak, eINVENTORY.INVEN_ITEM),
            Item(4, Cloak, eINVENTORY.WALLET_ITEM),
            Item(5, Potion, eINVENTORY.WALLET_ITEM),
            Item(6, Card, eINVENTORY.CARD_QUICKSLOT_2),
        ]);

        // m_itemEquip is keyed by slot, the other containers by unique id. The worn potion and the
        // card in a quick slot are also in the bag, while the worn sword is not. The potion sent
        // for the wallet enters neither m_itemWallet nor the bag.
        Assert.Equal([0, 10], hero.m_itemEquip.Keys);
        Assert.Equal([2], hero.m_itemInventory.Keys);
        Assert.Equal([3], hero.m_costumeInventory.Keys);
        Assert.Equal([4], hero.m_costumeWallet.Keys);
        Assert.Empty(hero.m_itemWallet);
        Assert.Equal([6], hero.m_cardEquip.Keys);
        Assert.Equal([6], hero.m_cardInventory.Keys);
    }

    [Fact]
    public void AChapterStartsWithWornPotionsAndCardsInTheBagToo()
    {
        // The nested braces assign to members of the heroPacket that the new packet already holds;
        // they do not create one, so a packet without it would throw here.
        var sent = new DungeonInfoPacket
        {
            heroPacket =
            {
                equippedPackets =
                [
                    Item(2, Potion, eINVENTORY.ITEM_EQUIP, slot: 10),
                    Item(6, Card, eINVENTORY.CARD_QUICKSLOT_1),
                ],
            },
        };

        var hero = new CChapterStartInfo(sent.Sent()).m_myHeroInfo!;

        // Both containers hold one and the same object, not two equal ones, so a change made
        // through either shows in the other.
        Assert.Same(hero.m_itemEquip[10], hero.m_itemInventory[2]);
        Assert.Same(hero.m_cardEquip[6], hero.m_cardInventory[6]);
    }

    [Fact]
    public void AnotherPlayerWearsOnlyTheCardsOfTheOpenPage()
    {
        var onPage = Item(1, Card, eINVENTORY.INVEN_CARD);
        var offPage = Item(2, Card, eINVENTORY.INVEN_CARD);
        (onPage.quick_slot_index_3, offPage.quick_slot_index_3) = (2, -1);
        // Page 3 is open, so quick_slot_index_3 decides: 2 puts the first card on the page and -1
        // leaves the second off it, although both are stored as INVEN_CARD.
        var packet = new LobbyUserInfoPacket
        {
            cid = 7,
            posX = 4f,
            curCardQuickSlot = 3,
            char_item = [onPage, offPage],
        };

        var hero = new CBattleHeroInfo(packet);
        hero.setHeroInfo(new CHeroInfo(packet, null, null));

        Assert.Equal((7L, 4f), (hero.m_index, hero.m_position.X));
        Assert.Equal(1, Assert.Single(NetworkManager.GetUserData(hero).m_cardEquip!).m_uniqueID);
    }

    [Fact]
    public void AnItemsFirstThreeAbilitiesAreItsMainOnes()
    {
        // The split goes by position and comes before the filter. The first three are 2, 9999 and
        // 3, of which 9999 is dropped; the 4 does not move up to fill the gap. The -1 is dropped
        // from the rest in the same way.
        int[] types = [2, 9999, 3, 4, -1, 5];
        var item = new CItemInfo
        {
            m_templateID = Sword,
            m_abilities = [.. types.Select(type => new CAbility { m_type = type })],
        };

        var plain = NetworkManager.GetPItem(item);

        Assert.Equal([2, 3], plain.mainAbilities!.Select(code => code.OptionType));
        Assert.Equal([4, 5], plain.subAbilities!.Select(code => code.OptionType));
    }

    [Fact]
    public void AChaptersRewardsAreSplitAndDrawsAreWrapped()
    {
        // The draw reward below refers to this row by its gacha_id of 12, and the row's product
        // type makes it a card draw.
        Fill(ItemCardGachaInfoDataManager.Instance, new { id = 12, product_type = (int)ePRODUCT_TYPE.CARD_GACHA_ITEM });
        var drawn = Reward(eREWARD_TYPE.ITEM, 1, Card);
        (drawn.gacha_id, drawn.is_first_clear) = (12, true);
        var block = new CharacterUpdateDataPacket
        {
            rewards =
            [
                Reward(eREWARD_TYPE.GOLD, 100),
                Reward(eREWARD_TYPE.EXP, 30),
                Reward(eREWARD_TYPE.ACTION_POINT, 10),
                drawn,
            ],
            items = [new() { dirty_type = eDIRTY_TYPE.DELETE, char_item = Item(6, Card, eINVENTORY.INVEN_CARD) }],
        };

        var chapter = new CRewardChapter(block);

        Assert.Equal((100, 30), (chapter.m_reward_Gold, chapter.m_reward_Exp));
        // Experience is counted in m_reward_Exp but not listed, while gold is both counted and
        // listed. The drawn card is missing here because a first-clear reward goes to
        // m_first_reward_list.
        Assert.Equal(
            [eREWARD_TYPE.GOLD, eREWARD_TYPE.ACTION_POINT],
            chapter.m_reward_list!.m_lstReward.Select(entry => entry.m_reward_Type)
        );
        Assert.Equal(VData.Instance.UserData.ActionPoint + 10, chapter.m_reward_list.m_currActionPoint);
        // A deleted card is still reported as changed, with -1 as its template id.
        Assert.Equal(-1, chapter.m_reward_list.m_lstChangedCard.Single().m_templateID);
        var draw = Assert.Single(chapter.m_first_reward_list!.m_lstReward);
        // The draw is wrapped: the outer reward carries the gacha id 12, and the card itself is
        // inside m_gacha.
        Assert.Equal(
            (eREWARD_TYPE.CARD_GACHA, 12, Card),
            (draw.m_reward_Type, draw.m_reward_Codename_Index, draw.m_gacha.Single().m_reward_Codename_Index)
        );
    }

    [Fact]
    public void OnlyTheKnightsShopMergesPotions()
    {
        var block = new CharacterUpdateDataPacket
        {
            rewards = [Reward(eREWARD_TYPE.ITEM, 2, Potion), Reward(eREWARD_TYPE.ITEM, 3, Potion)],
        };

        // The two rewards name the same potion, so the knights' shop shows a single entry of 2 + 3
        // = 5, while the guild shop keeps both entries from the same block.
        Assert.Equal(
            [5],
            new CKnightShopBuy(new(), block).m_rewardList.m_lstReward.Select(entry => entry.m_reward_Count)
        );
        Assert.Equal(
            [2, 3],
            new CGuildShopBuy(new(), block).m_rewardList.m_lstReward.Select(entry => entry.m_reward_Count)
        );
    }

    [Fact]
    public void SoldOutProductsSortLast()
    {
        CGuildShopInfo[] products =
        [
            new() { m_show_number = 1 },
            new() { m_show_number = 5, bIsSoldOut = true },
            new() { m_show_number = 3 },
        ];

        // Products still on sale run from the highest show number down, so 3 comes before 1. The
        // sold-out one goes last although its 5 is the highest.
        Assert.Equal([3, 1, 5], products.Order().Select(product => product.m_show_number));
    }

    /// <summary>
    /// The discount is in ten-thousandths, so 2500 takes a quarter off 1000. Half of 5 is 2.5 and
    /// becomes 2, and half of 15 is 7.5 and becomes 8; rounding halves up would give 3 for the
    /// first.
    /// </summary>
    [Theory]
    [InlineData(1000, 2500, 750)]
    [InlineData(5, 5000, 2)]
    [InlineData(15, 5000, 8)]
    public void DiscountsRoundHalvesToEven(int price, int discount, int expected) =>
        Assert.Equal(expected, new CShopInfo { m_priceValue = price, m_dcPercent = discount }.GetDiscountPrice());

    /// <summary>
    /// Steps count from 1. Step 2 needs 20, so a progress of 10 leaves it running; step 3 needs 30
    /// and is done. Step 4 lies past the last one, which means that all is claimed, and the order
    /// stays capped at 3.
    /// </summary>
    [Theory]
    [InlineData(2, 10, MissionProgress.ING)]
    [InlineData(3, 30, MissionProgress.DONE)]
    [InlineData(4, 30, MissionProgress.REWARDED)]
    public void TheLastStepOfAMissionCanBeClaimed(int step, int progress, MissionProgress expected)
    {
        var row = new AccumulateMissionData
        {
            conditions = [new() { conditionCount = 10 }, new() { conditionCount = 20 }, new() { conditionCount = 30 }],
        };
        var mission = new CAccumulateMission(row);

        mission.SetProgress(progress);
        mission.SetState(step);

        Assert.Equal((Math.Min(step, 3), expected), (mission.m_accumulate_order, mission.m_missionState));
    }

    [Fact]
    public void MailOfPointsIsNamedByItsRewardTypeAndTallied()
    {
        var mail = new CMailListInfo(
            new UserMailDataPacket { reward_type = (byte)eREWARD_TYPE.RUBY, reward_value = 9 }
        );
        var block = new CharacterUpdateDataPacket
        {
            rewards =
            [
                Reward(eREWARD_TYPE.GOLD, 100),
                Reward(eREWARD_TYPE.GOLD, 250),
                Reward(eREWARD_TYPE.ITEM, 1, Card),
                Reward(eREWARD_TYPE.ITEM, 1, value: 999),
            ],
        };

        var tally = new CGetMailInfo(block, mail);

        // The id is not the reward_value of 9, which a point reward uses for no item. In the tally
        // the two gold rewards add up to 350, and item 999, which has no item row, enters neither
        // list.
        Assert.Equal(((short)ePRODUCT_TYPE.POINT_ITEM, 2L), (mail.m_itemtype, mail.m_itemID));
        Assert.Equal((350L, 1, 0), (tally.m_gold, tally.m_cardList.Count, tally.m_itemList.Count));
    }

    [Fact]
    public void ClearingRestoresAllButTheKeptFields()
    {
        // The packet names both sides of the friendship. The cid passed in is 20 and matches fcid,
        // so the friend is the other side, 10.
        var friend = new CUserFriend(
            new FriendInfoPacket
            {
                cid = 10,
                fcid = 20,
                fuid = 3,
                friendName = "Wren",
            },
            cid: 20
        );
        Assert.Equal(10, friend.FriendCharacterID);

        friend.clear();

        // Clearing sets isRaidInviteReceive to true rather than false, and FriendAccountID keeps
        // its 3.
        Assert.Equal(
            (0L, "", true, 3),
            (friend.FriendCharacterID, friend.FriendName, friend.isRaidInviteReceive, friend.FriendAccountID)
        );
    }

    /// <summary>
    /// The slot is passed as index, which becomes the key in m_itemEquip; items that are not worn
    /// leave it at -1.
    /// </summary>
    private static CharacterItemPacket Item(long uniqueId, int id, eINVENTORY place, int slot = -1) =>
        new()
        {
            unique_id = uniqueId,
            item_id = id,
            type = place,
            index = slot,
            abilities = [],
        };

    /// <summary>
    /// For an item reward, value is the item's id and count the number of pieces; for gold,
    /// experience and action points, count is the amount and value stays 0.
    /// </summary>
    private static RewardPacket Reward(eREWARD_TYPE type, int count, int value = 0) =>
        new()
        {
            reward_type = type,
            reward_count = count,
            reward_value = value,
        };
}
