/*
 * Plays one hero through the level-up package: claims before it is due, after a level is gained,
 * and after the package is bought. The constructor fills the shared shop and reward tables, which
 * Dispose empties again because they outlive the test. The single test is one story in which each
 * step builds on the levels, money and claims left by the steps before it. Claim, Info and Money
 * read the server's state back through ordinary requests.
 */
namespace Aldmere.LocalServer.Tests;

/// <summary>
/// The level-up package against a real local server: free rewards by level, package rewards once the package is
/// bought (once only), and every reward paid once.
/// </summary>
public sealed class LevelUpPackageTests : IDisposable
{
    private const int PackageShopId = 870;
    private const int PackageRubies = 120;
    private const int FreeGold = 1001;
    private const int PackageRubiesReward = 2001;
    private const int HighPackageReward = 2002;
    /// <summary>
    /// This reward's row names package -1, which is neither 0 for free nor the id of a shop
    /// product, so no purchase can unlock it.
    /// </summary>
    private const int NeverClaimable = 3001;

    private readonly TempFolder data = new();
    private readonly ManualClock clock = new();

    public LevelUpPackageTests()
    {
        ShopRows.Load();
        ShopInfoDataManager.Instance.LoadInEditor(
            new ShopInfoData
            {
                Id = PackageShopId,
                display_tab = eDISPLAY_TAB.Hidden,
                display_show_type = eDISPLAY_SHOW_TYPE.ALWAYS,
                price_Type = ePRICE_TYPE.RUBY,
                price_value = PackageRubies,
                product_Type = ePRODUCT_TYPE.LEVELUP_PACKAGE,
                buy_type = eBUY_TYPE.LIMIT_PRODUCT,
                buy_max_count = 1,
            }
        );
        // The arguments are the reward's id, its package (0 for a free one), the level it needs,
        // and what it pays. The two package rewards differ in level, so that buying the package
        // can be told apart from reaching the level.
        LevelupPackageMissionData[] rewards =
        [
            Reward(FreeGold, 0, 2, eREWARD_TYPE.GOLD, 1000),
            Reward(PackageRubiesReward, PackageShopId, 2, eREWARD_TYPE.RUBY, 50),
            Reward(HighPackageReward, PackageShopId, 10, eREWARD_TYPE.RUBY, 80),
            Reward(NeverClaimable, -1, 1, eREWARD_TYPE.GOLD, 10),
        ];
        foreach (var reward in rewards)
            LevelupPackageMissionDataManager.Instance.LoadInEditor(reward);
    }

    public void Dispose()
    {
        ShopRows.Clear();
        LevelupPackageMissionDataManager.Instance.ClearData();
        data.Dispose();
    }

    [Fact]
    public void RewardsArePaidOnceEachByLevelAndThePackageUnlocksItsOwnOnceBought()
    {
        using var server = new ServerFixture(data.Path, clock);
        using var player = new TownPlayer(server.Address, "device-levelup-package");
        var hero = player.EnterTown("Edda");
        // With 300 rubies the hero could pay for the package twice (2 x 120 = 240), so the second
        // purchase below is refused for its limit and not for lack of money.
        ItemUseRows.Give(data.Path, hero, [], gold: 0, ruby: 300);

        // Level one: the free reward waits for level two, the package reward for the package, the odd one forever.
        Assert.Equal(ResultCode.NOT_ENOUGH_CHAR_LEVEL.Key, Code(Claim(player, FreeGold)));
        // The hero is also below this reward's level, but the answer is the one for a closed
        // package: the package is judged before the level.
        Assert.Equal(ResultCode.REWARD_FAIL.Key, Code(Claim(player, PackageRubiesReward)));
        Assert.Equal(ResultCode.REWARD_FAIL.Key, Code(Claim(player, NeverClaimable)));
        // An id with no row gets the same answer as a reward that is closed.
        Assert.Equal(ResultCode.REWARD_FAIL.Key, Code(Claim(player, 9999)));
        Assert.Equal((0L, 300), Money(player));

        BesideTheServer.SetLevel(data.Path, hero, 2);
        Assert.Equal(ResultCode.SUCCESS.Key, Code(Claim(player, FreeGold)));
        Assert.Equal(ResultCode.ALREADY_GET.Key, Code(Claim(player, FreeGold)));
        Assert.Equal((1000L, 300), Money(player));
        // Level 2 is now enough for this reward, so only the unbought package stands in the way.
        Assert.Equal(ResultCode.REWARD_FAIL.Key, Code(Claim(player, PackageRubiesReward)));

        // The reply holds the package ids under "1", whether each is bought under "2", and the
        // rewards already claimed under "3". The row with package -1 adds no package to the list.
        var info = Info(player);
        Assert.Equal([PackageShopId], info.GetIntArray("1")!);
        Assert.Equal([false], info.GetBoolArray("2")!);
        Assert.Equal([FreeGold], info.GetIntArray("3")!);

        Assert.Equal(ResultCode.SUCCESS.Key, Code(ShopTests.Buy(player, PackageShopId, 1)));
        Assert.Equal(ResultCode.OVER_MAX_COUNT.Key, Code(ShopTests.Buy(player, PackageShopId, 1)));
        // Only the first purchase is charged: 300 - 120 leaves 180 rubies, and the gold is
        // untouched.
        Assert.Equal((1000L, 300 - PackageRubies), Money(player));
        Assert.Equal([true], Info(player).GetBoolArray("2")!);

        Assert.Equal(ResultCode.SUCCESS.Key, Code(Claim(player, PackageRubiesReward)));
        Assert.Equal(ResultCode.ALREADY_GET.Key, Code(Claim(player, PackageRubiesReward)));
        // With the package bought, the same hero at level 2 is now refused for its level, since
        // this reward needs level 10.
        Assert.Equal(ResultCode.NOT_ENOUGH_CHAR_LEVEL.Key, Code(Claim(player, HighPackageReward)));
        // 180 rubies and the reward of 50 make 230, so neither the repeated claim nor the one
        // refused for its level has paid anything.
        Assert.Equal((1000L, 300 - PackageRubies + 50), Money(player));
        Assert.Equal([FreeGold, PackageRubiesReward], Info(player).GetIntArray("3")!);
    }

    private static LevelupPackageMissionData Reward(int id, int package, int level, eREWARD_TYPE type, int count) =>
        new()
        {
            id = id,
            cash_item_index = package,
            object_level = level,
            reward_type = (int)type,
            reward_count = count,
        };

    private static ISFSObject Claim(TownPlayer player, int reward) =>
        player.Ask(Protocol.REQUEST_LEVELUP_PACKAGE_REWARD, new WireObject { ["1"] = reward });

    private static ISFSObject Info(TownPlayer player) => player.Ask(Protocol.REQUEST_LEVELUP_PACKAGE_INFO);

    private static int Code(ISFSObject reply) => reply.GetInt(Response.ResultCodeKey);

    private static (long Gold, int Ruby) Money(TownPlayer player)
    {
        var (gold, ruby, _) = Bag.Money(player);
        return (gold, ruby);
    }
}
