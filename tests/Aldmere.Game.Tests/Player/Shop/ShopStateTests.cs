/*
 * Tests ShopStateManager against a small catalogue of one free draw and one limited product. The
 * catalogue list is static and the manager is a singleton, so the constructor empties the list and
 * the free timers before use, and Dispose empties the list again for later tests. Tests set a
 * timer or purchase count and then ask whether the entry can be had.
 */
using AldNet;

namespace Aldmere.Tests;

/// <summary>The shop's copy of the server: sold-out entries, free card draws and the buy-term countdown.</summary>
public sealed class ShopStateTests : PlayerStateTest
{
    private const int FreeDraw = 71;
    private const int Limited = 72;

    public ShopStateTests()
    {
        ShopStateManager.ShopInfoList.Clear();
        ShopStateManager.ShopInfoList.AddRange([
            new CShopInfo { m_templateID = FreeDraw, m_productType = (int)ePRODUCT_TYPE.FREE_CARD_GACHA_ITEM },
            new CShopInfo
            {
                m_templateID = Limited,
                m_buyType = (int)eBUY_TYPE.LIMIT_PRODUCT,
                m_buyMaxCount = 2,
                m_buyCountBonusCount = 1,
            },
        ]);
        Shop.FreeCardGachaTimerList.Clear();
    }

    private static ShopStateManager Shop => ShopStateManager.Instance;

    public override void Dispose()
    {
        ShopStateManager.ShopInfoList.Clear();
        base.Dispose();
    }

    [Fact]
    public void AFreeDrawWaitsForItsCountdownAndIsMarkedOnceItHasPassed()
    {
        Shop.SetFreeTimer(FreeDraw, 60);
        Assert.False(Shop.IsAvailable(FreeDraw));

        // A countdown already below zero counts as passed, but the entry is marked NEW and the
        // timer ends only when RunningFreeTimer processes it.
        Shop.SetFreeTimer(FreeDraw, -1);
        Shop.RunningFreeTimer();

        Assert.True(Shop.IsAvailable(FreeDraw));
        Assert.False(Shop.IsRunningFreeTimer());
        Assert.Equal((int)eMARK_TYPE.NEW, Shop.GetShopInfo(FreeDraw)!.m_markType);
    }

    [Fact]
    public void ALimitedEntrySellsOutAtItsLimit()
    {
        Assert.False(Shop.IsImpossiblePurchase(Limited));

        // With a maximum of 2 and a count of 1 in the fixture, a single further purchase reaches
        // the limit.
        Shop.AddBuyCount(Shop.GetShopInfo(Limited)!);

        Assert.True(Shop.IsImpossiblePurchase(Limited));
        Assert.False(Shop.IsImpossiblePurchase(FreeDraw));
    }

    [Fact]
    public void ABuyTermRunsOnlyOnceItsCountdownHasStarted()
    {
        // Even 30 left is refused until SetShopInfoInitTime has started the countdown. Once it
        // runs, 30 is accepted and 0.5 is not.
        Assert.False(Shop.IsAvailableRemainTime(Limited, 30));

        Shop.SetShopInfoInitTime(Limited);

        Assert.True(Shop.IsAvailableRemainTime(Limited, 30));
        Assert.False(Shop.IsAvailableRemainTime(Limited, 0.5));
    }
}
