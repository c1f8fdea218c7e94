/*
 * Plays an order's group changes and kingdom errands over the protocol, with a leader (host) and a
 * friend (guest) connected to one server. The constructor founds an order for the host alone and
 * raises the host's hero to the level kingdom requests need; the friendship and the guest's level
 * wait for MakeFriends, so a test can start without them. Each test sends requests, compares their
 * result codes, and reads the order back through Order() to see what the server kept. State that
 * would take long play to reach is written into the server's data through BesideTheServer, and
 * time passes by server.Jump.
 */
namespace Aldmere.LocalServer.Tests;

/// <summary>A knights order's group and its kingdom requests, as the server judges them by its own clock.</summary>
public sealed class KnightsGroupTests : BuiltTablesTest
{
    private readonly ManualClock clock = new();
    private readonly TempFolder data = new();
    private readonly ServerFixture server;
    private readonly TownPlayer host;
    private readonly TownPlayer guest;
    private readonly int hostHero;
    private readonly int guestHero;

    public KnightsGroupTests()
    {
        server = new ServerFixture(data.Path, stepped: clock);
        host = new TownPlayer(server.Address, "device-leader");
        guest = new TownPlayer(server.Address, "device-friend");
        hostHero = host.EnterTown("Halvard");
        guestHero = guest.EnterTown("Brisen", eREQUIREMENT_CLASS.MAGICIAN);
        host.CodeOf(Protocol.CREATE_KNIGHTS, new() { ["1"] = "Ironvow" });
        BesideTheServer.SetLevel(data.Path, hostHero, BasisType.KingdomRequestUnlockLevel.GetInt());
    }

