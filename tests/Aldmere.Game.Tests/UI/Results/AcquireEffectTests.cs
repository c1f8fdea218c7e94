/*
 * Checks how rewards, mail and purchases become lines of an acquire effect, and which effect is
 * opened for them. The constructor fills the item table with two consumables, a sword and a pet,
 * because stacking and the shop offer depend on an item's types. Some tests read the built infos
 * directly. Others wrap a call in Hear and compare the names it returns, where an empty result
 * means that no effect was opened. The last three call MailToItemEffect.ShopOffer, which answers
 * whether to offer the product again and what amount was received.
 */
using AldNet;
using Kind = Aldmere.CommonRewardPopupDescType;

namespace Aldmere.Tests;

public class AcquireEffectTests : PlayerStateTest
{
    private const int Potion = 5;
    private const int Sword = 7;
    private const int Scroll = 9;
    private const int Pet = 11;

    /// <summary>
    /// The pet shares the main type EQUIP with the sword and differs only in equip_Type, so a rule
    /// about pets has to look at the second field.
    /// </summary>
    public AcquireEffectTests() =>
        Fill(
            ItemInfoDataManager.Instance,
            new { index = Potion, main_Type = eITEM_MAIN_TYPE.USE },
            new { index = Sword, main_Type = eITEM_MAIN_TYPE.EQUIP },
            new { index = Scroll, main_Type = eITEM_MAIN_TYPE.USE },
            new
            {
                index = Pet,
                main_Type = eITEM_MAIN_TYPE.EQUIP,
                equip_Type = eEQUIP_TYPE.PET,
            }
        );

    [Fact]
    public void ConsumablesOfOneItemStackAndRunsLandAfterWhatFollowsThem()
    {
        List<AcquireEffectInfo> infos =
        [
            Item(Scroll, 1),
            Item(Potion, 1),
            AcquireEffectUtil.GetAcquireGoldInfo(100, "", "", Kind.RecvDirect),
            Item(Sword, 1),
            Item(Potion, 2),
        ];

        // The two potion entries, 1 and 2, merge into one of 3. The order changes as well: the
        // scroll that came first ends last, and the sword moves to the front.
        var stacked = AcquireEffectUtil.GetSortedStackItemList(infos);

        // Gold has no ItemInfo, which is how the line tells it from an item.
        Assert.Equal(
            ["7 x1", "5 x3", "gold x100", "9 x1"],
            stacked.Select(info => info.ItemInfo is { } item ? $"{item.index} x{info.Count}" : $"gold x{info.Count}")
        );
    }

    [Fact]
    public void ARewardListShowsOneEffectOverTheTownWithEachRewardsOwnLine()
    {
        // One reward for each way of receiving: an item into the inventory, gold directly, an item
        // flagged for mail, and a point type that gets the coin mail line without any flag.
        var list = new CRewardList
        {
            m_lstReward =
            [
                new CRewardData(Sword, 1),
                new CRewardData(eREWARD_TYPE.GOLD, 0, 300, false),
                new CRewardData(Potion, 2) { m_bSendMail = true },
                new CRewardData(eREWARD_TYPE.NFT_PAVO_POINT, 0, 4, false),
            ],
        };

        var heard = Hear(() => AcquireEffectUtil.ShowAcquireEffect(list, "Stars", null, isLobby: true));
        var infos = AcquireEffectUtil.GetRewardListInfos(list, "Stars");

        Assert.Equal(["OpenRewardMailEffectLobby"], heard);
        Assert.Equal(
            [Kind.RecvInven, Kind.RecvDirect, Kind.RecvMail, Kind.RecvCoinMail],
            infos.Select(info => info.DescType)
        );
        // The list mixes four kinds, yet a single kind is told for the whole of it, and here the
        // coin mail is the one that wins.
        Assert.Equal(Kind.RecvCoinMail, MailToItemEffect.ListKind(infos));
        Assert.Empty(Hear(() => AcquireEffectUtil.ShowAcquireEffect(new CRewardList(), "Stars", null, true)));
    }

