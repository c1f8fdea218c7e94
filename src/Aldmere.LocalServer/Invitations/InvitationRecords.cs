using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// Who invited whom into the game, and how far each inviter has taken its rewards. An account names its inviter once,
/// by the friend code of one of the inviter's heroes.
/// </summary>
public sealed class InvitationRecords : IFeature
{
    public IEnumerable<string> Schema =>
        [
            """
                CREATE TABLE IF NOT EXISTS invitations (
                    account INTEGER PRIMARY KEY REFERENCES accounts (id),
                    inviter INTEGER NOT NULL REFERENCES accounts (id),
                    code TEXT NOT NULL,
                    registered_at INTEGER NOT NULL)
                """,
            """
                CREATE TABLE IF NOT EXISTS invitation_rewards (
                    account INTEGER PRIMARY KEY REFERENCES accounts (id),
                    received INTEGER NOT NULL)
                """,
        ];

    public void Register(ServerSetup setup) { }

    /// <summary>The code that the account registered as its inviter's; empty while it has none.</summary>
    public static string InviterCodeOf(SqliteTransaction data, long accountId) =>
        data.Scalar("SELECT code FROM invitations WHERE account = $account", ("$account", accountId)) as string ?? "";

    public static void Register(SqliteTransaction data, long accountId, long inviterId, string code, long at) =>
        data.Execute(
            """
            INSERT INTO invitations (account, inviter, code, registered_at)
            VALUES ($account, $inviter, $code, $at)
            """,
            ("$account", accountId),
            ("$inviter", inviterId),
            ("$code", code),
            ("$at", at)
        );

    /// <summary>The accounts that named this one as their inviter.</summary>
    public static int InvitedCount(SqliteTransaction data, long inviterId) =>
        Convert.ToInt32(
            data.Scalar("SELECT COUNT(*) FROM invitations WHERE inviter = $inviter", ("$inviter", inviterId))
        );

    /// <summary>The invited accounts that have a hero of the goal's level or above.</summary>
    public static int ClearedCount(SqliteTransaction data, long inviterId, int goalLevel) =>
        Convert.ToInt32(
            data.Scalar(
                """
                SELECT COUNT(*) FROM invitations
                WHERE inviter = $inviter
                  AND EXISTS (SELECT 1 FROM heroes WHERE heroes.account = invitations.account AND level >= $goal)
                """,
                ("$inviter", inviterId),
                ("$goal", goalLevel)
            )
        );

    /// <summary>How many of its rewards the inviter has taken.</summary>
    public static int ReceivedOf(SqliteTransaction data, long accountId) =>
        Convert.ToInt32(
            data.Scalar("SELECT received FROM invitation_rewards WHERE account = $account", ("$account", accountId))
                ?? 0
        );

    public static void StoreReceived(SqliteTransaction data, long accountId, int received) =>
        data.Execute(
            """
            INSERT INTO invitation_rewards (account, received) VALUES ($account, $received)
            ON CONFLICT (account) DO UPDATE SET received = excluded.received
            """,
            ("$account", accountId),
            ("$received", received)
        );
}
