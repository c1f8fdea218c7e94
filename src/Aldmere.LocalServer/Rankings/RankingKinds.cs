using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// What each board ranks and how. Hero boards list the heroes with a score above nothing, the highest first, then the
/// higher level, then the older hero; the knights board lists every order, the highest rank first, then the older.
/// </summary>
public static class RankingKinds
{
    /// <summary>How many rows a board lists.</summary>
    public const int BoardSize = 50;

    /// <summary>The place of a hero or an account that is not on the board.</summary>
    public const long Unranked = -1;

    // The score of each hero, as a sub-query over the heroes' ids.
    private const string StarScores = "SELECT hero, SUM(stars) AS score FROM chapter_progress GROUP BY hero";
    private const string DuelScores =
        "SELECT hero, SUM(points) AS score FROM pvp_match_heroes WHERE settled > 0 GROUP BY hero";

    public static bool IsServed(eRANK_TAB_TYPE tab) => ScoresOf(tab) is not null || IsAccountBoard(tab);

    public static bool IsAccountBoard(eRANK_TAB_TYPE tab) => tab == eRANK_TAB_TYPE.NFT || tab.IsGrandPrixRankType();

    /// <summary>The heroes of a hero board in their order, each with its place from 1; class boards keep one class.</summary>
    public static List<RankDataPacket_Character> CharacterBoard(
        SqliteTransaction data,
        eRANK_TAB_TYPE tab,
        eREQUIREMENT_CLASS heroClass
    )
    {
        var scores = ScoresOf(tab) ?? throw new ArgumentOutOfRangeException(nameof(tab), tab, "not a hero board");
        var isClassBoard = tab is eRANK_TAB_TYPE.SEASON_CLASS or eRANK_TAB_TYPE.BATTLE_POINT_CLASS;
        var rows = data.Rows(
            $"""
            SELECT heroes.id, heroes.account, heroes.name, heroes.level, heroes.class_id, scores.score
            FROM heroes JOIN ({scores}) AS scores ON scores.hero = heroes.id
            WHERE scores.score > 0 AND ($class = 0 OR heroes.class_id = $class)
            ORDER BY scores.score DESC, heroes.level DESC, heroes.id
            LIMIT $size
            """,
            reader => new RankDataPacket_Character
            {
                cid = reader.GetInt32(0),
                uid = (int)reader.GetInt64(1),
                name = reader.GetString(2),
                level = reader.GetInt32(3),
                class_id = reader.GetInt32(4),
                score = reader.GetInt64(5),
            },
            ("$class", isClassBoard ? (int)heroClass : 0),
            ("$size", BoardSize)
        );
        for (var place = 0; place < rows.Count; place++)
            rows[place].rank = place + 1;

        return rows;
    }

    /// <summary>The hero as the board places it, or unranked with its own details when it is not on the board.</summary>
    public static RankDataPacket_Character OwnCharacter(List<RankDataPacket_Character> board, Hero hero) =>
        board.FirstOrDefault(row => row.cid == hero.Id)
        ?? new RankDataPacket_Character
        {
            uid = (int)hero.AccountId,
            cid = hero.Id,
            name = hero.Name,
            level = hero.Level,
            class_id = (int)hero.ClassId,
            rank = Unranked,
        };

    /// <summary>The knights orders in their order, each with its place from 1 and its rank as the score.</summary>
    public static List<RankDataPacket_Account> KnightsBoard(SqliteTransaction data)
    {
        var rows = data.Rows(
            "SELECT account, name, rank FROM knights_orders ORDER BY rank DESC, founded, account LIMIT $size",
            reader => new RankDataPacket_Account
            {
                uid = (int)reader.GetInt64(0),
                name = reader.GetString(1),
                score = reader.GetInt64(2),
            },
            ("$size", BoardSize)
        );
        for (var place = 0; place < rows.Count; place++)
            rows[place].rank = place + 1;

        return rows;
    }

    /// <summary>The account's order as the board places it; an account without an order is unranked and unnamed.</summary>
    public static RankDataPacket_Account OwnAccount(
        SqliteTransaction data,
        List<RankDataPacket_Account> board,
        long accountId
    )
    {
        if (board.FirstOrDefault(row => row.uid == accountId) is { } placed)
            return placed;

        var order = KnightsOrders.Of(data, accountId);
        return new RankDataPacket_Account
        {
            uid = (int)accountId,
            name = order?.Name ?? "",
            score = order?.Rank ?? 0,
            rank = Unranked,
        };
    }

    private static string? ScoresOf(eRANK_TAB_TYPE tab) =>
        tab switch
        {
            eRANK_TAB_TYPE.SEASON_TOTAL or eRANK_TAB_TYPE.SEASON_CLASS => StarScores,
            eRANK_TAB_TYPE.BATTLE_POINT_TOTAL or eRANK_TAB_TYPE.BATTLE_POINT_CLASS => DuelScores,
            _ => null,
        };
}
