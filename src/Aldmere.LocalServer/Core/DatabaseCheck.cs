using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// Opens the database file for the server once no other program holds it, and checks it first. A damaged one, or one
/// left empty, is moved aside, never opened and replaced in silence: the server starts a new world beside it and says
/// so in one line. A file that another program holds is no damaged one: the start waits for it, saying so, and past
/// its bound gives up with the file left as it is; so it does with a file that the system will not open.
/// </summary>
public static class DatabaseCheck
{
    public const string DamagedSuffix = ".damaged";

    private const string Whole = "ok";

    // SQLite's result codes for a file that another connection holds, and for one that is no whole database.
    private const int Busy = 5;
    private const int Locked = 6;
    private const int Corrupt = 11;
    private const int NotADatabase = 26;

    /// <summary>Begins the line that says the start waits for the file, which a parent may look for.</summary>
    public const string WaitingPrefix = "Waiting for the database ";

    /// <summary>How long one try to take the file waits before the start looks at its bound again.</summary>
    private const int TrySeconds = 1;

    /// <summary>
    /// A connection to the file, taken alone for a moment so that its check sees it whole: a file whose check fails
    /// is first moved aside and a new one opened in its place.
    /// </summary>
    /// <param name="say">Told, as they happen, that the start waits for the file and that the file is free.</param>
    /// <param name="setAside">The line that says what was found wrong and where the file was moved, or null.</param>
    /// <exception cref="DatabaseUnavailableException">The file is held past the bound, or cannot be opened.</exception>
    public static SqliteConnection Open(string file, TimeSpan bound, Action<string> say, out string? setAside)
    {
        setAside = null;
        var isThere = File.Exists(file);
        var connection = Connect(file);
        string? fault;
        try
        {
            fault = FaultOnceFree(connection, file, isThere, bound, say);
        }
        catch
        {
            connection.Dispose();
            throw;
        }

        if (fault is null)
            return connection;

        connection.Dispose();
        setAside = MoveAside(file, fault);
        return Connect(file);
    }

    /// <summary>Whether the error says that another connection holds the file, rather than anything of the file.</summary>
    public static bool IsBusy(SqliteException error) => error.SqliteErrorCode is Busy or Locked;

    /// <summary>The line of a start that gives up on a file that another program holds.</summary>
    public static string HeldLine(string file, SqliteException error, TimeSpan waited) =>
        $"The database {file} is held by another program ({error.Message}), and was still after "
        + $"{Seconds(waited)} seconds. It is left as it is: close that program, or end its transaction, and start the "
        + "server again.";

    private static SqliteConnection Connect(string file)
    {
        // One connection lives as long as the server, so a pool would only keep the file open after it.
        var text = new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString();
        var connection = new SqliteConnection(text);
        connection.Open();
        return connection;
    }

    /// <summary>What is wrong with the file, or null when its own check finds it whole, once no one else holds it.</summary>
    private static string? FaultOnceFree(
        SqliteConnection connection,
        string file,
        bool isThere,
        TimeSpan bound,
        Action<string> say
    )
    {
        var started = TimeProvider.System.GetTimestamp();
        var isWaiting = false;
        while (true)
        {
            try
            {
                var fault = FaultWhileHeld(connection, file, isThere);
                if (isWaiting)
                    say($"The database {file} is free after {Seconds(Waited())} seconds; the server starts.");

                return fault;
            }
            catch (SqliteException error) when (IsBusy(error))
            {
                if (!isWaiting)
                    say(
                        $"{WaitingPrefix}{file}, which another program holds ({error.Message}): the "
                            + $"server starts once it is free, or gives up after {Seconds(bound)} seconds."
                    );

                isWaiting = true;
                if (Waited() >= bound)
                    throw new DatabaseUnavailableException(HeldLine(file, error, Waited()));
            }
            catch (SqliteException error) when (error.SqliteErrorCode is Corrupt or NotADatabase)
            {
                return $"cannot be read ({error.Message})";
            }
            catch (SqliteException error)
            {
                throw new DatabaseUnavailableException(
                    $"The database {file} cannot be opened ({error.Message}). It is left as it is, and the server "
                        + "cannot start until the system lets it open the file."
                );
            }
        }

        TimeSpan Waited() => TimeProvider.System.GetElapsedTime(started);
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

    private static string MoveAside(string file, string fault)
    {
        var aside = file + DamagedSuffix;
        for (var number = 2; File.Exists(aside); number++)
            aside = $"{file}{DamagedSuffix}{number}";

        File.Move(file, aside);
        foreach (var part in new[] { "-journal", "-wal", "-shm" }.Where(part => File.Exists(file + part)))
            File.Move(file + part, aside + part);

        return $"The database {file} {fault}: it is kept as {Path.GetFileName(aside)}, and the server starts a new one.";
    }

    private static long Seconds(TimeSpan span) => (long)Math.Round(span.TotalSeconds);
}
