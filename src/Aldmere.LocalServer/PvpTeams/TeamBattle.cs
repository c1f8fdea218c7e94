namespace Aldmere.LocalServer;

/// <summary>
/// A ranked match of two teams: a kill scores for the killer's team, and every member hears the score; the fallen
/// get up at their side's start five seconds later with full health and SP. At the clock the team with more kills
/// wins, on equal kills the one that dealt more damage, and on equal damage it is drawn. One who leaves before the end,
/// or never loads, has lost by escape while the others play on. Each person's result is paid and told once.
/// </summary>
public sealed class TeamBattle(ServerSetup setup, PvpInfoData row, long match) : IRoomRules, IArenaMatch
{
    /// <summary>How long the fallen wait before they get up again, as the client's popup counts it.</summary>
    public static readonly TimeSpan RevivalDelay = TimeSpan.FromSeconds(5);

    private readonly List<BotBrain> brains = [];
    private readonly Dictionary<Fighter, int> kills = [];
    private readonly Dictionary<Fighter, int> places = [];
    private int firstTeam;

    public BattleRoom Room { get; private set; } = null!;

    public ArenaEntries Entries { get; } = new();

    public PvpInfoData Row => row;

    public ePVP_MODE_TYPE Mode => ePVP_MODE_TYPE.TEAM_GAME;

    public bool IsRanked => true;

    public long Match => match;

    /// <summary>The winning team once the match is decided; none before, or on a draw.</summary>
    public int? WinningTeam { get; private set; }

    public bool IsDecided { get; private set; }

    /// <summary>
    /// Writes of the tick: a transaction of their own, and pushes straight after it; a result that meets the database
    /// held waits until the file is free.
    /// </summary>
    public IDuelLedger OnTick => new TickLedger(setup.Database, Room, setup.HeldWrites);

    /// <summary>
    /// Takes the room and its fighters, each at its place in its team in the order given; the team of the first is
    /// the one that starts at the row's first side.
    /// </summary>
    public void Begin(BattleRoom room, IEnumerable<Fighter> fighters)
    {
        Room = room;
        foreach (var fighter in fighters)
        {
            if (!room.Fighters.Contains(fighter))
                room.Add(fighter);

            if (fighter.IsBot)
                brains.Add(new BotBrain(fighter));
            else
                Entries.Issue(fighter);
        }

        firstTeam = room.Fighters.FirstOrDefault()?.Team ?? 0;
        foreach (var team in room.Fighters.GroupBy(fighter => fighter.Team))
        {
            foreach (var (place, fighter) in team.Index())
                places[fighter] = place;
        }
    }

    public int KillsOf(Fighter fighter) => kills.GetValueOrDefault(fighter);

    /// <summary>A team's score: the kills of its members.</summary>
    public int ScoreOf(int team) => Room.Fighters.Where(fighter => fighter.Team == team).Sum(KillsOf);

    /// <summary>Where a fighter starts and gets up again: its place on its side, facing the other side.</summary>
    public (Vector3 At, Vector3 Facing) StartOf(Fighter fighter)
    {
        var isFirst = fighter.Team == firstTeam;
        var at = places.GetValueOrDefault(fighter) switch
        {
            1 => isFirst ? row.pvp_a_team_spawn_group_codename_2 : row.pvp_b_team_spawn_group_codename_2,
            2 => isFirst ? row.pvp_a_team_spawn_group_codename_3 : row.pvp_b_team_spawn_group_codename_3,
            _ => isFirst ? row.pvp_a_team_spawn_group_codename_1 : row.pvp_b_team_spawn_group_codename_1,
        };
        var other = isFirst ? row.pvp_b_team_spawn_group_codename_1 : row.pvp_a_team_spawn_group_codename_1;
        var toward = new Vector3(other.X - at.X, 0, other.Z - at.Z);
        return (at, toward.LengthSquared() > 0 ? Vector3.Normalize(toward) : Vector3.UnitZ);
    }

    public void Died(BattleRoom room, Fighter dead, Fighter? killer, DateTimeOffset now)
    {
        if (IsDecided)
            return;

        if (killer is { } scorer && scorer.Team != dead.Team)
        {
            kills[scorer] = KillsOf(scorer) + 1;
            room.BundleAll(RoomBundleKind.HitBoxes, Protocol.RECEIVE_NOTI_PvP3_BattlePoint, PointsOf(scorer));
        }

        room.Schedule.At(now + RevivalDelay, _ => GetUp(dead));
    }

    public void ClockEnded(BattleRoom room, DateTimeOffset now) => Decide(Leader(), now, OnTick);

    public void Tick(BattleRoom room, DateTimeOffset now)
    {
        foreach (var brain in brains)
            brain.Tick(room, now);
    }

    /// <summary>
    /// A member leaves: before the match is decided that is an escape, and a loss, whether it had loaded or not; the
    /// others fight on.
    /// </summary>
    public void Escape(Fighter fighter, DateTimeOffset now, IDuelLedger ledger)
    {
        if (IsOpen())
            Settle(fighter, DuelEnd.Escaped, now, ledger);

        Room.Leave(fighter);
    }

