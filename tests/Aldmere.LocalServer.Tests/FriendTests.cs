/*
 * Runs two players against one server on a clock that moves by hand, and checks what the server
 * answers to friend requests, gifts, blocks and searches. The constructor starts the server, then
 * brings the host and after him the guest into town; each test builds on the two hero ids this
 * gives. A test sends a request, compares the result code, then reads the lists and waits for the
 * notice that reaches the other side. Steps within a test depend on what earlier ones left on the
 * server, so their order matters.
 */
namespace Aldmere.LocalServer.Tests;

/// <summary>Friend requests, gifts and blocks between two players and with a resident, as the server judges them.</summary>
public sealed class FriendTests : BuiltTablesTest
{
    /// <summary>
    /// Shared with the server, so that a test can compare a time the server sent with the clock's
    /// own to the millisecond.
    /// </summary>
    private readonly ManualClock clock = new();
    private readonly ServerFixture server;
    private readonly TownPlayer host;
    private readonly TownPlayer guest;
    private readonly int hostHero;
    private readonly int guestHero;

    /// <summary>
    /// The server comes first because both players need its address. The host enters before the
    /// guest, and the resident test relies on comparing ids with the host's.
    /// </summary>
    public FriendTests()
    {
        server = new ServerFixture(stepped: clock);
        host = new TownPlayer(server.Address, "device-host");
        guest = new TownPlayer(server.Address, "device-guest");
        hostHero = host.EnterTown("Halvard");
        guestHero = guest.EnterTown("Brisen", eREQUIREMENT_CLASS.MAGICIAN);
    }

    public override void Dispose()
    {
        // Closes in the reverse order of construction, so both players are gone before the server
        // they talk to.
        host.Dispose();
        guest.Dispose();
        server.Dispose();
        base.Dispose();
    }

    [Fact]
    public void ARequestIsAnsweredOnce_AndEachSideIsToldOfWhatTheOtherDid()
    {
        Assert.Equal(ResultCode.NOT_ALLOW_CHOOSING_MYSELF.Key, host.CodeOf(Protocol.FRIEND_REQUEST_SEND, Id(hostHero)));
        Assert.Equal(ResultCode.NOT_EXISTS.Key, host.CodeOf(Protocol.FRIEND_REQUEST_SEND, Id(999_999)));
        var sent = host.Ask(Protocol.FRIEND_REQUEST_SEND, Id(guestHero));
        Assert.Equal(guestHero, sent.GetSFSObject("1")!.GetInt("2"));
        Assert.Equal(ResultCode.ALREADY_DONE.Key, host.CodeOf(Protocol.FRIEND_REQUEST_SEND, Id(guestHero)));
        // A waiting request counts in both directions: asking back neither accepts it nor makes a
        // second one.
        Assert.Equal(ResultCode.ALREADY_DONE.Key, guest.CodeOf(Protocol.FRIEND_REQUEST_SEND, Id(hostHero)));

        // The notice is not part of a reply to the guest, so the test waits for it before reading.
        // Single then also requires that the refused attempts above added no notice of their own.
        guest.WaitFor(Protocol.NOTI_FRIEND_REQUEST);
        var asked = guest.Received(Protocol.NOTI_FRIEND_REQUEST).Single();
        Assert.Equal((hostHero, "Halvard"), (asked.GetInt("2"), asked.GetUtfString("3")));
        Assert.Equal([hostHero], IdsOf(guest.Ask(Protocol.FRIEND_REQUEST_RECEIVE_LIST), "2"));
        Assert.Equal([guestHero], IdsOf(host.Ask(Protocol.FRIEND_REQUEST_SEND_LIST), "2"));

        // Only the one who was asked may accept, and only once.
        Assert.Equal(ResultCode.NOT_EXISTS.Key, host.CodeOf(Protocol.FRIEND_REQUEST_ACCEPT, Id(guestHero)));
        Assert.Equal(ResultCode.SUCCESS.Key, guest.CodeOf(Protocol.FRIEND_REQUEST_ACCEPT, Id(hostHero)));
        Assert.Equal(ResultCode.NOT_EXISTS.Key, guest.CodeOf(Protocol.FRIEND_REQUEST_ACCEPT, Id(hostHero)));
        host.WaitFor(Protocol.NOTI_FRIEND_REQUEST_ACCEPT);
        Assert.Equal(guestHero, host.Received(Protocol.NOTI_FRIEND_REQUEST_ACCEPT).Single().GetInt("1"));
        Assert.Equal([guestHero], IdsOf(host.Ask(Protocol.FRIEND_LIST), "2"));
        Assert.Equal([hostHero], IdsOf(guest.Ask(Protocol.FRIEND_LIST), "2"));
        Assert.Empty(IdsOf(host.Ask(Protocol.FRIEND_REQUEST_SEND_LIST), "2"));

        // A friend cannot be blocked while the friendship stands. One side's delete ends it for
        // both, which is why the host's own delete afterwards finds nothing.
        Assert.Equal(ResultCode.ALREADY_FRIEND.Key, host.CodeOf(Protocol.CHARACTER_BLOCK_ADD, Block(guestHero)));
        Assert.Equal(ResultCode.SUCCESS.Key, guest.CodeOf(Protocol.FRIEND_DELETE, Id(hostHero)));
        host.WaitFor(Protocol.NOTI_FRIEND_DELETE);
        Assert.Empty(IdsOf(host.Ask(Protocol.FRIEND_LIST), "2"));
        Assert.Equal(ResultCode.NOT_EXISTS.Key, host.CodeOf(Protocol.FRIEND_DELETE, Id(guestHero)));
    }

