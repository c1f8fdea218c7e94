using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// One duel: its room, its kind and row, its match, and its two sides. The first death decides it, and so does a
/// member's leaving before the end, which is its escape; at the clock the larger share of health wins, on an equal
/// share the one who dealt more damage, and on equal damage neither. Only a member who came wins, joined and loaded:
/// one who never came wins nothing, and a duel that both left before its fight pays no win. Each person's result is
/// paid and told once, in one transaction, and only then sent.
/// </summary>
public sealed class Duel(ServerSetup setup, PvpInfoData row, long match) : IRoomRules, IArenaMatch
{
    /// <summary>The sides' factions as the client knows them.</summary>
    public const int FirstFaction = 1;

    public const int SecondFaction = 2;

    private readonly List<BotBrain> brains = [];

    /// <summary>Whether the duel's result is known, paid or waiting to be.</summary>
    private bool hasResult;

    public BattleRoom Room { get; private set; } = null!;

    public ArenaEntries Entries { get; } = new();

    public PvpInfoData Row => row;

    public ePVP_MODE_TYPE Mode => (ePVP_MODE_TYPE)row.pvp_mode_type;

    public bool IsRanked => Mode != ePVP_MODE_TYPE.FRIENDLY_GAME;

    public long Match => match;

    /// <summary>The person or computer hero who won, once the duel is decided.</summary>
    public Fighter? Winner { get; private set; }

    public void Begin(BattleRoom room, IEnumerable<Fighter> fighters)
    {
        Room = room;
        foreach (var fighter in fighters)
        {
            room.Add(fighter);
            if (fighter.IsBot)
                brains.Add(new BotBrain(fighter));
            else
                Entries.Issue(fighter);
        }
    }

    public Fighter? OpponentOf(Fighter fighter) => Room.Fighters.FirstOrDefault(other => other != fighter);

    /// <summary>Whether the duel is decided: its room has ended, or closed with nobody left in it.</summary>
    public bool IsDecided => Room.Phase is RoomPhase.Ending or RoomPhase.Closed;

    public void Died(BattleRoom room, Fighter dead, Fighter? killer, DateTimeOffset now) =>
        Decide(OpponentOf(dead), now, OnTick);

    /// <summary>
    /// At the clock only the members still in the fight count: the larger share of health wins, then the more damage
    /// dealt; level in both, the duel is drawn for both.
    /// </summary>
    public void ClockEnded(BattleRoom room, DateTimeOffset now)
    {
        var ranked = room
            .Fighters.Where(fighter => !fighter.HasEscaped)
            .OrderByDescending(fighter => fighter.HpRatio)
            .ThenByDescending(fighter => fighter.DamageDealt)
            .ToList();
        var isDrawn =
            ranked.Count >= 2
            && ranked[0].HpRatio == ranked[1].HpRatio
            && ranked[0].DamageDealt == ranked[1].DamageDealt;
        Decide(isDrawn ? null : ranked.FirstOrDefault(), now, OnTick, isDrawn);
    }

    /// <summary>
    /// Writes of the tick: a transaction of their own, and pushes straight after it; a result that meets the database
    /// held waits until the file is free.
    /// </summary>
    public IDuelLedger OnTick => new TickLedger(setup.Database, Room, setup.HeldWrites);

    public void Tick(BattleRoom room, DateTimeOffset now)
    {
        foreach (var brain in brains)
            brain.Tick(room, now);
    }

    /// <summary>A member leaves: before the duel is decided that is an escape, and the other wins at once.</summary>
    public void Escape(Fighter fighter, DateTimeOffset now, IDuelLedger ledger)
    {
        if (!IsDecided)
            Decide(OpponentOf(fighter), now, ledger, escaper: fighter);

        Room.Leave(fighter);
    }

    /// <summary>
    /// A member who went without its exit, its connection lost, its hero back in the town or its loading never ended,
    /// has escaped as an exit does, and the other wins at once; paid on the server's timers, since the road it took may
    /// hold a transaction open. Should the database be held, the escape and the win are kept as the duel's result that
    /// waits, as any other end's is.
    /// </summary>
    public void Left(BattleRoom room, Fighter fighter, DateTimeOffset now)
    {
        if (IsDecided || fighter.IsBot)
            return;

        setup.Timers.After(TimeSpan.Zero, () => Decide(OpponentOf(fighter), now, OnTick, escaper: fighter));
    }

