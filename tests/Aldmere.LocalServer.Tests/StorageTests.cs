/*
 * Exercises the database wrapper directly, mostly through Run, which takes a delegate and hands
 * back what that delegate returns. Each test makes its own database over the one-table schema,
 * breaks or disturbs it, and then reads the state back with SQL. The tests that need a real file
 * use a temporary folder, and two of those bring in a second connection that changes the journal
 * mode or holds a lock. The last test goes through a whole server, to see how a request fails when
 * no tables are loaded.
 */
using System.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer.Tests;

public sealed class StorageTests
{
    private const string Schema = "CREATE TABLE IF NOT EXISTS notes (text TEXT NOT NULL)";

    [Fact]
    public void WorkThatThrowsLeavesNothingBehind()
    {
        using var database = new Database(folder: null, [Schema]);

        // The insert succeeds before the throw, so only undoing the whole delegate can remove its
        // row. Run must also let the exception through to its caller.
        Assert.Throws<InvalidOperationException>(() =>
            database.Run(data =>
            {
                data.Execute("INSERT INTO notes (text) VALUES ($text)", ("$text", "half done"));
                throw new InvalidOperationException("The handler failed.");
            })
        );
        database.Run(data => data.Execute("INSERT INTO notes (text) VALUES ($text)", ("$text", "whole")));

        // One row means only "whole" stayed. Had "half done" been kept, the count would be 2.
        var count = database.Run(data => (long)data.Scalar("SELECT COUNT(*) FROM notes")!);
        Assert.Equal(1, count);
    }

    [Fact]
    public void EveryCommitIsWholeAndOnTheDiskBeforeTheServerAnswers()
    {
        // SQLite reports its synchronous setting as a number, and 2 is FULL, which syncs to the
        // disk at each commit.
        const long Full = 2;
        using var folder = new TempFolder();
        using var database = new Database(folder.Path, [Schema]);

        Assert.Equal(Full, database.Run(data => (long)data.Scalar("PRAGMA synchronous")!));
        Assert.Equal("delete", database.Run(data => (string?)data.Scalar("PRAGMA journal_mode")));
    }

    /// <summary>
    /// A save that another program left in its write-ahead journal is served in the durable one, whole: its commits
    /// are then on the disk before each answer, and the file is all of the save.
    /// </summary>
    [Fact]
    public void ASaveLeftInTheWriteAheadJournalIsServedInTheDurableOne()
    {
        using var folder = new TempFolder();
        var file = Path.Combine(folder.Path, Database.FileName);
        // Without pooling, disposing the connection really closes the file, so no idle handle is
        // left on it when the database opens it next.
        using (var other = new SqliteConnection($"Data Source={file};Pooling=False"))
        {
            other.Open();
            using var command = other.CreateCommand();
            // WAL mode is recorded in the database file itself, so it outlasts this connection and
            // is what the next opener finds.
            command.CommandText = $"PRAGMA journal_mode = WAL; {Schema}; INSERT INTO notes (text) VALUES ('kept')";
            command.ExecuteNonQuery();
        }

        using var database = new Database(folder.Path, [Schema]);
        database.Run(data => data.Execute("INSERT INTO notes (text) VALUES ($text)", ("$text", "served")));

        Assert.Equal("delete", database.Run(data => (string?)data.Scalar("PRAGMA journal_mode")));
        Assert.False(File.Exists(file + "-wal"), "the save is served in its write-ahead journal");
        // One row comes from the other program and one from this database, so 2 shows that the
        // change of journal lost neither.
        Assert.Equal(2L, database.Run(data => (long)data.Scalar("SELECT COUNT(*) FROM notes")!));
    }

    /// <summary>
    /// What a start does once it has the file, should another program take the file again, waits no longer than the
    /// start's own bound, rather than the half-minute that SQLite's statements wait by themselves.
    /// </summary>
    [Fact]
    public void AStartsStatementsWaitForAFileTakenAgainNoLongerThanTheStartsBound()
    {
        // Sits between the bound of 1 second and SQLite's 30, so a slow machine passes while a
        // statement on the default wait fails.
        var longestAnswer = TimeSpan.FromSeconds(15);
        using var folder = new TempFolder();
        var bound = new DatabaseWait(TimeSpan.FromSeconds(1), _ => { }, default);
        using var database = new Database(folder.Path, [Schema], wait: bound);

        var asked = Stopwatch.GetTimestamp();
        using (HeldFile.Hold(folder.Path, "BEGIN EXCLUSIVE"))
        {
            // The type of the exception is left open, and IsHeld then tells a held file from any
            // other failure.
            var error = Assert.ThrowsAny<Exception>(() =>
                database.Run(data => data.Execute("INSERT INTO notes (text) VALUES ('late')"))
            );
            Assert.True(Database.IsHeld(error), $"the write failed for another reason: {error.Message}");
        }

        var waited = Stopwatch.GetElapsedTime(asked);
        Assert.True(waited < longestAnswer, $"the statement waited {waited}, as SQLite's own wait");
    }

    [Fact]
    public void AValueNeverBecomesPartOfTheStatement()
    {
        using var database = new Database(folder: null, [Schema]);
        // Pasted into a quoted literal, this text would close it and drop the table. As a
        // parameter it must come back character for character.
        const string Hostile = "x'); DROP TABLE notes; --";

        database.Run(data => data.Execute("INSERT INTO notes (text) VALUES ($text)", ("$text", Hostile)));

        Assert.Equal(Hostile, database.Run(data => (string?)data.Scalar("SELECT text FROM notes")));
    }

    [Fact]
    public void WithoutBuiltTablesTheVersionRequestFailsAndIsLogged()
    {
        using var content = new TempFolder();
        using var server = ServerHost.Start(new ServerOptions { ContentFolder = content.Path, LoadTables = false });
        using var client = new RawClient(server.Address);
        client.EnterGame(RawClient.GuestGrant(server.Address));

        client.Send(Protocol.RESOURCE_VERSION);

        // The failure still gets exactly one reply, so the client is not left waiting.
        Assert.Equal(1, client.CountOf(Protocol.RESOURCE_VERSION));
        Assert.Equal(ResultCode.FAIL.Key, client.Last(Protocol.RESOURCE_VERSION).GetInt(Response.ResultCodeKey));
        Assert.Contains(server.Log.Recent, line => line.Contains("No tables are built", StringComparison.Ordinal));
    }
}
