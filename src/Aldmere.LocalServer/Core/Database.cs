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
            connection = DatabaseCheck.Open(
                FilePath,
                wait ?? new(BusyDatabaseRules.Default.Bound, _ => { }, default),
                out var aside
            );
            SetAside = aside;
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
    /// How long one statement waits for the file while another connection holds it, past the start's own wait, before
    /// it fails as busy.
    /// </summary>
    public TimeSpan StatementWait => TimeSpan.FromSeconds(connection.DefaultTimeout);

    /// <summary>What was found wrong with the file at start, which was then set aside: one line, or null.</summary>
    public string? SetAside { get; }

    /// <summary>Runs the work in one transaction: it commits when the work returns and rolls back when it throws.</summary>
    public T Run<T>(Func<SqliteTransaction, T> work)
    {
        lock (turn)
        {
            using var transaction = connection.BeginTransaction();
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
}
