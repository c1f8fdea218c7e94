using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer.Tests;

/// <summary>Changes made to a running server's records from beside it, as another feature's handler would.</summary>
internal static class BesideTheServer
{
    public static void Write(string dataFolder, Action<SqliteTransaction> change)
    {
        using var connection = new SqliteConnection($"Data Source={Path.Combine(dataFolder, Database.FileName)}");
        connection.Open();
        using var transaction = connection.BeginTransaction();
        change(transaction);
        transaction.Commit();
    }

    /// <summary>What a read of the running server's records gives.</summary>
    public static T Read<T>(string dataFolder, Func<SqliteTransaction, T> read)
    {
        T value = default!;
        Write(dataFolder, data => value = read(data));
        return value;
    }

    public static void SetLevel(string dataFolder, int heroId, int level) =>
        Write(
            dataFolder,
            data => data.Execute("UPDATE heroes SET level = $level WHERE id = $id", ("$level", level), ("$id", heroId))
        );

    /// <summary>How many mails the hero holds, of every kind and whether expired or not.</summary>
    public static long MailsOf(string dataFolder, int heroId) =>
        Read(
            dataFolder,
            data => (long)data.Scalar("SELECT COUNT(*) FROM mails WHERE hero = $hero", ("$hero", heroId))!
        );
}
