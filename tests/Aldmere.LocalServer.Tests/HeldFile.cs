using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer.Tests;

/// <summary>A server's database held by a second connection, as another program (a backup, a browser) holds it.</summary>
internal static class HeldFile
{
    /// <summary>How another program holds the file: a write that bars reading too, a write begun, a read left open.</summary>
    public static TheoryData<string> Holds =>
        ["BEGIN EXCLUSIVE", "BEGIN IMMEDIATE", "BEGIN; SELECT count(*) FROM heroes"];

    /// <summary>A connection to the data folder's database, holding it as the statement leaves it until it is disposed.</summary>
    public static SqliteConnection Hold(string dataFolder, string statement)
    {
        var connection = new SqliteConnection(
            $"Data Source={Path.Combine(dataFolder, Database.FileName)};Pooling=False"
        );
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = statement;
        command.ExecuteNonQuery();
        return connection;
    }

    /// <summary>
    /// Ends the hold as the other program would, committing what it began, and closes it. Its commit waits, as that
    /// program's would, for a read that the server keeps open.
    /// </summary>
    public static void End(SqliteConnection held)
    {
        using (var command = held.CreateCommand())
        {
            command.CommandText = "PRAGMA busy_timeout = 60000; COMMIT";
            command.ExecuteNonQuery();
        }

        held.Dispose();
    }
}
