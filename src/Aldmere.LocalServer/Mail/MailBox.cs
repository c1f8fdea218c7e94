using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>One mail as the server keeps it.</summary>
/// <param name="ExpiresAt">Unix milliseconds after which the mail is gone.</param>
public sealed record StoredMail(
    int Id,
    int HeroId,
    eMAIL_TYPE Kind,
    MailGeneralType General,
    eMAIL_ROUTE_TYPE Route,
    string Title,
    RewardData? Goods,
    int ShopId,
    long ExpiresAt
);

/// <summary>
/// Every hero's mailbox: mails come in from any feature's handler, in that handler's transaction, and leave when they
/// are received, deleted or expire. A mail of what the server owes never expires: when its life ends, a new one as
/// long begins, so it waits until it is received. Ids are counted below 2^31, since the client sends them back as
/// 32-bit numbers.
/// </summary>
public static class MailBox
{
    /// <summary>The mails that a page of a tab lists.</summary>
    public const int PageSize = 20;

    private const long LastId = int.MaxValue;
    private const int MillisecondsADay = 86_400_000;

    private const string StoredColumns =
        "id, hero, kind, general, route, title, reward_type, reward_value, reward_count, shop_id, expires_at";

    /// <summary>What a mail is, read before the time at which it goes, which <see cref="Expiry"/> gives.</summary>
    private const string Columns =
        "id, hero, kind, general, route, title, reward_type, reward_value, reward_count, shop_id";

    /// <summary>
    /// The life that a row of <c>mails</c> starts again with when its life ends, which only a mail of what the server
    /// owes has: null for any other. This is the one test of whether a mail is owed.
    /// </summary>
    private const string OwedLife = "(SELECT owed_mails.life FROM owed_mails WHERE owed_mails.mail = mails.id)";

    /// <summary>The SQL test, of a row of <c>mails</c> and the parameter <c>$now</c>, that the mail has not gone.</summary>
    public const string IsWaiting = $"(mails.expires_at > $now OR {OwedLife} IS NOT NULL)";

    /// <summary>When a mail goes: the end of its first life, or for an owed mail past it, of the life it is in now.</summary>
    private const string Expiry = $"""
        CASE WHEN expires_at > $now THEN expires_at
        ELSE expires_at + COALESCE((($now - expires_at) / {OwedLife} + 1) * {OwedLife}, 0) END
        """;

    public static IEnumerable<string> Schema =>
        [
            """
                CREATE TABLE IF NOT EXISTS mails (
                    id INTEGER PRIMARY KEY AUTOINCREMENT,
                    hero INTEGER NOT NULL REFERENCES heroes (id),
                    kind INTEGER NOT NULL,
                    general INTEGER NOT NULL,
                    route INTEGER NOT NULL,
                    title TEXT NOT NULL,
                    reward_type INTEGER,
                    reward_value INTEGER,
                    reward_count INTEGER,
                    shop_id INTEGER NOT NULL DEFAULT 0,
                    expires_at INTEGER NOT NULL)
                """,
            "CREATE INDEX IF NOT EXISTS mails_of_hero ON mails (hero, kind, id)",
            """
                CREATE TABLE IF NOT EXISTS owed_mails (
                    mail INTEGER PRIMARY KEY REFERENCES mails (id) ON DELETE CASCADE,
                    hero INTEGER NOT NULL REFERENCES heroes (id),
                    life INTEGER NOT NULL CHECK (life > 0))
                """,
        ];

    /// <summary>The routes whose mail life the content gives one by one; any other lives as long as the first.</summary>
    private const int LastRouteWithLife = 20;

    /// <summary>How long a mail of a route stays, in milliseconds: the content's mail life in days for the route.</summary>
    public static long LifeTime(eMAIL_ROUTE_TYPE route)
    {
        var detail = (int)route is >= 0 and <= LastRouteWithLife ? (int)route : 0;
        return (long)BasisType.MailLifeTime.GetInt(detail) * MillisecondsADay;
    }

    /// <summary>
    /// Puts a mail into a hero's mailbox and gives its id. It commits or vanishes with the caller's transaction, so
    /// goods taken elsewhere in the same command are never lost nor sent twice.
    /// </summary>
    /// <exception cref="ArgumentException">The goods are of a kind that no receive could pay.</exception>
    /// <exception cref="InvalidOperationException">The server has used every id that a client can send back.</exception>
    public static int Send(SqliteTransaction data, int heroId, Letter letter, DateTimeOffset now)
    {
        var goods = letter.Goods;
        if (!MailGoods.IsPayable(goods))
            throw new ArgumentException(
                $"A mail cannot carry {goods?.RewardType} x{goods?.rewardCount}.",
                nameof(letter)
            );

        var id = (long)
            data.Scalar(
                $"""
                INSERT INTO mails ({StoredColumns})
                VALUES (NULL, $hero, $kind, $general, $route, $title, $type, $value, $count, $shop, $expires)
                RETURNING id
                """,
                ("$hero", heroId),
                ("$kind", (int)letter.Kind),
                ("$general", (int)letter.General),
                ("$route", (int)letter.Route),
                ("$title", letter.Title),
                ("$type", goods?.rewardType),
                ("$value", goods?.rewardValue),
                ("$count", goods?.rewardCount),
                ("$shop", letter.ShopId),
                ("$expires", now.ToUnixTimeMilliseconds() + LifeTime(letter.Route))
            )!;
        if (id > LastId)
            throw new InvalidOperationException("The mailbox has run out of ids that a client can name.");

        if (letter.IsOwed)
            MarkOwed(data, (int)id, heroId, letter.Route);

        return (int)id;
    }

