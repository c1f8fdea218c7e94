/*
 * Fills the popup table with rows made by Row and checks which one SuddenPackageDataManager picks
 * and what becomes of its offer. GetSuddenPackageDataByType chooses a row of a type, while
 * GetValidSuddenPackageData turns a row into a running offer, found in Packages under the row's
 * index. Tests about time let the engine loop run past an offer's end.
 */
namespace Aldmere.Tests;

public class SuddenPackageTests : PlayerStateTest
{
    private const int HeroLevel = 15;
    private const int Low = 1;
    private const int High = 2;
    private const int Third = 3;

    /// <summary>Goods that the shop does not list, which count as still on sale.</summary>
    private const int SoldGoods = 11;

    /// <summary>
    /// The level conditions are read against this hero, so its index and HeroIndex must be the same
    /// for it to be found as the player's own.
    /// </summary>
    public SuddenPackageTests()
    {
        var hero = new ActorData();
        hero.user.m_index = 1;
        hero.setLevel(HeroLevel);
        State.ActorMng.SetActor(hero);
        State.UserData.HeroIndex = 1;
    }

    private static SuddenPackageDataManager Packages => SuddenPackageDataManager.Instance;

    [Fact]
    public void TheGreatestPriorityWinsAndTheEarlierRowOnATieWhileRowsThatCannotShowAreSkipped()
    {
        // Low has the greatest priority, but its rate of 0 rules it out. High and Third tie at 3,
        // and High stands first.
        Fill(
            PopupInfoDataManager.Instance,
            Row(Low, priority: 5, rate: 0),
            Row(High, priority: 3),
            Row(Third, priority: 3)
        );

        Assert.Equal(High, Packages.GetSuddenPackageDataByType(ePOPUP_TYPE.SHOP_POPUP, 0, 0)?.index);
    }

    /// <summary>
    /// Both bounds are inclusive for the level 15 hero, so 15 to 15 holds. A lower bound of 0
    /// switches the range off, which is why 0 to 5 still picks the row.
    /// </summary>
    [Theory]
    [InlineData(10, 20, true)]
    [InlineData(15, 15, true)]
    [InlineData(16, 20, false)]
    [InlineData(0, 5, true)]
    public void TheLevelRangeCountsOnlyWithBothBounds(int from, int to, bool isPicked)
    {
        Fill(PopupInfoDataManager.Instance, Row(Low, priority: 1, fromLevel: from, toLevel: to));

        Assert.Equal(isPicked, Packages.GetSuddenPackageDataByType(ePOPUP_TYPE.SHOP_POPUP, 0, 0) is not null);
    }

    [Fact]
    public void ARowIsNotPickedAgainWhileItsOfferIsOpenOrItsLockRuns()
    {
        Fill(PopupInfoDataManager.Instance, Row(Low, priority: 1, openSeconds: 1, lockSeconds: 60));
        var row = PopupInfoDataManager.Instance.Get(Low)!;

        Assert.NotNull(Packages.GetValidSuddenPackageData(row));
        // Two seconds outlast the offer's one second but not the lock's 60, so the null below is
        // due to the lock.
        EngineLoop.Run(2);

        Assert.Equal(0, Packages.Packages[Low].GetRemainOpenTime());
        Assert.Null(Packages.GetSuddenPackageDataByType(ePOPUP_TYPE.SHOP_POPUP, 0, 0));
    }

    [Fact]
    public void AnOpenOfferOfAGreaterPriorityStandsInForALesserRowOfItsType()
    {
        Fill(PopupInfoDataManager.Instance, Row(Low, priority: 1), Row(High, priority: 9));
        // The better offer must already be running before the lesser row is asked for.
        var better = Packages.GetValidSuddenPackageData(PopupInfoDataManager.Instance.Get(High));

        var shown = Packages.GetValidSuddenPackageData(PopupInfoDataManager.Instance.Get(Low));

        Assert.Same(better, shown);
        Assert.False(Packages.Packages.ContainsKey(Low));
    }

    [Fact]
    public void ARowWithGoodsOfItsOwnAndNoRecordOpensNoOffer()
    {
        Fill(PopupInfoDataManager.Instance, Row(Low, priority: 1, ownGoods: 7));

        Assert.Null(Packages.GetValidSuddenPackageData(PopupInfoDataManager.Instance.Get(Low)));
    }

    [Fact]
    public void AnExpiredOfferDropsItsBoughtMarks()
    {
        Fill(PopupInfoDataManager.Instance, Row(Low, priority: 1, openSeconds: 1));
        var offer = Packages.GetValidSuddenPackageData(PopupInfoDataManager.Instance.Get(Low))!;
        offer.IsTwoItemBuyComplete = true;

        EngineLoop.Run(2);

        // The remaining time stops at 0 and does not turn negative.
        Assert.Equal(0, offer.GetRemainOpenTime());
        Assert.Equal([false, false, false], offer.GetBought());
    }

    /// <summary>
    /// The bare number 99 gets false, not an exception.
    /// </summary>
    [Theory]
    [InlineData(ePOPUP_TYPE.NEXT_NOTICE, false)]
    [InlineData(ePOPUP_TYPE.NEXT_LEVEL_UP, true)]
    [InlineData(ePOPUP_TYPE.DEFEAT_COMMON, false)]
    [InlineData(ePOPUP_TYPE.RAID_CLEAR_POPUP, true)]
    [InlineData((ePOPUP_TYPE)99, false)]
    public void TheServerDecidesTheOffersOfSomeTypes(ePOPUP_TYPE type, bool isServers) =>
        Assert.Equal(isServers, SuddenPackageDataManager.IsPopupByServer(type));

    /// <summary>
    /// The defaults make a row that can be picked, with no level bounds and ten minutes for both
    /// times, so each test names only the values it is about.
    /// </summary>
    private static object Row(
        int index,
        int priority,
        int rate = 10000,
        int fromLevel = 0,
        int toLevel = 0,
        int openSeconds = 600,
        int lockSeconds = 600,
        int ownGoods = 0
    ) =>
        new
        {
            index,
            popup_Type = ePOPUP_TYPE.SHOP_POPUP,
            priority_Num = priority,
            rate_Popup = rate,
            condition_Value_1 = fromLevel,
            condition_Value_2 = toLevel,
            button_Remain_Time = openSeconds,
            cooltime_Popup = lockSeconds,
            goods_Codename = ownGoods,
            shop_Goods_Codenames_1 = SoldGoods,
        };
}
