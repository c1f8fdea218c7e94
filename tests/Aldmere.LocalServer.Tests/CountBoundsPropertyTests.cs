namespace Aldmere.LocalServer.Tests;

/// <summary>
/// Hostile counts and prices sent to every command that takes one: nothing, below nothing, one, the limits and past
/// them, and the largest 32- and 64-bit numbers. Whatever the answer, no balance rises except by what the request paid
/// for, which is what the reply names as its rewards, or for a sale the price of what left the bag.
/// </summary>
public sealed class CountBoundsPropertyTests : BuiltTablesTest
{
    private const string PassCalendar = "first_start,days\n2026-05-25,14\n";

    /// <summary>The running season's number, counted from nothing, as the server keeps its experience.</summary>
    private const int Season = 0;
    private const int StartGold = 10_000_000;
    private const int StartRubies = 100_000;
    private const int Steps = 150;

    private static readonly long[] Edges =
    [
        0,
        -1,
        int.MinValue,
        1,
        2,
        10,
        99,
        100,
        101,
        AskedCounts.Ceiling,
        AskedCounts.Ceiling + 1,
        int.MaxValue - 1,
        int.MaxValue,
        (long)int.MaxValue + 1,
        long.MaxValue,
        long.MinValue,
    ];

    private readonly TempFolder data = new();
    private readonly ManualClock clock = new();

    public override void Dispose()
    {
        data.Dispose();
        base.Dispose();
    }

    private sealed record Asked(Protocol Command, Func<TownPlayer, long, WireObject> Parameters, bool IsSale = false);

    [Theory]
    [InlineData(5)]
    [InlineData(29)]
    public void NoCountOrPriceRaisesABalanceBeyondWhatWasPaidFor(int seed)
    {
        using var server = new ServerFixture(data.Path, stepped: clock);
        server.AddContent(LocalServer.PassCalendar.FileName, PassCalendar);
        using var player = new TownPlayer(server.Address, $"device-counts-{seed}");
        var hero = player.EnterTown("Odile");
        ItemUseRows.Give(data.Path, hero, [], gold: StartGold, ruby: StartRubies);
        // Past the first step of the pass, where a count that wrapped past the last step once sold levels for less.
        BesideTheServer.Write(
            data.Path,
            write =>
                write.Execute(
                    "INSERT INTO hero_pass_exp (hero, season, exp) VALUES ($hero, $season, 100)",
                    ("$hero", hero),
                    ("$season", Season)
                )
        );
        Assert.True(player.Ask(Protocol.ADVR_LEVEL_EVENT_PROGRESS).GetInt("3") >= 1);

        var random = new Random(seed);
        var commands = CommandsWithCounts();
        // Every edge to every command first, in an order of the seed's, then counts of the seed's own.
        var asks = commands
            .SelectMany(asked => Edges.Select(count => (asked, count)))
            .OrderBy(_ => random.Next())
            .Concat(
                Enumerable
                    .Range(0, Steps)
                    .Select(_ => (commands[random.Next(commands.Count)], (long)random.Next(int.MinValue, int.MaxValue)))
            )
            .ToList();
        foreach (var (step, (asked, count)) in asks.Index())
        {
            var before = Bag.Of(player);
            var reply = player.Ask(asked.Command, asked.Parameters(player, count));
            var after = Bag.Of(player);
            var (paidGold, paidRubies) = RewardsOf(reply);
            if (asked.IsSale)
                paidGold += SalePrice(before, after);

            var what = $"step {step}: {asked.Command.Key} with {count} answered {reply.GetInt(Response.ResultCodeKey)}";
            Assert.True(after.Gold - before.Gold <= paidGold, $"{what}: gold {before.Gold} to {after.Gold}");
            Assert.True(after.Ruby - before.Ruby <= paidRubies, $"{what}: rubies {before.Ruby} to {after.Ruby}");
            Assert.True(after.Gold >= 0 && after.Ruby >= 0, what);
        }
    }

