using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// The server's one SQLite file. Every request runs in a transaction of its own, which commits before anything is
/// sent back; the message loop and the HTTP side take turns through one lock.
/// </summary>
public sealed class Database : IDisposable
{
    public const string FileName = "server.db";

    private readonly SqliteConnection connection;
    private readonly Lock turn = new();

    /// <summary>The SQL function that gives the server's clock, in milliseconds since 1970, to what a statement stores.</summary>
    public const string NowFunction = "server_now_ms";

    /// <param name="folder">Where the file lives; null keeps everything in memory.</param>
    /// <param name="schema">The statements that make the tables.</param>
    /// <param name="clock">The server's clock, which <see cref="NowFunction"/> reads; the system's by default.</param>
    /// <param name="busyBound">How long to wait for the file while another program holds it.</param>
    /// <param name="say">Told that the start waits for the file, and that it is free.</param>
    /// <exception cref="DatabaseUnavailableException">The file is held past the bound, or cannot be opened.</exception>
    public Database(
        string? folder,
        IEnumerable<string> schema,
        TimeProvider? clock = null,
        TimeSpan? busyBound = null,
        Action<string>? say = null
    )
    {
        if (folder is null)
        {
            var memory = new SqliteConnectionStringBuilder { DataSource = ":memory:", Pooling = false };
            connection = new SqliteConnection(memory.ToString());
            connection.Open();
        }
        else
        {
            Directory.CreateDirectory(folder);
            var bound = busyBound ?? BusyDatabaseRules.Default.Bound;
            connection = DatabaseCheck.Open(Path.Combine(folder, FileName), bound, say ?? (_ => { }), out var aside);
            SetAside = aside;
        }

        var time = clock ?? TimeProvider.System;
        connection.CreateFunction(NowFunction, () => time.GetUtcNow().ToUnixTimeMilliseconds());
        MakeDurable();
        Run(transaction =>
        {
            foreach (var statement in schema)
                transaction.Execute(statement);
        });
    }

    /// <summary>What was found wrong with the file at start, which was then set aside: one line, or null.</summary>
    public string? SetAside { get; }

    /// <summary>
    /// How long each statement waits while another program holds the file, before it fails as held
    /// (<see cref="IsHeld"/>); whole seconds, at least one.
    /// </summary>
    public TimeSpan BusyWait
    {
        get => TimeSpan.FromSeconds(connection.DefaultTimeout);
        set => connection.DefaultTimeout = (int)Math.Max(1, Math.Ceiling(value.TotalSeconds));
    }

    /// <summary>Whether the work failed because another program holds the file, rather than for anything of its own.</summary>
    public static bool IsHeld(Exception error) => error is SqliteException held && DatabaseCheck.IsBusy(held);

    /// <summary>
    /// Whether the file could be written this moment, asked without waiting: false while another program holds it,
    /// with a write of its own or a read left open.
    /// </summary>
    public bool IsFree()
    {
        lock (turn)
        {
            var handle = connection.Handle!;
            if (SQLitePCL.raw.sqlite3_exec(handle, "BEGIN EXCLUSIVE") != SQLitePCL.raw.SQLITE_OK)
                return false;

            SQLitePCL.raw.sqlite3_exec(handle, "ROLLBACK");
            return true;
        }
    }

    /// <summary>
    /// Runs the work in one transaction: it commits when the work returns and rolls back when it throws. The file is
    /// taken only once the work reads or writes it, so work that needs nothing of it goes on while another program
    /// holds it.
    /// </summary>
    public T Run<T>(Func<SqliteTransaction, T> work)
    {
        lock (turn)
        {
            using var transaction = connection.BeginTransaction(deferred: true);
            var result = work(transaction);
            transaction.Commit();
            return result;
        }
    }

    public void Run(Action<SqliteTransaction> work) =>
        Run(transaction =>
        {
            work(transaction);
            return true;
        });

    public void Dispose() => connection.Dispose();

    // A reply tells the client that its change is kept, so each commit is on the disk before the reply goes out, and
    // the rollback journal makes a commit whole or absent whenever the process or the machine stops.
    private void MakeDurable()
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA journal_mode = DELETE; PRAGMA synchronous = FULL;";
        command.ExecuteNonQuery();
    }
}
