using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// A scuffle's fight, every one for itself: each death is told with the survivors left and the killer's kills, and
/// the fallen get no second life. It ends when one fighter stands, or at the clock, where the living fighter with the
/// most kills wins, as it does once its last person has gone. Each person's result is paid once, at its fall, its leaving or the end, whichever comes first;
/// asking again only tells it again. The computer heroes' wins and kills are kept at the end, for the season's rankings.
/// </summary>
public sealed class ScuffleBattle(ServerSetup setup, ScufflesInfoData row, ScuffleMatch match) : IRoomRules
{
    private readonly List<BotBrain> brains = [];
    private readonly Dictionary<Fighter, int> kills = [];
    private readonly Dictionary<int, WireObject> results = [];

    /// <summary>The people told their result at the end, so that an end written again after a held file tells none twice.</summary>
    private readonly HashSet<int> toldAtEnd = [];

    public BattleRoom Room { get; private set; } = null!;

    public ScuffleMatch Match => match;

    public bool IsDecided { get; private set; }

    public void Begin(BattleRoom room, IEnumerable<Fighter> fighters)
    {
        Room = room;
        foreach (var fighter in fighters)
        {
            room.Add(fighter);
            if (fighter.IsBot)
                brains.Add(new BotBrain(fighter));
        }
    }

    public int KillsOf(Fighter fighter) => kills.GetValueOrDefault(fighter);

    public int Survivors => Room.Fighters.Count(fighter => !fighter.IsDead && !fighter.HasEscaped);

    /// <summary>The result told to a person, once it has one.</summary>
    public WireObject? ResultOf(int heroId) => results.GetValueOrDefault(heroId);

    public void Died(BattleRoom room, Fighter dead, Fighter? killer, DateTimeOffset now)
    {
        if (IsDecided)
            return;

        var survivors = new WireObject();
        survivors.PutInt("1", Survivors);
        room.BundleAll(RoomBundleKind.HitBoxes, Protocol.NOTI_SurvivorCount, survivors);
        if (killer is { } scorer && scorer != dead)
        {
            kills[scorer] = KillsOf(scorer) + 1;
            var counted = new WireObject();
            counted.PutInt("1", scorer.Id);
            counted.PutInt("2", KillsOf(scorer));
            room.BundleAll(RoomBundleKind.HitBoxes, Protocol.NOTI_KillCount, counted);
        }

        if (!dead.IsBot)
            setup.HeldWrites.Run(
                $"The fall of hero {dead.HeroId} in scuffle {match.Match}",
                () => Settle(dead, won: false, OnTick, isTold: false)
            );

        if (Survivors <= 1)
            Decide(room.Fighters.FirstOrDefault(fighter => !fighter.IsDead && !fighter.HasEscaped), now);
    }

    public void ClockEnded(BattleRoom room, DateTimeOffset now) =>
        Decide(
            room.Fighters.Where(fighter => !fighter.IsDead && !fighter.HasEscaped)
                .OrderByDescending(KillsOf)
                .ThenByDescending(fighter => fighter.HpRatio)
                .FirstOrDefault(),
            now
        );

    public void Tick(BattleRoom room, DateTimeOffset now)
    {
        foreach (var brain in brains)
            brain.Tick(room, now);
    }

    /// <summary>
    /// One who went without its exit has lost, paid on the server's timers. Once the last person has gone, the computer
    /// heroes left are not fought out unseen: the fight is decided at once, as the clock decides it.
    /// </summary>
    public void Left(BattleRoom room, Fighter fighter, DateTimeOffset now)
    {
        if (IsDecided || fighter.IsBot)
            return;

        var hasFought = fighter.HasLoaded;
        setup.Timers.After(
            TimeSpan.Zero,
            () =>
                setup.HeldWrites.Run(
                    $"The leaving of hero {fighter.HeroId} from scuffle {match.Match}",
                    () => Settle(fighter, won: false, OnTick, hasFought: hasFought)
                )
        );
        if (room.Fighters.All(other => other.IsBot || other.HasEscaped))
            setup.Timers.After(TimeSpan.Zero, () => ClockEnded(room, now));
    }

    /// <summary>A member leaves by its exit: while the fight goes on, that is a loss, paid once.</summary>
    public void Escape(Fighter fighter, IDuelLedger ledger)
    {
        if (!IsDecided)
            Settle(fighter, won: false, ledger, hasFought: fighter.HasLoaded);

        Room.Leave(fighter);
    }