    /// <summary>
    /// Ends the duel with its winner (none on a draw, or when both have gone) and pays each person still in it who has
    /// not been paid, and the one whose escape ended it. Only one who came wins: a winner gone already wins nothing,
    /// and a person whose join or loading has not ended yet is waited for, since it may still come, the escape alone
    /// paid meanwhile; it wins when its loading ends, in the arena where its client hears the result, and at the
    /// loading limit it has gone too, and nobody wins the duel that neither fought. The duel is decided once its winner
    /// is known: a result that waits for a held database is paid as it was decided, whatever happens in the room
    /// meanwhile, and is kept beside the database should the server stop before it is paid.
    /// </summary>
    public void Decide(
        Fighter? winner,
        DateTimeOffset now,
        IDuelLedger ledger,
        bool isDrawn = false,
        Fighter? escaper = null
    )
    {
        // A room that closed as its last person left is not yet decided: that leaving still pays its escape.
        if (hasResult)
            return;

        List<Fighter> escapers = escaper is { IsBot: false } ? [escaper] : [];
        var named = escaper is null
            ? $"The result of duel {match}"
            : $"The escape of hero {escaper.HeroId} from duel {match}";
        if (winner is { IsBot: false, HasLoaded: false, HasEscaped: false })
        {
            setup.Log.Write($"Duel {match} waits for hero {winner.HeroId} to come: one who never came wins nothing.");
            var escape = Owed(escapers, [], isDrawn: false, isDecided: false, now);
            ledger.Record(
                named,
                () => Pay(escapers, [], isDrawn: false, isDecided: false, now, ledger),
                Keeping(escape)
            );
            return;
        }

        Winner = winner is { HasEscaped: false } && winner != escaper ? winner : null;

        // Whoever has gone before the decision escaped, its own escape perhaps still to be paid: it is paid with it.
        escapers = [.. Room.Fighters.Where(fighter => !fighter.IsBot && (fighter.HasEscaped || fighter == escaper))];
        var people = Room.Fighters.Where(fighter => !fighter.IsBot).Except(escapers).ToList();
        var result = Owed(escapers, people, isDrawn, isDecided: true, now);
        ledger.Record(named, () => Pay(escapers, people, isDrawn, isDecided: true, now, ledger), Keeping(result));

        // Known only once it is paid or kept: a command whose write failed leaves the duel to decide again.
        hasResult = true;
        Room.End();
    }

    private IHeldKeeping Keeping(OwedDuelResult result) => setup.OwedDuelResults.Keeping(result);

    /// <summary>The decided result as a restart pays it, should the server stop while it waits.</summary>
    private OwedDuelResult Owed(
        List<Fighter> escapers,
        List<Fighter> people,
        bool isDrawn,
        bool isDecided,
        DateTimeOffset now
    ) =>
        new(
            match,
            row.id,
            now.ToUnixTimeMilliseconds(),
            isDrawn,
            Winner?.Id,
            [
                .. Room.Fighters.Select(fighter => new OwedFighter(
                    fighter.Id,
                    fighter.HeroId,
                    fighter.Team,
                    fighter.Name,
                    (int)fighter.Class,
                    fighter.Level,
                    fighter.IsBot,
                    people.Contains(fighter) || escapers.Contains(fighter),
                    escapers.Contains(fighter)
                )),
            ]
        )
        {
            IsDecided = isDecided,
        };

    /// <summary>
    /// Pays a result that a stopped server owed, as it was decided, to each person it named: in a room of its fighters
    /// made again, whose people are not there to be told, and which closes at once. What was paid before is passed over.
    /// </summary>
    public static void PayOwed(ServerSetup setup, PvpInfoData row, OwedDuelResult owed)
    {
        var duel = new Duel(setup, row, owed.Match);
        var decidedAt = DateTimeOffset.FromUnixTimeMilliseconds(owed.DecidedAt);
        var roomSetup = new RoomSetup(
            0,
            RoomBundleKinds.Pvp,
            Protocol.REQUEST_PVP1_SKILL_USE,
            Duels.ArenaBounds,
            TimeSpan.Zero
        );
        var room = new BattleRoom(roomSetup, duel, PeerSink.Instance, decidedAt);
        var fighters = owed.Fighters.Select(Rebuilt).ToList();
        duel.Begin(room, fighters);
        duel.Winner = fighters.Find(fighter => fighter.Id == owed.Winner);
        var paid = fighters.Where((_, at) => owed.Fighters[at].IsPaid).ToList();
        var escapers = paid.Where(fighter => fighter.HasEscaped).ToList();
        var people = paid.Except(escapers).ToList();
        var ledger = new TickLedger(setup.Database, room);
        duel.Pay(escapers, people, owed.IsDrawn, owed.IsDecided, decidedAt, ledger);
        room.Close();
    }

    private static Fighter Rebuilt(OwedFighter owed) =>
        new()
        {
            Id = owed.Id,
            HeroId = owed.HeroId,
            Team = owed.Team,
            Name = owed.Name,
            Class = (eREQUIREMENT_CLASS)owed.Class,
            IsBot = owed.IsBot,
            Sheet = new StatSheet { IsHero = !owed.IsBot, FighterLevel = owed.Level },
            Skills = new SkillManager(),
            HasLoaded = true,
            HasEscaped = owed.HasEscaped,
        };

