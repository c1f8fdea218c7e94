/*
 * Each test drives a running server through its wire protocol and checks the result codes,
 * notifications and packets that come back. A stall goes through a fixed run of requests: ready,
 * open check, open, close and trade end. The helpers build those requests, and `Prepare` raises
 * the hero's level before it sends the first one. What the protocol does not give, such as items,
 * minted gear, levels and the merchant class, is written straight into the server's SQLite file
 * while it runs, so the tests rely on the server seeing those rows at the next request. Time moves
 * only when a test calls `server.Jump`.
 */
using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer.Tests;

/// <summary>Street stalls and their exhibitions, between two players in one town room and the residents' stalls.</summary>
public sealed class StallTests : BuiltTablesTest
{
    /// <summary>
    /// The item an opening names as its licence. A stall opened with it lasts exactly one day, and
    /// the item leaves the owner's bag.
    /// </summary>
    private const int DayLicence = 70201;
    private const int PlainChair = 0;
    private const int PlainProp = 0;
    /// <summary>
    /// A chair the hero does not own, so an opening that asks for it is refused with
    /// NOT_ENOUGH_ITEM.
    /// </summary>
    private const int Blobbet = 1;
    private readonly TempFolder data = new();
    private readonly ManualClock clock = new();
    private readonly ServerFixture server;
    private readonly TownPlayer edda;
    private readonly TownPlayer wenna;
    private readonly int eddaHero;
    private readonly int wennaHero;

    public StallTests()
    {
        server = new ServerFixture(data.Path, stepped: clock);
        edda = new TownPlayer(server.Address, "device-edda");
        wenna = new TownPlayer(server.Address, "device-wenna");
        eddaHero = edda.EnterTown("Edda");
        wennaHero = wenna.EnterTown("Wenna");
    }

    /// <summary>
    /// The players hang up before their server stops, and the server stops before the folder that
    /// holds its database is deleted.
    /// </summary>
    public override void Dispose()
    {
        edda.Dispose();
        wenna.Dispose();
        server.Dispose();
        data.Dispose();
        base.Dispose();
    }