    [Fact]
    public void AFriendHasOneGiftADay_AndAGiftToANonFriendPaysNobody()
    {
        host.Ask(Protocol.FRIEND_REQUEST_SEND, Id(guestHero));
        guest.Ask(Protocol.FRIEND_REQUEST_ACCEPT, Id(hostHero));

        var gifted = host.Ask(Protocol.FRIEND_GIFT, Ids(guestHero));
        Assert.Equal([guestHero], gifted.GetIntArray("1")!);
        Assert.Equal(1, gifted.GetInt("2"));
        guest.WaitFor(Protocol.NOTI_FRIEND_GIFT);
        Assert.Equal(
            clock.GetUtcNow().ToUnixTimeMilliseconds(),
            guest.Received(Protocol.NOTI_FRIEND_GIFT)[0].GetLong("2")
        );
        Assert.Equal(1, GiftMails(guest));
        Assert.Equal(ResultCode.ALREADY_DONE.Key, host.CodeOf(Protocol.FRIEND_GIFT, Ids(guestHero)));
        // One unknown id refuses the whole list, and its code wins over the ALREADY_DONE that the
        // friend alone would give. The count and the mails checked next stay at 1.
        Assert.Equal(ResultCode.NOT_EXISTS.Key, host.CodeOf(Protocol.FRIEND_GIFT, Ids(guestHero, 999_999)));
        Assert.Equal(1, host.Ask(Protocol.FRIEND_LIST).GetInt("2"));

        Assert.Equal(1, GiftMails(guest));

        // The whole interval has to pass.
        server.Jump(Friends.GiftInterval);
        Assert.Equal(ResultCode.SUCCESS.Key, host.CodeOf(Protocol.FRIEND_GIFT, Ids(guestHero)));
    }

    [Fact]
    public void AResidentAcceptsARequestAfterItsWhile_AndGivesAGiftBack()
    {
        // Suggestions can hold players as well as residents, so an id below the host's, who
        // entered before the guest, is taken to pick a resident.
        var resident = Suggested(host).First(id => id < hostHero);
        Assert.Equal(ResultCode.SUCCESS.Key, host.CodeOf(Protocol.FRIEND_REQUEST_SEND, Id(resident)));
        Assert.Equal([resident], IdsOf(host.Ask(Protocol.FRIEND_REQUEST_SEND_LIST), "2"));

        // The request is still pending before this jump; moving the clock by the full answer time
        // is what brings the acceptance.
        server.Jump(Friends.ResidentAnswerTime);
        host.WaitFor(Protocol.NOTI_FRIEND_REQUEST_ACCEPT);
        Assert.Equal(resident, host.Received(Protocol.NOTI_FRIEND_REQUEST_ACCEPT).Single().GetInt("1"));
        Assert.Equal([resident], IdsOf(host.Ask(Protocol.FRIEND_LIST), "2"));
        Assert.DoesNotContain(resident, Suggested(host));

        Assert.Equal(ResultCode.SUCCESS.Key, host.CodeOf(Protocol.FRIEND_GIFT, Ids(resident)));
        host.WaitFor(Protocol.NOTI_FRIEND_GIFT);
        // The resident is the only friend, so entry 0 is his. Key 4 holds the time of the gift
        // received from him, which equals the present since the clock has not moved after the
        // jump.
        var friend = host.Ask(Protocol.FRIEND_LIST).GetSFSArray("1")!.GetSFSObject(0)!;
        Assert.Equal(clock.GetUtcNow().ToUnixTimeMilliseconds(), friend.GetLong("4"));
    }

