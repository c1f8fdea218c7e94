using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// The server's days and weeks. A day begins at midnight in the server's time zone, a whole number of hours from UTC
/// (UTC unless the server is told otherwise), and a week on Monday at midnight. Features that reset daily or weekly
/// subscribe here rather than keep timers of their own. Each reset is done once for each day, in its own transaction
/// that writes the day done in the <see cref="ResetLedger"/>: one that meets the database held by another program
/// waits, with the rest of that day's and the next, until the file is free. A start owes each reset the days since
/// the ledger's last, up to today and at most <see cref="ResetLedger.MostDaysOwed"/> of them, so that a stop between
/// loses none of them whatever the owed file says.
/// </summary>
public sealed class ServerCalendar
{
    /// <summary>The time zones that exist, in hours from UTC.</summary>
    public const int WestmostZone = -12;

    public const int EastmostZone = 14;

    /// <summary>How often resets that wait for a held database look whether it is free.</summary>
    public static readonly TimeSpan HeldRetry = TimeSpan.FromSeconds(1);

    private readonly TimeProvider clock;
    private readonly ServerTimers timers;
    private readonly ServerLog log;
    private readonly Database database;
    private readonly string? folder;
    private readonly TimeSpan offset;
    private readonly List<Reset> daily = [];
    private readonly List<Reset> weekly = [];
    private readonly Queue<(string Reset, DateOnly Day)> owed = [];
    private ServerTimer? retry;
    private ServerTimer? nextMidnight;
    private bool isWaiting;
    private bool isFileFaulty;

