using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// The season ranking of one class that the character screen shows: the heroes of that class on this server that have
/// earned stars in the story, most stars first, then the higher level, then the older hero; and the asking account's
/// own hero of the class, with its place or, when it has none yet, unranked.
/// </summary>
public static class ClassSeasonRanking
{
    /// <summary>How many heroes the board lists.</summary>
    public const int BoardSize = 50;

    /// <summary>The place of a hero that is not on the board.</summary>
    public const long Unranked = -1;

    private const string ClassKey = "1";
    private const string OwnKey = "1";
    private const string BoardKey = "2";

    public static void Answer(CommandContext context)
    {
        var heroClass = (eREQUIREMENT_CLASS)context.Parameters.GetInt(ClassKey);
        var board = Board(context.Data, heroClass);
        context.Reply(
            new()
            {
                [OwnKey] = Own(context.Data, context.Session.AccountId, heroClass, board),
                [BoardKey] = board.ToWire(),
            }
        );
    }

    /// <summary>The listed heroes of the class in their order, each with its place from 1.</summary>
    public static List<RankDataPacket_Character> Board(SqliteTransaction data, eREQUIREMENT_CLASS heroClass)
    {
        var rows = data.Rows(
            """
            SELECT heroes.id, heroes.account, heroes.name, heroes.level, SUM(chapter_progress.stars) AS score
            FROM heroes JOIN chapter_progress ON chapter_progress.hero = heroes.id
            WHERE heroes.class_id = $class
            GROUP BY heroes.id
            HAVING score > 0
            ORDER BY score DESC, heroes.level DESC, heroes.id
            LIMIT $size
            """,
            reader => new RankDataPacket_Character
            {
                cid = reader.GetInt32(0),
                uid = (int)reader.GetInt64(1),
                name = reader.GetString(2),
                level = reader.GetInt32(3),
                class_id = (int)heroClass,
                score = reader.GetInt64(4),
            },
            ("$class", (int)heroClass),
            ("$size", BoardSize)
        );
        for (var place = 0; place < rows.Count; place++)
            rows[place].rank = place + 1;

        return rows;
    }

    // The account's hero of the class as the board places it; a hero off the board, or no hero, is unranked.
    private static RankDataPacket_Character Own(
        SqliteTransaction data,
        long accountId,
        eREQUIREMENT_CLASS heroClass,
        List<RankDataPacket_Character> board
    )
    {
        var hero = Heroes.Of(data, accountId).FirstOrDefault(hero => hero.ClassId == heroClass);
        if (hero is null)
            return new RankDataPacket_Character
            {
                uid = (int)accountId,
                class_id = (int)heroClass,
                rank = Unranked,
            };

        return board.FirstOrDefault(row => row.cid == hero.Id)
            ?? new RankDataPacket_Character
            {
                uid = (int)accountId,
                cid = hero.Id,
                name = hero.Name,
                level = hero.Level,
                class_id = (int)heroClass,
                rank = Unranked,
            };
    }
}
