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

    /// <summary>The kind of an account that the server holds itself: none of the ways in which a player signs in.</summary>
    public const int ComputerHeldKind = -1;

    private const string ComputerHeldKeyPrefix = "held:";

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
            .. RetiredIds.Schema,
        ];

    public void Register(ServerSetup setup) { }

    /// <summary>The account that signs in this way, made on first use.</summary>
    /// <param name="proof">What was found of a developer's password, which a developer account needs.</param>
    /// <returns>The account, or null when the password is wrong.</returns>
    public static Account? SignIn(
        SqliteTransaction data,
        AuthLoginType kind,
        string loginName,
        PasswordProof? proof = null
    )
    {
        var isDeveloper = kind == AuthLoginType.INPUT;
        var kept = KeptNameOf(kind, loginName);
        var found = Find(data, kind, kept);
        var older = found.GameKey is null ? OlderNamesOf(kind, loginName).Select(name => Find(data, kind, name)) : [];
        if (older.FirstOrDefault(account => account.GameKey is not null) is { GameKey: not null } moved)
        {
            // An account of an older way of keeping it: from now on it is found by its hash of the whole credential.
            data.Execute("UPDATE accounts SET login_name = $kept WHERE id = $id", ("$kept", kept), ("$id", moved.Id));
            found = moved;
        }

        if (found.GameKey is not null)
        {
            return !isDeveloper || proof?.Admits(found.PasswordHash) == true
                ? new(found.Id, kind, loginName, found.GameKey)
                : null;
        }

        // A name that was taken when its password was checked is never made again with an empty password.
        if (isDeveloper && proof is not { NewHash.Length: > 0 })
            return null;

        var gameKey = GameKeyPrefix + Secrets.NewToken();
        data.Execute(
            """
            INSERT INTO accounts (id, kind, login_name, password_hash, game_key)
            VALUES ($id, $kind, $name, $hash, $key)
            """,
            ("$id", RetiredIds.NextOf(data, RetiredIds.Accounts)),
            ("$kind", (int)kind),
            ("$name", kept),
            ("$hash", isDeveloper ? proof!.NewHash : ""),
            ("$key", gameKey)
        );
        return new((long)data.Scalar("SELECT last_insert_rowid()")!, kind, loginName, gameKey);
    }

    /// <summary>The password hash of the developer account of that name, or null while the name is free.</summary>
    public static string? DeveloperHash(SqliteTransaction data, string loginName) =>
        Find(data, AuthLoginType.INPUT, loginName) is { GameKey: not null } found ? found.PasswordHash : null;

    /// <summary>
    /// Makes an account that the server holds itself. Its kind is no way of signing in and it never holds game
    /// credentials, so no client can play it.
    /// </summary>
    public static long AddComputerHeld(SqliteTransaction data, string loginName)
    {
        data.Execute(
            "INSERT INTO accounts (id, kind, login_name, game_key) VALUES ($id, $kind, $name, $key)",
            ("$id", RetiredIds.NextOf(data, RetiredIds.Accounts)),
            ("$kind", ComputerHeldKind),
            ("$name", loginName),
            ("$key", ComputerHeldKeyPrefix + loginName)
        );
        return (long)data.Scalar("SELECT last_insert_rowid()")!;
    }

    /// <summary>
    /// What the server keeps of how an account signs in: a guest's device credential, which is a secret, only as its
    /// hash; a developer's chosen name and a passport's public id as they are.
    /// </summary>
    public static string KeptNameOf(AuthLoginType kind, string loginName) =>
        kind == AuthLoginType.GUEST_LOGIN ? Secrets.HashToken(loginName) : loginName;

    /// <summary>
    /// How a guest's account was kept before: its credential in clear, and earlier still only the first digits of
    /// the device's id, in clear or hashed.
    /// </summary>
    private static IEnumerable<string> OlderNamesOf(AuthLoginType kind, string loginName)
    {
        if (kind != AuthLoginType.GUEST_LOGIN)
            yield break;

        yield return loginName;
        if (!IsWholeDeviceId(loginName))
            yield break;

        yield return Secrets.HashToken(loginName[..ShortGuestCredential]);
        yield return loginName[..ShortGuestCredential];
    }

    /// <summary>The digits of the device's id that signed a guest in before its whole id did.</summary>
    private const int ShortGuestCredential = 10;

    private const int WholeDeviceIdDigits = 32;

    private static bool IsWholeDeviceId(string loginName) =>
        loginName.Length == WholeDeviceIdDigits && loginName.All(char.IsAsciiHexDigitLower);

    private static (long Id, string PasswordHash, string? GameKey) Find(
        SqliteTransaction data,
        AuthLoginType kind,
        string keptName
    ) =>
        data.Row(
            "SELECT id, password_hash, game_key FROM accounts WHERE kind = $kind AND login_name = $name",
            row => (row.GetInt64(0), row.GetString(1), (string?)row.GetString(2)),
            ("$kind", (int)kind),
            ("$name", keptName)
        );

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

    /// <summary>How the account signs in; null for an account that is gone.</summary>
    public static int? KindOf(SqliteTransaction data, long accountId) =>
        data.Scalar("SELECT kind FROM accounts WHERE id = $id", ("$id", accountId)) is long kind ? (int)kind : null;

    /// <summary>The game credentials of the account's last authentication stop working, for a reconnect too.</summary>
    public static void Revoke(SqliteTransaction data, long accountId) =>
        data.Execute(
            "UPDATE accounts SET game_password_hash = '', session_key = -1 WHERE id = $id",
            ("$id", accountId)
        );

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
