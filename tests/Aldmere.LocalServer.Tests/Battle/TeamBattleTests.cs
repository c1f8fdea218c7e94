/*
 * Checks a team match by playing one host against one guest on a duel floor whose mode is replaced
 * by a team battle. The constructor opens the match's row in a database and begins the battle in
 * the floor's room, so tests start while the room still loads and call Fight when they need a
 * running one. They then drive the battle through the room's clock and skills or by calling its
 * methods directly. Results are read from the messages sent to the fighters, the room's phase and
 * the stored records.
 */
namespace Aldmere.LocalServer.Tests.Battle;

/// <summary>
/// A team match on the server: kills score for the killer's team, the fallen get up at their side's start after five
/// seconds, and the clock's end decides by kills, then damage, paying each person once.
/// </summary>
public sealed class TeamBattleTests : IDisposable
{
    /// <summary>
    /// The two rewards differ from each other and from zero, so the points alone tell a win, a loss
    /// and a draw apart.
    /// </summary>
    private const int WinPoints = 40;
    private const int LosePoints = 15;
    private static readonly Vector3 HostStart = new(0, 0, -6);
    private static readonly Vector3 GuestStart = new(0, 0, 6);
    private readonly DuelFloor floor = new();
    private readonly Database database;
    private readonly TeamBattle battle;
    private readonly ServerSetup setup;

    /// <summary>
    /// The order matters: the match row must exist before the battle that carries it is made, and
    /// the battle has begun in the room before the floor takes it as its mode.
    /// </summary>
    public TeamBattleTests()
    {
        (database, setup) = DuelSettlement.For(floor);
        var row = new PvpInfoData
        {
            id = 3,
            pvp_mode_type = (int)ePVP_MODE_TYPE.TEAM_GAME,
            win_reward_point = WinPoints,
            lose_reward_point = LosePoints,
            playtime = 18000,
            pvp_a_team_spawn_group_codename_1 = HostStart,
            pvp_b_team_spawn_group_codename_1 = GuestStart,
        };
        var match = database.Run(data => DuelMatches.Open(data, ePVP_MODE_TYPE.TEAM_GAME, DuelFloor.Start));
        battle = new TeamBattle(setup, row, match);
        battle.Begin(floor.Room, []);
        floor.Mode = battle;
    }

    /// <summary>
    /// Undone in the reverse order of making, as the database was set up from the floor.
    /// </summary>
    public void Dispose()
    {
        database.Dispose();
        floor.Dispose();
    }

    /// <summary>
    /// Takes all but one of the guest's hit points so that a single blow is enough, then lets 0.2 s
    /// pass for the blow to land.
    /// </summary>
    private void KillGuest()
    {
        floor.Guest.TakeHp(floor.Guest.Hp - 1);
        floor.Room.UseSkill(floor.Host, 0, 0, Vector3.Zero);
        floor.After(0.2);
    }

    [Fact]
    public void A_kill_scores_for_the_killers_team_and_the_fallen_get_up_at_their_start_five_seconds_later()
    {
        floor.Fight();
        // Emptied so that full SP after the revival can only come from the revival itself.
        floor.Guest.Sp = 0;
        KillGuest();

        Assert.Equal((1, 0), (battle.ScoreOf(floor.Host.Team), battle.ScoreOf(floor.Guest.Team)));
        foreach (var member in new[] { floor.Host, floor.Guest })
        {
            var points = Assert.Single(
                floor.Bundled(member, Protocol.NOTI_PVP_RoomHitBoxes, Protocol.RECEIVE_NOTI_PvP3_BattlePoint)
            );
            // Both fighters are told the same: the killer's id, then two counts that each stand at
            // 1 after one kill.
            Assert.Equal((floor.Host.Id, 1, 1), (points.GetInt("1"), points.GetInt("2"), points.GetInt("3")));
        }

        // With the 0.2 s of KillGuest this is 4.9 s after the blow was asked for, so less than
        // five seconds have passed since the death, whenever in that span it fell.
        floor.After(4.7);
        Assert.True(floor.Guest.IsDead);
        Assert.Empty(floor.Bundled(floor.Host, Protocol.NOTI_PVP_RoomHeroes, Protocol.NOTI_PvP3_Revival));

        // Now 5.1 s after the blow was asked for, which is past the five seconds for a death
        // within its first 0.1 s.
        floor.After(0.2);
        Assert.False(floor.Guest.IsDead);
        Assert.Equal(
            (floor.Guest.MaxHp, floor.Guest.MaxSp, GuestStart),
            (floor.Guest.Hp, floor.Guest.Sp, floor.Guest.Position)
        );
        foreach (var member in new[] { floor.Host, floor.Guest })
        {
            var revival = Assert.Single(
                floor.Bundled(member, Protocol.NOTI_PVP_RoomHeroes, Protocol.NOTI_PvP3_Revival)
            );
            Assert.Equal(
                (floor.Guest.Id, floor.Guest.MaxHp, floor.Guest.MaxSp),
                (revival.GetInt("1"), revival.GetInt("4"), revival.GetInt("5"))
            );
            Assert.Equal(RoomStep.ToArray(GuestStart), revival.GetFloatArray("2"));
            // The guest's start is at z = 6 and the host's at z = -6, so facing -Z turns the risen
            // guest towards the other side.
            Assert.Equal(RoomStep.ToArray(-Vector3.UnitZ), revival.GetFloatArray("3"));
        }

        Assert.Equal(RoomPhase.Running, floor.Room.Phase);
    }

