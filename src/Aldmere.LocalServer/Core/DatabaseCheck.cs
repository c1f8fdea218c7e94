using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// Checks the database file before the server opens it. A damaged one, or one left empty, is moved aside, never
/// opened and replaced in silence: the server starts a new world beside it and says so in one line.
/// </summary>
public static class DatabaseCheck
{
    public const string DamagedSuffix = ".damaged";

    private const string Whole = "ok";

    /// <summary>Moves a damaged file aside and gives the line that says so; null when the file is whole or absent.</summary>
    public static string? SetAsideIfDamaged(string file)
    {
        if (!File.Exists(file) || Fault(file) is not { } fault)
            return null;

        var aside = file + DamagedSuffix;
        for (var number = 2; File.Exists(aside); number++)
            aside = $"{file}{DamagedSuffix}{number}";

        File.Move(file, aside);
        foreach (var part in new[] { "-journal", "-wal", "-shm" }.Where(part => File.Exists(file + part)))
            File.Move(file + part, aside + part);

        return $"The database {file} {fault}: it is kept as {Path.GetFileName(aside)}, and the server starts a new one.";
    }

    /// <summary>What is wrong with the file, or null when its own check finds it whole.</summary>
    private static string? Fault(string file)
    {
        if (new FileInfo(file).Length == 0)
            return "is empty";

        var source = new SqliteConnectionStringBuilder
        {
            DataSource = file,
            Mode = SqliteOpenMode.ReadWrite,
            Pooling = false,
        };
        try
        {
            using var connection = new SqliteConnection(source.ToString());
            connection.Open();
            using var check = connection.CreateCommand();
            check.CommandText = "PRAGMA quick_check";
            return check.ExecuteScalar() is Whole ? null : "fails its integrity check";
        }
        catch (SqliteException error)
        {
            return $"cannot be read ({error.Message})";
        }
    }
}
