/*
 * Starts a real server for each test case, connects two clients to it and checks what one player
 * learns of the other in a shared town room: arrivals, costume looks, steps, chat, emotions and
 * departures. The constructor signs both in but puts only Edda into town, so each test picks the
 * moment when Wenna enters. A request goes out through one TownPlayer and its effect is read
 * through Received, which pumps the connection and filters the messages got so far. Where a
 * message caused by another connection may still be on its way, WaitFor polls for it before the
 * asserts.
 */
namespace Aldmere.LocalServer.Tests;

/// <summary>Two players in one town room, against a real local server.</summary>
public sealed class TownRoomTests : IDisposable
{
    private readonly ServerFixture server = new();
    private readonly TownPlayer edda;
    private readonly TownPlayer wenna;
    /// <summary>
    /// The index the server gave Edda's hero, by which the room's messages name her.
    /// </summary>
    private readonly int eddaHero;

    public TownRoomTests()
    {
        edda = new TownPlayer(server.Address, "device-edda");
        wenna = new TownPlayer(server.Address, "device-wenna");
        eddaHero = edda.EnterTown("Edda");
    }

    /// <summary>
    /// The clients close before the server they are connected to. The disconnect case has already
    /// disposed Wenna by then, so a second Dispose of a TownPlayer must do no harm.
    /// </summary>
    public void Dispose()
    {
        edda.Dispose();
        wenna.Dispose();
        server.Dispose();
    }

    [Fact]
    public void EachSeesTheOtherArrive()
    {
        var wennaHero = wenna.EnterTown("Wenna");

        var own = wenna.Received(Protocol.RECEIVE_LOBBY_ROOM_JOIN).Single();
        // The newcomer's own message has no "1", the key under which the others get the arriving
        // hero. Those already in the room come as the array "3", here Edda alone, so the newcomer
        // is not listed among them.
        Assert.False(own.ContainsKey("1"));
        var present = own.GetSFSArray("3")!;
        Assert.Equal(eddaHero, present.GetSFSObject(0)!.GetInt("1"));
        Assert.Equal(1, present.Size());
        Assert.All(["2", "4", "5", "7", "9"], key => Assert.True(own.ContainsKey(key), $"The key {key} is missing."));

        // Takes the last one, since Edda's own entry into the room brought her a message of the
        // same kind earlier.
        var arrival = edda.Received(Protocol.RECEIVE_LOBBY_ROOM_JOIN).Last();
        Assert.Equal(wennaHero, arrival.GetSFSObject("1")!.GetInt("1"));
        Assert.Equal("Wenna", arrival.GetSFSObject("1")!.GetUtfString("2"));
    }

    [Fact]
    public void SwitchingACostumeLookTellsTheWholeRoom_AndALookThatIsNoneOfTheTwoChangesNothing()
    {
        const int OutfitLook = 2;
        wenna.EnterTown("Wenna");

        // The look 5 is refused and must send no notice: the checks for a single notice at the end
        // would fail on a second one.
        Assert.Equal(ResultCode.BAD_REQUEST.Key, edda.CodeOf(Protocol.CHAR_SKIN_CHANGE, new() { ["1"] = 5 }));
        Assert.Equal(ResultCode.SUCCESS.Key, edda.CodeOf(Protocol.CHAR_SKIN_CHANGE, new() { ["1"] = OutfitLook }));

        // The reply and the notice are separate messages, so both players wait for the notice.
        // WaitFor does not fail when its time runs out; the asserts after it do.
        edda.WaitFor(Protocol.NOTI_CHAR_SKIN_CHANGE);
        wenna.WaitFor(Protocol.NOTI_CHAR_SKIN_CHANGE);
        var seen = wenna.Received(Protocol.NOTI_CHAR_SKIN_CHANGE).Single();
        Assert.Equal((eddaHero, false, true), (seen.GetInt("1"), seen.GetBool("2"), seen.GetBool("3")));
        Assert.Single(edda.Received(Protocol.NOTI_CHAR_SKIN_CHANGE));
    }