    /// <param name="database">Where the resets write, and their ledger is kept.</param>
    /// <param name="folder">The data folder, where the resets owed are listed; none for a database in memory.</param>
    public ServerCalendar(ServerTimers timers, ServerLog log, int timeZoneHours, Database database, string? folder)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(timeZoneHours, WestmostZone);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(timeZoneHours, EastmostZone);
        clock = timers.Clock;
        this.timers = timers;
        this.log = log;
        this.database = database;
        this.folder = folder;
        TimeZoneHours = timeZoneHours;
        offset = TimeSpan.FromHours(timeZoneHours);
        Schedule(NextMidnight(clock.GetUtcNow()));
        timers.SetBack += _ => Schedule(NextMidnight(clock.GetUtcNow()));
    }

    /// <summary>The server's offset from UTC in whole hours, as the user information tells the client.</summary>
    public int TimeZoneHours { get; }

    /// <summary>The server's date now.</summary>
    public DateOnly Today => DayOf(clock.GetUtcNow());

    /// <summary>The server's clock now.</summary>
    public DateTimeOffset Now => clock.GetUtcNow();

    /// <summary>The server's date at that moment.</summary>
    public DateOnly DayOf(DateTimeOffset moment) => DateOnly.FromDateTime(moment.ToOffset(offset).DateTime);

    /// <summary>The midnight of the server's time zone that begins the day.</summary>
    public DateTimeOffset MidnightOf(DateOnly day) => new(day.ToDateTime(TimeOnly.MinValue), offset);

    /// <summary>The first midnight of the server's time zone after that moment.</summary>
    public DateTimeOffset NextMidnight(DateTimeOffset after)
    {
        var tomorrow = DayOf(after).AddDays(1);
        return new DateTimeOffset(tomorrow.ToDateTime(TimeOnly.MinValue), offset);
    }

    /// <summary>The midnight of the server's time zone that begins the month of that moment.</summary>
    public DateTimeOffset MonthStartOf(DateTimeOffset moment)
    {
        var day = DayOf(moment);
        return new DateTimeOffset(new DateOnly(day.Year, day.Month, 1).ToDateTime(TimeOnly.MinValue), offset);
    }

    /// <summary>The first Monday midnight of the server's time zone after that moment.</summary>
    public DateTimeOffset NextWeek(DateTimeOffset after)
    {
        var midnight = NextMidnight(after);
        var daysToMonday = ((int)DayOfWeek.Monday - (int)midnight.DayOfWeek + 7) % 7;
        return midnight.AddDays(daysToMonday);
    }

    /// <summary>
    /// Does the work at every midnight, once for the day that begins, in a transaction of its own that writes it done.
    /// </summary>
    /// <param name="name">The reset's name in the ledger, which must stay the same from one version to the next.</param>
    public void EveryDay(string name, Action<SqliteTransaction, DateOnly> work) =>
        EveryDay(name, (data, day) => Done(work, data, day));

    /// <summary>As the other, and then, once its transaction has committed, what the work gave back (its pushes).</summary>
    public void EveryDay(string name, Func<SqliteTransaction, DateOnly, Action> work) => Add(daily, name, work);

    /// <summary>Does the work at every Monday midnight, before that day's daily work, once for the Monday that begins.</summary>
    public void EveryWeek(string name, Action<SqliteTransaction, DateOnly> work) =>
        Add(weekly, name, (data, day) => Done(work, data, day));

    /// <summary>The resets still owed, oldest first: those that wait for the database to be free.</summary>
    public IReadOnlyCollection<(string Reset, DateOnly Day)> Owed => owed;

    private static Action Done(Action<SqliteTransaction, DateOnly> work, SqliteTransaction data, DateOnly day)
    {
        work(data, day);
        return () => { };
    }

    private void Add(List<Reset> resets, string name, Func<SqliteTransaction, DateOnly, Action> work)
    {
        if (name.Length == 0 || name.Any(char.IsWhiteSpace))
            throw new ArgumentException(
                $"A reset's name must be one word, not {OutsideText.Quote(name)}.",
                nameof(name)
            );

        if (daily.Concat(weekly).Any(reset => reset.Name == name))
            throw new ArgumentException($"The calendar has a reset named {name} already.", nameof(name));

        resets.Add(new(name, work));
    }

    /// <summary>
    /// Counts from the midnight itself, so that a server held up past two midnights still has both days. A clock set
    /// back while the server runs asks for its own next midnight in place of the one it had.
    /// </summary>
    private void Schedule(DateTimeOffset midnight)
    {
        nextMidnight?.Cancel();
        nextMidnight = timers.At(midnight, () => ChangeDay(midnight));
    }

    /// <summary>
    /// Owes the day's resets, in order, and writes them down before any runs, so that none is lost whatever stops the
    /// server on the way; then does what it can.
    /// </summary>
    private void ChangeDay(DateTimeOffset midnight)
    {
        // A clock that leapt ahead while the server ran owes no more days than a start would.
        var oldestOwed = Today.AddDays(1 - ResetLedger.MostDaysOwed);
        if (DayOf(midnight) < oldestOwed)
        {
            Schedule(MidnightOf(oldestOwed));
            return;
        }

        var today = DayOf(midnight);
        log.Write($"The server's day {today:yyyy-MM-dd} begins.");
        foreach (var reset in ResetsOf(today))
            owed.Enqueue((reset.Name, today));

        WriteOwed();
        RunOwed();
        Schedule(NextMidnight(midnight));
    }

    /// <summary>
    /// The resets of a day, in the order they are done. A Monday's week begins before its day does, so that what the
    /// day's work counts (a resident's donation, a resident's duel) counts in the week that begins rather than being
    /// wiped with the week that ended.
    /// </summary>
    private IEnumerable<Reset> ResetsOf(DateOnly day) =>
        day.DayOfWeek == DayOfWeek.Monday ? weekly.Concat(daily) : daily;

    /// <summary>
    /// Takes up, as the server starts and once every feature has registered its resets, what the ledger owes since its
    /// last day, oldest first. What the owed file names is taken up only where the ledger owes it too; the rest is
    /// refused in one line, so that a file written by hand can neither mark a day done nor bring back one that never
    /// was, and a file lost or damaged loses nothing. It reads and writes the database as any statement of the start.
    /// </summary>
    public void TakeUp()
    {
        var today = Today;
        var listed = OwedResetsFile.Read(folder, log.Write);
        var owedNow = database.Run(data => OwedSince(data, today));
        var wanted = owedNow.ToHashSet();
        var refused = listed.Owed.Distinct().Where(entry => !wanted.Contains(entry)).ToList();
        if (refused.Count + listed.Unreadable > 0)
        {
            var first = listed.FirstUnreadable ?? $"{refused[0].Reset} {OwedResetsFile.DayText(refused[0].Day)}";
            log.Write(
                $"The resets owed in {OwedResetsFile.FileName} name {refused.Count + listed.Unreadable} that the ledger "
                    + $"does not owe, such as {OutsideText.Quote(first)}: they are not taken up."
            );
        }

        if (owedNow.Count == 0)
        {
            // What the file named is refused or done: it is not read again.
            WriteOwed();
            return;
        }

        foreach (var entry in owedNow)
            owed.Enqueue(entry);

        log.Write($"{owedNow.Count} resets owed since {owedNow[0].Day:yyyy-MM-dd} are taken up.");
        WaitForTheFile(TimeSpan.Zero);
    }

    /// <summary>
    /// Every reset of each day after the ledger's last, up to today and at most the latest days that a start may owe,
    /// that the ledger has not done, in the order they are done.
    /// </summary>
    private List<(string Reset, DateOnly Day)> OwedSince(SqliteTransaction data, DateOnly today)
    {
        var last = ResetLedger.Begin(data, today);
        var first = DateOnly.FromDayNumber(
            Math.Max(last.AddDays(1).DayNumber, today.AddDays(1 - ResetLedger.MostDaysOwed).DayNumber)
        );
        var owedNow = new List<(string, DateOnly)>();
        for (var day = first; day <= today; day = day.AddDays(1))
            owedNow.AddRange(
                ResetsOf(day)
                    .Where(reset => !ResetLedger.HasDone(data, reset.Name, day))
                    .Select(reset => (reset.Name, day))
            );

        return owedNow;
    }

    /// <summary>
    /// Does the resets owed, oldest first, each once: a reset that the ledger finds done already is passed over. While
    /// another program holds the file every reset waits, the later ones behind the earlier, and the calendar looks
    /// again a moment later without holding up the messages; a reset that fails for a fault of its own is logged and
    /// not tried again, and the rest go on. One day's resets are done at a turn, and the next day's after the messages
    /// that came meanwhile, so that a start that owes a month answers its players between the days.
    /// </summary>
    private void RunOwed()
    {
        var turnsDay = owed.TryPeek(out var first) ? first.Day : default;
        while (owed.TryPeek(out var next))
        {
            if (next.Day != turnsDay)
            {
                WriteOwed();
                WaitForTheFile(TimeSpan.Zero);
                return;
            }

            var reset = daily.Concat(weekly).First(reset => reset.Name == next.Reset);

            // Asked first without waiting, so that a file held for long does not hold up the messages at each look.
            if (!database.IsFree())
            {
                Held(next.Day);
                return;
            }

            Action sent;
            try
            {
                sent = database.Run(data => Once(reset, data, next.Day));
            }
            catch (Exception error) when (Database.IsHeld(error))
            {
                Held(next.Day);
                return;
            }
            catch (Exception error)
            {
                // One feature's reset must not keep the others from theirs.
                log.Write($"A reset of {next.Day:yyyy-MM-dd} failed: {error}");
                owed.Dequeue();
                continue;
            }

            owed.Dequeue();
            Send(sent, next.Day);
        }

        WriteOwed();
        if (isWaiting)
            log.Write("The database is free: the resets that waited for it are done.");

        isWaiting = false;
    }

    /// <summary>Lists the resets owed beside the database; a file that cannot be written is told once until it can.</summary>
    private void WriteOwed()
    {
        var wasFaulty = isFileFaulty;
        isFileFaulty = !OwedResetsFile.Write(
            folder,
            owed,
            line =>
            {
                if (!wasFaulty)
                    log.Write(line);
            }
        );
    }

    private static Action Once(Reset reset, SqliteTransaction data, DateOnly day)
    {
        if (ResetLedger.HasDone(data, reset.Name, day))
            return () => { };

        var sent = reset.Work(data, day);
        ResetLedger.MarkDone(data, reset.Name, day);
        return sent;
    }

    private void Send(Action sent, DateOnly day)
    {
        try
        {
            sent();
        }
        catch (Exception error)
        {
            log.Write($"What a reset of {day:yyyy-MM-dd} had to tell failed: {error}");
        }
    }

    private void Held(DateOnly day)
    {
        if (!isWaiting)
            log.Write(
                $"The resets of {day:yyyy-MM-dd} wait: another program holds the database. They are done once it is free."
            );

        isWaiting = true;
        WaitForTheFile(HeldRetry);
    }

    private void WaitForTheFile(TimeSpan delay)
    {
        if (retry is { IsCancelled: false } && retry.Due > clock.GetUtcNow())
            return;

        retry = timers.After(delay, RunOwed);
    }

    private sealed record Reset(string Name, Func<SqliteTransaction, DateOnly, Action> Work);
}
