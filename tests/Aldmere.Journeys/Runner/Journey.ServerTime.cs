namespace Aldmere.Journeys;

// The server's clock, which moves a frame with every step, and which a journey may move on further.
public sealed partial class Journey
{
    /// <summary>The server's time, as its clock last answered.</summary>
    public DateTimeOffset ServerNow => ServerClock().Now;

    /// <summary>
    /// Moves the server's clock ahead to that time while the game stands still, running every timer that falls due on
    /// the way; the game's connections count as kept meanwhile. The next steps deliver what those timers pushed.
    /// </summary>
    public Journey AdvanceServerTo(DateTimeOffset time)
    {
        ServerClock().JumpTo(time);
        return this;
    }

    /// <summary>Moves the server's clock ahead by that long, as <see cref="AdvanceServerTo"/> does.</summary>
    public Journey AdvanceServer(TimeSpan span) => AdvanceServerTo(ServerNow + span);

    /// <summary>Moves the server's clock ahead to its next midnight, when its day changes.</summary>
    public Journey AdvanceServerToMidnight()
    {
        ServerClock().JumpToMidnight();
        return this;
    }

    /// <summary>
    /// Moves the server's and the game's clocks on together by that long, as a player finds it who leaves the game
    /// alone meanwhile with its connection open: every server timer due on the way runs, and the next frame of this
    /// game and of every second player sees the time gone by. No frame is played for it.
    /// </summary>
    public Journey AdvanceClocks(TimeSpan span)
    {
        AdvanceServer(span);
        AdvanceGames(span);
        return this;
    }

    /// <summary>Moves both clocks on together to the server's next midnight, as <see cref="AdvanceClocks"/> does.</summary>
    public Journey AdvanceClocksToMidnight()
    {
        var before = ServerNow;
        AdvanceServerToMidnight();
        AdvanceGames(ServerNow - before);
        return this;
    }

    /// <summary>Moves this game's clock on by that long, as a second player does when its host's clocks move.</summary>
    internal static void AdvanceGameClock(TimeSpan span) => GameClock().Advance(span);

    private void AdvanceGames(TimeSpan span)
    {
        GameClock().Advance(span);
        foreach (var guest in guests)
            guest.AdvanceClock(span);
    }

    private static ManualClock GameClock() =>
        Time.Clock as ManualClock
        ?? throw new InvalidOperationException("The game does not run on its journey's clock.");

    private ServerClock ServerClock() =>
        server.IsRunning && server.Clock is { } clock
            ? clock
            : throw new JourneyFailure($"{Name}: only the journey that runs the server moves its clock");
}