    /// <summary>Writes of the tick: a transaction of their own, and pushes straight after it.</summary>
    private TickLedger OnTick => new(setup.Database, Room);

    /// <summary>
    /// Ends the fight with its winner and pays each person still in it; decided once, and a result that meets the
    /// database held is paid as it was decided once the file is free.
    /// </summary>
    private void Decide(Fighter? winner, DateTimeOffset now)
    {
        if (IsDecided)
            return;

        IsDecided = true;
        var people = Room.Fighters.Where(fighter => !fighter.IsBot && !fighter.HasEscaped).ToList();
        setup.HeldWrites.Run($"The result of scuffle {match.Match}", () => Pay(people, winner));
        setup.Log.Write(
            $"Scuffle {match.Match} ended at {now:O}: won by {winner?.Id.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "nobody"}."
        );
        Room.End();
    }

    /// <summary>Pays and tells each person's end of the decided fight once, and keeps the computer heroes' part.</summary>
    private void Pay(List<Fighter> people, Fighter? winner)
    {
        var ledger = OnTick;
        foreach (var person in people.Where(person => !toldAtEnd.Contains(person.HeroId)))
        {
            if (results.TryGetValue(person.HeroId, out var fallen))
                ledger.Tell(person, Protocol.NOTI_ScufflesResult, fallen);
            else
                Settle(person, person == winner, ledger);

            toldAtEnd.Add(person.HeroId);
        }

        ledger.Write(data => RecordComputers(data, winner));
    }

    /// <summary>
    /// Pays a person's result once, as its season's points, win and kills, and tells it unless the person has fallen
    /// and may watch on: that one hears it when it asks, or at the end. One who never loaded has lost without joining
    /// the fight, so its loss pays no points for joining. A second time does nothing.
    /// </summary>
    private void Settle(Fighter person, bool won, IDuelLedger ledger, bool isTold = true, bool hasFought = true)
    {
        if (results.ContainsKey(person.HeroId))
            return;

        var joinPoints = hasFought ? row.reward_join_point : 0;
        var killPoints = KillsOf(person) * row.reward_kill_point;
        var winPoints = won ? row.reward_win_point : 0;
        var total = joinPoints + killPoints + winPoints;
        var paid = ledger.Write(data => Pay(data, person, won, joinPoints, killPoints, total));
        if (!paid)
            return;

        var told = new WireObject();
        told.PutBool("1", won);
        // The points for taking part hold a win's points for surviving, which the result screen takes apart again,
        // so that what it shows adds up to the total.
        told.PutInt("2", joinPoints + winPoints);
        told.PutInt("3", killPoints);
        told.PutInt("4", total);
        results[person.HeroId] = told;
        if (isTold)
            ledger.Tell(person, Protocol.NOTI_ScufflesResult, told);
    }

    /// <summary>The computer heroes' wins and kills of the match, written once in the transaction that settles it.</summary>
    private bool RecordComputers(SqliteTransaction data, Fighter? winner)
    {
        foreach (var computer in Room.Fighters.Where(fighter => fighter.IsBot))
            ScuffleMatches.ComputerFought(data, match.Match, computer, computer == winner, KillsOf(computer));

        return EntryLedger.Settle(data, MatchBook.Scuffle, match.Match, setup.Clock.GetUtcNow());
    }

    private bool Pay(SqliteTransaction data, Fighter person, bool won, int joinPoints, int killPoints, int total)
    {
        var written = data.Execute(
            """
            INSERT INTO scuffle_results (match, hero, won, join_points, kill_points, total, kills)
            VALUES ($match, $hero, $won, $join, $kill, $total, $kills)
            ON CONFLICT (match, hero) DO NOTHING
            """,
            ("$match", match.Match),
            ("$hero", person.HeroId),
            ("$won", won),
            ("$join", joinPoints),
            ("$kill", killPoints),
            ("$total", total),
            ("$kills", KillsOf(person))
        );
        if (written != 1)
            return false;

        EntryLedger.Spent(data, MatchBook.Scuffle, match.Match, person.HeroId, setup.Clock.GetUtcNow());
        var seasonStart = setup.Calendar.NextWeek(setup.Clock.GetUtcNow()).AddDays(-7);
        var standing = ScuffleStandings.Of(data, person.HeroId, row, setup.Clock.GetUtcNow(), seasonStart);
        ScuffleStandings.Store(
            data,
            standing with
            {
                Points = standing.Points + total,
                Wins = standing.Wins + (won ? 1 : 0),
                Kills = standing.Kills + KillsOf(person),
            }
        );
        return true;
    }
}
