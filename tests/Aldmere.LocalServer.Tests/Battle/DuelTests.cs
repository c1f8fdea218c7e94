/*
 * Checks how a duel is decided, settled and recorded, against a real room and database. xUnit
 * builds a new instance for each test, so the constructor prepares a fresh floor, database and
 * begun duel, and Dispose drops them. The tests then act on the duel, mostly by calling Settle,
 * Decide or ClockEnded themselves, and read the outcome back through StandingOf, GoldOf, the
 * messages sent to each fighter or the duel's Winner. The table managers reached through Instance
 * are shared by the whole process, so their rows outlive a test unless cleared.
 */
namespace Aldmere.LocalServer.Tests.Battle;

/// <summary>A duel decides its winner on the server and pays each person's result once.</summary>
public sealed class DuelTests : IDisposable
{
    /// <summary>
    /// The three amounts differ, so a total that matches one of them cannot have come from another.
    /// </summary>
    private const int Gold = 500;
    private const int WinPoints = 30;
    private const int LosePoints = 10;
    private readonly DuelFloor floor = new();
    private readonly Database database;
    private readonly ServerSetup setup;
    private readonly Duel duel;

    public DuelTests()
    {
        // Each entry is a key, its value's type and the value as text. The recovery time is in
        // milliseconds: 60000 gives one entry point a minute, which the entry point test below
        // counts on.
        var constants = new object[][]
        {
            [BasisType.HitRateMaximize.Key, (int)DataUnit.Integer, "10000"],
            [BasisType.CriticalHitRateMaximize.Key, (int)DataUnit.Integer, "0"],
            [BasisType.MaxPvpApPoint.Key, (int)DataUnit.Integer, "5"],
            [BasisType.PvpPointRecoveryTime.Key, (int)DataUnit.Integer, "60000"],
        };
        // Clearing comes first because another test may have left its own constants in the shared
        // manager.
        BasisDataManager.Instance.ClearData();
        BasisDataManager.Instance.LoadData(TableFile.Write(constants));
        BasisDataManager.Instance.Initialize();
        (database, setup) = DuelSettlement.For(floor);
        var row = new PvpInfoData
        {
            id = 1,
            pvp_mode_type = (int)ePVP_MODE_TYPE.INDIVIDUAL_GAME,
            win_reward_point = WinPoints,
            lose_reward_point = LosePoints,
            pvp_reward_gold = Gold,
            playtime = 18000,
        };
        // The match number is given by hand before Open adds the row below, so it counts on that
        // row being the database's first. NextDuel avoids this by opening the row first and
        // passing on the id it gets.
        duel = new Duel(setup, row, match: 1);
        duel.Begin(floor.Room, []);
        database.Run(data => DuelMatches.Open(data, ePVP_MODE_TYPE.INDIVIDUAL_GAME, DuelFloor.Start));
    }

    public void Dispose()
    {
        database.Dispose();
        floor.Dispose();
    }

    /// <summary>The server's week that the duels are fought in, whose score a result pays.</summary>
    private DateTimeOffset Week => setup.Calendar.NextWeek(floor.Now).AddDays(-7);

    /// <summary>
    /// Reads the standing anew on each call, counted up to the floor's present time, so a standing
    /// taken before a settlement has to be read again to show it.
    /// </summary>
    private DuelStanding StandingOf(Fighter fighter) =>
        database.Run(data => DuelStandings.Of(data, fighter.Id, floor.Now, Week));

    /// <summary>
    /// SQLite hands integers back as long, so the cast must be to long; a hero without a row makes
    /// it throw.
    /// </summary>
    private long GoldOf(Fighter fighter) =>
        database.Run(data => (long)data.Scalar("SELECT gold FROM heroes WHERE id = $id", ("$id", fighter.Id))!);

    [Fact]
    public void A_result_is_paid_once_and_a_second_settlement_pays_and_tells_nothing()
    {
        floor.Fight();

        Assert.True(duel.Settle(floor.Host, DuelEnd.Won, floor.Now, duel.OnTick));
        Assert.False(duel.Settle(floor.Host, DuelEnd.Won, floor.Now, duel.OnTick));
        // Decide takes the winner. Naming the host and then the guest claims both outcomes in
        // turn, and the standings below must still show one win for the host and one loss for the
        // guest.
        duel.Decide(floor.Host, floor.Now, duel.OnTick);
        duel.Decide(floor.Guest, floor.Now, duel.OnTick);

        Assert.Single(floor.Of(floor.Host, Protocol.RECEIVE_PvP_Result));
        var told = Assert.Single(floor.Of(floor.Guest, Protocol.RECEIVE_PvP_Result));
        var result = told.GetSFSObject("2")!;
        Assert.Equal((0, LosePoints), (result.GetInt("3"), result.GetInt("9")));
        var (winner, loser) = (StandingOf(floor.Host), StandingOf(floor.Guest));
        Assert.Equal((1, 0, 1, WinPoints), (winner.Wins, winner.Losses, winner.Streak, winner.WeekPoints));
        Assert.Equal((0, 1, LosePoints), (loser.Wins, loser.Losses, loser.PvpExp));
        Assert.Equal((Gold, 0L), (GoldOf(floor.Host), GoldOf(floor.Guest)));
        Assert.Equal(RoomPhase.Ending, floor.Room.Phase);
    }

