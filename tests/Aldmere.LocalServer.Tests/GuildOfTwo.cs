namespace Aldmere.LocalServer.Tests;

/// <summary>
/// A server on a stepped clock with two players in the town, the master of a guild and the member he admitted, for
/// the tests of what a guild does together.
/// </summary>
internal sealed class GuildOfTwo : BuiltTablesTest
{
    public GuildOfTwo()
    {
        Server = new ServerFixture(Data.Path, stepped: Clock);
        Master = new TownPlayer(Server.Address, "device-master");
        Member = new TownPlayer(Server.Address, "device-member");
        MasterHero = Master.EnterTown("Halvard");
        MemberHero = Member.EnterTown("Brisen", eREQUIREMENT_CLASS.MAGICIAN);
    }

    public ManualClock Clock { get; } = new();

    public TempFolder Data { get; } = new();

    public ServerFixture Server { get; private set; }

    public TownPlayer Master { get; private set; }

    public TownPlayer Member { get; private set; }

    public int MasterHero { get; }

    public int MemberHero { get; }

    public DateTimeOffset NextMidnight =>
        new DateTimeOffset(Clock.GetUtcNow().UtcDateTime.Date, TimeSpan.Zero).AddDays(1);

    /// <summary>Founds the master's guild, admits the member and gives the guild its funds; the guild's id.</summary>
    public int Found(long funds)
    {
        BesideTheServer.SetLevel(Data.Path, MasterHero, BasisType.GuildMakeLv.GetInt());
        BesideTheServer.SetLevel(Data.Path, MemberHero, BasisType.JoinGuildLv.GetInt());
        var id = Master
            .Ask(Protocol.GUILD_MAKE, new() { ["1"] = "Stonewake", ["2"] = "" })
            .GetSFSObject("1")!
            .GetInt("1");
        Member.Ask(Protocol.GUILD_JOIN, new() { ["1"] = id });
        Assert.Equal(ResultCode.SUCCESS.Key, Master.CodeOf(Protocol.GUILD_ALLOW_JOIN, new() { ["1"] = MemberHero }));
        SetFunds(id, funds);
        return id;
    }

    /// <summary>
    /// Stops the server and starts it again on the same data with its clock set there, ahead or back, as a machine's
    /// clock set by hand between two starts; both players join again with their heroes.
    /// </summary>
    public void Restart(DateTimeOffset clockAt, Action? whileDown = null)
    {
        Master.Dispose();
        Member.Dispose();
        Server.Dispose();
        whileDown?.Invoke();
        Clock.Advance(clockAt - Clock.GetUtcNow());
        Server = new ServerFixture(Data.Path, stepped: Clock);
        Master = new TownPlayer(Server.Address, "device-master");
        Member = new TownPlayer(Server.Address, "device-member");
        Master.Join(MasterHero);
        Member.Join(MemberHero);
    }

    /// <summary>
    /// Restarts the server with its clock set back by the span from the moment and does the act; then lets the clock run
    /// the span on, back to the moment, and does it again.
    /// </summary>
    public void SetBackAndRunOn(DateTimeOffset moment, TimeSpan back, Action act)
    {
        Restart(moment - back);
        act();
        Server.Jump(back);
        act();
    }

    /// <summary>
    /// Restarts the server with its clock away at a moment and does the act; then restarts it with its clock come back,
    /// and does it again.
    /// </summary>
    public void AwayAndBack(DateTimeOffset away, DateTimeOffset back, Action act)
    {
        Restart(away);
        act();
        Restart(back);
        act();
    }

    public void SetFunds(int guild, long funds) =>
        BesideTheServer.Write(
            Data.Path,
            write => write.Execute("UPDATE guilds SET funds = $funds WHERE id = $id", ("$funds", funds), ("$id", guild))
        );

    public override void Dispose()
    {
        Master.Dispose();
        Member.Dispose();
        Server.Dispose();
        Data.Dispose();
        base.Dispose();
    }
}