    /// <summary>
    /// Players leave before the server stops, and the server stops before the folder with its data
    /// is removed; another order would pull away something still in use.
    /// </summary>
    public override void Dispose()
    {
        host.Dispose();
        guest.Dispose();
        server.Dispose();
        data.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// A slot names a hero as account, colon, hero id: hero 7 of account 3 is "3:7". The account is
    /// looked up in the server's data at each use.
    /// </summary>
    private string Own => $"{AccountOf(hostHero)}:{hostHero}";

    private string Friend => $"{AccountOf(guestHero)}:{guestHero}";

    [Fact]
    public void NewMembersTakeTheDaysFreeShare_ThenChangeFreelyUntilItsTimeRunsOut_AndADayHasOneFreeShare()
    {
        MakeFriends();
        var saved = host.Ask(Protocol.MODIFY_KNIGHTS_GROUP, Members(Own, Friend)).GetSFSObject("1")!;
        Assert.Equal(Group(Own, Friend), saved.GetUtfString("8"));
        var order = Order();
        // After the first change "14" reads 1 and "16" is false, so the day's free share is spent.
        // The next change still succeeds unpaid because the share time is running.
        Assert.Equal(((byte)1, false), (order.GetByte("14"), order.GetBool("16")));
        Assert.Equal(ResultCode.SUCCESS.Key, host.CodeOf(Protocol.MODIFY_KNIGHTS_GROUP, Members(Own)));

        // Ending the share time in the data, instead of jumping the clock, keeps the same day. The
        // free share therefore stays spent, which the NOT_FINISHED below depends on; the group
        // itself reads as all empty slots.
        BesideTheServer.Write(data.Path, tx => tx.Execute("UPDATE knights_groups SET share_until = 0"));
        Assert.Equal(Group(), Order().GetUtfString("8"));
        Assert.Equal(ResultCode.NOT_FINISHED.Key, host.CodeOf(Protocol.MODIFY_KNIGHTS_GROUP, Members(Own)));
        var paid = Members(Own);
        // Setting "3" asks to pay for the share, so the refusal changes from NOT_FINISHED to
        // NOT_ENOUGH_CASH: the hero has no cash for it.
        paid["3"] = true;
        Assert.Equal(ResultCode.NOT_ENOUGH_CASH.Key, host.CodeOf(Protocol.MODIFY_KNIGHTS_GROUP, paid));

        // One share time later the same unpaid request that was refused above goes through.
        server.Jump(KnightsGroups.ShareTime);
        Assert.Equal(ResultCode.SUCCESS.Key, host.CodeOf(Protocol.MODIFY_KNIGHTS_GROUP, Members(Own)));
    }

    [Fact]
    public void OnlyOwnHeroesFriendsOfTheEntryLevelAndEachOnce_WithAnOwnHeroAmongThem()
    {
        // The guest is a friend but one level short, so its first case below fails on level and
        // not on friendship.
        MakeFriends(level: BasisType.EntryLevel.GetInt() - 1);
        var stranger = new TownPlayer(server.Address, "device-stranger");
        var strangerHero = stranger.EnterTown("Corin", eREQUIREMENT_CLASS.THIEF);
        // In turn: a friend below the entry level, a hero who is no friend, a hero id paired with
        // another account, the same hero twice, and a slot written with a dash where the colon
        // belongs.
        var cases = new (string[] Slots, int Code)[]
        {
            ([Friend], ResultCode.NOT_EXISTS.Key),
            ([Own, $"{AccountOf(strangerHero)}:{strangerHero}"], ResultCode.NOT_EXISTS.Key),
            ([Own, $"{AccountOf(guestHero)}:{hostHero}"], ResultCode.NOT_EXISTS.Key),
            ([Own, Own], ResultCode.ALREADY_EXISTS.Key),
            ([$"{AccountOf(hostHero)}-{hostHero}"], ResultCode.BAD_REQUEST.Key),
        };
        foreach (var (slots, code) in cases)
            Assert.Equal(code, host.CodeOf(Protocol.MODIFY_KNIGHTS_GROUP, Members(slots)));

        // With the level reached, the friend alone is refused for another reason: no own hero is
        // in the group. The code moves from NOT_EXISTS to BAD_REQUEST, and the group is still
        // empty after all the refusals.
        BesideTheServer.SetLevel(data.Path, guestHero, BasisType.EntryLevel.GetInt());
        Assert.Equal(ResultCode.BAD_REQUEST.Key, host.CodeOf(Protocol.MODIFY_KNIGHTS_GROUP, Members(Friend)));
        Assert.Equal(Group(), Order().GetUtfString("8"));
        stranger.Dispose();
    }

    [Fact]
    public void AFriendWhoServesTheGroupCannotBeUnfriended()
    {
        MakeFriends();
        host.Ask(Protocol.MODIFY_KNIGHTS_GROUP, Members(Own, Friend));

        // Both sides are refused, though the group belongs to the host's order only; otherwise the
        // guest could pull its hero out of a group in use.
        Assert.Equal(ResultCode.NOT_FINISHED.Key, guest.CodeOf(Protocol.FRIEND_DELETE, new() { ["1"] = hostHero }));
        Assert.Equal(ResultCode.NOT_FINISHED.Key, host.CodeOf(Protocol.FRIEND_DELETE, new() { ["1"] = guestHero }));
        Assert.Equal(Group(Own, Friend), Order().GetUtfString("8"));
    }

    [Fact]
    public void ARuneAloneChangesNoMembers()
    {
        // The request carries no "1", so the reply has none either, and "16" staying true shows
        // that a rune does not spend the day's free share.
        var reply = host.Ask(Protocol.MODIFY_KNIGHTS_GROUP, new() { ["2"] = (byte)Rune.Water });

        Assert.Equal(ResultCode.SUCCESS.Key, reply.GetInt(Response.ResultCodeKey));
        Assert.False(reply.ContainsKey("1"));
        Assert.Equal((int)Rune.Water, Order().GetInt("4"));
        Assert.True(Order().GetBool("16"));
    }

    [Fact]
    public void AFriendWhoServesAnotherOrderIsLeftOut()
    {
        MakeFriends();
        BesideTheServer.Write(data.Path, tx => FriendRecords.Befriend(tx, guestHero, hostHero, clock.GetUtcNow()));
        guest.CodeOf(Protocol.CREATE_KNIGHTS, new() { ["1"] = "Ashguard" });
        var third = new TownPlayer(server.Address, "device-third");
        var thirdHero = third.EnterTown("Corin", eREQUIREMENT_CLASS.THIEF);
        BesideTheServer.SetLevel(data.Path, thirdHero, BasisType.EntryLevel.GetInt());
        BesideTheServer.Write(data.Path, tx => FriendRecords.Befriend(tx, hostHero, thirdHero, clock.GetUtcNow()));
        BesideTheServer.Write(data.Path, tx => FriendRecords.Befriend(tx, guestHero, thirdHero, clock.GetUtcNow()));
        var lent = $"{AccountOf(thirdHero)}:{thirdHero}";
        // Friend is the guest's own hero here, which meets the rule of an own hero in the group.
        // From now on the third hero serves the guest's order.
        guest.Ask(Protocol.MODIFY_KNIGHTS_GROUP, Members(Friend, lent));

        var saved = host.Ask(Protocol.MODIFY_KNIGHTS_GROUP, Members(Own, lent)).GetSFSObject("1")!;

        // A friend busy elsewhere is no error: the request succeeds and that slot is saved empty,
        // unlike a stranger, who makes the whole request fail.
        Assert.Equal(Group(Own), saved.GetUtfString("8"));
        third.Dispose();
    }

    [Fact]
    public void AnErrandCostsActionPoints_AndPaysOnceWhenItsTimeIsUp()
    {
        var stage = KingdomRequestInfoDataManager.Instance.Get(1)!;
        Assert.Equal(ResultCode.BAD_REQUEST.Key, host.CodeOf(Protocol.KINGDOM_REQUEST_START, Errand(stage.Id)));
        host.Ask(Protocol.MODIFY_KNIGHTS_GROUP, Members(Own));
        // Taken after the group is set and before the errand starts, so "2" (action points) and
        // "15" (experience) are the baseline for both later sums.
        var before = host.HeroInfo();
        Assert.Equal(ResultCode.INVALID_INDEX.Key, host.CodeOf(Protocol.KINGDOM_REQUEST_START, Errand(999)));

        var started = new Response(host.Ask(Protocol.KINGDOM_REQUEST_START, Errand(stage.Id)));
        Assert.True(started.isSuccess);
        Assert.Equal(1, started.GetInt("1"));
        Assert.Equal(before.GetInt("2") - stage.NeedActionPoint, started.GetCUD().action_point);
        Assert.Equal(ResultCode.ALREADY_EXISTS.Key, host.CodeOf(Protocol.KINGDOM_REQUEST_START, Errand(stage.Id)));
        var early = host.Ask(Protocol.KINGDOM_REQUEST_END, Home(cancel: false));
        Assert.Equal(ResultCode.NOT_FINISHED.Key, early.GetInt(Response.ResultCodeKey));
        // The clock has not moved since the start, so the remaining time is exactly the whole play
        // time, in milliseconds. A jump of just that length is then enough to finish.
        Assert.Equal(stage.StagePlayTime, early.GetLong("rt"));

        server.Jump(TimeSpan.FromMilliseconds(stage.StagePlayTime));
        var ended = new Response(host.Ask(Protocol.KINGDOM_REQUEST_END, Home(cancel: false)));

        Assert.True(ended.isSuccess);
        // The reply leaves level_exp null although experience was earned, so the gain is checked
        // by asking for the hero again.
        Assert.Null(ended.GetCUD().level_exp);
        Assert.Equal(MintAccounts.StartingMintPower + stage.ClearKnightsPoint, ended.GetCUD().KnightsCoin);
        Assert.Equal(before.GetInt("15") + stage.ClearExp, host.HeroInfo().GetInt("15"));
        Assert.Equal(ResultCode.NOT_EXISTS.Key, host.CodeOf(Protocol.KINGDOM_REQUEST_END, Home(cancel: false)));
    }

    [Fact]
    public void ACancelledErrandPaysNothing()
    {
        var stage = KingdomRequestInfoDataManager.Instance.Get(1)!;
        host.Ask(Protocol.MODIFY_KNIGHTS_GROUP, Members(Own));
        host.Ask(Protocol.KINGDOM_REQUEST_START, Errand(stage.Id));

        var cancelled = new Response(host.Ask(Protocol.KINGDOM_REQUEST_END, Home(cancel: true)));

        Assert.True(cancelled.isSuccess);
        // Without a character update the reply can bring neither points nor experience.
        Assert.False(cancelled.ContainsKey(Response.CharacterUpdateKey));
        Assert.Equal(0, Order().GetInt("6"));
        Assert.Equal(1, Order().GetInt("17"));
    }

    /// <summary>
    /// Writes the friendship and the guest's level straight into the server's data. Without a level
    /// the guest gets the entry level, the lowest at which a friend may serve.
    /// </summary>
    private void MakeFriends(int? level = null)
    {
        BesideTheServer.Write(data.Path, tx => FriendRecords.Befriend(tx, hostHero, guestHero, clock.GetUtcNow()));
        BesideTheServer.SetLevel(data.Path, guestHero, level ?? BasisType.EntryLevel.GetInt());
    }

    private long AccountOf(int heroId)
    {
        long account = 0;
        BesideTheServer.Write(data.Path, tx => account = Heroes.Find(tx, heroId)!.AccountId);
        return account;
    }

    /// <summary>
    /// Asks the server anew at each call, so a check made after a request sees its effect and not
    /// an earlier reply.
    /// </summary>
    private ISFSObject Order() => host.Ask(Protocol.USER_INFO, new() { ["1"] = (byte)0 }).GetSFSObject("3")!;

    private static string Group(params string[] slots) => KnightsGroupRequest.Slots(slots);

    private static WireObject Members(params string[] slots) => KnightsGroupRequest.Of(slots);

    private static WireObject Errand(int id) => new() { ["1"] = id, ["2"] = 1 };

    private static WireObject Home(bool cancel) => new() { ["1"] = cancel, ["2"] = 1 };
}