    [Fact]
    public void A_duel_lost_is_kept_for_the_grow_stronger_advice_until_a_duel_won_and_an_escape_changes_nothing()
    {
        // Defeat is kept on the lobby member, so both heroes join before the fight. The duel
        // changes the same objects that Join returned, which is why the assertions need no second
        // lookup.
        var members = new[] { floor.Host, floor.Guest }.ToDictionary(
            fighter => fighter,
            fighter =>
                setup.Lobby.Join(
                    new Session(null!, ConnectionManager.GameZone, fighter.Id),
                    database.Run(data => Heroes.Find(data, fighter.Id))!,
                    floor.Now
                )
        );
        floor.Fight();

        duel.Decide(floor.Guest, floor.Now, duel.OnTick);

        Assert.Equal(ePOPUP_TYPE.DEFEAT_PVP, members[floor.Host].Defeat);
        Assert.Null(members[floor.Guest].Defeat);

        // The next match straight on, won: back in the lobby the hero is not told of the loss before it.
        var won = NextDuel();
        Assert.True(won.Settle(floor.Host, DuelEnd.Won, floor.Now, won.OnTick));
        Assert.Null(members[floor.Host].Defeat);

        // A value that neither a loss (DEFEAT_PVP) nor a win (null) would leave, so a write made
        // by the escape would show.
        members[floor.Host].Defeat = ePOPUP_TYPE.DEFEAT_ADVENTURE;
        var escaped = NextDuel();
        Assert.True(escaped.Settle(floor.Host, DuelEnd.Escaped, floor.Now, escaped.OnTick));
        Assert.Equal(ePOPUP_TYPE.DEFEAT_ADVENTURE, members[floor.Host].Defeat);

        // A duel settles a fighter once, so each further result needs a new Duel with its own
        // match row.
        Duel NextDuel()
        {
            var next = database.Run(data => DuelMatches.Open(data, ePVP_MODE_TYPE.INDIVIDUAL_GAME, floor.Now));
            var match = new Duel(setup, duel.Row, next);
            match.Begin(floor.Room, []);
            return match;
        }
    }

    [Fact]
    public void The_first_death_decides_the_duel_and_at_the_clock_the_larger_share_of_health_wins()
    {
        floor.Fight();
        // The host keeps about half of its health and the guest about three quarters, so the guest
        // wins on share when the clock ends.
        floor.Host.TakeHp(floor.Host.MaxHp / 2);
        floor.Guest.TakeHp(floor.Guest.MaxHp / 4);
        duel.ClockEnded(floor.Room, floor.Now);
        Assert.Equal(floor.Guest, duel.Winner);

        using var again = new DuelFloor();
        // The constructor's duel already has its winner, so the death is tried on a second floor,
        // with match 2 in the same database.
        var deathDuel = new Duel(setup, duel.Row, match: 2);
        deathDuel.Begin(again.Room, []);
        // Ties the floor to this duel, so that the death reaches it through the room's own running
        // and not by a direct call.
        again.Mode = deathDuel;
        database.Run(data => DuelMatches.Open(data, ePVP_MODE_TYPE.INDIVIDUAL_GAME, DuelFloor.Start));
        again.Fight();
        // Leaves one point of health, so a single hit that lands is enough to kill.
        again.Guest.TakeHp(again.Guest.Hp - 1);
        again.Room.UseSkill(again.Host, 0, 0, Vector3.Zero);
        again.After(0.2);
        Assert.Equal((RoomPhase.Ending, again.Host), (again.Room.Phase, deathDuel.Winner));
    }

    [Fact]
    public void An_equal_share_of_health_at_the_clock_goes_to_the_one_who_dealt_more()
    {
        floor.Fight();
        // Neither fighter has lost health, so the shares are equal and only these totals differ.
        floor.Host.DamageDealt = 10;
        floor.Guest.DamageDealt = 20;
        duel.ClockEnded(floor.Room, floor.Now);
        Assert.Equal(floor.Guest, duel.Winner);
    }

    [Fact]
    public void Entry_points_taken_come_back_one_at_a_time_up_to_the_most()
    {
        var standing = StandingOf(floor.Host);
        Assert.Equal(DuelStandings.MostEntryPoints, standing.EntryPoints);
        database.Run(data => DuelStandings.Store(data, standing with { EntryPoints = 3 }));

        // From 3 points, 61 seconds bring back one, making 4, and leave one second counted towards
        // the next, so 59 remain.
        var later = database.Run(data =>
            DuelStandings.Of(data, floor.Host.Id, DuelFloor.Start + TimeSpan.FromSeconds(61), Week)
        );
        Assert.Equal(4, later.EntryPoints);
        Assert.Equal(59, DuelStandings.SecondsToNextPoint(later, DuelFloor.Start + TimeSpan.FromSeconds(61)));
    }