    [Fact]
    public void BlockingDropsTheBlockedOnesRequest_AndHidesEachFromTheOther()
    {
        // The request must be waiting before the block, since the block is what denies it.
        guest.Ask(Protocol.FRIEND_REQUEST_SEND, Id(hostHero));
        Assert.Equal(ResultCode.SUCCESS.Key, host.CodeOf(Protocol.CHARACTER_BLOCK_ADD, Block(guestHero)));
        Assert.Equal(ResultCode.ALREADY_EXISTS.Key, host.CodeOf(Protocol.CHARACTER_BLOCK_ADD, Block(guestHero)));
        guest.WaitFor(Protocol.NOTI_FRIEND_REQUEST_DENY);
        Assert.Empty(IdsOf(guest.Ask(Protocol.FRIEND_REQUEST_SEND_LIST), "2"));
        // The blocked player gets the same code as for a hero that does not exist.
        Assert.Equal(ResultCode.NOT_EXISTS.Key, guest.CodeOf(Protocol.FRIEND_REQUEST_SEND, Id(hostHero)));
        Assert.DoesNotContain(hostHero, Suggested(guest));
        Assert.True(host.Ask(Protocol.CHARACTER_RELATION, Id(guestHero)).GetSFSObject("1")!.GetBool("5"));

        Assert.Equal(ResultCode.SUCCESS.Key, host.CodeOf(Protocol.CHARACTER_BLOCK_DELETE, Id(guestHero)));
        Assert.Equal(ResultCode.NOT_EXISTS.Key, host.CodeOf(Protocol.CHARACTER_BLOCK_DELETE, Id(guestHero)));
        Assert.Contains(hostHero, Suggested(guest));
    }

    [Fact]
    public void ASearchFindsAnotherHeroByItsId_NeverOnesOwn()
    {
        Assert.Equal("Brisen", host.Ask(Protocol.FRIEND_SEARCH, Id(guestHero)).GetSFSObject("1")!.GetUtfString("3"));
        // A search without a match is a reply lacking key 1, not an error code.
        Assert.False(host.Ask(Protocol.FRIEND_SEARCH, Id(hostHero)).ContainsKey("1"));
        Assert.False(host.Ask(Protocol.FRIEND_SEARCH, Id(999_999)).ContainsKey("1"));
        var whole = host.Ask(Protocol.OTHER_CHARACTER_INFO, Id(guestHero)).GetSFSObject("1")!;
        // The weapon, the armour and the potions are worn; the cards and outfits in the bag are not shown.
        Assert.Equal(3, whole.GetSFSArray("11")!.Count);
    }

    private static int GiftMails(TownPlayer player) =>
        player.Ask(Protocol.MAIL_LIST, new() { ["2"] = (int)eMAIL_TYPE.FRIEND_GIFT_MAIL }).GetInt("3");

    private static List<int> Suggested(TownPlayer player) => IdsOf(player.Ask(Protocol.FRIEND_SUGGESTING_LIST), "2");

    /// <summary>
    /// Reads the number under the given key from each entry of the reply's list, in order; a reply
    /// without a list gives an empty result.
    /// </summary>
    private static List<int> IdsOf(ISFSObject reply, string key) =>
        reply.GetSFSArray("1") is { } list
            ? [.. Enumerable.Range(0, list.Count).Select(i => list.GetSFSObject(i)!.GetInt(key))]
            : [];

    private static WireObject Id(int hero) => new() { ["1"] = hero };

    /// <summary>
    /// A gift takes an array of heroes even for one, where the other requests take a plain number.
    /// </summary>
    private static WireObject Ids(params int[] heroes) => new() { ["1"] = heroes };

    /// <summary>
    /// Adding a block carries the hero under key 2, while deleting one carries it under key 1,
    /// through Id.
    /// </summary>
    private static WireObject Block(int hero) => new() { ["1"] = -1, ["2"] = hero };
}