    /// <summary>Every command that takes a count or a price, with the hero's own goods where one is named.</summary>
    private static List<Asked> CommandsWithCounts()
    {
        var consumable = ShopInfoDataManager.Instance.EntireItems.First(row =>
            row.display_tab == eDISPLAY_TAB.Consumable && row.price_Type is ePRICE_TYPE.MIREL or ePRICE_TYPE.RUBY
        );
        var recipe = ItemCraftDataManager.Instance.EntireItems.First();
        var guildProduct = GuildShopDataManager.Instance.EntireItems.First();
        var knightsProduct = KnightShopInfoDataManager.Instance.EntireItems.First();
        return
        [
            new(Protocol.ADVR_LEVEL_EVENT_LEVEL_UP, (_, count) => new() { ["1"] = Value(count) }),
            new(Protocol.REQUEST_SHOP_PURCHASE, (_, count) => new() { ["1"] = consumable.Id, ["2"] = Value(count) }),
            new(
                Protocol.INVEN_EXPAND,
                (_, count) => new() { ["1"] = (int)eINVENTORY.INVEN_ITEM, ["2"] = Value(count) }
            ),
            new(Protocol.ITEM_SELL, (player, count) => new() { ["1"] = Offers(player, count, price: null) }, true),
            new(
                Protocol.REQUEST_OPEN_RANDOMBOX,
                (player, count) => new() { ["1"] = FirstHeld(player), ["2"] = Value(count) }
            ),
            new(Protocol.ITEM_CRAFT, (_, count) => new() { ["1"] = recipe.ID, ["2"] = Value(count) }),
            new(
                Protocol.TRADE_REGISTRATION_CHECK,
                (player, count) => new() { ["1"] = Offers(player, count, price: count), ["2"] = false }
            ),
            new(Protocol.TRADE_REGISTRATION, (_, _) => new()),
            new(
                Protocol.LOBBY_ALBA_OPEN_CHECK,
                (player, count) =>
                {
                    var opening = new WireObject { ["1"] = 0, ["3"] = "Odile's wares" };
                    opening.PutSFSArray("6", Offers(player, count, price: count));
                    return opening;
                }
            ),
            new(Protocol.GUILD_SHOP_PURCHASE, (_, count) => new() { ["1"] = guildProduct.id, ["2"] = Value(count) }),
            new(Protocol.KNIGHT_SHOP_PURCHASE, (_, count) => new() { ["1"] = knightsProduct.id, ["2"] = Value(count) }),
            new(Protocol.REQUEST_MINT_POINT_EXCHANGE, (_, count) => new() { ["1"] = 1, ["2"] = Value(count) }),
            new(
                Protocol.RESULT_SINGLE_CHAPTER_AT_ONCE,
                (_, count) =>
                    new()
                    {
                        ["1"] = 1001,
                        ["2"] = 100101,
                        ["3"] = Value(count),
                    }
            ),
        ];
    }

    /// <summary>A count as the client would send it: a 32-bit number when it fits, else the 64-bit one.</summary>
    private static SFSDataWrapper Value(long count) =>
        count is >= int.MinValue and <= int.MaxValue ? (SFSDataWrapper)(int)count : count;

    /// <summary>The hero's largest stack, its potions at first, which it may sell, list or open.</summary>
    private static long FirstHeld(TownPlayer player) =>
        Bag.Of(player).Items.OrderByDescending(item => item.Count).Select(item => item.Id).FirstOrDefault();

    private static WireArray Offers(TownPlayer player, long count, long? price)
    {
        var offer = new WireObject { ["1"] = FirstHeld(player), ["2"] = Value(count) };
        if (price is not null)
            offer["3"] = Value(price.Value);

        var offers = new WireArray();
        offers.AddSFSObject(offer);
        return offers;
    }

    /// <summary>The gold and rubies that the reply's update block names as rewards.</summary>
    private static (long Gold, long Rubies) RewardsOf(ISFSObject reply)
    {
        if (!reply.ContainsKey(Response.CharacterUpdateKey))
            return (0, 0);

        var rewards = new Response(reply).GetCUD().rewards ?? [];
        return (
            rewards.Where(reward => reward.reward_type == eREWARD_TYPE.GOLD).Sum(reward => (long)reward.reward_count),
            rewards.Where(reward => reward.reward_type == eREWARD_TYPE.RUBY).Sum(reward => (long)reward.reward_count)
        );
    }

    /// <summary>What the stacks that left the bag sell for.</summary>
    private static long SalePrice(Holdings before, Holdings after) =>
        before
            .Items.Select(item =>
                (item.ItemId, Gone: item.Count - (after.Items.FirstOrDefault(now => now.Id == item.Id)?.Count ?? 0))
            )
            .Sum(gone => (long)gone.Gone * (ItemInfoDataManager.Instance.Get(gone.ItemId)?.sell_Price ?? 0));
}
