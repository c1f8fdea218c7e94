using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// The one roll of new random lines that waits for an item's owner to apply it or let it go. A new change replaces
/// it, and anything else that changes the item drops it.
/// </summary>
public static class GearRolls
{
    public static IEnumerable<string> Schema =>
        [
            """
                CREATE TABLE IF NOT EXISTS hero_gear_rolls (
                    unique_id INTEGER PRIMARY KEY REFERENCES hero_items (unique_id),
                    random_lines TEXT NOT NULL)
                """,
        ];

    public static GearLine[]? Pending(SqliteTransaction data, long uniqueId) =>
        data.Scalar("SELECT random_lines FROM hero_gear_rolls WHERE unique_id = $id", ("$id", uniqueId)) is string lines
            ? JsonSerializer.Deserialize<GearLine[]>(lines)
            : null;

    public static void Keep(SqliteTransaction data, long uniqueId, IReadOnlyList<GearLine> lines) =>
        data.Execute(
            """
            INSERT INTO hero_gear_rolls (unique_id, random_lines) VALUES ($id, $lines)
            ON CONFLICT (unique_id) DO UPDATE SET random_lines = $lines
            """,
            ("$id", uniqueId),
            ("$lines", JsonSerializer.Serialize(lines))
        );

    public static void Drop(SqliteTransaction data, long uniqueId) =>
        data.Execute("DELETE FROM hero_gear_rolls WHERE unique_id = $id", ("$id", uniqueId));
}
