namespace Aldmere.LocalServer.Tests;

/// <summary>
/// A request to join a guild under a machine's clock set back or ahead between two starts of the server: it lives no
/// longer from now than a request lives, and lapses once that time has gone.
/// </summary>
public sealed class GuildRequestClockTests : IDisposable
{
    private readonly GuildOfTwo two = new();

    public void Dispose() => two.Dispose();

    public static TheoryData<string> Moves() => ClockMoves.Names();

    [Theory]
    [MemberData(nameof(Moves))]
    public void ARequestLivesNoLongerFromNowThanARequestLives(string move)
    {
        var guild = Make();
        var by = ClockMoves.Named[move];
        var realNow = two.Clock.GetUtcNow();
        if (by > TimeSpan.Zero)
        {
            two.Restart(realNow + by);
            Ask(guild);
            two.Restart(realNow);
        }
        else
        {
            Ask(guild);
            two.Restart(realNow + by);
        }

        Assert.Equal([(long)GuildCards.RequestLife.TotalMilliseconds], TimesLeft());
        two.Server.Jump(GuildCards.RequestLife - TimeSpan.FromSeconds(1));
        Assert.Equal([1000L], TimesLeft());
        two.Server.Jump(TimeSpan.FromSeconds(1));
        Assert.Empty(TimesLeft());
    }

    /// <summary>The master's guild, which admits only those whom he lets in; its id.</summary>
    private int Make()
    {
        BesideTheServer.SetLevel(two.Data.Path, two.MasterHero, BasisType.GuildMakeLv.GetInt());
        BesideTheServer.SetLevel(two.Data.Path, two.MemberHero, BasisType.JoinGuildLv.GetInt());
        return two
            .Master.Ask(Protocol.GUILD_MAKE, new() { ["1"] = "Stonewake", ["2"] = "" })
            .GetSFSObject("1")!
            .GetInt("1");
    }

    private void Ask(int guild) =>
        Assert.Equal(ResultCode.SUCCESS.Key, two.Member.CodeOf(Protocol.GUILD_JOIN, new() { ["1"] = guild }));

    /// <summary>The milliseconds before each request that the master sees lapses.</summary>
    private long[] TimesLeft()
    {
        var waiting = two.Master.Ask(Protocol.GUILD_JOIN_WAITING_LIST).GetSFSArray("1")!;
        return [.. Enumerable.Range(0, waiting.Size()).Select(index => waiting.GetSFSObject(index)!.GetLong("6"))];
    }
}