    /// <summary>
    /// The last value is seen from the host: true for a win, false for a loss, null for a draw. The
    /// first row gives the side with fewer kills far more damage (10 against 900), so it fails if
    /// damage is weighed before kills.
    /// </summary>
    public static TheoryData<string, int, int, long, long, bool?> Clocks =>
        new()
        {
            { "more kills win, whatever the damage", 2, 1, 10, 900, true },
            { "on equal kills the team that dealt more wins", 1, 1, 10, 900, false },
            { "equal kills and damage are a draw, which pays no points", 1, 1, 50, 50, null },
        };

    [Theory]
    [MemberData(nameof(Clocks))]
    public void At_the_clock_kills_then_damage_decide_and_each_person_is_paid_once(
        string what,
        int hostKills,
        int guestKills,
        long hostDamage,
        long guestDamage,
        bool? hostWins
    )
    {
        floor.Fight();
        // Deaths are reported straight to the battle, the fallen first and the killer second, so
        // the score rises without a blow and no hit points change.
        for (var kill = 0; kill < hostKills; kill++)
            battle.Died(floor.Room, floor.Guest, floor.Host, floor.Now);
        for (var kill = 0; kill < guestKills; kill++)
            battle.Died(floor.Room, floor.Host, floor.Guest, floor.Now);
        floor.Host.DamageDealt = hostDamage;
        floor.Guest.DamageDealt = guestDamage;

        battle.ClockEnded(floor.Room, floor.Now);
        // The repeated call must change nothing: a second payment would show as a second result
        // message and break the Single checks below.
        battle.ClockEnded(floor.Room, floor.Now);

        var winner = hostWins switch
        {
            true => (int?)floor.Host.Team,
            false => floor.Guest.Team,
            null => null,
        };
        Assert.True(winner == battle.WinningTeam, what);
        var told = Assert.Single(floor.Of(floor.Host, Protocol.RECEIVE_PvP_Result));
        // A draw reads 0 here just as a loss does; only the points under "9" separate them, 0
        // against 15.
        Assert.Equal(hostWins == true ? 1 : 0, told.GetSFSObject("2")!.GetInt("3"));
        var earned = hostWins switch
        {
            true => WinPoints,
            false => LosePoints,
            null => 0,
        };
        Assert.Equal(earned, told.GetSFSObject("2")!.GetInt("9"));
        var points = told.GetSFSArray("4")!.Objects().Single(point => point.GetInt("1") == floor.Host.Id);
        Assert.Equal((hostKills, hostKills), (points.GetInt("2"), points.GetInt("3")));
        Assert.Single(floor.Of(floor.Guest, Protocol.RECEIVE_PvP_Result));
        Assert.Equal(RoomPhase.Ending, floor.Room.Phase);
    }

    /// <summary>
    /// A team match counts in each hero's team record, once, and its last matches of the team game; the duel's record
    /// stays as it was, while the grade's points, which both kinds share, grow.
    /// </summary>
    [Fact]
    public void A_team_match_counts_once_in_the_team_record_and_never_in_the_duels()
    {
        floor.Fight();
        battle.Died(floor.Room, floor.Guest, floor.Host, floor.Now);

        battle.ClockEnded(floor.Room, floor.Now);
        // A second decision for the side that has already won, which must not count the match
        // again.
        battle.Decide(floor.Host.Team, floor.Now, battle.OnTick);

        // Records are kept by week, so the current one is reached by stepping seven days back from
        // the next.
        var week = setup.Calendar.NextWeek(floor.Now).AddDays(-7);
        var (host, guest, duel, teamGames, duels) = database.Run(data =>
            (
                TeamStandings.Of(data, floor.Host.HeroId, week),
                TeamStandings.Of(data, floor.Guest.HeroId, week),
                DuelStandings.Of(data, floor.Host.HeroId, floor.Now, week),
                DuelMatches.RecordsOf(data, floor.Host.HeroId, true),
                DuelMatches.RecordsOf(data, floor.Host.HeroId, false)
            )
        );
        // One win, no loss, a streak of 1 and 40 points; the guest has the mirror of it, with 15
        // points.
        Assert.Equal(new MatchRecord(1, 0, 1, WinPoints, 0), host);
        Assert.Equal(new MatchRecord(0, 1, 0, LosePoints, 0), guest);
        Assert.Equal(default, duel.Record);
        Assert.Equal(WinPoints, duel.PvpExp);
        // The stored type is the three-a-side one even though this match has one fighter on each
        // side.
        Assert.Equal((byte)PvpPlayType.PVP_3ON3, Assert.Single(teamGames).type);
        Assert.Empty(duels);
    }

