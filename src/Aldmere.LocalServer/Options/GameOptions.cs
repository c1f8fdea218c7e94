/*
 * Keeps one row of two invitation flags per account: the option command overwrites the row through
 * Change, and InvitesOf reads it back, giving true for both while the account has no row.
 */
using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>The options that an account keeps on the server: whether it takes raid and PvP invitations.</summary>
public sealed class GameOptions : IFeature
{
    /// <summary>
    /// The primary key on account is what the upsert in Change conflicts on; without it a second
    /// change could not replace the first.
    /// </summary>
    public IEnumerable<string> Schema =>
        [
            """
                CREATE TABLE IF NOT EXISTS account_options (
                    account INTEGER PRIMARY KEY REFERENCES accounts (id),
                    raid_invite INTEGER NOT NULL,
                    pvp_invite INTEGER NOT NULL)
                """,
        ];

    public void Register(ServerSetup setup) =>
        setup.CommandsOf(ConnectionManager.GameZone).Add(Protocol.OPTION_CHANGE, Change);

    /// <summary>The account's invitation options; a new account takes both.</summary>
    public static (bool Raid, bool PvP) InvitesOf(SqliteTransaction data, long accountId) =>
        data.Row(
            "SELECT raid_invite, pvp_invite FROM account_options WHERE account = $account",
            row => ((bool Raid, bool PvP)?)(row.GetBoolean(0), row.GetBoolean(1)),
            ("$account", accountId)
        ) ?? (true, true);

    private static void Change(CommandContext context)
    {
        // Both flags are written together, so a request has to carry the unchanged one too: raid
        // false and pvp true over a stored true, true leaves false, true.
        context.Data.Execute(
            """
            INSERT INTO account_options (account, raid_invite, pvp_invite) VALUES ($account, $raid, $pvp)
            ON CONFLICT (account) DO UPDATE SET raid_invite = excluded.raid_invite, pvp_invite = excluded.pvp_invite
            """,
            ("$account", context.Session.AccountId),
            ("$raid", context.Parameters.GetBool("1")),
            ("$pvp", context.Parameters.GetBool("2"))
        );
        context.Reply(new());
    }
}
