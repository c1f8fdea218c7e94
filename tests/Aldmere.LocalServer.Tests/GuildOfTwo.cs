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
        Server.TakeUpWhatTheStartOwes();
        Master = new TownPlayer(Server.Address, "device-master");
        Member = new TownPlayer(Server.Address, "device-member");
        Master.Join(MasterHero);
        Member.Join(MemberHero);
    }

    /// <summary>
    /// Moves the clock from the real moment as the move says, doing the act under it and again once it is back
    /// (<see cref="ClockMoves.Make"/>).
    /// </summary>
    public void MoveClock(string move, DateTimeOffset realNow, Action act, TimeSpan? moment = null) =>
        ClockMoves.Make(move, realNow, clockAt => Restart(clockAt), by => Server.Jump(by), act, moment);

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
