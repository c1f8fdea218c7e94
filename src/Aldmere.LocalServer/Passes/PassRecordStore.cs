using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// A pass's records of its heroes in its seasons, in two tables of its own: the experience by hero and season, and the
/// lines of each step taken. The tables' names are fixed by the pass, never by a request.
/// </summary>
public sealed class PassRecordStore(string expTable, string claimsTable)
{
    /// <summary>The table of the lines taken, the same for every pass; the experience table is each pass's own.</summary>
    public string ClaimsSchema =>
        $"""
            CREATE TABLE IF NOT EXISTS {claimsTable} (
                hero INTEGER NOT NULL REFERENCES heroes (id),
                season INTEGER NOT NULL,
                level INTEGER NOT NULL,
                line INTEGER NOT NULL,
                PRIMARY KEY (hero, season, level, line))
            """;

    public int ExpOf(SqliteTransaction data, int heroId, IPassSeason season) =>
        data.Row(
            $"SELECT exp FROM {expTable} WHERE hero = $hero AND season = $season",
            row => row.GetInt32(0),
            ("$hero", heroId),
            ("$season", season.Number)
        );

    /// <summary>The level that an amount of experience reaches, never past the season's last step.</summary>
    public static int LevelOf(IPassSeason season, int exp) => Math.Min(exp / season.NeedExp, season.StepCount);

    /// <summary>The level that the hero's experience reaches in the season.</summary>
    public int LevelOf(SqliteTransaction data, int heroId, IPassSeason season) =>
        LevelOf(season, ExpOf(data, heroId, season));

    /// <summary>Adds experience, no more than the last step needs.</summary>
    public void AddExp(SqliteTransaction data, int heroId, IPassSeason season, int amount)
    {
        var most = (long)season.StepCount * season.NeedExp;
        var exp = Math.Min((long)ExpOf(data, heroId, season) + Math.Max(amount, 0), most);
        data.Execute(
            $"""
            INSERT INTO {expTable} (hero, season, exp) VALUES ($hero, $season, $exp)
            ON CONFLICT (hero, season) DO UPDATE SET exp = $exp
            """,
            ("$hero", heroId),
            ("$season", season.Number),
            ("$exp", exp)
        );
    }

    public HashSet<(int Level, int Line)> ClaimsOf(SqliteTransaction data, int heroId, IPassSeason season) =>
        data.Rows(
                $"SELECT level, line FROM {claimsTable} WHERE hero = $hero AND season = $season",
                row => (row.GetInt32(0), row.GetInt32(1)),
                ("$hero", heroId),
                ("$season", season.Number)
            )
            .ToHashSet();

    public void SaveClaim(SqliteTransaction data, int heroId, IPassSeason season, (int Level, int Line) claim) =>
        data.Execute(
            $"INSERT INTO {claimsTable} (hero, season, level, line) VALUES ($hero, $season, $level, $line)",
            ("$hero", heroId),
            ("$season", season.Number),
            ("$level", claim.Level),
            ("$line", claim.Line)
        );
}