    /// <summary>
    /// Makes a mail one of what the server owes: when its life ends, a new one as long as its route's begins (at least a
    /// day), until it is received. A mail marked already stays as it is.
    /// </summary>
    public static void MarkOwed(SqliteTransaction data, int mailId, int heroId, eMAIL_ROUTE_TYPE route) =>
        data.Execute(
            "INSERT OR IGNORE INTO owed_mails (mail, hero, life) VALUES ($mail, $hero, $life)",
            ("$mail", mailId),
            ("$hero", heroId),
            ("$life", Math.Max(LifeTime(route), MillisecondsADay))
        );

    /// <summary>A hero's mail that has not expired, or null.</summary>
    public static StoredMail? Find(SqliteTransaction data, int heroId, int id, DateTimeOffset now) =>
        data.Row(
            $"SELECT {Columns}, {Expiry} FROM mails WHERE id = $id AND hero = $hero AND {IsWaiting}",
            Read,
            ("$id", id),
            ("$hero", heroId),
            ("$now", now.ToUnixTimeMilliseconds())
        );

    /// <summary>The tab's mails that have not expired from a cursor on, oldest first, one more than a page.</summary>
    public static List<StoredMail> Page(
        SqliteTransaction data,
        int heroId,
        eMAIL_TYPE kind,
        int after,
        int count,
        DateTimeOffset now
    ) =>
        data.Rows(
            $"""
            SELECT {Columns}, {Expiry} FROM mails
            WHERE hero = $hero AND kind = $kind AND id > $after AND {IsWaiting}
            ORDER BY id LIMIT $count
            """,
            Read,
            ("$hero", heroId),
            ("$kind", (int)kind),
            ("$after", after),
            ("$now", now.ToUnixTimeMilliseconds()),
            ("$count", count)
        );

    /// <summary>Every mail of a tab that has not expired, oldest first.</summary>
    public static List<StoredMail> All(SqliteTransaction data, int heroId, eMAIL_TYPE kind, DateTimeOffset now) =>
        Page(data, heroId, kind, after: 0, count: int.MaxValue, now);

    public static int CountOf(SqliteTransaction data, int heroId, eMAIL_TYPE kind, DateTimeOffset now) =>
        Convert.ToInt32(
            data.Scalar(
                $"SELECT COUNT(*) FROM mails WHERE hero = $hero AND kind = $kind AND {IsWaiting}",
                ("$hero", heroId),
                ("$kind", (int)kind),
                ("$now", now.ToUnixTimeMilliseconds())
            )
        );

    /// <summary>
    /// The milliseconds until the newest mail of a tab expires, which is how long the tab's red dot stays lit; 0 for
    /// an empty tab.
    /// </summary>
    public static long DotTimeOf(SqliteTransaction data, int heroId, eMAIL_TYPE kind, DateTimeOffset now)
    {
        var latest = data.Scalar(
            $"SELECT MAX({Expiry}) FROM mails WHERE hero = $hero AND kind = $kind AND {IsWaiting}",
            ("$hero", heroId),
            ("$kind", (int)kind),
            ("$now", now.ToUnixTimeMilliseconds())
        );
        return latest is long at ? at - now.ToUnixTimeMilliseconds() : 0;
    }

    /// <summary>Deletes a mail, with the life that it would start again if it is owed.</summary>
    public static void Delete(SqliteTransaction data, int id)
    {
        data.Execute("DELETE FROM owed_mails WHERE mail = $id", ("$id", id));
        data.Execute("DELETE FROM mails WHERE id = $id", ("$id", id));
    }

    /// <summary>
    /// Drops a hero's expired mails, which the lists never show anyway; a mail of what the server owes is never one.
    /// Gives the goods that went with them, for the log.
    /// </summary>
    public static List<(int Mail, RewardData Goods)> DropExpired(
        SqliteTransaction data,
        int heroId,
        DateTimeOffset now
    ) =>
        data.Rows(
                $"""
                DELETE FROM mails WHERE hero = $hero AND NOT {IsWaiting}
                RETURNING id, reward_type, reward_value, reward_count
                """,
                row =>
                    (
                        row.GetInt32(0),
                        row.IsDBNull(1) ? null : new RewardData(row.GetInt32(1), row.GetInt32(2), row.GetInt32(3), 0)
                    ),
                ("$hero", heroId),
                ("$now", now.ToUnixTimeMilliseconds())
            )
            .Where(gone => gone.Item2 is not null)
            .Select(gone => (gone.Item1, gone.Item2!))
            .ToList();

    private static StoredMail Read(SqliteDataReader row) =>
        new(
            row.GetInt32(0),
            row.GetInt32(1),
            (eMAIL_TYPE)row.GetInt32(2),
            (MailGeneralType)row.GetInt32(3),
            (eMAIL_ROUTE_TYPE)row.GetInt32(4),
            row.GetString(5),
            row.IsDBNull(6) ? null : new RewardData(row.GetInt32(6), row.GetInt32(7), row.GetInt32(8), 0),
            row.GetInt32(9),
            row.GetInt64(10)
        );
}