    [Fact]
    public void AnExhibitionOpensWithALicenceShowsItsMintedItemsTakesOneLikeAVisitorAndClosesAfterItStops()
    {
        var sword = Stock(eddaHero);
        Assert.Equal(ResultCode.SUCCESS.Key, Prepare(edda));
        edda.WaitFor(Protocol.NOTI_LOBBY_ALBA_READY);
        wenna.WaitFor(Protocol.NOTI_LOBBY_ALBA_READY);
        var prepared = wenna.Received(Protocol.NOTI_LOBBY_ALBA_READY).Single();
        // A prepared stall is announced under the hero's id with the sign turned: hero 12 would
        // give -12.
        Assert.Equal(-eddaHero, prepared.GetInt("2"));

        // The name and items travel only with this check. The open request that follows carries
        // nothing, so the server opens what it last accepted here, and the two must stay in this
        // order.
        Assert.Equal(
            ResultCode.SUCCESS.Key,
            edda.CodeOf(Protocol.LOBBY_ALBA_OPEN_CHECK, Opening("Edda's Hoard", sword))
        );
        var opened = edda.Ask(Protocol.REQUEST_LOBBY_ALBA_OPEN);
        Assert.Equal(ResultCode.SUCCESS.Key, opened.GetInt(Response.ResultCodeKey));
        Assert.DoesNotContain(Bag.Of(edda).Items, item => item.ItemId == DayLicence);
        wenna.WaitFor(Protocol.NOTI_LOBBY_ALBA_OPEN);
        var info = new Response(wenna.Received(Protocol.NOTI_LOBBY_ALBA_OPEN).Single()).GetPacket<StallInfoPacket>(
            "1"
        )!;
        // The clock has not moved since the opening, so the whole day of 86,400,000 ms is still
        // left and an exact comparison holds.
        Assert.Equal(("Edda's Hoard", TimeSpan.FromDays(1).TotalMilliseconds), (info.name, (double)info.remainTime));

        var joined = edda.Ask(Protocol.JOIN_GAME_INIT);
        Assert.Equal(("Edda's Hoard", false), (joined.GetUtfString("12"), joined.GetBool("13")));
        Assert.Equal((long)TimeSpan.FromDays(1).TotalMilliseconds, joined.GetLong("11"));

        var visit = new Response(wenna.Ask(Protocol.SELLER_TRADE_LIST, SellerOf(edda)));
        var shown = visit.GetPacketArray<CharacterItemPacket>("1")!.Single();
        Assert.Equal((sword, true), (shown.unique_id, shown.is_display));
        Assert.True(shown.display_score > 0);
        // An item on show cannot be sold. The same sale succeeds further down, once the stall is
        // closed.
        Assert.Equal(ResultCode.INVALID_SOURCE_ITEM.Key, Sell(edda, sword));

        // The owner's account goes negated here and positive in the repeat below. The repeat's
        // ALREADY_DONE shows that both forms reach the same stall.
        var like = new Response(wenna.Ask(Protocol.REQUEST_DISPLAY_LIKE, new() { ["1"] = -AccountOf(edda) }));
        Assert.Equal(
            (4, 1, BasisType.DisplayLikeFoodBuff.GetInt()),
            (like.GetInt("1"), like.GetInt("3"), like.GetInt("4"))
        );
        Assert.Equal(ResultCode.ALREADY_DONE.Key, wenna.CodeOf(Protocol.REQUEST_DISPLAY_LIKE, SellerOf(edda)));
        Assert.Equal(
            ResultCode.NOT_ALLOW_CHOOSING_MYSELF.Key,
            edda.CodeOf(Protocol.REQUEST_DISPLAY_LIKE, SellerOf(edda))
        );
        var heroes = new Response(wenna.Ask(Protocol.REQUEST_DISPLAY_CHAR_LIST, SellerOf(edda)));
        Assert.Equal(eddaHero, heroes.GetPacketArray<FriendRequestInfoPacket>("1")!.Single().FriendCharacterID);

        // Ending the trade needs a closed stall: it is refused while the stall is open, succeeds
        // once after the close, and a second try finds nothing left to end.
        Assert.Equal(ResultCode.LOBBY_ALBA_STATUS_FAIL.Key, edda.CodeOf(Protocol.TRADE_END, Ticket()));
        Assert.Equal(ResultCode.SUCCESS.Key, edda.CodeOf(Protocol.REQUEST_LOBBY_ALBA_CLOSE, Ticket()));
        var own = new Response(edda.Ask(Protocol.MY_TRADE_LIST, Ticket()));
        Assert.Empty(own.GetPacketArray<CharacterItemPacket>("1") ?? []);
        Assert.False(own.GetBool("2"));
        Assert.Equal(ResultCode.SUCCESS.Key, Sell(edda, sword));
        Assert.Equal(ResultCode.SUCCESS.Key, edda.CodeOf(Protocol.TRADE_END, Ticket()));
        Assert.Equal(ResultCode.LOBBY_ALBA_ALEADY_CLOSE.Key, edda.CodeOf(Protocol.TRADE_END, Ticket()));
    }

