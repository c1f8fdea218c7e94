namespace Aldmere.LocalServer.Tests;

/// <summary>
/// The waits of a hero who left a guild, before it may join that one or any other, under a machine's clock set back or
/// ahead between two starts of the server: neither waits longer from now than its length, and each then opens once.
/// </summary>
public sealed class GuildGateClockTests : IDisposable
{
    /// <summary>A moment, far less than either wait.</summary>
    private static readonly TimeSpan Moment = TimeSpan.FromMinutes(10);

    private readonly GuildOfTwo two = new();

    public void Dispose() => two.Dispose();

    private static TimeSpan SameWait => TimeSpan.FromMilliseconds(BasisType.SAME_GUILD_WAITING_AFTER_PURGED.GetLong());

    private static TimeSpan OtherWait =>
        TimeSpan.FromMilliseconds(BasisType.OTHER_GUILD_WAITING_AFTER_PURGED.GetLong());

    public static TheoryData<string> Moves() => ClockMoves.Names();

    [Theory]
    [MemberData(nameof(Moves))]
    public void NoWaitToJoinAgainIsLongerThanItsLength(string move)
    {
        var guild = two.Found(0);
        var by = ClockMoves.Named[move];
        var realNow = two.Clock.GetUtcNow();
        if (by > TimeSpan.Zero)
        {
            two.Restart(realNow + by);
            Assert.Equal(ResultCode.SUCCESS.Key, two.Member.CodeOf(Protocol.GUILD_WITHDRAWAL));
            two.Restart(realNow + Moment);
        }
        else
        {
            Assert.Equal(ResultCode.SUCCESS.Key, two.Member.CodeOf(Protocol.GUILD_WITHDRAWAL));
            two.Restart(realNow + by);
        }

        var state = two.Member.Ask(Protocol.GUILD_STATE);
        Assert.Equal(
            ((long)SameWait.TotalMilliseconds, (long)OtherWait.TotalMilliseconds),
            (state.GetLong("3"), state.GetLong("4"))
        );
        two.Server.Jump(SameWait - TimeSpan.FromSeconds(1));
        Assert.Equal(ResultCode.NOT_YET_JOINTIME.Key, Join(guild));
        two.Server.Jump(TimeSpan.FromSeconds(1));
        Assert.Equal(ResultCode.SUCCESS.Key, Join(guild));
    }

    private int Join(int guild) => two.Member.CodeOf(Protocol.GUILD_JOIN, new() { ["1"] = guild });
}
