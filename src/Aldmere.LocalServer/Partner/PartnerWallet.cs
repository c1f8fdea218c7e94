using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// The link to the partner service: the local server stands in for the service itself. It keeps the partner id that
/// an account links, logs a linked account in at once, and tells the coins that the partner account holds.
/// </summary>
public sealed class PartnerWallet : IFeature
{
    private const string PartnerIdKey = "1";

    /// <summary>The most code points of a partner id: as many as the link popup takes.</summary>
    public const int LongestPartnerId = 64;

    public IEnumerable<string> Schema =>
        [
            """
                CREATE TABLE IF NOT EXISTS partner_links (
                    account INTEGER PRIMARY KEY REFERENCES accounts (id),
                    partner_id TEXT NOT NULL UNIQUE)
                """,
        ];

    public void Register(ServerSetup setup)
    {
        var commands = setup.CommandsOf(ConnectionManager.GameZone);
        commands.Add(Protocol.REQUEST_PAVO_ACCOUNT_LINK, Link);
        commands.Add(Protocol.REQUEST_PAVO_ACCOUNT_UNLINK, Unlink);
        commands.Add(Protocol.REQUEST_PAVO_LOGIN, context => WhenLinked(context, () => context.Reply(new())));
        commands.Add(Protocol.REQUEST_PAVO_MY_POINT_INFO, context => WhenLinked(context, () => Coins(context)));
    }

    /// <summary>The partner id that the account has linked, or null.</summary>
    public static string? LinkOf(SqliteTransaction data, long accountId) =>
        data.Row(
            "SELECT partner_id FROM partner_links WHERE account = $account",
            row => row.GetString(0),
            ("$account", accountId)
        );

    /// <summary>
    /// Links a partner id that no other account holds; a blank one cannot be verified, and one longer than the link
    /// popup lets a player type is a bad request.
    /// </summary>
    private static void Link(CommandContext context)
    {
        var partnerId = context.Parameters.GetUtfString(PartnerIdKey) ?? "";
        if (ShownText.LengthOf(partnerId) > LongestPartnerId)
        {
            context.Fail(ResultCode.BAD_REQUEST);
            return;
        }

        if (string.IsNullOrWhiteSpace(partnerId))
        {
            context.Fail(ResultCode.PAVO_UID_VERIFY_CHECK_FAIL);
            return;
        }

        var holder = context.Data.Row(
            "SELECT account FROM partner_links WHERE partner_id = $partner",
            row => (long?)row.GetInt64(0),
            ("$partner", partnerId)
        );
        if (holder is { } account && account != context.Session.AccountId)
        {
            context.Fail(ResultCode.PAVO_UID_ALREADY_IN_USE);
            return;
        }

        context.Data.Execute(
            """
            INSERT INTO partner_links (account, partner_id) VALUES ($account, $partner)
            ON CONFLICT (account) DO UPDATE SET partner_id = excluded.partner_id
            """,
            ("$account", context.Session.AccountId),
            ("$partner", partnerId)
        );
        Coins(context);
    }

    private static void Unlink(CommandContext context) =>
        WhenLinked(
            context,
            () =>
            {
                context.Data.Execute(
                    "DELETE FROM partner_links WHERE account = $account",
                    ("$account", context.Session.AccountId)
                );
                context.Reply(new());
            }
        );

    /// <summary>Runs the answer for a linked account; an account without a link cannot log in to the service.</summary>
    private static void WhenLinked(CommandContext context, Action answer)
    {
        if (LinkOf(context.Data, context.Session.AccountId) is null)
            context.Fail(ResultCode.PAVO_UID_ACCOUNT_LOGIN_API_FAIL);
        else
            answer();
    }

    private static void Coins(CommandContext context) =>
        context.Reply(new() { ["1"] = PartnerCoins.OfAccount(context.Data, context.Session.AccountId) });
}