    [Fact]
    public void AnOpeningIsRefusedForItsNameLookOrItemsAndNothingOpens()
    {
        var sword = Stock(eddaHero);
        // The same weapon as the sword but without a `hero_gear` row, so it is owned yet not
        // minted and cannot be exhibited.
        var unminted = Give(eddaHero, StartingKit.WeaponOf(eREQUIREMENT_CLASS.SWORDMAN));
        Assert.Equal(ResultCode.SUCCESS.Key, Prepare(edda));
        (WireObject Opening, ResultCode Refusal)[] cases =
        [
            (Opening("E", sword), ResultCode.LESS_THAN_TITLE_MIN_LENGTH),
            (Opening("   ", sword), ResultCode.LESS_THAN_TITLE_MIN_LENGTH),
            (Opening(new string('a', 21), sword), ResultCode.MORE_THAN_TITLE_MAX_LENGTH),
            (Opening("Edda's Hoard", sword, chair: Blobbet), ResultCode.NOT_ENOUGH_ITEM),
            (Opening("Edda's Hoard", sword, licence: DayLicence + 1), ResultCode.NOT_ENOUGH_ITEM),
            (Opening("Edda's Hoard", unminted), ResultCode.INVALID_SOURCE_ITEM),
            (Opening("Edda's Hoard", sword, sword), ResultCode.BAD_REQUEST),
            (Opening("Edda's Hoard"), ResultCode.BAD_REQUEST),
        ];
        // All cases run against the one prepared stall, which no refusal uses up. Each spoils a
        // single thing: three blanks count as too short a name, 21 letters are too many, the chair
        // and the other licence are not owned, and an opening with the same sword twice or with no
        // item is malformed.
        foreach (var (opening, refusal) in cases)
            Assert.Equal(refusal.Key, edda.CodeOf(Protocol.LOBBY_ALBA_OPEN_CHECK, opening));

        // No check has passed, so there is no accepted opening to carry out.
        Assert.Equal(ResultCode.LOBBY_ALBA_OPEN_FAIL.Key, edda.CodeOf(Protocol.REQUEST_LOBBY_ALBA_OPEN));
        // Level 5 was enough for Edda, so the refusal is not about level: Wenna asks with the same
        // values as the stall Edda still holds prepared.
        Assert.Equal(ResultCode.LOBBY_ALBA_OPEN_FAIL.Key, Prepare(wenna, level: 5));
        Assert.Equal(ResultCode.SUCCESS.Key, edda.CodeOf(Protocol.REQUEST_LOBBY_ALBA_READY_CANCEL, Ticket()));
        wenna.WaitFor(Protocol.NOTI_LOBBY_ALBA_READY_CANCEL);
        // Where the ready notice carried the negated hero id, the cancel carries 0.
        Assert.Equal(0, wenna.Received(Protocol.NOTI_LOBBY_ALBA_READY_CANCEL).Single().GetInt("2"));
    }

    [Fact]
    public void AHeroBelowTheStallLevelIsRefusedAndTheResidentsStallsStandInEveryRoomWithTheirExhibits()
    {
        Assert.Equal(ResultCode.NOT_ENOUGH_CHAR_LEVEL.Key, Prepare(wenna, level: 1));

        // Not every join message has the stall list under "7", so the first one that does is
        // taken.
        var joined = wenna.Received(Protocol.RECEIVE_LOBBY_ROOM_JOIN).First(message => message.ContainsKey("7"));
        var stalls = new Response(joined).GetPacketArray<StallInfoPacket>("7")!;
        Assert.Equal(2, stalls.Length);
        var resident = stalls[0];
        Assert.True(resident.stallUID < 0);
        // The stall's uid is below zero, and the request names a seller by a positive number,
        // hence the change of sign.
        var visit = new Response(
            wenna.Ask(
                Protocol.SELLER_TRADE_LIST,
                new()
                {
                    ["1"] = -resident.stallUID,
                    ["2"] = 0,
                    ["3"] = 0,
                }
            )
        );
        var exhibits = visit.GetPacketArray<CharacterItemPacket>("1")!;
        Assert.Equal(3, exhibits.Length);
        Assert.All(exhibits, item => Assert.Equal(eMINT_TYPE.NFT, item.mint_type));
    }

    [Fact]
    public void AVisitorLikesEachOpeningOnceWaitsBetweenLikesAndGivesAtMostTheDaysCount()
    {
        var owners = ResidentOwners();
        Assert.Equal(6, owners.Count);
        var wait = TimeSpan.FromMilliseconds(BasisType.DisplayLikeCooltime.GetLong());
        Assert.Equal(ResultCode.SUCCESS.Key, Like(owners[0]));
        Assert.Equal(ResultCode.DISPLAY_LIKE_COOL.Key, Like(owners[1]));
        // No time has passed, so the wait would refuse this too. ALREADY_DONE shows that a
        // repeated like is recognised before the wait is looked at.
        Assert.Equal(ResultCode.ALREADY_DONE.Key, Like(owners[0]));
        // One like is already spent, so one fewer than the day's count remains: with a count of 5,
        // owners 1 to 4 would be liked here.
        foreach (var owner in owners.Skip(1).Take(BasisType.DisplayLikeCountPerDay.GetInt() - 1))
        {
            server.Jump(wait);
            Assert.Equal(ResultCode.SUCCESS.Key, Like(owner));
        }

        // With the wait over, only the day's count can refuse the next like. The last owner must
        // still be unliked, which holds while the count is below six.
        server.Jump(wait);
        Assert.Equal(ResultCode.OVER_MAX_COUNT.Key, Like(owners[^1]));
        var joined = new Response(wenna.Ask(Protocol.JOIN_GAME_INIT)).GetPacket<CharacterInfoPacket>("1")!;
        // The field tells the likes left today, not those given, so it ends at 0.
        Assert.Equal(0, joined.daily_like_count);
    }

