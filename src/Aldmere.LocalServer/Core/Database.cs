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
    /// <param name="wait">How long to wait for the file while another program holds it, and whom to tell.</param>
    /// <exception cref="DatabaseUnavailableException">The file is held past the wait, or cannot be opened.</exception>
    /// <exception cref="OperationCanceledException">The start was told to stop while it waited.</exception>
    public Database(string? folder, IEnumerable<string> schema, TimeProvider? clock = null, DatabaseWait? wait = null)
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
            FilePath = Path.Combine(folder, FileName);
            var startWait = wait ?? new(BusyDatabaseRules.Default.Bound, _ => { }, default);
            connection = DatabaseCheck.Open(FilePath, startWait, out var aside);
            SetAside = aside;

            // The start has one wait: what it does once it has the file waits, should another program take the file
            // again, no longer than its check would have.
            StatementWait = startWait.Bound;
        }

        var time = clock ?? TimeProvider.System;
        connection.CreateFunction(NowFunction, () => time.GetUtcNow().ToUnixTimeMilliseconds());
        try
        {
            Run(transaction =>
            {
                foreach (var statement in schema)
                    transaction.Execute(statement);
            });
        }
        catch (SqliteException error) when (FilePath is not null && DatabaseCheck.IsOutside(error))
        {
            var waited = StatementWait;
            connection.Dispose();
            throw DatabaseCheck.Unavailable(FilePath, error, waited);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>The file of the database, or null for one kept in memory.</summary>
    public string? FilePath { get; }

    /// <summary>
    /// How long one statement waits for the file while another connection holds it before it fails as busy
    /// (<see cref="IsHeld"/>); whole seconds, at least one. The start's statements wait by the start's own bound, and a
    /// serving server sets its commands' wait.
    /// </summary>
    public TimeSpan StatementWait
    {
        get => TimeSpan.FromSeconds(connection.DefaultTimeout);
        set => connection.DefaultTimeout = (int)Math.Max(1, Math.Ceiling(value.TotalSeconds));
    }

    /// <summary>What was found wrong with the file at start, which was then set aside: one line, or null.</summary>
    public string? SetAside { get; }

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
    /// Runs the work in one transaction: it commits when the work returns and rolls back when it throws. Work that
    /// needs nothing of the file, or only reads it, goes on while another program writes to it. Work that writes while
    /// another program holds the file waits for it holding no lock of its own, so that program can end what it does,
    /// and goes on as soon as the file is free: it is begun again whole, as a resend would be, and so it must change
    /// nothing outside the database before its first write.
    /// </summary>
    public T Run<T>(Func<SqliteTransaction, T> work)
    {
        lock (turn)
        {
            // A transaction begun as a write could not end, even with nothing written, while another program reads.
            if (FilePath is null || CanWriteNow())
                return Committed(work, deferred: true);

            try
            {
                return ReadingOnly(work);
            }
            catch (SqliteException error) when (error.SqliteErrorCode == ReadOnly)
            {
                // The work would write: it waits for the file as a write, and begins again once it has it.
                return Committed(work, deferred: false);
            }
        }
    }

    /// <summary>SQLite's answer to a write that the transaction may not make.</summary>
    private const int ReadOnly = 8;

    /// <summary>
    /// Whether the file may be written this moment, asked without waiting. A transaction that read first and then
    /// writes while another program writes would wait for that program holding its read, which keeps that program
    /// from ending; one begun as a write waits holding nothing.
    /// </summary>
    private bool CanWriteNow()
    {
        var handle = connection.Handle!;
        if (SQLitePCL.raw.sqlite3_exec(handle, "BEGIN IMMEDIATE") != SQLitePCL.raw.SQLITE_OK)
            return false;

        SQLitePCL.raw.sqlite3_exec(handle, "ROLLBACK");
        return true;
    }

    private T Committed<T>(Func<SqliteTransaction, T> work, bool deferred)
    {
        using var transaction = connection.BeginTransaction(deferred);
        var result = work(transaction);
        transaction.Commit();
        return result;
    }

    /// <summary>The work while another program writes: what it reads is read, and its first write refused at once.</summary>
    private T ReadingOnly<T>(Func<SqliteTransaction, T> work)
    {
        SetQueryOnly(true);
        try
        {
            return Committed(work, deferred: true);
        }
        finally
        {
            SetQueryOnly(false);
        }
    }

    private void SetQueryOnly(bool isOn) =>
        SQLitePCL.raw.sqlite3_exec(connection.Handle!, isOn ? "PRAGMA query_only = ON" : "PRAGMA query_only = OFF");

    public void Run(Action<SqliteTransaction> work) =>
        Run(transaction =>
        {
            work(transaction);
            return true;
        });

    public void Dispose() => connection.Dispose();
}
