using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// The coins of the partner service. They belong to the partner account, not to the game's: an account that unlinks
/// shows none, and one that links the same partner id again finds them where they were.
/// </summary>
public static class PartnerCoins
{
    public static IEnumerable<string> Schema =>
        [
            """
                CREATE TABLE IF NOT EXISTS partner_coins (
                    partner_id TEXT PRIMARY KEY,
                    coins INTEGER NOT NULL)
                """,
        ];

    /// <summary>The coins of the partner account that the game account has linked; none without a link.</summary>
    public static int OfAccount(SqliteTransaction data, long accountId) =>
        PartnerWallet.LinkOf(data, accountId) is { } partnerId ? OfPartner(data, partnerId) : 0;

    /// <summary>
    /// Adds coins to the linked partner account and gives its new balance; coins past its ceiling refuse the whole
    /// command (<see cref="Currencies"/>).
    /// </summary>
    /// <exception cref="InvalidOperationException">The account has no partner account to hold them.</exception>
    public static int Add(SqliteTransaction data, long accountId, int amount)
    {
        var partnerId =
            PartnerWallet.LinkOf(data, accountId)
            ?? throw new InvalidOperationException($"Account {accountId} has no partner account to hold coins.");
        var coins = (int)
            Currencies.Changed(
                OfPartner(data, partnerId),
                Math.Max(amount, 0),
                Currencies.PartnerCoinCeiling,
                ResultCode.NOT_ENOUGHT_PAVO_COIN
            );
        data.Execute(
            """
            INSERT INTO partner_coins (partner_id, coins) VALUES ($partner, $coins)
            ON CONFLICT (partner_id) DO UPDATE SET coins = $coins
            """,
            ("$partner", partnerId),
            ("$coins", coins)
        );
        return coins;
    }

    /// <summary>
    /// Sends coins to the partner tab of the hero's mailbox, in the caller's transaction; receiving the mail, which
    /// needs a linked partner account, puts them there.
    /// </summary>
    public static void Mail(SqliteTransaction data, int heroId, int titleText, int coins, DateTimeOffset now)
    {
        var goods = new RewardData(eREWARD_TYPE.NFT_PAVO_POINT, 0, coins, 0);
        var title = $"{{0}}<T>{titleText}";
        var letter = new Letter(eMAIL_TYPE.NFT_MAIL, MailGeneralType.NORMAL, eMAIL_ROUTE_TYPE.EVENT, title, goods);
        MailBox.Send(data, heroId, letter, now);
    }

    private static int OfPartner(SqliteTransaction data, string partnerId) =>
        data.Row(
            "SELECT coins FROM partner_coins WHERE partner_id = $partner",
            row => row.GetInt32(0),
            ("$partner", partnerId)
        );
}
