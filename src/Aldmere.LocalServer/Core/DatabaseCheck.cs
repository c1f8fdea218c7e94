using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// Opens the database file for the server once no other program holds it, and checks it first. A damaged one, or one
/// left empty, is moved aside, never opened and replaced in silence: the server starts a new world beside it and says
/// so in one line. A file that another program holds is no damaged one: the start waits for it, saying so, and past
/// its bound gives up with the file left as it is; so it does at once with a file that the system will not open or
/// write, and whenever the start is told to stop meanwhile.
/// </summary>
public static class DatabaseCheck
{
    public const string DamagedSuffix = ".damaged";

    private const string Whole = "ok";

    // SQLite's result codes for a file that another connection holds, and for one that is no whole database. Only
    // these two last say that the file is damaged: any other fault is the system's, and leaves the file as it is.
    private const int Busy = 5;
    private const int Locked = 6;
    private const int Corrupt = 11;
    private const int NotADatabase = 26;

    /// <summary>The journal that makes each commit whole or absent; another program may have left the file in another.</summary>
    private const string DurableJournal = "delete";

    /// <summary>Begins the line that says the start waits for the file, which a parent may look for.</summary>
    public const string WaitingPrefix = "Waiting for the database ";

    /// <summary>How long one try to take the file waits before the start looks at its bound and its end again.</summary>
    private const int TrySeconds = 1;

    /// <summary>The pause between two tries, so that a hold that SQLite reports at once is not tried in a busy loop.</summary>
    private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(100);

    /// <summary>
    /// A connection to the file, taken alone for a moment so that its check sees it whole, and kept in the durable
    /// journal: a file whose check fails is first moved aside and a new one opened in its place.
    /// </summary>
    /// <param name="wait">How long the start waits while another program holds the file, and whom it tells.</param>
    /// <param name="setAside">The line that says what was found wrong and where the file was moved, or null.</param>
    /// <exception cref="DatabaseUnavailableException">The file is held past the bound, or cannot be opened.</exception>
    /// <exception cref="OperationCanceledException">The start was told to stop while it waited.</exception>
    public static SqliteConnection Open(string file, DatabaseWait wait, out string? setAside)
    {
        setAside = null;
        var isThere = File.Exists(file);
        var started = TimeProvider.System.GetTimestamp();
        var isWaiting = false;
        SqliteConnection? connection = null;
        while (true)
        {
            string? fault;
            try
            {
                connection ??= Connect(file);
                fault = FaultWhileHeld(connection, file, isThere);
                if (fault is null)
                {
                    KeepDurable(connection);
                    if (isWaiting)
                        wait.Say($"The database {file} is free after {Seconds(Waited())} seconds; the server starts.");

                    return connection;
                }
            }
            catch (SqliteException error) when (IsBusy(error))
            {
                if (!isWaiting)
                    wait.Say(
                        $"{WaitingPrefix}{file}, which another program holds ({error.Message}): the "
                            + $"server starts once it is free, or gives up after {Seconds(wait.Bound)} seconds."
                    );

                isWaiting = true;
                if (Waited() >= wait.Bound)
                    throw Refused(connection, HeldLine(file, error, Waited()));

                if (wait.Ending.WaitHandle.WaitOne(Pause))
                {
                    connection?.Dispose();
                    throw new OperationCanceledException(wait.Ending);
                }

                continue;
            }
            catch (SqliteException error) when (error.SqliteErrorCode is Corrupt or NotADatabase)
            {
                fault = $"cannot be read ({error.Message})";
            }
            catch (SqliteException error)
            {
                throw Refused(connection, CannotOpenLine(file, error.Message));
            }

            connection?.Dispose();
            connection = null;
            setAside = MoveAside(file, fault);
            isThere = false;
        }

        TimeSpan Waited() => TimeProvider.System.GetElapsedTime(started);
    }

    /// <summary>Whether the error says that another connection holds the file, rather than anything of the file.</summary>
    public static bool IsBusy(SqliteException error) => error.SqliteErrorCode is Busy or Locked;

    /// <summary>
    /// Whether a statement of the start, past its wait, failed for a reason outside the server: another program took
    /// the file again, or the system refused a write.
    /// </summary>
    public static bool IsOutside(SqliteException error) => IsBusy(error) || StorageFailure.IsUnwritable(error);

    /// <summary>What ends a start whose statement failed so, after the wait that the statement made.</summary>
    public static DatabaseUnavailableException Unavailable(string file, SqliteException error, TimeSpan waited) =>
        new(IsBusy(error) ? HeldLine(file, error, waited) : CannotOpenLine(file, error.Message));