    [Fact]
    public void A_record_shows_the_opponent_with_the_guild_it_wears_and_whether_it_left_the_match()
    {
        database.Run(data => GuildRecords.Found(data, "Lantern Guard", "", floor.Guest.Id, 1, DuelFloor.Start));
        floor.Fight();

        // Each fighter is settled with its own end. The escape flag in a record describes the
        // opponent, so the host's leaving shows in the guest's record and not in its own.
        duel.Settle(floor.Host, DuelEnd.Escaped, floor.Now, duel.OnTick);
        duel.Settle(floor.Guest, DuelEnd.Won, floor.Now, duel.OnTick);

        var hostSaw = database.Run(data => DuelMatches.RecordsOf(data, floor.Host.Id, false)).Single().enemyRecords[0];
        var guestSaw = database.Run(data => DuelMatches.RecordsOf(data, floor.Guest.Id, false)).Single().enemyRecords[
            0
        ];
        Assert.Equal((floor.Guest.Id, "Lantern Guard", false), (hostSaw.index, hostSaw.guild_name, hostSaw.escaped));
        Assert.Equal(
            (floor.Host.Id, HeroRecords.NoGuild, true),
            (guestSaw.index, guestSaw.guild_name, guestSaw.escaped)
        );
    }

    [Fact]
    public void Last_weeks_rank_is_mailed_its_rewards_once_and_the_reset_brings_duel_points_to_their_brackets_start()
    {
        MailRows.LoadLife();
        PvpRankRewardDataManager.Instance.LoadInEditor(
            new PvpRankRewardData
            {
                id = 1,
                pvp_division = (int)ePVP_MODE_TYPE.INDIVIDUAL_GAME,
                pvp_rank = 1,
                Reward1 = new RewardData((byte)eREWARD_TYPE.RUBY, 0, 500, 0),
                Reward2 = new RewardData((byte)eREWARD_TYPE.GOLD, 0, 50000, 0),
            }
        );
        // This row sets no pvp_rank; the guest, second with 10 week points against 30, is paid
        // from it.
        PvpRankRewardDataManager.Instance.LoadInEditor(
            new PvpRankRewardData
            {
                id = 2,
                pvp_division = (int)ePVP_MODE_TYPE.INDIVIDUAL_GAME,
                Reward1 = new RewardData((byte)eREWARD_TYPE.GOLD, 0, 1000, 0),
            }
        );
        PvpTierDataManager.Instance.LoadInEditor(new PvpTierData { id = 1, pvp_point_max = 99 });
        PvpTierDataManager.Instance.LoadInEditor(
            new PvpTierData
            {
                id = 2,
                pvp_point_min = 100,
                pvp_point_max = 299,
                tier_point = 100,
            }
        );
        var week = Week;
        var (hostBefore, guestBefore) = (StandingOf(floor.Host), StandingOf(floor.Guest));
        database.Run(data =>
        {
            DuelStandings.Store(data, hostBefore with { WeekPoints = 30, PvpExp = 150 });
            DuelStandings.Store(data, guestBefore with { WeekPoints = 10, PvpExp = 60 });
        });

        // Used both as the present time and as the week's start, so the standings are read at the
        // new week's first moment and the stored week has become last week.
        var nextWeek = week.AddDays(7);
        long? Reward(Fighter fighter) =>
            database.Run(data =>
                DuelRankRewards.TrySend(
                    data,
                    DuelStandings.Of(data, fighter.Id, nextWeek, nextWeek),
                    nextWeek,
                    nextWeek
                )
            );

        Assert.Equal((1L, 2L), (Reward(floor.Host), Reward(floor.Guest)));
        Assert.Null(Reward(floor.Host));
        Assert.Equal([500, 50000], MailedCounts(floor.Host));
        Assert.Equal([1000], MailedCounts(floor.Guest));
        var (host, guest) = database.Run(data =>
            (
                DuelStandings.Of(data, floor.Host.Id, nextWeek, nextWeek),
                DuelStandings.Of(data, floor.Guest.Id, nextWeek, nextWeek)
            )
        );
        // The host's 150 falls to 100, the start of the 100 to 299 bracket, and the guest's 60
        // falls to 0. The host's 30 week points move to last week and the new week starts at 0.
        Assert.Equal((100, 0, 30, 0), (host.PvpExp, guest.PvpExp, host.LastWeekPoints, host.WeekPoints));
        // Other tests share these managers, so the rows loaded here must not stay behind.
        PvpRankRewardDataManager.Instance.ClearData();
        PvpTierDataManager.Instance.ClearData();
    }

    /// <summary>
    /// Ordering by id gives the mails in the order they were added, so the expected counts are
    /// compared in sequence: 500 and then 50000.
    /// </summary>
    private List<long> MailedCounts(Fighter fighter) =>
        database.Run(data =>
            data.Rows(
                "SELECT reward_count FROM mails WHERE hero = $hero ORDER BY id",
                row => row.GetInt64(0),
                ("$hero", fighter.Id)
            )
        );
}