    /// <summary>
    /// The code has to fit the type: an item needs one, so 0 gives nothing, while gold must have
    /// none, so 3 gives nothing. A refused pair comes back as the default value, which callers have
    /// to check for.
    /// </summary>
    [Theory]
    [InlineData(eREWARD_TYPE.ITEM, 0, false)]
    [InlineData(eREWARD_TYPE.ITEM, Sword, true)]
    [InlineData(eREWARD_TYPE.GOLD, 0, true)]
    [InlineData(eREWARD_TYPE.GOLD, 3, false)]
    public void TheCodeLastBuilderNamesARowOnlyForItemsAndDraws(eREWARD_TYPE type, int code, bool isShown)
    {
        var info = AcquireEffectUtil.GetAcquireInfo(type, 1, "", "", Kind.None, code);

        Assert.Equal(isShown, info != default);
    }

    [Fact]
    public void TakingAllMailShowsItsGoodsInTheirOrderAndNothingWhenItGaveNothing()
    {
        var goods = new MailGoods { rubyCount = 10, goldCount = 500 };
        var mail = new CGetMailInfo { m_itemList = [new CItemInfo { m_templateID = Potion, m_count = 2 }] };

        // InOrder yields amounts that are zero too, so they are filtered out here; ruby comes
        // before gold whatever order the fields were set in.
        var shown = goods
            .InOrder()
            .Where(amount => amount.Count > 0)
            .Select(amount => amount.Build(amount.Count, "", "", Kind.RecvDirect));

        Assert.Equal([IconTexGoodsType.Ruby, IconTexGoodsType.Gold], shown.Select(info => info.IconSlotInfo.GoodsType));
        Assert.Equal(["GetMailAllPakageEffect"], Hear(() => AcquireEffectUtil.ShowAcquireEffect(goods, mail)));
        // With goods and mail both empty this overload opens nothing, whereas the overload that
        // takes only the mail opens its effect even for an empty one.
        Assert.Empty(Hear(() => AcquireEffectUtil.ShowAcquireEffect(new MailGoods(), new CGetMailInfo())));
        Assert.Equal(["GetMailAllPakageEffect"], Hear(() => AcquireEffectUtil.ShowAcquireEffect(new CGetMailInfo())));
    }

    [Fact]
    public void APointEffectShowsEachGoodsOfAListButNotKeys()
    {
        var list = new CRewardList
        {
            m_lstReward =
            [
                new CRewardData(eREWARD_TYPE.GOLD, 0, 10, false),
                new CRewardData(eREWARD_TYPE.PVP_KEY, 0, 1, false),
            ],
        };

        // The two rewards open one effect between them; the comparison would fail on a second
        // name.
        Assert.Equal(
            ["OpenRewardMailEffect"],
            Hear(() => AcquireEffectUtil.ShowPointEffect(list, "", 0, Kind.RecvDirect, null))
        );
    }

    [Fact]
    public void TheAdventurersLevelCountsTheLevelUnderTheTitle()
    {
        var info = AcquireEffectUtil.GetAcquireAdvterLevelInfo(
            7,
            "icon_event_adventurer_s",
            "Level",
            "Rowan",
            "",
            Kind.Desc
        );

        // The third and fourth arguments go to different places: "Level" becomes the item name and
        // "Rowan" the content name of the icon slot.
        Assert.Equal((7, "Level", "Rowan"), (info.Count, info.ItemName, info.IconSlotInfo.ContentName));
        Assert.Equal(["GetAdvterRewardEffect"], Hear(() => AcquireEffectUtil.ShowAcquireEffect(7)));
    }

