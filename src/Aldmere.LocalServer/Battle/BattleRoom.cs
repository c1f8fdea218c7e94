namespace Aldmere.LocalServer;

/// <summary>
/// One fight on the server: its members, its phase, its own seeded draws, and what it has promised itself. Nothing
/// in it runs by itself: the server's tick calls <see cref="Advance"/> with the server's time, and the members'
/// requests call in between. All of it runs on the server's one message thread.
/// </summary>
public sealed partial class BattleRoom
{
    /// <summary>The fixed step of a room's motion: twenty ticks a second.</summary>
    public static readonly TimeSpan Tick = TimeSpan.FromMilliseconds(50);

    private static readonly TimeSpan CountStep = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan PlayTimeEvery = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan RegenEvery = TimeSpan.FromSeconds(1);

    private readonly List<Fighter> fighters = [];
    private readonly IRoomSink sink;
    private DateTimeOffset nextTick;
    private DateTimeOffset nextRegen;

    public BattleRoom(RoomSetup setup, IRoomRules rules, IRoomSink sink, DateTimeOffset now)
    {
        Setup = setup;
        Rules = rules;
        this.sink = sink;
        Dice = HitDice.Seeded(unchecked((int)setup.Id));
        Bundles = new RoomBundles(setup.Bundles);
        Now = now;
        nextTick = now + Tick;
        Schedule.At(now + setup.LoadingLimit, EndLoading);
    }

    public RoomSetup Setup { get; }

    public long Id => Setup.Id;

    public IRoomRules Rules { get; }

    public RoomPhase Phase { get; private set; } = RoomPhase.Joining;

    /// <summary>The room's own draws, seeded by its number.</summary>
    public HitDice Dice { get; }

    public RoomBundles Bundles { get; }

    public RoomSchedule Schedule { get; } = new();

    /// <summary>The server's time as far as the room has advanced.</summary>
    public DateTimeOffset Now { get; private set; }

    /// <summary>When the count reached 0 and the fight began.</summary>
    public DateTimeOffset? StartedAt { get; private set; }

    /// <summary>When the fight's time runs out.</summary>
    public DateTimeOffset? EndsAt { get; private set; }

    public IReadOnlyList<Fighter> Fighters => fighters;

    public void Add(Fighter fighter)
    {
        fighters.Add(fighter);
        fighter.HasLoaded |= fighter.IsBot;
        PromiseFoodEnds(fighter);
        if (Phase == RoomPhase.Joining)
            Phase = RoomPhase.Loading;
    }

    public Fighter? Find(int id) => fighters.Find(fighter => fighter.Id == id);

    public Fighter? FindSession(Session session) => fighters.Find(fighter => fighter.Session == session);

    /// <summary>Sends a message to one member at once, outside the bundles.</summary>
    public void Send(Fighter to, Protocol command, WireObject message)
    {
        if (!to.IsBot && !to.HasEscaped)
            sink.Send(to, command, message);
    }

    /// <summary>Sends a message to every member at once.</summary>
    public void SendAll(Protocol command, WireObject message)
    {
        foreach (var fighter in fighters)
            Send(fighter, command, message);
    }

    /// <summary>Adds a message to every loaded member's bundle of a kind.</summary>
    public void BundleAll(RoomBundleKind kind, Protocol command, WireObject message, Fighter? except = null)
    {
        foreach (var fighter in fighters.Where(fighter => fighter != except))
            Bundles.Add(fighter, kind, command, message);
    }

    /// <summary>
    /// Runs everything due up to the given time, in time order: promised moments and the fixed ticks between them;
    /// then sends each member its bundles.
    /// </summary>
    public void Advance(DateTimeOffset now)
    {
        while (Phase != RoomPhase.Closed)
        {
            var promised = Schedule.Next;
            if (promised is { } when && when <= now && when <= nextTick)
            {
                Now = when;
                Schedule.RunNext(when);
                continue;
            }

            if (nextTick > now)
                break;

            Now = nextTick;
            RunTick(nextTick);
            nextTick += Tick;
        }

        Now = now;
        Flush();
    }

