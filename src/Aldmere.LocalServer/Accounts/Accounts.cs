using System.Security.Cryptography;
using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// The accounts: found by how their player signs in, and holding the hashes of their passwords and of the game
/// credentials that the last authentication handed out.
/// </summary>
public sealed class Accounts : IFeature
{
    private const string GameKeyPrefix = "p";

    public IEnumerable<string> Schema =>
        [
            """
                CREATE TABLE IF NOT EXISTS accounts (
                    id INTEGER PRIMARY KEY,
                    kind INTEGER NOT NULL,
                    login_name TEXT NOT NULL,
                    password_hash TEXT NOT NULL DEFAULT '',
                    game_key TEXT NOT NULL UNIQUE,
                    game_password_hash TEXT NOT NULL DEFAULT '',
                    session_key INTEGER NOT NULL DEFAULT -1,
                    UNIQUE (kind, login_name))
                """,
        ];

    public void Register(ServerSetup setup) { }

    /// <summary>The account that signs in this way, made on first use.</summary>
    /// <param name="password">Checked, and stored on first use, for a developer account; ignored for others.</param>
    /// <returns>The account, or null when the password is wrong.</returns>
    public static Account? SignIn(SqliteTransaction data, AuthLoginType kind, string loginName, string password = "")
    {
        var found = data.Row(
            "SELECT id, password_hash, game_key FROM accounts WHERE kind = $kind AND login_name = $name",
            row => (Id: row.GetInt64(0), PasswordHash: row.GetString(1), GameKey: row.GetString(2)),
            ("$kind", (int)kind),
            ("$name", loginName)
        );
        var isDeveloper = kind == AuthLoginType.INPUT;
        if (found.GameKey is not null)
        {
            return !isDeveloper || Secrets.IsPassword(password, found.PasswordHash)
                ? new(found.Id, kind, loginName, found.GameKey)
                : null;
        }

        var gameKey = GameKeyPrefix + Secrets.NewToken();
        data.Execute(
            "INSERT INTO accounts (kind, login_name, password_hash, game_key) VALUES ($kind, $name, $hash, $key)",
            ("$kind", (int)kind),
            ("$name", loginName),
            ("$hash", isDeveloper ? Secrets.HashPassword(password) : ""),
            ("$key", gameKey)
        );
        return new((long)data.Scalar("SELECT last_insert_rowid()")!, kind, loginName, gameKey);
    }

    /// <summary>New game credentials for the account; those of its earlier authentications stop working.</summary>
    public static GameGrant Grant(SqliteTransaction data, Account account)
    {
        var password = Secrets.NewToken();
        var sessionKey = RandomNumberGenerator.GetInt32(int.MaxValue);
        data.Execute(
            "UPDATE accounts SET game_password_hash = $hash, session_key = $session WHERE id = $id",
            ("$hash", Secrets.HashToken(password)),
            ("$session", sessionKey),
            ("$id", account.Id)
        );
        return new(account.GameKey, password, sessionKey);
    }

    /// <summary>The account whose game credentials these are, or null.</summary>
    public static Account? FindGrant(SqliteTransaction data, string gameKey, string password, int sessionKey) =>
        data.Row(
            """
            SELECT id, kind, login_name, game_key FROM accounts
            WHERE game_key = $key AND game_password_hash = $hash AND session_key = $session AND session_key >= 0
            """,
            row => new Account(row.GetInt64(0), (AuthLoginType)row.GetInt32(1), row.GetString(2), row.GetString(3)),
            ("$key", gameKey),
            ("$hash", Secrets.HashToken(password)),
            ("$session", sessionKey)
        );
}
