namespace Aldmere.LocalServer.Tests;

/// <summary>
/// A mail that carries an outfit or a pet, from the built tables, is received as the shop sells one: a costume that
/// the hero holds already is refused with the shop's reason and its mail stays, whole and unread, while receiving all
/// takes the mails beside it and names the one kept for the costume held. No hero ends with two of one costume.
/// </summary>
public sealed class HeldCostumeMailTests : BuiltTablesTest
{
    private const int User = (int)eMAIL_TYPE.USER_MAIL;
    private const int Pet = 195002;
    private const int GoldMailed = 40;

    private readonly TempFolder data = new();
    private readonly ManualClock clock = new();

    public override void Dispose()
    {
        data.Dispose();
        base.Dispose();
    }

    /// <summary>A costume mailed, whether the hero holds it before, and whether receiving it alone refuses.</summary>
    public static TheoryData<string, int, bool> Costumes() =>
        new()
        {
            { "an outfit that every new hero holds", StartingKit.StarterOutfits[0], false },
            { "a pet held from the shop before", Pet, true },
        };

    [Theory]
    [MemberData(nameof(Costumes))]
    public void AMailOfACostumeHeldStaysAndGivesNoSecond(string costume, int itemId, bool isGivenFirst)
    {
        using var server = new ServerFixture(data.Path, clock);
        using var player = new TownPlayer(server.Address, $"device-held-mail-{itemId}");
        var hero = player.EnterTown("Edda");
        if (isGivenFirst)
            ItemUseRows.Give(data.Path, hero, [(itemId, 1)]);

        var before = Bag.Of(player);
        var now = clock.GetUtcNow();
        var sent = MailRows.Send(data.Path, hero, now, MailRows.Gold(GoldMailed), MailRows.Item(itemId));
        var (gold, held) = (sent[0], sent[1]);

        var one = player.CodeOf(Protocol.MAIL_GET, new() { ["1"] = held });
        Assert.True(ResultCode.ALREADY_SHOP_BUY.Key == one, $"{costume}: receiving it alone answered {one}");
        Assert.Equal(before, Bag.Of(player));

        var all = player.Ask(Protocol.MAIL_GET_ALL, new() { ["1"] = User });

        Assert.Equal(ResultCode.SUCCESS.Key, all.GetInt(Response.ResultCodeKey));
        Assert.Equal([gold], all.GetIntArray("1")!);
        Assert.Equal([held], all.GetIntArray("2")!);
        Assert.Equal([held], all.GetIntArray("3")!);
        Assert.Equal([held], Listed(player));
        var after = Bag.Of(player);
        Assert.Equal(before.Gold + GoldMailed, after.Gold);
        Assert.Equal(CountOf(before, itemId), CountOf(after, itemId));
        Assert.Equal(1, CountOf(after, itemId));
    }

    /// <summary>
    /// Two mails of one pet that the hero does not hold: receiving all takes the first, and the second finds the pet
    /// held by then and stays, as the shop would not sell it twice.
    /// </summary>
    [Fact]
    public void OfOnePetMailedTwiceReceivingAllTakesTheFirstAndKeepsTheSecond()
    {
        using var server = new ServerFixture(data.Path, clock);
        using var player = new TownPlayer(server.Address, "device-held-mail-twice");
        var hero = player.EnterTown("Edda");
        var sent = MailRows.Send(data.Path, hero, clock.GetUtcNow(), MailRows.Item(Pet), MailRows.Item(Pet));

        var all = player.Ask(Protocol.MAIL_GET_ALL, new() { ["1"] = User });

        Assert.Equal([sent[0]], all.GetIntArray("1")!);
        Assert.Equal([sent[1]], all.GetIntArray("2")!);
        Assert.Equal([sent[1]], all.GetIntArray("3")!);
        Assert.Equal([sent[1]], Listed(player));
        Assert.Equal(1, CountOf(Bag.Of(player), Pet));
    }

    private static int CountOf(Holdings holdings, int itemId) =>
        holdings.Items.Where(item => item.ItemId == itemId).Sum(item => item.Count);

    private static List<int> Listed(TownPlayer player)
    {
        var page = new Response(player.Ask(Protocol.MAIL_LIST, new() { ["1"] = 0, ["2"] = User }));
        return [.. (page.GetPacketArray<UserMailDataPacket>("1") ?? []).Select(mail => mail.id ?? 0)];
    }
}