    /// <summary>A member's end of loading; the count starts once every member has loaded.</summary>
    public void Loaded(Fighter fighter)
    {
        fighter.HasLoaded = true;
        if (Phase == RoomPhase.Loading && fighters.All(member => member.HasLoaded || member.HasEscaped))
            StartCount(Now);
    }

    /// <summary>A member goes before the end: it no longer hears the room, and counts as gone.</summary>
    public void Leave(Fighter fighter)
    {
        if (fighter.HasEscaped)
            return;

        fighter.HasEscaped = true;
        Rules.Left(this, fighter, Now);
        if (Phase == RoomPhase.Loading)
            Loaded(fighter);

        if (!Setup.StaysOpenWhenEmpty && fighters.TrueForAll(member => member.IsBot || member.HasEscaped))
            Close();
    }

    /// <summary>The fight is decided; the room waits for its members to go, and closes after a while.</summary>
    public void End()
    {
        if (Phase is RoomPhase.Ending or RoomPhase.Closed)
            return;

        Phase = RoomPhase.Ending;
        Schedule.Clear();
        Schedule.At(Now + Setup.ClosingLimit, _ => Close());
    }

    public void Close()
    {
        Phase = RoomPhase.Closed;
        Schedule.Clear();
    }

    private void EndLoading(DateTimeOffset now)
    {
        if (Phase != RoomPhase.Loading)
            return;

        foreach (var late in fighters.Where(member => !member.HasLoaded))
            Leave(late);
    }

    private void StartCount(DateTimeOffset now)
    {
        Phase = RoomPhase.Counting;
        for (var count = Setup.CountFrom; count >= 0; count--)
        {
            var number = count;
            Schedule.At(now + (CountStep * (Setup.CountFrom - count)), at => CountDown(number, at));
        }
    }

    private void CountDown(int number, DateTimeOffset now)
    {
        SendAll(Setup.CountCommand, new WireObject { ["1"] = number });
        if (number > 0)
            return;

        Phase = RoomPhase.Running;
        StartedAt = now;
        EndsAt = now + Setup.PlayTime;
        nextRegen = now + RegenEvery;
        TellPlayTime(now);
        Schedule.At(EndsAt.Value, at => Rules.ClockEnded(this, at));
    }

    /// <summary>The seconds of play left, or those played, told at the start and every few seconds after.</summary>
    private void TellPlayTime(DateTimeOffset now)
    {
        if (Phase != RoomPhase.Running || EndsAt is not { } end || StartedAt is not { } start)
            return;

        var seconds = Setup.TellsElapsedTime
            ? (int)(now - start).TotalSeconds
            : Math.Max(0, (int)Math.Ceiling((end - now).TotalSeconds));
        SendAll(Setup.PlayTimeCommand, new WireObject { ["1"] = seconds });
        Schedule.At(now + PlayTimeEvery, TellPlayTime);
    }

    private void RunTick(DateTimeOffset now)
    {
        if (Phase != RoomPhase.Running)
            return;

        Rules.Tick(this, now);
        MoveBullets(now);
        if (now >= nextRegen)
        {
            Regenerate();
            nextRegen += RegenEvery;
        }
    }

    private void Flush()
    {
        SettleToldHealth();
        foreach (var (to, command, bundle) in Bundles.Take())
            sink.SendKey(to, command, bundle);
    }
}

/// <summary>Where a room's messages go: to the members' connections, or to a test that reads them.</summary>
public interface IRoomSink
{
    void Send(Fighter to, Protocol command, WireObject message) => SendKey(to, command.Key, message);

    void SendKey(Fighter to, string command, WireObject message);
}

/// <summary>Sends a room's messages down the members' own connections.</summary>
public sealed class PeerSink : IRoomSink
{
    public static PeerSink Instance { get; } = new();

    public void SendKey(Fighter to, string command, WireObject message) => to.Peer?.Send(command, message);
}
