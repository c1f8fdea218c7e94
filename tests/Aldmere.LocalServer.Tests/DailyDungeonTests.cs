/*
 * Plays the daily dungeon as a client would, against a server whose clock the test moves by hand.
 * A test starts a ServerFixture on the data folder, StrongPlayer brings a hero into town and
 * raises its level in the database, Enter opens a run, a jump of the clock lets it be fought, and
 * Won builds the claim sent as its result. The folder and the clock outlive a server, so a second
 * one started on them finds the same save, at whatever time the clock was left.
 */
namespace Aldmere.LocalServer.Tests;

/// <summary>
/// The daily dungeon against the built tables: only today's weekday opens, a level after the one below it, the day's
/// free entry comes first and rubies pay for a few more, and a result is judged by what the server saw of the run.
/// </summary>
public sealed class DailyDungeonTests : BuiltTablesTest
{
    private const int StrongEnough = 20;

    /// <summary>Longer than any run's count-down and shorter than its time limit, on the server's clock.</summary>
    private static readonly TimeSpan RunFought = TimeSpan.FromSeconds(40);

    private readonly TempFolder data = new();
    private readonly ManualClock clock = new();

    public override void Dispose()
    {
        data.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// DayOfWeek counts from Sunday as 0 while the dungeon's days are one higher, so a Wednesday
    /// (3) gives 4. It is worked out from the clock at each use, so it follows a jump to another
    /// day.
    /// </summary>
    private DAILY Today => (DAILY)((int)clock.GetUtcNow().DayOfWeek + 1);

    [Fact]
    public void OnlyTodaysDungeonOpens_AndALevelAfterTheOneBelowIsCleared()
    {
        using var server = new ServerFixture(data.Path, stepped: clock);
        using var player = StrongPlayer(server, "device-daily-levels");
        // Saturday is the highest value that Today yields, so it wraps to Sunday instead of adding
        // one.
        var otherDay = Today == DAILY.SAT ? DAILY.SUN : Today + 1;

        Assert.Equal(
            ResultCode.NOT_OPEN.Key,
            player.CodeOf(Protocol.DAILY_DUNGEON_ENTER, Entry(otherDay, Difficulty.Easy))
        );
        Assert.Equal(
            ResultCode.NOT_OPEN.Key,
            player.CodeOf(Protocol.DAILY_DUNGEON_ENTER, Entry(Today, Difficulty.Normal))
        );
        Assert.Equal(
            ResultCode.SUCCESS.Key,
            player.CodeOf(Protocol.DAILY_DUNGEON_ENTER, Entry(Today, Difficulty.Easy))
        );
        // Won claims 40 seconds by default, so the server's clock must move as far before the
        // result is sent. The one-second case further down is refused.
        server.Jump(RunFought);
        var clear = player.Ask(Protocol.DAILY_DUNGEON_RESULT, Won(Today, Difficulty.Easy));

        Assert.Equal(ResultCode.SUCCESS.Key, clear.GetInt(Response.ResultCodeKey));
        Assert.NotEmpty(new Response(clear).GetCUD().rewards ?? []);
        var info = new Response(player.Ask(Protocol.DAILY_DUNGEON_INFO)).GetPacket<DailyDungeonInfoPacket>("1");
        Assert.Equal(((int)Difficulty.Easy, 1), (info.HighestDailyGrade, info.FreeCompleteCount));
        Assert.Equal(
            ResultCode.SUCCESS.Key,
            player.CodeOf(Protocol.DAILY_DUNGEON_ENTER, Entry(Today, Difficulty.Normal))
        );
    }

    [Fact]
    public void AfterTheFreeEntryRubiesPayUpToTheDaysLimit_AndTheNextDayItIsFreeAgain()
    {
        using var server = new ServerFixture(data.Path, stepped: clock);
        using var player = StrongPlayer(server, "device-daily-entries");
        var group = DailyDungeon.GroupOf(Today)!;

        // Key "2" of the character update holds the ruby balance and is there when the entry
        // changed it, so its absence shows that nothing was paid.
        Assert.False(
            Enter(player).GetSFSObject(Response.CharacterUpdateKey)!.ContainsKey("2"),
            "the free entry cost rubies"
        );
        // The runs are left without a result, since it is the entry that is counted and charged.
        // The balance falls by the same cost each time: at a cost of 10, the third paid entry
        // leaves 30 less than the starting rubies.
        for (var paid = 1; paid <= group.daily_cash_max_count; paid++)
            Assert.Equal(
                StartingKit.Rubies - (paid * group.cash_cost),
                Enter(player).GetSFSObject(Response.CharacterUpdateKey)!.GetInt("2")
            );

        Assert.Equal(
            ResultCode.OVER_MAX_COUNT.Key,
            player.CodeOf(Protocol.DAILY_DUNGEON_ENTER, Entry(Today, Difficulty.Easy))
        );

        // The weekday changes with the date, so the next entry goes to another day's dungeon.
        server.Jump(TimeSpan.FromDays(1));

        var entry = Enter(player);
        Assert.Equal(ResultCode.SUCCESS.Key, entry.GetInt(Response.ResultCodeKey));
        Assert.False(
            entry.GetSFSObject(Response.CharacterUpdateKey)!.ContainsKey("2"),
            "the new day's free entry cost rubies"
        );
    }

    /// <summary>
    /// The free entry of a day already played stays used when the server starts again on that day: under a clock set
    /// back a week, to the same weekday's dungeon, after a later day was played, and on a save of an earlier server,
    /// which kept only the last day played, started again on that day.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADayAlreadyPlayedKeepsItsFreeEntryUsed(bool isEarlierSave)
    {
        var week = TimeSpan.FromDays(7);
        var firstDay = clock.GetUtcNow();
        var server = new ServerFixture(data.Path, stepped: clock);
        var player = StrongPlayer(server, "device-daily-set-back", out var hero);
        Enter(player);
        // Seven days on is the same weekday, so both entries are for one dungeon but on two dates,
        // and the save holds a later day when the clock goes back to the first.
        server.Jump(week);
        Enter(player);
        player.Dispose();
        server.Dispose();
        // The server is closed before its save or clock is changed. The earlier save is reopened
        // on the second date, the one it kept. The other case adds a negative span, seven days,
        // which returns the clock to the first date.
        if (isEarlierSave)
            KeepOnlyTheLastDayAsAnEarlierServer();
        else
            clock.Advance(firstDay - clock.GetUtcNow());

        using (server = new ServerFixture(data.Path, stepped: clock))
        using (player = new TownPlayer(server.Address, "device-daily-set-back"))
        {
            player.Join(hero);
            var info = new Response(player.Ask(Protocol.DAILY_DUNGEON_INFO)).GetPacket<DailyDungeonInfoPacket>("1");
            // Nothing has been entered since the restart, so this count can come from the save
            // alone.
            Assert.Equal(1, info.FreeCompleteCount);
            Assert.True(
                Enter(player).GetSFSObject(Response.CharacterUpdateKey)!.ContainsKey("2"),
                "the day's free entry came twice"
            );
        }
    }

    /// <summary>Moves the entries into the table of an earlier server, which kept only the last day for each content.</summary>
    private void KeepOnlyTheLastDayAsAnEarlierServer() =>
        BesideTheServer.Write(
            data.Path,
            write =>
            {
                // The copy must come before the delete, which empties its source. Selecting every
                // column relies on both tables having the same columns in the same order.
                write.Execute("INSERT INTO daily_entries SELECT * FROM daily_entry_days ORDER BY day DESC LIMIT 1");
                write.Execute("DELETE FROM daily_entry_days");
            }
        );

    [Fact]
    public void PastTheFreeEntryADailyDungeonTicketPaysBeforeRubies()
    {
        using var server = new ServerFixture(data.Path, stepped: clock);
        using var player = StrongPlayer(server, "device-daily-ticket");
        Assert.Equal(1, EntryTickets.Buy(player, EntryTickets.DailyTicket, EntryTickets.DailyKey));
        Enter(player);
        // Read after the ticket was bought and the free entry used, so that the price of the
        // ticket does not blur the cost of the later entry.
        var rubies = Bag.Money(player).Ruby;

        EntryTickets.AssertPaidByTicket(Enter(player), EntryTickets.DailyKey, left: 0);
        var cost = DailyDungeon.GroupOf(Today)!.cash_cost;
        Assert.Equal(rubies - cost, Enter(player).GetSFSObject(Response.CharacterUpdateKey)!.GetInt("2"));
        var info = new Response(player.Ask(Protocol.DAILY_DUNGEON_INFO)).GetPacket<DailyDungeonInfoPacket>("1");
        // The entry paid by ticket is counted together with the one paid in rubies: one free, then
        // one and one make two.
        Assert.Equal((1, 2), (info.FreeCompleteCount, info.RubyCompleteCount));
    }

    [Theory]
    [InlineData(1, 900, false)]
    [InlineData(40, 0, false)]
    [InlineData(40, 900, true)]
    public void AResultIsAClearOnlyForAHeroAliveAfterARunTheServerCouldHaveSeen(int seconds, int health, bool isClear)
    {
        using var server = new ServerFixture(data.Path, stepped: clock);
        using var player = StrongPlayer(server, "device-daily-judged");
        Enter(player);
        // The clock moves by the very seconds that are claimed, so the first case fails for a run
        // too short and the second for a dead hero, not for a claim at odds with the clock.
        server.Jump(TimeSpan.FromSeconds(seconds));

        var result = player.Ask(Protocol.DAILY_DUNGEON_RESULT, Won(Today, Difficulty.Easy, seconds, health));

        var code = isClear ? ResultCode.SUCCESS : ResultCode.CLEAR_FAIL;
        Assert.Equal(code.Key, result.GetInt(Response.ResultCodeKey));
        Assert.Equal(isClear, result.ContainsKey(Response.CharacterUpdateKey));
        // The first result closes the run whether it was a clear or not, so even a winning claim
        // sent after it finds no open run.
        Assert.Equal(
            ResultCode.NOT_OPEN.Key,
            player.CodeOf(Protocol.DAILY_DUNGEON_RESULT, Won(Today, Difficulty.Easy))
        );
    }

    private TownPlayer StrongPlayer(ServerFixture server, string device) => StrongPlayer(server, device, out _);

    /// <summary>
    /// Enters the town first, because the update needs the hero's row to exist. The update names no
    /// hero and so raises all of them, which is enough here, where a test's own folder holds a
    /// single one.
    /// </summary>
    private TownPlayer StrongPlayer(ServerFixture server, string device, out int hero)
    {
        var player = new TownPlayer(server.Address, device);
        hero = player.EnterTown("Dagny");
        using var connection = new Microsoft.Data.Sqlite.SqliteConnection(
            $"Data Source={Path.Combine(data.Path, Database.FileName)}"
        );
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "UPDATE heroes SET level = $level";
        command.Parameters.AddWithValue("$level", StrongEnough);
        command.ExecuteNonQuery();
        return player;
    }

    private ISFSObject Enter(TownPlayer player)
    {
        var entry = player.Ask(Protocol.DAILY_DUNGEON_ENTER, Entry(Today, Difficulty.Easy));
        Assert.Equal(ResultCode.SUCCESS.Key, entry.GetInt(Response.ResultCodeKey));
        return entry;
    }

    private static WireObject Entry(DAILY day, Difficulty level) => new() { ["1"] = (byte)day, ["2"] = (byte)level };

    // The goal of the level, met: every kind of goal is met by the kills, the named monster and the time together.
    private static WireObject Won(DAILY day, Difficulty level, int seconds = 40, int health = 900)
    {
        var row = DailyDungeon.LevelOf(DailyDungeon.GroupOf(day)!, level)!;
        // A survival goal is met by lasting until clear_time, so a shorter claim is raised to it:
        // 40 seconds against a clear_time of 60 is sent as 60. For the other goals the seconds go
        // out as given.
        var isSurvival = (eCLEAR_TYPE)row.clear_type == eCLEAR_TYPE.SURVIVAL_CHARACTER;
        return new()
        {
            ["1"] = isSurvival ? Math.Max(seconds, row.clear_time) : seconds,
            ["2"] = health,
            ["3"] = row.clear_monster,
            ["4"] = row.clear_count,
            ["5"] = false,
        };
    }
}