    [Fact]
    public void AStepIsEchoedToItsWalkerBitForBitAndShownToTheOthers()
    {
        var wennaHero = wenna.EnterTown("Wenna");
        float[] position = [12.345678f, -0.1f + 0.2f];
        // The smallest positive float becomes zero if anything on the way rounds or flushes it, so
        // it shows whether the server passes the numbers on untouched.
        float[] next = [float.Epsilon, 1e-7f];
        var step = new WireObject
        {
            ["5"] = false,
            ["ct"] = 1L,
            ["i"] = 300000007,
        };
        step.PutFloatArray("1", position);
        step.PutFloatArray("2", next);
        step.PutFloatArray("3", [0.6f, 0.8f]);
        step.PutFloatArray("4", [3f, 4f]);

        wenna.Raw.Send(Protocol.REQUEST_LOBBY_ROOM_TRANSFORM, step);

        // The walker is among the watchers, as the step comes back to her under the same command
        // that she sent it with.
        foreach (var watcher in new[] { wenna, edda })
        {
            var seen = watcher.Received(Protocol.REQUEST_LOBBY_ROOM_TRANSFORM).Single();
            Assert.Equal(wennaHero, seen.GetInt("cid"));
            Assert.Equal(300000007, seen.GetInt("i"));
            Assert.Equal(Bits(position), Bits(seen.GetFloatArray("1")!));
            Assert.Equal(Bits(next), Bits(seen.GetFloatArray("2")!));
            Assert.False(seen.GetBool("5"));
        }

        // A late comer finds the walker where its last step put it.
        using var third = new TownPlayer(server.Address, "device-third");
        third.EnterTown("Osric");
        var present = third.Received(Protocol.RECEIVE_LOBBY_ROOM_JOIN).Single().GetSFSArray("3")!;
        // The list holds Edda as well as Wenna, so the walker is picked by her hero's index and
        // not by her place in it.
        var walker = Enumerable
            .Range(0, present.Size())
            .Select(i => present.GetSFSObject(i)!)
            .Single(p => p.GetInt("1") == wennaHero);
        // Key "8" must equal the first coordinate of the step's "1", not of its "2": 12.345678 and
        // not float.Epsilon.
        Assert.Equal(BitConverter.SingleToInt32Bits(position[0]), BitConverter.SingleToInt32Bits(walker.GetFloat("8")));
    }

    [Fact]
    public void ChatGoesToTheOthersAndEmotionsToEveryone()
    {
        var wennaHero = wenna.EnterTown("Wenna");

        wenna.Raw.Send(Protocol.CHANNEL_CHAT_MSG, new() { ["1"] = (int)ChatType.Normal, ["2"] = "Well met" });
        // Neither this blank line nor the three after it, with a right-to-left override, a NUL and
        // a letter under forty combining accents, may reach Edda, whose Single below would throw
        // on a second line.
        wenna.Raw.Send(Protocol.CHANNEL_CHAT_MSG, new() { ["1"] = (int)ChatType.Normal, ["2"] = "  " });
        foreach (var hidden in new[] { "evil\u202Etxt.exe", "a\u0000b", "Z" + new string('\u0301', 40) })
            wenna.Raw.Send(Protocol.CHANNEL_CHAT_MSG, new() { ["1"] = (int)ChatType.Normal, ["2"] = hidden });
        wenna.Raw.Send(Protocol.REQUEST_SEND_EMOTICION, new() { ["1"] = 4 });

        var line = edda.Received(Protocol.CHANNEL_CHAT_MSG).Single();
        Assert.Equal("Well met", line.GetUtfString("3"));
        Assert.Equal("Wenna", line.GetUtfString("2"));
        Assert.Equal(wennaHero, line.GetInt("1"));
        // The town's clients keep only lines of their own camp, so a line names the speaker's.
        Assert.Equal((int)eREQUIREMENT_CLASS.SWORDMAN.GetCamp(), line.GetInt("8"));
        Assert.Empty(wenna.Received(Protocol.CHANNEL_CHAT_MSG));
        Assert.Equal(wennaHero, edda.Received(Protocol.RECEIVE_EMOTICION).Single().GetInt("2"));
    }

    [Theory]
    [InlineData("exit")]
    [InlineData("change")]
    [InlineData("disconnect")]
    public void TheOthersSeeAHeroLeave(string how)
    {
        var wennaHero = wenna.EnterTown("Wenna");

        // An exit and a change are answered, so the reply shows that the server has dealt with
        // them. A dropped connection gets no reply, so there Edda has to wait for the notice
        // itself.
        switch (how)
        {
            case "exit":
                Assert.Equal(ResultCode.SUCCESS.Key, wenna.CodeOf(Protocol.REQUEST_LOBBY_ROOM_EXIT));
                break;
            case "change":
                Assert.Equal(ResultCode.SUCCESS.Key, wenna.CodeOf(Protocol.CHAR_CHANGE));
                break;
            default:
                wenna.Dispose();
                edda.WaitFor(Protocol.RECEIVE_LOBBY_ROOM_EXIT);
                break;
        }

        var exit = edda.Received(Protocol.RECEIVE_LOBBY_ROOM_EXIT).Single();
        Assert.Equal(wennaHero, exit.GetInt("1"));

        // Whoever left is not walking in the room any more.
        edda.Raw.Send(Protocol.REQUEST_SEND_EMOTICION, new() { ["1"] = 2 });
        // After a disconnect Wenna's client is disposed and cannot be pumped, so only the other
        // two ways can show that she gets nothing.
        if (how != "disconnect")
            Assert.Empty(wenna.Received(Protocol.RECEIVE_EMOTICION));
    }

    /// <summary>
    /// Compares bit patterns because float equality is looser: 0 and -0 are equal as floats but
    /// differ as bits.
    /// </summary>
    private static int[] Bits(float[] values) => [.. values.Select(BitConverter.SingleToInt32Bits)];
}
