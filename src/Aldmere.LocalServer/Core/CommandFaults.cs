namespace Aldmere.LocalServer;

/// <summary>
/// The faults of each session's commands: handlers that threw on what a client sent. The first few of a session go
/// to the log whole, with their traces; the rest are only counted, and the count is told when the session ends. A
/// session whose commands fail again and again within a short while sends what no client of the game sends, so it is
/// sent away, as the server sends away any other hostile connection.
/// </summary>
internal sealed class CommandFaults
{
    /// <summary>How many faults of a session the log keeps whole.</summary>
    public const int LoggedWhole = 3;

    /// <summary>The most faults that a session may cause within <see cref="Window"/> and stay.</summary>
    public const int MostInWindow = 100;

    public static readonly TimeSpan Window = TimeSpan.FromSeconds(10);

    private readonly Dictionary<Session, Tally> tallies = [];
    private readonly TimeProvider clock;
    private readonly ServerLog log;

    public CommandFaults(TimeProvider clock, ServerLog log, SessionTable sessions)
    {
        this.clock = clock;
        this.log = log;
        sessions.Ended += Ended;
    }

    /// <summary>Logs or counts a command's fault; gives whether its session must now end.</summary>
    public bool Failed(Session session, Protocol protocol, Exception error)
    {
        if (!tallies.TryGetValue(session, out var tally))
            tallies[session] = tally = new Tally();

        tally.Count++;
        if (tally.Count <= LoggedWhole)
            log.Write($"Command {protocol.Key} of account {session.AccountId} failed: {error}");
        else if (tally.Count == LoggedWhole + 1)
            log.Write(
                $"Commands of account {session.AccountId} keep failing; the rest of its faults are only counted."
            );

        var now = clock.GetUtcNow();
        tally.Recent.Enqueue(now);
        while (tally.Recent.Peek() <= now - Window)
            tally.Recent.Dequeue();

        if (tally.Recent.Count <= MostInWindow)
            return false;

        log.Write(
            $"Account {session.AccountId} caused {tally.Recent.Count} faults within {Window.TotalSeconds:0} s: its session ends."
        );
        return true;
    }

    /// <summary>Tells how many of an ended session's faults went unlogged, and forgets them.</summary>
    public void Ended(Session session)
    {
        if (tallies.Remove(session, out var tally) && tally.Count > LoggedWhole)
            log.Write(
                $"The session of account {session.AccountId} ended after {tally.Count} faults, {tally.Count - LoggedWhole} of them unlogged."
            );
    }

    private sealed class Tally
    {
        public int Count { get; set; }

        public Queue<DateTimeOffset> Recent { get; } = [];
    }
}
