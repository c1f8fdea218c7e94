using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>One limited pet lent to a guild: its token, the guild and the hero who lent it.</summary>
public sealed record GuildPetRecord(string NftId, string GuildName, string CharName);

/// <summary>
/// The limited pets that heroes lend their guilds, the pet buff each guild runs on them, and each member's receipts of
/// that buff, one a server day. A token is lent once, to one guild, and stays lent. Every day of a receipt is kept by the
/// moment at which it ends, not only the last, so that a clock set back to a day already received finds it received.
/// </summary>
public static class GuildPetRecords
{
    private static readonly TimeSpan Day = TimeSpan.FromDays(1);

    public static IEnumerable<string> Schema =>
        [
            """
                CREATE TABLE IF NOT EXISTS guild_pets (
                    nft_id TEXT PRIMARY KEY,
                    guild INTEGER NOT NULL REFERENCES guilds (id),
                    hero INTEGER NOT NULL REFERENCES heroes (id),
                    char_name TEXT NOT NULL,
                    registered_at INTEGER NOT NULL,
                    runs_from INTEGER NOT NULL DEFAULT 0,
                    runs_until INTEGER NOT NULL DEFAULT 0,
                    points INTEGER NOT NULL DEFAULT 0)
                """,
            """
                CREATE TABLE IF NOT EXISTS guild_pet_buffs (
                    guild INTEGER PRIMARY KEY REFERENCES guilds (id),
                    ends_at INTEGER NOT NULL)
                """,
            """
                CREATE TABLE IF NOT EXISTS guild_pet_receipt_days (
                    hero INTEGER NOT NULL REFERENCES heroes (id),
                    ends_at INTEGER NOT NULL,
                    PRIMARY KEY (hero, ends_at)) WITHOUT ROWID
                """,
            """
                CREATE TABLE IF NOT EXISTS guild_pet_receipts (
                    hero INTEGER PRIMARY KEY REFERENCES heroes (id),
                    until INTEGER NOT NULL)
                """,
        ];

    /// <summary>Moves each member's last day of a receipt, all that an earlier server kept, into the table of every one.</summary>
    public static void MoveEarlierReceipts(SqliteTransaction data)
    {
        data.Execute(
            """
            INSERT OR IGNORE INTO guild_pet_receipt_days (hero, ends_at)
            SELECT hero, until FROM guild_pet_receipts WHERE until <> 0
            """
        );
        data.Execute("DELETE FROM guild_pet_receipts");
    }

    public static bool IsLent(SqliteTransaction data, string nftId) =>
        data.Scalar("SELECT 1 FROM guild_pets WHERE nft_id = $nft", ("$nft", nftId)) is not null;

    /// <summary>
    /// Lends the pet to the guild: its time runs in the guild's buff from one moment to another, and a member who takes
    /// the buff meanwhile earns its lender its points.
    /// </summary>
    public static void Lend(
        SqliteTransaction data,
        string nftId,
        int guildId,
        Hero hero,
        DateTimeOffset at,
        (DateTimeOffset From, DateTimeOffset Until, int Points) run
    ) =>
        data.Execute(
            """
            INSERT INTO guild_pets (nft_id, guild, hero, char_name, registered_at, runs_from, runs_until, points)
            VALUES ($nft, $guild, $hero, $name, $at, $from, $until, $points)
            """,
            ("$nft", nftId),
            ("$guild", guildId),
            ("$hero", hero.Id),
            ("$name", hero.Name),
            ("$at", at.ToUnixTimeMilliseconds()),
            ("$from", run.From.ToUnixTimeMilliseconds()),
            ("$until", run.Until.ToUnixTimeMilliseconds()),
            ("$points", run.Points)
        );

    /// <summary>
    /// The lender of the pet whose time the guild's buff runs on now, the first whose run has not ended, and its points;
    /// null when none runs.
    /// </summary>
    public static (int Lender, int Points)? RunningPetOf(SqliteTransaction data, int guildId, DateTimeOffset now) =>
        data.Row(
            """
            SELECT hero, points FROM guild_pets
            WHERE guild = $guild AND $now < runs_until
            ORDER BY runs_from LIMIT 1
            """,
            row => ((int Lender, int Points)?)(row.GetInt32(0), row.GetInt32(1)),
            ("$guild", guildId),
            ("$now", now.ToUnixTimeMilliseconds())
        );

