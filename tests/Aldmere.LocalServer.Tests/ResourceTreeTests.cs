/*
 * Checks the harvest of the resource tree by talking to a running local server as a player and
 * stepping its clock by hand. xUnit builds the class anew for each test, so each has its own data
 * folder, clock, server and control socket. A test enters the town, harvests once while nothing
 * has grown, moves the clock past the cap and harvests again. The replies are then compared with
 * the content tables, the bag and the mail list.
 */
using System.Net.Sockets;

namespace Aldmere.LocalServer.Tests;

/// <summary>The resource tree's harvest, drawn by the server from the content's draw, against a real local server.</summary>
public sealed class ResourceTreeTests : BuiltTablesTest
{
    private const int ResourceTree = 2;
    private const int Satchel = 76001;

    private readonly TempFolder data = new();
    private readonly ManualClock clock = new();
    private readonly ServerFixture server;
    private readonly Socket control;

    public ResourceTreeTests()
    {
        // The server must stand before the control socket can connect to its host, and both share
        // the one clock that the tests later jump.
        server = new(data.Path, stepped: clock);
        control = ClockOrders.Connect(server.Host);
    }

    public override void Dispose()
    {
        control.Dispose();
        server.Dispose();
        data.Dispose();
        base.Dispose();
    }

    [Fact]
    public void ATreeGrownToItsCapGivesADrawForEachUnitOnceAndThenOneUnitLater_AndANewOneNothing()
    {
        using var player = new TownPlayer(server.Address, "device-tree");
        player.EnterTown("Edda");
        var unit = BasisType.ConnectOnOfflineGetRewardUnitOfTime.GetInt();
        var pools = PoolsOf(BasisType.ConnectOnOfflineRewardGachaID.GetInt());
        Assert.Equal(ResultCode.REWARD_FAIL.Key, Harvest(player).Code);
        GrowFully();
        var before = Bag.Of(player);

        var first = Harvest(player);
        Assert.Equal(ResultCode.SUCCESS.Key, first.Code);
        // Whole units only: with a cap of 100 seconds and a unit of 30, 100 / 30 gives 3 draws.
        // The second that GrowFully adds beyond the cap earns nothing.
        Assert.Equal(
            BasisType.ConnectOnOfflineMaxTime.GetInt() / unit,
            first.Rewards.Sum(reward => reward.reward_count)
        );
        Assert.All(first.Rewards, reward => Assert.Contains(reward.reward_value, pools));
        Assert.All(first.Rewards, reward => Assert.False(reward.is_send_mail));
        Assert.Equal(
            before.Items.Sum(item => item.Count) + first.Rewards.Sum(reward => reward.reward_count),
            Bag.Of(player).Items.Sum(item => item.Count)
        );

        var held = Bag.Of(player);
        Assert.Equal(ResultCode.REWARD_FAIL.Key, Harvest(player).Code);
        // The extra second past the cap must not carry over, or these unit - 1 seconds would
        // complete a unit.
        ClockOrders.Jump(control, clock, TimeSpan.FromSeconds(unit - 1));
        Assert.Equal(ResultCode.REWARD_FAIL.Key, Harvest(player).Code);
        Assert.Equal(held, Bag.Of(player));

        // One second more makes exactly a unit since the successful harvest, so the refused
        // harvests in between must not have restarted the count.
        ClockOrders.Jump(control, clock, TimeSpan.FromSeconds(1));
        var later = Harvest(player);
        Assert.Equal(1, later.Rewards.Sum(reward => reward.reward_count));
    }

    /// <summary>A full bag still takes more of an item that the hero holds a stack of; an item that would need a place of its own is mailed.</summary>
    [Fact]
    public void WhatAFullBagHasNoRoomForComesByMail()
    {
        using var player = new TownPlayer(server.Address, "device-tree-full");
        var hero = player.EnterTown("Edda");
        var holdings = Bag.Of(player);
        var held = holdings.Items;
        var free = BagSizes.Items - holdings.ItemsInBag;
        // Fills every free place with a satchel stack of its own: with 30 places and 4 taken, 26
        // rows of one.
        ItemUseRows.Give(data.Path, hero, [.. Enumerable.Repeat((Satchel, 1), free)]);
        var stacked = held.Select(item => item.ItemId).Append(Satchel).ToHashSet();
        // Refused, but it has to come before the jump, since the growth counts from the account's
        // first look.
        Harvest(player);
        GrowFully();

        var harvest = Harvest(player);

        Assert.Equal(ResultCode.SUCCESS.Key, harvest.Code);
        // Without this, a draw of nothing but stacked items would pass the next check with no mail
        // sent.
        Assert.Contains(harvest.Rewards, reward => reward.is_send_mail);
        Assert.All(
            harvest.Rewards,
            reward => Assert.Equal(!stacked.Contains(reward.reward_value), reward.is_send_mail)
        );
        var mails = new Response(
            player.Ask(Protocol.MAIL_LIST, new() { ["1"] = 0, ["2"] = (int)eMAIL_TYPE.USER_MAIL })
        ).GetPacketArray<UserMailDataPacket>("1")!;
        Assert.Equal(
            harvest
                .Rewards.Where(reward => reward.is_send_mail)
                .Select(reward => (reward.reward_value, reward.reward_count))
                .Order(),
            mails.Select(mail => (mail.reward_value ?? 0, mail.reward_count ?? 0)).Order()
        );
    }

    /// <summary>Moves the server's clock on past the tree's cap, from when the account first looked at it.</summary>
    private void GrowFully() =>
        ClockOrders.Jump(control, clock, TimeSpan.FromSeconds(BasisType.ConnectOnOfflineMaxTime.GetInt() + 1));

    private static (int Code, RewardPacket[] Rewards) Harvest(TownPlayer player)
    {
        var reply = new Response(player.Ask(Protocol.REQUEST_GET_TREE_REWARD, new() { ["1"] = ResourceTree }));
        // A refused harvest yields an empty array, so callers can sum or list the rewards without
        // a null check.
        var rewards = reply.isSuccess ? reply.GetCUD().rewards ?? [] : [];
        return (reply.GetInt(Response.ResultCodeKey), rewards);
    }

    /// <summary>Every item that the draw's pools can give.</summary>
    private static HashSet<int> PoolsOf(int drawId)
    {
        var group = ItemGachaGroupDataManager.Instance.Get(
            ItemGachaInfoDataManager.Instance.Get(drawId)!.gacha_type_codename
        )!;
        // Pool keys without a row come back null and are dropped by OfType; the set merges items
        // that several pools share.
        return
        [
            .. group
                .gacha_group.Select(ItemGachaRandomDataManager.Instance.Get)
                .OfType<ItemGachaRandomData>()
                .SelectMany(pool => pool.item_Gacha_Group.Select(entry => entry.itemGachaIndex)),
        ];
    }
}
