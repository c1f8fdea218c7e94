namespace Aldmere.LocalServer;

/// <summary>
/// Writes that the server makes of itself, outside a player's command, which must not be lost while another program
/// holds the database (a backup, a sync tool): a match's result written as its fight ends, a duel's room made for a
/// pairing. Work that meets the file held says so in one line and is tried again on the server's timers, without
/// holding up the messages, until the file is free. The work is done whole again at each try, so it must pay what is
/// owed once whatever it paid before, as the results of a match do.
/// </summary>
public sealed class HeldWrites(Database database, ServerTimers timers, ServerLog log)
{
    /// <summary>Does the work now, or, should the file be held, once it is free.</summary>
    /// <param name="what">What the work writes, as the log's line begins: "The result of duel 4".</param>
    /// <param name="keeping">Where the work is kept while it waits, so that a restart finds it; none keeps it in memory.</param>
    public void Run(string what, Action work, IHeldKeeping? keeping = null)
    {
        try
        {
            work();
        }
        catch (Exception error) when (Database.IsHeld(error))
        {
            keeping?.Keep();
            Wait(
                what,
                error,
                () =>
                {
                    work();
                    keeping?.Done();
                }
            );
        }
    }

    /// <summary>
    /// Says in one line that the work met the file held, and does it once the file is free: for work that failed on
    /// its own road, such as the duel queue's pairing, which gives back what it took and waits to try again.
    /// </summary>
    public void Wait(string what, Exception error, Action work)
    {
        log.Write(
            $"{what} waits: another program holds the database ({error.Message}). It is written once the file is free."
        );
        TryAgain(work);
    }

    private void TryAgain(Action work) =>
        timers.After(
            ServerCalendar.HeldRetry,
            () =>
            {
                // Asked first without waiting, so that a file held for long does not hold up the messages at each look.
                if (!database.IsFree())
                {
                    TryAgain(work);
                    return;
                }

                try
                {
                    work();
                }
                catch (Exception error) when (Database.IsHeld(error))
                {
                    TryAgain(work);
                }
            }
        );
}

/// <summary>Where work that waits for a held database is kept while it waits, beside the database.</summary>
public interface IHeldKeeping
{
    /// <summary>The work waits: it is written down.</summary>
    void Keep();

    /// <summary>The work is done: it is forgotten.</summary>
    void Done();
}
