namespace Aldmere.LocalServer.Tests;

/// <summary>
/// A gift between friends under a machine's clock set back, or ahead and back, between two starts of the server: the
/// wait for the next gift to the same friend is never longer from now than its length, and it opens once.
/// </summary>
public sealed class FriendGiftClockTests : IDisposable
{
    private readonly GuildOfTwo two = new();

    public void Dispose() => two.Dispose();

    public static TheoryData<string> Moves() => ClockMoves.Names();

    [Theory]
    [MemberData(nameof(Moves))]
    public void TheNextGiftWaitsNoLongerFromNowThanTheGiftInterval(string move)
    {
        Befriend();
        var by = ClockMoves.Named[move];
        var realNow = two.Clock.GetUtcNow();
        var giftedAt = by > TimeSpan.Zero ? realNow + by : realNow;
        if (by > TimeSpan.Zero)
        {
            two.Restart(giftedAt);
            Assert.Equal(ResultCode.SUCCESS.Key, Gift());
            two.Restart(realNow);
        }
        else
        {
            Assert.Equal(ResultCode.SUCCESS.Key, Gift());
            two.Restart(realNow + by);
        }

        Assert.Equal(two.Clock.GetUtcNow().ToUnixTimeMilliseconds(), SentToFriend());
        two.Server.Jump(Friends.GiftInterval - TimeSpan.FromSeconds(1));
        Assert.Equal(ResultCode.ALREADY_DONE.Key, Gift());
        two.Server.Jump(TimeSpan.FromSeconds(1));
        // A clock set back by a day comes back to the server day of the gift, which keeps it.
        if (DayOf(two.Clock.GetUtcNow()) == DayOf(giftedAt))
        {
            Assert.Equal(ResultCode.ALREADY_DONE.Key, Gift());
            two.Server.Jump(two.NextMidnight - two.Clock.GetUtcNow());
        }

        Assert.Equal(ResultCode.SUCCESS.Key, Gift());
        Assert.Equal(ResultCode.ALREADY_DONE.Key, Gift());
    }

    private static DateOnly DayOf(DateTimeOffset moment) => DateOnly.FromDateTime(moment.UtcDateTime);

    private void Befriend()
    {
        var asked = two.Master.CodeOf(Protocol.FRIEND_REQUEST_SEND, new() { ["1"] = two.MemberHero });
        Assert.Equal(ResultCode.SUCCESS.Key, asked);
        var accepted = two.Member.CodeOf(Protocol.FRIEND_REQUEST_ACCEPT, new() { ["1"] = two.MasterHero });
        Assert.Equal(ResultCode.SUCCESS.Key, accepted);
    }

    private int Gift() => two.Master.CodeOf(Protocol.FRIEND_GIFT, new() { ["1"] = new[] { two.MemberHero } });

    /// <summary>When the friend list says the master last sent his friend a gift, in Unix milliseconds.</summary>
    private long SentToFriend()
    {
        var friend = two.Master.Ask(Protocol.FRIEND_LIST).GetSFSArray("1")!.GetSFSObject(0)!;
        return friend.GetLong("3");
    }
}
