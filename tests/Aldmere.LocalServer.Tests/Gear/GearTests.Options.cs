namespace Aldmere.LocalServer.Tests;

// Rerolling random lines and opening card sockets.
public sealed partial class GearTests
{
    [Fact]
    public void AChangePaysAndKeepsOneRollPendingWhichApplyWritesAndCancelOrGrowthLetsGo()
    {
        using var server = new ServerFixture(data.Path);
        using var player = new TownPlayer(server.Address, "device-gear-reroll");
        var hero = player.EnterTown("Edda");
        var sword = GiveSword(player, hero, rubies: 100);
        Assert.Equal(ResultCode.INVALID_SOURCE_ITEM.Key, Renew(player, sword, 0).GetInt(Response.ResultCodeKey));
        Mint(sword, eMINT_TYPE.PreMint);
        var before = ItemOf(player, sword)!.abilities!;
        Assert.Equal(ResultCode.BAD_REQUEST.Key, Renew(player, sword, 1).GetInt(Response.ResultCodeKey));

        var first = new Response(Renew(player, sword, 0));
        var second = new Response(Renew(player, sword, 0));

        Assert.True(first.isSuccess && second.isSuccess);
        Assert.Equal(100 - (2 * RerollRubies), Bag.Of(player).Ruby);
        Assert.Equal(Lines(before), Lines(ItemOf(player, sword)!.abilities!));
        var rolled = second.GetPacketArray<AbilityPacket>("1")!;
        var applied = new Response(Renew(player, sword, 1));
        Assert.Equal(Lines(rolled), Lines(applied.GetCUD().items![0].char_item.abilities!));
        Assert.Equal(Lines(rolled), Lines(ItemOf(player, sword)!.abilities!));
        Assert.Equal(ResultCode.BAD_REQUEST.Key, Renew(player, sword, 1).GetInt(Response.ResultCodeKey));

        Renew(player, sword, 0);
        Assert.True(new Response(Renew(player, sword, 2)).isSuccess);
        Assert.Equal(ResultCode.BAD_REQUEST.Key, Renew(player, sword, 1).GetInt(Response.ResultCodeKey));
        Renew(player, sword, 0);
        Grow(player, sword);
        Assert.Equal(ResultCode.BAD_REQUEST.Key, Renew(player, sword, 1).GetInt(Response.ResultCodeKey));
        Assert.Equal(Lines(rolled), Lines(ItemOf(player, sword)!.abilities!));
    }

    [Fact]
    public void ASocketOpensForItsStepsPriceUpToTheMostOfItsKind()
    {
        using var server = new ServerFixture(data.Path);
        using var player = new TownPlayer(server.Address, "device-gear-socket");
        var hero = player.EnterTown("Edda");
        var sword = GiveSword(player, hero, rubies: 0);
        var row = ItemInfoDataManager.Instance.Get(SteelSword)!;
        var (currency, price) = GearSockets.PriceOf(row, row.card_Slot)!.Value;
        Assert.Equal(ResultCode.INVALID_SOURCE_ITEM.Key, AddSocket(player, eINVENTORY.STORAGE_ITEM, sword));
        Assert.Equal(
            currency == eREWARD_TYPE.RUBY ? ResultCode.NOT_ENOUGH_FREE_CASH.Key : ResultCode.NOT_ENOUGH_GOLD.Key,
            AddSocket(player, eINVENTORY.INVEN_ITEM, sword)
        );
        ItemUseRows.Give(data.Path, hero, [], gold: price * 2, ruby: price * 2);

        Assert.Equal(ResultCode.SUCCESS.Key, AddSocket(player, eINVENTORY.INVEN_ITEM, sword));
        Assert.Equal(row.card_Slot + 1, ItemOf(player, sword)!.card_slot_count);
        var held = Bag.Of(player);
        Assert.Equal(price, currency == eREWARD_TYPE.RUBY ? held.Ruby : held.Gold);
        for (var sockets = row.card_Slot + 1; sockets < GearSockets.MostOf(row); sockets++)
            Assert.Equal(ResultCode.SUCCESS.Key, AddSocket(player, eINVENTORY.INVEN_ITEM, sword));
        Assert.Equal(ResultCode.ALREADY_MAX.Key, AddSocket(player, eINVENTORY.INVEN_ITEM, sword));
        Assert.Equal(2, GearSockets.MostOf(row));
    }

    private static ISFSObject Renew(TownPlayer player, long id, int decision) =>
        player.Ask(
            Protocol.ITEM_OPTION_RENEW,
            new()
            {
                ["1"] = (int)eINVENTORY.INVEN_ITEM,
                ["2"] = id,
                ["3"] = decision,
            }
        );

    private static int AddSocket(TownPlayer player, eINVENTORY inventory, long id) =>
        player.CodeOf(Protocol.ITEM_CARD_SLOT_ADD, new() { ["1"] = (int)inventory, ["2"] = id });

    private static (int, int)[] Lines(AbilityPacket[] abilities) =>
        [.. abilities.Skip(GearRecords.MainPositions).Select(line => (line.ability, line.ability_value))];
}