    [Fact]
    public void One_who_leaves_the_fight_has_lost_once_and_the_others_fight_on()
    {
        floor.Fight();

        battle.Escape(floor.Guest, floor.Now, battle.OnTick);
        battle.Escape(floor.Guest, floor.Now, battle.OnTick);
        // Lets the room tick after the escapes, so an ending they caused would show in its phase.
        floor.After(0.1);

        var told = Assert.Single(floor.Of(floor.Guest, Protocol.RECEIVE_PvP_Result));
        Assert.Equal(0, told.GetSFSObject("2")!.GetInt("3"));
        Assert.Equal(RoomPhase.Running, floor.Room.Phase);
        Assert.Null(battle.WinningTeam);
    }

    /// <summary>
    /// A match that both its people left, by their exits or a connection that ended, in the fight or while loading, has
    /// paid each one its escape, and no decision ends it: its row is settled as it closes, and never voided.
    /// </summary>
    [Theory]
    [InlineData("both exit in the fight")]
    [InlineData("one exits in the fight, the other's connection ends")]
    [InlineData("both exit while loading")]
    public void A_match_that_both_people_left_is_settled_as_it_closes(string road)
    {
        if (road.Contains("in the fight", StringComparison.Ordinal))
            floor.Fight();

        battle.Escape(floor.Host, floor.Now, battle.OnTick);
        // A lost connection reaches the room and not the battle, so this road tests that leaving
        // the room counts as an escape too.
        if (road.Contains("connection ends", StringComparison.Ordinal))
            floor.Room.Leave(floor.Guest);
        else
            battle.Escape(floor.Guest, floor.Now, battle.OnTick);
        // No time passes in this test after the last one leaves; the timers due at this same
        // instant are run before the room and its row are read.
        setup.Timers.RunDue(floor.Now);

        Assert.Equal(RoomPhase.Closed, floor.Room.Phase);
        Assert.False(battle.IsDecided);
        var (isSettled, isVoid) = database.Run(data =>
            data.Row(
                "SELECT settled IS NOT NULL, voided FROM pvp_matches WHERE id = $id",
                row => (row.GetBoolean(0), row.GetBoolean(1)),
                ("$id", battle.Match)
            )
        );
        Assert.True(isSettled, road);
        Assert.False(isVoid, road);
    }

    /// <summary>
    /// One who never loads, or leaves while the others load, has paid its entry as the room was made: it has lost by
    /// escape, its streak broken and its record counting the loss, whichever road it took.
    /// </summary>
    [Theory]
    [InlineData("its loading never ended")]
    [InlineData("it left before loading")]
    public void One_who_never_loads_or_leaves_while_loading_has_lost_and_its_streak_is_broken(string road)
    {
        var week = setup.Calendar.NextWeek(floor.Now).AddDays(-7);
        // Four wins, one loss and a streak of 4, stored beforehand so that a broken streak is
        // visible as a drop to 0.
        var streak = new MatchRecord(4, 1, 4, 0, 0);
        database.Run(data =>
        {
            TeamStandings.Store(data, floor.Guest.HeroId, streak, week);
            return true;
        });
        // Only the host loads, so the room keeps waiting for the guest.
        floor.Room.Loaded(floor.Host);

        if (road == "it left before loading")
            battle.Escape(floor.Guest, floor.Now, battle.OnTick);
        else
            floor.After(31);
        setup.Timers.RunDue(floor.Now);

        var (record, last) = database.Run(data =>
            (
                TeamStandings.Of(data, floor.Guest.HeroId, week),
                Assert.Single(DuelMatches.RecordsOf(data, floor.Guest.HeroId, teamGame: true))
            )
        );
        // From (4, 1, 4) to (4, 2, 0): wins stay, losses grow by one and the streak ends. The
        // points stay 0, as an escape does not earn the 15 of a match lost at the clock.
        Assert.Equal(new MatchRecord(4, 2, 0, 0, 0), record);
        Assert.Equal((0, 0, 1), (last.win, last.my_point, last.escaped));
        Assert.True(floor.Guest.HasEscaped, road);
    }
}
