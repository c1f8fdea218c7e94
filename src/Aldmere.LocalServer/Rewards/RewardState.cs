using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>What an account has taken of its connection rewards, as the server keeps it.</summary>
/// <param name="BonusDay">The day, as yyyy-MM-dd, on which the last login bonus was taken.</param>
/// <param name="OnlineDay">The day of the online steps that were taken.</param>
/// <param name="CurrencyTreeSince">When the currency tree was last harvested, in Unix milliseconds; 0 for never.</param>
public sealed record RewardState(
    int BonusCount,
    string BonusDay,
    string OnlineDay,
    int OnlineSteps,
    long CurrencyTreeSince,
    long ResourceTreeSince
)
{
    private static readonly RewardState Fresh = new(0, "", "", 0, 0, 0);

    public static RewardState Of(SqliteTransaction data, long accountId) =>
        data.Row(
            """
            SELECT bonus_count, bonus_day, online_day, online_steps, currency_tree_since, resource_tree_since
            FROM account_rewards WHERE account = $account
            """,
            row => new RewardState(
                row.GetInt32(0),
                row.GetString(1),
                row.GetString(2),
                row.GetInt32(3),
                row.GetInt64(4),
                row.GetInt64(5)
            ),
            ("$account", accountId)
        ) ?? Fresh;

    public static void Save(SqliteTransaction data, long accountId, RewardState state) =>
        data.Execute(
            """
            INSERT INTO account_rewards
                (account, bonus_count, bonus_day, online_day, online_steps, currency_tree_since, resource_tree_since)
            VALUES ($account, $bonusCount, $bonusDay, $onlineDay, $onlineSteps, $currency, $resource)
            ON CONFLICT (account) DO UPDATE SET
                bonus_count = excluded.bonus_count, bonus_day = excluded.bonus_day,
                online_day = excluded.online_day, online_steps = excluded.online_steps,
                currency_tree_since = excluded.currency_tree_since, resource_tree_since = excluded.resource_tree_since
            """,
            ("$account", accountId),
            ("$bonusCount", state.BonusCount),
            ("$bonusDay", state.BonusDay),
            ("$onlineDay", state.OnlineDay),
            ("$onlineSteps", state.OnlineSteps),
            ("$currency", state.CurrencyTreeSince),
            ("$resource", state.ResourceTreeSince)
        );
}