    /// <summary>
    /// A member who went without its exit, its connection lost, its hero back in the town or its loading never ended,
    /// has escaped as an exit does, paid on the server's timers: its entry was taken when the room was made.
    /// </summary>
    public void Left(BattleRoom room, Fighter fighter, DateTimeOffset now)
    {
        if (!IsOpen() || fighter.IsBot)
            return;

        setup.Timers.After(
            TimeSpan.Zero,
            () =>
                setup.HeldWrites.Run(
                    $"The escape of hero {fighter.HeroId} from team match {match}",
                    () => Settle(fighter, DuelEnd.Escaped, now, OnTick)
                )
        );
    }

    /// <summary>
    /// Ends the match with its winning team (none on a draw) and pays each person who has not been paid. The match is
    /// decided once its winner is known: a result that waits for a held database is paid as it was decided.
    /// </summary>
    public void Decide(int? winningTeam, DateTimeOffset now, IDuelLedger ledger)
    {
        if (IsDecided || Room.Phase is RoomPhase.Ending or RoomPhase.Closed)
            return;

        IsDecided = true;
        WinningTeam = winningTeam;
        var people = Room.Fighters.Where(fighter => !fighter.IsBot && !fighter.HasEscaped).ToList();
        ledger.Record($"The result of team match {match}", () => Pay(people, winningTeam, now, ledger));
        setup.Log.Write($"Team match {match} ended at {now:O}: {Scores()}; won by {WinnerOf(winningTeam)}.");
        Room.End();
    }

    /// <summary>Pays each person's end of the decided match, and closes its entries; what was paid before is passed over.</summary>
    private void Pay(List<Fighter> people, int? winningTeam, DateTimeOffset now, IDuelLedger ledger)
    {
        foreach (var fighter in people)
        {
            var end =
                winningTeam is null ? DuelEnd.Drawn
                : fighter.Team == winningTeam ? DuelEnd.Won
                : DuelEnd.Lost;
            Settle(fighter, end, now, ledger);
        }

        ledger.Write(data => EntryLedger.Settle(data, MatchBook.Arena, match, now));
    }

    /// <summary>Each side's kills, as the log keeps them: "side 3 scored 4 kills, side 4 scored 2 kills".</summary>
    private string Scores() =>
        string.Join(
            ", ",
            Room.Fighters.Select(fighter => fighter.Team)
                .Distinct()
                .Order()
                .Select(team => $"side {team} scored {ScoreOf(team)} kills")
        );

    private static string WinnerOf(int? team) => team is { } side ? $"side {side}" : "nobody";

    /// <summary>Pays one person's result once and tells it with the match's points; a second time does nothing.</summary>
    public bool Settle(Fighter fighter, DuelEnd end, DateTimeOffset now, IDuelLedger ledger)
    {
        if (Room.Fighters.FirstOrDefault(other => other.Team != fighter.Team) is not { } opponent)
            return false;

        var weekStart = setup.Calendar.NextWeek(now).AddDays(-7);
        var told = ledger.Write(data => DuelSettlement.Pay(data, this, fighter, opponent, end, now, weekStart));
        if (told is not { } result)
            return false;

        setup.Log.Write($"Team match {match}: hero {fighter.HeroId} settled as {end}.");
        result.Message.PutSFSArray("4", WireArray.Of(Room.Fighters.Select(PointsOf)));
        ledger.Tell(fighter, result.Command, result.Message);
        return true;
    }

    /// <summary>The team ahead at the clock: more kills, then more damage dealt; none when they are level.</summary>
    public int? Leader()
    {
        var teams = Room
            .Fighters.GroupBy(fighter => fighter.Team)
            .Select(team =>
                (Team: team.Key, Score: team.Sum(KillsOf), Damage: team.Sum(fighter => fighter.DamageDealt))
            )
            .OrderByDescending(team => team.Score)
            .ThenByDescending(team => team.Damage)
            .ToList();
        if (teams.Count < 2)
            return teams.FirstOrDefault().Team;

        var isLevel = teams[0].Score == teams[1].Score && teams[0].Damage == teams[1].Damage;
        return isLevel ? null : teams[0].Team;
    }

    private bool IsOpen() => !IsDecided && Room.Phase is not (RoomPhase.Ending or RoomPhase.Closed);

    private void GetUp(Fighter fighter)
    {
        if (IsDecided)
            return;

        var (at, facing) = StartOf(fighter);
        Room.Revive(fighter, at, facing);
    }

    /// <summary>A fighter's battle points as the clients read them: who, its team's score, and its own kills.</summary>
    private WireObject PointsOf(Fighter fighter) =>
        new()
        {
            ["1"] = fighter.Id,
            ["2"] = ScoreOf(fighter.Team),
            ["3"] = KillsOf(fighter),
        };
}