    /// <summary>The pets lent to the guild, and wherever they are lent the limited pets that the hero holds.</summary>
    public static GuildPetRecord[] SeenBy(SqliteTransaction data, int guildId, Hero hero) =>
        [
            .. data.Rows(
                """
                SELECT p.nft_id, g.name, p.char_name FROM guild_pets p JOIN guilds g ON g.id = p.guild
                WHERE p.guild = $guild OR p.nft_id IN (
                    SELECT gear.nft_id FROM hero_items i JOIN hero_gear gear ON gear.unique_id = i.unique_id
                    WHERE i.hero = $hero AND gear.nft_id <> '')
                ORDER BY p.registered_at, p.nft_id
                """,
                row => new GuildPetRecord(row.GetString(0), row.GetString(1), row.GetString(2)),
                ("$guild", guildId),
                ("$hero", hero.Id)
            ),
        ];

    /// <summary>
    /// When the guild's pet buff runs out; a guild that never had one ran out long ago. It runs no longer from now than
    /// the time left in the runs of its pets that have not ended, so an end set under a clock that ran ahead, or put off
    /// by one set back, leaves the buff no more than its pets' time.
    /// </summary>
    public static DateTimeOffset BuffEndOf(SqliteTransaction data, int guildId, DateTimeOffset now)
    {
        if (
            data.Scalar("SELECT ends_at FROM guild_pet_buffs WHERE guild = $guild", ("$guild", guildId)) is not long end
        )
            return DateTimeOffset.UnixEpoch;

        var left = data.Scalar(
            """
            SELECT COALESCE(SUM(runs_until - MAX(runs_from, $now)), 0) FROM guild_pets
            WHERE guild = $guild AND $now < runs_until
            """,
            ("$guild", guildId),
            ("$now", now.ToUnixTimeMilliseconds())
        );
        var latest = now.ToUnixTimeMilliseconds() + (left as long? ?? 0);
        return DateTimeOffset.FromUnixTimeMilliseconds(Math.Min(end, latest));
    }

    public static void SetBuffEnd(SqliteTransaction data, int guildId, DateTimeOffset endsAt) =>
        data.Execute(
            """
            INSERT INTO guild_pet_buffs (guild, ends_at) VALUES ($guild, $ends)
            ON CONFLICT (guild) DO UPDATE SET ends_at = $ends
            """,
            ("$guild", guildId),
            ("$ends", endsAt.ToUnixTimeMilliseconds())
        );

    /// <summary>
    /// Whether the hero had the guild's pet buff in the server day that holds the moment: the one day kept that ends
    /// after it, and no more than a day after it.
    /// </summary>
    public static bool HasReceived(SqliteTransaction data, int heroId, DateTimeOffset now) =>
        data.Scalar(
            "SELECT 1 FROM guild_pet_receipt_days WHERE hero = $hero AND ends_at > $now AND ends_at <= $now + $day",
            ("$hero", heroId),
            ("$now", now.ToUnixTimeMilliseconds()),
            ("$day", (long)Day.TotalMilliseconds)
        )
            is not null;

    /// <summary>Marks the buff received in the day that ends then, and forgets the hero's days that ended long before.</summary>
    public static void Receive(SqliteTransaction data, int heroId, DateTimeOffset dayEnd)
    {
        data.Execute(
            "INSERT OR IGNORE INTO guild_pet_receipt_days (hero, ends_at) VALUES ($hero, $end)",
            ("$hero", heroId),
            ("$end", dayEnd.ToUnixTimeMilliseconds())
        );
        data.Execute(
            "DELETE FROM guild_pet_receipt_days WHERE hero = $hero AND ends_at < $oldest",
            ("$hero", heroId),
            ("$oldest", (dayEnd - TimeSpan.FromDays(ShopCounts.KeptDays)).ToUnixTimeMilliseconds())
        );
    }

    /// <summary>The tokens of the limited pets that the hero holds, worn, in its bags or in its wallet.</summary>
    public static IEnumerable<(string NftId, eRARITY Rarity)> LimitedPetsOf(SqliteTransaction data, int heroId) =>
        data.Rows(
                """
                SELECT i.item_id, gear.nft_id FROM hero_items i JOIN hero_gear gear ON gear.unique_id = i.unique_id
                WHERE i.hero = $hero AND gear.nft_id <> ''
                """,
                row => (Item: row.GetInt32(0), NftId: row.GetString(1)),
                ("$hero", heroId)
            )
            .Select(held => (held.NftId, Row: ItemInfoDataManager.Instance.Get(held.Item)))
            .Where(held =>
                held.Row is { equip_Type: eEQUIP_TYPE.PET, rarity: eRARITY.NFT_LIMIT_A or eRARITY.NFT_LIMIT_B }
            )
            .Select(held => (held.NftId, held.Row!.rarity));
}
