using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>A card's growth: its level, the experience gathered within that level, and its bonus ability.</summary>
public sealed record CardGrowth(int Level, int Exp, int BonusAbility);

/// <summary>
/// What each card has grown to. A card that never grew has no row: it stands at the first level, with no experience
/// and the bonus ability that its row gives a new card, wherever it came from.
/// </summary>
public static class CardGrowthRecords
{
    public const int FirstLevel = 1;

    public static IEnumerable<string> Schema =>
        [
            """
                CREATE TABLE IF NOT EXISTS hero_card_growth (
                    unique_id INTEGER PRIMARY KEY REFERENCES hero_items (unique_id),
                    level INTEGER NOT NULL,
                    exp INTEGER NOT NULL,
                    bonus_ability INTEGER NOT NULL)
                """,
        ];

    public static CardGrowth Of(SqliteTransaction data, long uniqueId, int itemId) =>
        data.Row(
            "SELECT level, exp, bonus_ability FROM hero_card_growth WHERE unique_id = $id",
            row => new CardGrowth(row.GetInt32(0), row.GetInt32(1), row.GetInt32(2)),
            ("$id", uniqueId)
        ) ?? New(itemId);

    /// <summary>How a new card of this item stands.</summary>
    public static CardGrowth New(int itemId) =>
        new(
            FirstLevel,
            0,
            ItemInfoDataManager.Instance.Get(itemId) is { } row ? ItemCard.BonusAbilityOf(row, FirstLevel) : 0
        );

    public static void Write(SqliteTransaction data, long uniqueId, CardGrowth growth) =>
        data.Execute(
            """
            INSERT INTO hero_card_growth (unique_id, level, exp, bonus_ability) VALUES ($id, $level, $exp, $bonus)
            ON CONFLICT (unique_id) DO UPDATE SET level = $level, exp = $exp, bonus_ability = $bonus
            """,
            ("$id", uniqueId),
            ("$level", growth.Level),
            ("$exp", growth.Exp),
            ("$bonus", growth.BonusAbility)
        );

    public static void Forget(SqliteTransaction data, long uniqueId) =>
        data.Execute("DELETE FROM hero_card_growth WHERE unique_id = $id", ("$id", uniqueId));
}
