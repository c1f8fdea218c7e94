/*
 * Drives the level-up package through the live interface, clicking widgets by name and reading the
 * outcome from the game's own data. Play runs the steps on one hero, and each step builds on the
 * balances and claims left by the one before, so their order is fixed. A step first waits with
 * Until for the state to change and only then asserts, since the asserts themselves do not retry.
 * The small lookups at the end fetch the view, rewards and rows afresh on each call, so no step
 * holds on to an object from an earlier one.
 */
namespace Aldmere.Journeys;

/// <summary>
/// A hero of level six opens the level-up package from the town: takes a free reward, finds the package rewards
/// locked, buys the package for rubies, takes a package reward, and sees each taken reward marked and sorted last.
/// </summary>
internal static class LevelUpPackageJourney
{
    private const int HeroLevel = 6;
    private const int StartingRubies = 500;
    private const int PackageShopId = 160;
    private const int PackageRubies = 120;
    private const int FreeGoldReward = 1001;
    private const int FreeGold = 1000;
    private const int PackageRubyReward = 2001;
    private const int PackageRewardRubies = 50;
    private const int BeyondLevelReward = 2003;

    public static void Play(Journey journey)
    {
        NewHeroJourney.MakeHero(journey);
        // Gold starts at exactly zero because the free reward is recognised by the balance
        // equalling 1000, not by a difference.
        HeroStock.Give(journey, NewHeroJourney.HeroName, gold: 0, [], HeroLevel, StartingRubies);
        Open(journey);
        TakeFreeReward(journey);
        BuyPackage(journey);
        TakePackageReward(journey);
    }

    private static void Open(Journey journey)
    {
        journey.Click("TownLevelUpPackage");
        // The pattern fails both while no view is active and while its paid list is empty, so the
        // wait covers the window and its contents.
        journey
            .Until("the level-up package", () => View() is { PayList.Count: > 0 })
            .Wait(0.6f)
            .Shot("levelup-package");
        AssertRefillClockClearOfTheBarsLine();
        Assert.Equal(LevelRewardItem.REWARDTYPE.REWARD, TypeOf(FreeGoldReward));
        Assert.Equal(LevelRewardItem.REWARDTYPE.NONE, TypeOf(PackageRubyReward));
        Assert.False(Package().IsBuyPackage());
    }

    /// <summary>Interface units between the top bar's lower edge and the gold line drawn inside it.</summary>
    private const float BarLineInset = 10;

    /// <summary>Interface units that the scaling of a window size may move a widget's edge by.</summary>
    private const float ScalingSlack = 0.5f;

    // The action points' refill clock hangs under their counter, above the gold line that closes the top bar.
    private static void AssertRefillClockClearOfTheBarsLine()
    {
        var bar =
            EngineObject.FindObjectOfType<TownMainManager>()?.GoBackground?.GetComponent<Sprite>()
            ?? throw new JourneyFailure("The top bar has no background.");
        var clock =
            EngineObject.FindObjectOfType<TownMenuActionPoint>()?.LabelTime
            ?? throw new JourneyFailure("The action points have no refill clock.");
        Assert.False(string.IsNullOrEmpty(clock.Text), "the action points show no refill clock");
        var space = bar.Transform;
        // World corners are brought into the bar's own space, where the bar's local corners are
        // also given, so both heights share one scale.
        var clockBottom = clock.WorldCorners.Min(corner => space.InverseTransformPoint(corner).Y);
        // Y grows upwards: with a lowest bar corner at -40 the line lies at -30, and the clock's
        // bottom passes down to -30.5.
        var lineTop = bar.LocalCorners.Min(corner => corner.Y) + BarLineInset;
        Assert.True(
            clockBottom >= lineTop - ScalingSlack,
            $"The refill clock reaches {lineTop - clockBottom} units over the bar's line."
        );
    }

    private static void TakeFreeReward(Journey journey)
    {
        journey.Click("the free gold's claim", () => ClaimOf(FreeGoldReward));
        journey
            .Until("the free gold", () => VData.Instance.UserData.Gold == FreeGold)
            .Wait(0.8f)
            .Shot("levelup-claimed");
        CloseRewards(journey);
        Assert.Equal(LevelRewardItem.REWARDTYPE.DONE, TypeOf(FreeGoldReward));
        // Compares references: the last entry of the view's free list must be the very object held
        // in the package data.
        Assert.Same(RewardOf(FreeGoldReward), View()!.FreeList[^1]);
    }

    private static void BuyPackage(Journey journey)
    {
        journey.Click("BuyPackageOn");
        journey.Until("the buy popup", () => ShopJourney.BuyPopup() is not null).Wait(0.4f).Shot("levelup-buy");
        journey.Click("Buy");
        journey.Until("the package bought", () => Package().IsBuyPackage());
        // 500 - 120 leaves 380, which also shows that the free reward paid no rubies.
        Assert.Equal(StartingRubies - PackageRubies, VData.Instance.UserData.Ruby);
        ShopJourney.CloseEffect(journey, "levelup-bought");
        journey.Until("the buy button dimmed", () => Journey.Shown("BuyPackageOff") is not null).Wait(0.4f);
        journey.Shot("levelup-package-bought");
        Assert.Equal(LevelRewardItem.REWARDTYPE.REWARD, TypeOf(PackageRubyReward));
        // Buying turns reward 2001 from NONE to REWARD, yet 2003 must stay NONE: the purchase
        // alone does not open it.
        Assert.Equal(LevelRewardItem.REWARDTYPE.NONE, TypeOf(BeyondLevelReward));
    }

    private static void TakePackageReward(Journey journey)
    {
        // Read before the click, so the wait looks for a gain of 50, here from 380 to 430.
        var rubies = VData.Instance.UserData.Ruby;
        journey.Click("the package rubies' claim", () => ClaimOf(PackageRubyReward));
        journey.Until("the package rubies", () => VData.Instance.UserData.Ruby == rubies + PackageRewardRubies);
        CloseRewards(journey);
        journey.Wait(0.4f).Shot("levelup-package-claimed");
        Assert.Equal(LevelRewardItem.REWARDTYPE.DONE, TypeOf(PackageRubyReward));
    }

    /// <summary>
    /// Clicks nothing: it waits up to 15 game seconds until no reward effect is left.
    /// </summary>
    private static void CloseRewards(Journey journey) =>
        journey.Until("the reward to close", () => EngineObject.FindObjectsOfType<MailToItemEffect>().Length == 0, 15);

    private static LevelRewardData Package() => VData.Instance.LevelUpPackageData;

    private static LevelRewardManager? View() =>
        EngineObject.FindObjectsOfType<LevelRewardManager>().FirstOrDefault(view => view.GameObject.ActiveInHierarchy);

    /// <summary>
    /// Gives null for an unknown id; an entry without mission data never matches.
    /// </summary>
    private static LevelUpMissionData? RewardOf(int id) =>
        Package().MissionDatas.Find(reward => reward.MissionData?.id == id);

    private static LevelRewardItem.REWARDTYPE TypeOf(int id) => LevelRewardItem.RewardTypeOf(RewardOf(id), Package());

    /// <summary>
    /// Null while no active row carries the id or the row has no ClaimReward child; callers pass it
    /// as a function, so the row is looked up when Click asks.
    /// </summary>
    private static GameObject? ClaimOf(int id) =>
        EngineObject
            .FindObjectsOfType<LevelRewardItem>()
            .FirstOrDefault(row => row.GameObject.ActiveInHierarchy && row.LevelUpData?.MissionData?.id == id)
            ?.Transform.Find("ClaimReward")
            ?.GameObject;
}