    /// <summary>The line of a start that gives up on a file that another program holds.</summary>
    public static string HeldLine(string file, SqliteException error, TimeSpan waited) =>
        $"The database {file} is held by another program ({error.Message}), and was still after "
        + $"{Seconds(waited)} seconds. It is left as it is: close that program, or end its transaction, and start the "
        + "server again.";

    /// <summary>The line of a start that the system will not let open, read or write the file.</summary>
    public static string CannotOpenLine(string file, string cause) =>
        $"The database {file} cannot be used ({cause}). It is left as it is, and the server cannot start until the "
        + "system lets it open and write the file.";

    private static DatabaseUnavailableException Refused(SqliteConnection? connection, string line)
    {
        connection?.Dispose();
        return new(line);
    }

    private static SqliteConnection Connect(string file)
    {
        // One connection lives as long as the server, so a pool would only keep the file open after it.
        var text = new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString();
        var connection = new SqliteConnection(text);
        try
        {
            connection.Open();
        }
        catch
        {
            connection.Dispose();
            throw;
        }

        // SQLite opens a file that may not be written for reading alone, and would refuse only the first write.
        if (SQLitePCL.raw.sqlite3_db_readonly(connection.Handle, "main") == 1)
            throw Refused(connection, CannotOpenLine(file, "the system lets it be read, not written"));

        return connection;
    }

    /// <summary>
    /// The file's own check, made in a transaction that takes it alone: another program's write or read under way
    /// makes the start wait (SQLite says busy) rather than read half of it, and a file that another program has just
    /// made, empty until its first write ends, is no empty save.
    /// </summary>
    /// <param name="isThere">Whether the file was there before the start opened it, rather than made by it.</param>
    private static string? FaultWhileHeld(SqliteConnection connection, string file, bool isThere)
    {
        using var take = connection.CreateCommand();
        take.CommandText = "BEGIN EXCLUSIVE";
        take.CommandTimeout = TrySeconds;
        take.ExecuteNonQuery();
        try
        {
            if (isThere && new FileInfo(file).Length == 0)
                return "is empty";

            using var check = connection.CreateCommand();
            check.CommandText = "PRAGMA quick_check";
            return check.ExecuteScalar() is Whole ? null : "fails its integrity check";
        }
        finally
        {
            // A fault of the file may already have ended the transaction.
            if (SQLitePCL.raw.sqlite3_get_autocommit(connection.Handle) == 0)
            {
                using var end = connection.CreateCommand();
                end.CommandText = "ROLLBACK";
                end.ExecuteNonQuery();
            }
        }
    }

    /// <summary>
    /// A reply tells the client that its change is kept, so each commit is on the disk before the reply goes out, and
    /// the rollback journal makes a commit whole or absent whenever the process or the machine stops. A file that
    /// another program left in another journal is taken back to it, which waits, as the check does, while that program
    /// still reads it.
    /// </summary>
    private static void KeepDurable(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA synchronous = FULL; PRAGMA journal_mode = DELETE;";
        command.CommandTimeout = TrySeconds;
        var journal = command.ExecuteScalar() as string;
        if (!string.Equals(journal, DurableJournal, StringComparison.OrdinalIgnoreCase))
            throw new SqliteException($"the file stays in the {journal} journal while another program reads it", Busy);
    }

    private static string MoveAside(string file, string fault)
    {
        var aside = file + DamagedSuffix;
        for (var number = 2; File.Exists(aside); number++)
            aside = $"{file}{DamagedSuffix}{number}";

        try
        {
            File.Move(file, aside);
            foreach (var part in new[] { "-journal", "-wal", "-shm" }.Where(part => File.Exists(file + part)))
                File.Move(file + part, aside + part);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new DatabaseUnavailableException(
                $"The database {file} {fault}, and cannot be moved aside ({error.Message}). It is left as it is, and "
                    + "the server cannot start until the system lets it move the file."
            );
        }

        return $"The database {file} {fault}: it is kept as {Path.GetFileName(aside)}, and the server starts a new one.";
    }

    private static long Seconds(TimeSpan span) => (long)Math.Round(span.TotalSeconds);
}

/// <summary>How long a start waits for its database while another program holds it, whom it tells, and what stops it.</summary>
/// <param name="Bound">The longest wait, past which the start gives up.</param>
/// <param name="Say">Told, as they happen, that the start waits for the file and that the file is free.</param>
/// <param name="Ending">Set when whoever started the server is gone, which ends the wait at once.</param>
public sealed record DatabaseWait(TimeSpan Bound, Action<string> Say, CancellationToken Ending);