    /// <summary>
    /// Each refusal changes one thing from the accepted first case: the price type, the product
    /// type, the sudden flag, or the count bought. The limit is 3, so 2 bought still allows another
    /// and 3 does not. The amount does not depend on the offer: a refused point item still tells
    /// its 500, while both package types tell 0.
    /// </summary>
    [Theory]
    [InlineData(ePRODUCT_TYPE.POINT_ITEM, ePRICE_TYPE.RUBY, false, 0, true, 500)]
    [InlineData(ePRODUCT_TYPE.EQUIP_ITEM, ePRICE_TYPE.MIREL, false, 0, true, 500)]
    [InlineData(ePRODUCT_TYPE.PACKAGE_ITEM, ePRICE_TYPE.RUBY, false, 0, true, 0)]
    [InlineData(ePRODUCT_TYPE.POINT_ITEM, ePRICE_TYPE.DIAMOND, false, 0, false, 500)]
    [InlineData(ePRODUCT_TYPE.POINT_ITEM, ePRICE_TYPE.MONEY, false, 0, false, 500)]
    [InlineData(ePRODUCT_TYPE.DAILY_PACKAGE, ePRICE_TYPE.RUBY, false, 0, false, 0)]
    [InlineData(ePRODUCT_TYPE.POINT_ITEM, ePRICE_TYPE.RUBY, true, 0, false, 500)]
    [InlineData(ePRODUCT_TYPE.POINT_ITEM, ePRICE_TYPE.RUBY, false, 3, false, 500)]
    [InlineData(ePRODUCT_TYPE.POINT_ITEM, ePRICE_TYPE.RUBY, false, 2, true, 500)]
    public void APurchaseOffersToBuyAgainUnlessItsKindItsPriceOrItsLimitSaysNo(
        ePRODUCT_TYPE product,
        ePRICE_TYPE price,
        bool isSudden,
        int bought,
        bool oneMore,
        int amount
    )
    {
        var entry = new CShopInfo
        {
            m_productType = (int)product,
            m_priceType = (int)price,
            m_buyType = (int)eBUY_TYPE.LIMIT_PRODUCT,
            m_buyMaxCount = 3,
            m_buyCountBonusCount = bought,
        };
        var buyInfo = new CShopBuyInfo();
        // The amount of 500 in the cases comes from this gold reward, not from the shop entry.
        buyInfo.m_rewardList.m_lstReward.Add(new CRewardData(eREWARD_TYPE.GOLD, 0, 500, false));

        Assert.Equal((oneMore, amount), MailToItemEffect.ShopOffer(entry, isSudden, buyInfo));
    }

    /// <summary>An outfit, a weapon look or a pet is held once, so the one just bought is not offered again.</summary>
    [Theory]
    [InlineData(ePRODUCT_TYPE.COSTUME, 704, false)]
    [InlineData(ePRODUCT_TYPE.EQUIP_ITEM, Pet, false)]
    [InlineData(ePRODUCT_TYPE.EQUIP_ITEM, Sword, true)]
    public void WhatIsHeldOnceIsNotOfferedAgain(ePRODUCT_TYPE product, int productId, bool oneMore)
    {
        // All three entries share the costume tab and the ruby price, so neither decides the
        // result: the costume is refused by its product type and the pet by its item row, while
        // the sword passes.
        var entry = new CShopInfo
        {
            m_productType = (int)product,
            m_productId = productId,
            m_priceType = (int)ePRICE_TYPE.RUBY,
            m_displayTab = (int)eDISPLAY_TAB.Costume,
        };

        Assert.Equal(oneMore, MailToItemEffect.ShopOffer(entry, false, null).OneMore);
    }

    [Fact]
    public void CheapConsumablesAreNeverOfferedAgainAtOnce()
    {
        // An equip item priced in MIREL is offered again in the cases above, so the refusal here
        // comes from the consumable tab with sub tab 1.
        var entry = new CShopInfo
        {
            m_productType = (int)ePRODUCT_TYPE.EQUIP_ITEM,
            m_priceType = (int)ePRICE_TYPE.MIREL,
            m_displayTab = (int)eDISPLAY_TAB.Consumable,
            m_displaySubTab = 1,
        };

        Assert.False(MailToItemEffect.ShopOffer(entry, false, null).OneMore);
        // Without a shop entry there is nothing to buy again, and the answer is no offer and an
        // amount of 0.
        Assert.Equal((false, 0), MailToItemEffect.ShopOffer(null, false, null));
    }

    /// <summary>
    /// The received kind is the same for each item, so entries in the stacking test differ only by
    /// id and count.
    /// </summary>
    private static AcquireEffectInfo Item(int id, int count) =>
        AcquireEffectUtil.GetAcquireItemInfo(id, count, "", "", Kind.RecvInven);
}