    [Fact]
    public void OnlyAMerchantKeepsAMerchantsStall_OpenedWithoutALicence_AndAfterItClosesWaitsBeforeTheNext()
    {
        using var merchant = new TownPlayer(server.Address, "device-merchant");
        // The character screen offers no merchant: a hero of the class is one that the server keeps, as a resident is.
        var hobb = merchant.EnterTown("Hobbin", eREQUIREMENT_CLASS.ALCHEMIST);
        Sql("UPDATE heroes SET class_id = $b WHERE id = $a", hobb, (int)eREQUIREMENT_CLASS.MERCHANT);
        var sword = Give(hobb, StartingKit.WeaponOf(eREQUIREMENT_CLASS.MERCHANT));
        Sql("INSERT INTO hero_gear (unique_id, card_slots, mint_type) VALUES ($a, 1, $b)", sword, (int)eMINT_TYPE.NFT);
        Sql("UPDATE heroes SET level = $b WHERE id = $a", hobb, 5);
        // Edda gets the merchant's level too, so that her refusal below can only come from her
        // class.
        Sql("UPDATE heroes SET level = $b WHERE id = $a", eddaHero, 5);
        // False under "3" asks for a merchant's stall, where `Prepare` sends true for a licensed
        // one.
        var ownStall = new WireObject
        {
            ["1"] = 0f,
            ["2"] = 0f,
            ["3"] = false,
        };
        Assert.Equal(ResultCode.BAD_REQUEST.Key, edda.CodeOf(Protocol.REQUEST_LOBBY_ALBA_READY, ownStall));

        Assert.Equal(ResultCode.SUCCESS.Key, merchant.CodeOf(Protocol.REQUEST_LOBBY_ALBA_READY, ownStall));
        var items = new WireArray();
        items.AddSFSObject(new WireObject { ["1"] = sword });
        // Neither a licence under "2" nor a look under "4" is sent.
        var opening = new WireObject
        {
            ["1"] = 0,
            ["3"] = "Hobbin's Wares",
            ["6"] = items,
        };
        Assert.Equal(ResultCode.SUCCESS.Key, merchant.CodeOf(Protocol.LOBBY_ALBA_OPEN_CHECK, opening));
        Assert.Equal(ResultCode.SUCCESS.Key, merchant.CodeOf(Protocol.REQUEST_LOBBY_ALBA_OPEN));
        wenna.WaitFor(Protocol.NOTI_LOBBY_ALBA_OPEN);
        var info = new Response(wenna.Received(Protocol.NOTI_LOBBY_ALBA_OPEN).Last()).GetPacket<StallInfoPacket>("1")!;
        Assert.Equal(hobb, info.ownerCID);
        Assert.Equal(BasisType.MerchantStallDuration.GetLong(), info.remainTime);

        // Close and trade end must name the same kind of stall as the opening did, so this is
        // false where `Ticket` sends true.
        var merchantsOwn = new WireObject { ["1"] = false };
        Assert.Equal(ResultCode.SUCCESS.Key, merchant.CodeOf(Protocol.REQUEST_LOBBY_ALBA_CLOSE, merchantsOwn));
        Assert.Equal(ResultCode.SUCCESS.Key, merchant.CodeOf(Protocol.TRADE_END, merchantsOwn));
        // The clock stands still, so the full wait after the close is left. Jumping exactly its
        // length is enough to end it.
        Assert.Equal(ResultCode.LEFT_COOL_TIME.Key, merchant.CodeOf(Protocol.REQUEST_LOBBY_ALBA_READY, ownStall));
        server.Jump(TimeSpan.FromMilliseconds(BasisType.MerchantStallCooltimeAfterClose.GetLong()));
        Assert.Equal(ResultCode.SUCCESS.Key, merchant.CodeOf(Protocol.REQUEST_LOBBY_ALBA_READY, ownStall));
    }

    private int Like(long owner) => wenna.CodeOf(Protocol.REQUEST_DISPLAY_LIKE, new() { ["1"] = (int)owner });

