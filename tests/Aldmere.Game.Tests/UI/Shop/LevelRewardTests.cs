/*
 * Checks when a level-up reward can be claimed, how rewards are split and sorted, and how a price
 * is written. PackageData prepares the player's shared package data with one known, unbought
 * package, and SetHeroLevel gives the player a hero to measure levels against. A purchase is then
 * recorded through SetBuyLevelUpPackage before the rules are asked.
 */
namespace Aldmere.Tests;

/// <summary>The level-up package's rules: when a reward can be claimed, how the lists sort, and how the price reads.</summary>
public sealed class LevelRewardTests : PlayerStateTest
{
    private const int PackageShopId = 160;
    private const int OtherShopId = 161;

    /// <summary>
    /// Package 0 marks a free reward, which needs only the level. A reward of package 160 needs
    /// both the purchase and the level, so hero level 4 against 5 gives NONE even when bought.
    /// Package -1 gives NONE although level and purchase would do.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 9, false, false, LevelRewardItem.REWARDTYPE.NONE)]
    [InlineData(0, 10, 10, false, false, LevelRewardItem.REWARDTYPE.REWARD)]
    [InlineData(0, 10, 10, true, false, LevelRewardItem.REWARDTYPE.DONE)]
    [InlineData(PackageShopId, 5, 30, false, false, LevelRewardItem.REWARDTYPE.NONE)]
    [InlineData(PackageShopId, 5, 30, false, true, LevelRewardItem.REWARDTYPE.REWARD)]
    [InlineData(PackageShopId, 5, 4, false, true, LevelRewardItem.REWARDTYPE.NONE)]
    [InlineData(-1, 1, 30, false, true, LevelRewardItem.REWARDTYPE.NONE)]
    public void ARewardIsClaimableAtItsLevelOnceItsPackageIsBoughtAndUntilReceived(
        int package,
        int level,
        int heroLevel,
        bool isReceived,
        bool isBought,
        LevelRewardItem.REWARDTYPE expected
    )
    {
        SetHeroLevel(heroLevel);
        var data = PackageData();
        var reward = Reward(package, level, isReceived);
        data.MissionDatas = [reward];
        if (isBought)
            data.SetBuyLevelUpPackage(PackageShopId);

        Assert.Equal(expected, LevelRewardItem.RewardTypeOf(reward, data));
        // The data holds just this reward, so its overall answer must agree with the reward's own
        // type.
        Assert.Equal(expected == LevelRewardItem.REWARDTYPE.REWARD, data.IsGetReward());
    }

    /// <summary>
    /// Shop 161 is not among the prepared packages, so buying it adds no entry and marks nothing.
    /// Package 0 counts as bought without any purchase, which keeps free rewards open.
    /// </summary>
    [Fact]
    public void OnlyAPackageOfTheRewardsIsMarkedBought()
    {
        var data = PackageData();
        data.SetBuyLevelUpPackage(OtherShopId);

        Assert.False(data.IsBuyPackage());
        Assert.False(data.IsBuyPackage(OtherShopId));
        Assert.DoesNotContain(OtherShopId, data.DicBuyComplete.Keys);
        Assert.True(data.IsBuyPackage(0));

        data.SetBuyLevelUpPackage(PackageShopId);
        Assert.True(data.IsBuyPackage());
    }

    /// <summary>
    /// The received reward of level 2 goes last although its level is the lowest, because being
    /// received outranks level. The entry with null mission data lands in neither list.
    /// </summary>
    [Fact]
    public void TheListsSplitFreeFromPackageRewardsAndPutReceivedOnesLastThenByLevel()
    {
        var receivedLow = Reward(0, 2, true);
        var high = Reward(0, 15, false);
        var low = Reward(0, 5, false);
        var paid = Reward(PackageShopId, 1, false);
        var unnamed = new LevelUpMissionData(null, false);
        List<LevelUpMissionData> rewards = [receivedLow, high, paid, unnamed, low];

        Assert.Equal([low, high, receivedLow], LevelRewardManager.GetLevelUpPackageList(rewards, isFree: true));
        Assert.Equal([paid], LevelRewardManager.GetLevelUpPackageList(rewards, isFree: false));
    }

    /// <summary>
    /// A single backslash as the sign is shown as the full-width won sign. An empty sign leaves no
    /// space before the digits.
    /// </summary>
    [Theory]
    [InlineData("\\", 4900, "\uFFE6 4,900")]
    [InlineData("$", 12000, "$ 12,000")]
    [InlineData("", 120, "120")]
    public void ThePriceReadsWithTheShopsSignAndGroupedDigits(string sign, float price, string shown) =>
        Assert.Equal(
            shown,
            LevelRewardManager.PriceText(new CShopInfo { m_androidMoneySign = sign, m_priceValue = price })
        );

    /// <summary>
    /// Below zero the price is not formatted, and the sign is not put before the name either.
    /// </summary>
    [Fact]
    public void ANegativePriceReadsAsThePricesName()
    {
        var entry = new CShopInfo { m_androidMoneySign = "\\", m_priceValue = -1 };

        Assert.Equal(entry.GetPriceName(""), LevelRewardManager.PriceText(entry));
    }

    /// <summary>
    /// The package needs both its false entry and its shop row, since a purchase is recorded only
    /// for a package known here.
    /// </summary>
    private LevelRewardData PackageData()
    {
        var data = State.LevelUpPackageData;
        data.DicBuyComplete[PackageShopId] = false;
        data.LevelUpPackageShopInfoList.Add(new CShopInfo { m_templateID = PackageShopId });
        return data;
    }

    /// <summary>
    /// The actor's index and HeroIndex must match, as the player's hero is named by that index.
    /// </summary>
    private void SetHeroLevel(int level)
    {
        var hero = new ActorData();
        hero.user.m_index = 1;
        hero.setLevel(level);
        State.ActorMng.SetActor(hero);
        State.UserData.HeroIndex = 1;
    }

    private static LevelUpMissionData Reward(int package, int level, bool isReceived) =>
        new(new LevelupPackageMissionData { cash_item_index = package, object_level = level }, isReceived);
}