    /// <summary>
    /// Pays the escape that ended the duel, then each person's end of the decided duel, and closes its entries; what was
    /// paid before is passed over. An escape paid while the other has still to come closes nothing more.
    /// </summary>
    private void Pay(
        List<Fighter> escapers,
        List<Fighter> people,
        bool isDrawn,
        bool isDecided,
        DateTimeOffset now,
        IDuelLedger ledger
    )
    {
        foreach (var fighter in escapers)
            Settle(fighter, DuelEnd.Escaped, now, ledger);

        foreach (var fighter in people)
        {
            var end =
                isDrawn ? DuelEnd.Drawn
                : fighter == Winner ? DuelEnd.Won
                : DuelEnd.Lost;
            Settle(fighter, end, now, ledger);
        }

        if (isDecided)
            ledger.Write(data => EntryLedger.Settle(data, MatchBook.Arena, match, now));
    }

    /// <summary>A person's loading ends: when the other has gone already, the duel that waited for it is won.</summary>
    public void Loaded(Fighter fighter, DateTimeOffset now, IDuelLedger ledger)
    {
        if (OpponentOf(fighter) is { HasEscaped: true })
            Decide(fighter, now, ledger);
    }

    /// <summary>
    /// A duel lost is kept for the advice; one won or drawn after it forgets it, so that a hero who loses and then
    /// wins straight on is not told of a loss when it is back in the lobby.
    /// </summary>
    private static void KeepForTheAdvice(Lobby.Member member, DuelEnd end)
    {
        if (end == DuelEnd.Lost)
            member.Defeat = ePOPUP_TYPE.DEFEAT_PVP;
        else if ((end is DuelEnd.Won or DuelEnd.Drawn) && member.Defeat == ePOPUP_TYPE.DEFEAT_PVP)
            member.Defeat = null;
    }

    /// <summary>
    /// Pays one person's result once and tells it; a result already paid is neither paid nor told again. A duel lost
    /// is kept as the hero's last defeat, for the grow-stronger advice, until a duel won or drawn; an escape changes
    /// nothing.
    /// </summary>
    public bool Settle(Fighter fighter, DuelEnd end, DateTimeOffset now, IDuelLedger ledger)
    {
        if (OpponentOf(fighter) is not { } opponent)
            return false;

        var weekStart = setup.Calendar.NextWeek(now).AddDays(-7);
        var told = ledger.Write(data => DuelSettlement.Pay(data, this, fighter, opponent, end, now, weekStart));
        if (told is null)
            return false;

        if (setup.Lobby.FindHero(fighter.HeroId) is { } member)
            KeepForTheAdvice(member, end);

        setup.Log.Write($"Duel {match} settled hero {fighter.HeroId}: {end}.");
        ledger.Tell(fighter, told.Value.Command, told.Value.Message);
        return true;
    }
}

/// <summary>
/// Where a match's payments are written and its results told: in the transaction of the command that settles them,
/// whose pushes go after it commits, or on the tick.
/// </summary>
public interface IDuelLedger
{
    T Write<T>(Func<SqliteTransaction, T> work);

    void Tell(Fighter to, Protocol command, WireObject message);

    /// <summary>Writes a match's result, which may be done again whole: paid once whatever was paid before.</summary>
    /// <param name="what">What is written, for the log.</param>
    /// <param name="keeping">Where the result is kept should it wait for a held database.</param>
    void Record(string what, Action pay, IHeldKeeping? keeping = null) => pay();
}

/// <summary>
/// A tick's writes run in a transaction of their own, and its pushes go at once after it committed. Given where held
/// writes wait, a result that meets the database held by another program is written once the file is free.
/// </summary>
public sealed class TickLedger(Database database, BattleRoom room, HeldWrites? held = null) : IDuelLedger
{
    public T Write<T>(Func<SqliteTransaction, T> work) => database.Run(work);

    public void Tell(Fighter to, Protocol command, WireObject message) => room.Send(to, command, message);

    public void Record(string what, Action pay, IHeldKeeping? keeping = null)
    {
        if (held is null)
            pay();
        else
            held.Run(what, pay, keeping);
    }
}

/// <summary>A command's own transaction, and its pushes, which go once it has committed.</summary>
public sealed class CommandLedger(CommandContext context) : IDuelLedger
{
    public T Write<T>(Func<SqliteTransaction, T> work) => work(context.Data);

    public void Tell(Fighter to, Protocol command, WireObject message)
    {
        if (!to.IsBot && !to.HasEscaped && to.Peer is { } peer)
            context.Push(peer, command, message);
    }
}