    private List<long> ResidentOwners()
    {
        using var connection = new SqliteConnection(
            $"Data Source={Path.Combine(data.Path, Database.FileName)};Pooling=False"
        );
        connection.Open();
        using var command = connection.CreateCommand();
        // Only stalls kept by resident heroes are picked. The order within one room is left open.
        command.CommandText =
            "SELECT account FROM stalls WHERE hero IN (SELECT hero FROM resident_heroes) ORDER BY room";
        using var reader = command.ExecuteReader();
        var owners = new List<long>();
        while (reader.Read())
            owners.Add(reader.GetInt64(0));
        return owners;
    }

    /// <summary>
    /// Returns the code instead of asserting it, so that tests can expect refusals. Any player
    /// other than Edda is taken for Wenna, so a third player must not be passed here.
    /// </summary>
    private int Prepare(TownPlayer player, int level = 5)
    {
        Sql("UPDATE heroes SET level = $b WHERE id = $a", player == edda ? eddaHero : wennaHero, level);
        return player.CodeOf(
            Protocol.REQUEST_LOBBY_ALBA_READY,
            new()
            {
                ["1"] = 0f,
                ["2"] = 0f,
                ["3"] = true,
            }
        );
    }

    /// <summary>A licence and a minted sword for the hero; gives the sword.</summary>
    private long Stock(int hero)
    {
        Give(hero, DayLicence);
        var sword = Give(hero, StartingKit.WeaponOf(eREQUIREMENT_CLASS.SWORDMAN));
        // This row is what makes the sword minted and fit for showing.
        Sql("INSERT INTO hero_gear (unique_id, card_slots, mint_type) VALUES ($a, 1, $b)", sword, (int)eMINT_TYPE.NFT);
        return sword;
    }

    /// <summary>
    /// Finds the new item as the highest id of its kind for the hero, so giving the same weapon
    /// twice yields two different ids.
    /// </summary>
    private long Give(int hero, int itemId)
    {
        Sql("INSERT INTO hero_items (hero, item_id, count, slot) VALUES ($a, $b, 1, -1)", hero, itemId);
        return Sql("SELECT MAX(unique_id) FROM hero_items WHERE hero = $a AND item_id = $b", hero, itemId);
    }

    private static WireObject Opening(
        string name,
        long? first = null,
        long? second = null,
        int licence = DayLicence,
        int chair = PlainChair
    )
    {
        var items = new WireArray();
        // `OfType` drops the nulls: one id gives a list of one, and none gives an empty list.
        foreach (var id in new[] { first, second }.OfType<long>())
            items.AddSFSObject(new WireObject { ["1"] = id });
        return new()
        {
            ["1"] = 1,
            ["2"] = licence,
            ["4"] = new[] { 1, chair, PlainProp },
            ["3"] = name,
            ["6"] = items,
        };
    }

    private static WireObject Ticket() => new() { ["1"] = true };

    private WireObject SellerOf(TownPlayer owner) =>
        new()
        {
            ["1"] = AccountOf(owner),
            ["2"] = 0,
            ["3"] = 0,
        };

    /// <summary>
    /// `Sql` binds both parameters every time. Here `$b = $b` becomes 0 = 0, which is true and
    /// filters nothing.
    /// </summary>
    private int AccountOf(TownPlayer player) =>
        (int)Sql("SELECT account FROM heroes WHERE id = $a AND $b = $b", player == edda ? eddaHero : wennaHero, 0);

    private static int Sell(TownPlayer player, long id)
    {
        var sales = new WireArray();
        sales.AddSFSObject(new WireObject { ["1"] = id, ["2"] = 1 });
        return player.CodeOf(Protocol.ITEM_SELL, new() { ["1"] = sales });
    }

    private long Sql(string sql, object a, object b)
    {
        // Without pooling, disposing the connection really closes the file, so it does not hold up
        // the deletion of the folder.
        using var connection = new SqliteConnection(
            $"Data Source={Path.Combine(data.Path, Database.FileName)};Pooling=False"
        );
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Parameters.AddWithValue("$a", a);
        command.Parameters.AddWithValue("$b", b);
        // An INSERT or UPDATE yields no value and gives 0, as does a query without a result, so 0
        // can also mean that nothing was found.
        return command.ExecuteScalar() is long value ? value : 0;
    }
}
