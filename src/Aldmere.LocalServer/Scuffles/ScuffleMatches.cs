using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// The scuffles begun, whose people's entries the match's ledger keeps in the transaction that begins it
/// (<see cref="EntryLedger"/>), and each person's result. The computer heroes' wins and kills are written once a match,
/// as it ends and settles, so that the season's rankings hold them beside the people.
/// </summary>
public static class ScuffleMatches
{
    public static IEnumerable<string> Schema =>
        [
            """
                CREATE TABLE IF NOT EXISTS scuffle_matches (
                    id INTEGER PRIMARY KEY,
                    started INTEGER NOT NULL,
                    settled INTEGER,
                    voided INTEGER NOT NULL DEFAULT 0)
                """,
            """
                CREATE TABLE IF NOT EXISTS scuffle_results (
                    match INTEGER NOT NULL REFERENCES scuffle_matches (id),
                    hero INTEGER NOT NULL REFERENCES heroes (id),
                    won INTEGER NOT NULL,
                    join_points INTEGER NOT NULL,
                    kill_points INTEGER NOT NULL,
                    total INTEGER NOT NULL,
                    kills INTEGER NOT NULL,
                    PRIMARY KEY (match, hero))
                """,
            """
                CREATE TABLE IF NOT EXISTS scuffle_computer_results (
                    match INTEGER NOT NULL REFERENCES scuffle_matches (id),
                    fighter INTEGER NOT NULL,
                    name TEXT NOT NULL,
                    class_id INTEGER NOT NULL,
                    level INTEGER NOT NULL,
                    won INTEGER NOT NULL,
                    kills INTEGER NOT NULL,
                    PRIMARY KEY (match, fighter))
                """,
        ];

    public static long Open(SqliteTransaction data, DateTimeOffset now)
    {
        data.Execute("INSERT INTO scuffle_matches (started) VALUES ($now)", ("$now", now.ToUnixTimeMilliseconds()));
        return (long)data.Scalar("SELECT last_insert_rowid()")!;
    }

    /// <summary>A computer hero's end of a match; a second write of the same match and fighter does nothing.</summary>
    public static void ComputerFought(SqliteTransaction data, long match, Fighter computer, bool won, int kills) =>
        data.Execute(
            """
            INSERT INTO scuffle_computer_results (match, fighter, name, class_id, level, won, kills)
            VALUES ($match, $fighter, $name, $class, $level, $won, $kills)
            ON CONFLICT (match, fighter) DO NOTHING
            """,
            ("$match", match),
            ("$fighter", computer.Id),
            ("$name", computer.Name),
            ("$class", (int)computer.Class),
            ("$level", computer.Level),
            ("$won", won),
            ("$kills", kills)
        );
}

/// <summary>A scuffle gathered: its room's number, its match, its people with what their entry took, and its computer heroes.</summary>
public sealed class ScuffleMatch(long roomId, long match)
{
    public long RoomId => roomId;

    public long Match => match;

    public Dictionary<int, CharacterUpdateDataPacket> Charges { get; } = [];

    public HashSet<int> Entered { get; } = [];

    public List<ProposerInfoPacket> Members { get; } = [];

    /// <summary>Its fighters, people first, each on a side of its own.</summary>
    public List<Fighter> Fighters { get; } = [];

    /// <summary>The fight, once its room is open.</summary>
    public ScuffleBattle? Battle { get; set; }
}
