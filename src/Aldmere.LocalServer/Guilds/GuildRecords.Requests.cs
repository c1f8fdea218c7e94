using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>Requests to join, the guild's history, its setting and level, and the waits before a hero joins again.</summary>
public sealed partial class GuildRecords
{
    /// <summary>When the hero asked to join the guild, or null when it has no live request there.</summary>
    public static DateTimeOffset? RequestOf(SqliteTransaction data, int heroId, int guildId) =>
        data.Scalar(
            "SELECT asked_at FROM guild_requests WHERE hero = $hero AND guild = $guild",
            ("$hero", heroId),
            ("$guild", guildId)
        )
            is long at
            ? DateTimeOffset.FromUnixTimeMilliseconds(at)
            : null;

    public static void AddRequest(SqliteTransaction data, int heroId, int guildId, DateTimeOffset at) =>
        data.Execute(
            "INSERT OR REPLACE INTO guild_requests (hero, guild, asked_at) VALUES ($hero, $guild, $at)",
            ("$hero", heroId),
            ("$guild", guildId),
            ("$at", at.ToUnixTimeMilliseconds())
        );

    public static bool RemoveRequest(SqliteTransaction data, int heroId, int guildId) =>
        data.Execute(
            "DELETE FROM guild_requests WHERE hero = $hero AND guild = $guild",
            ("$hero", heroId),
            ("$guild", guildId)
        ) > 0;

    /// <summary>
    /// Drops the requests that have waited longer than a request lives. A request lives no longer from now than that:
    /// one left under a clock that ran ahead, or that a clock set back would stretch, counts as left now.
    /// </summary>
    public static void DropLapsedRequests(SqliteTransaction data, DateTimeOffset now)
    {
        data.Execute(
            "UPDATE guild_requests SET asked_at = $now WHERE asked_at > $now",
            ("$now", now.ToUnixTimeMilliseconds())
        );
        data.Execute(
            "DELETE FROM guild_requests WHERE asked_at <= $before",
            ("$before", (now - GuildCards.RequestLife).ToUnixTimeMilliseconds())
        );
    }

    /// <summary>The heroes who asked to join the guild, the earliest first.</summary>
    public static List<(int HeroId, DateTimeOffset At)> RequestsTo(SqliteTransaction data, int guildId) =>
        data.Rows(
            "SELECT hero, asked_at FROM guild_requests WHERE guild = $guild ORDER BY asked_at, hero",
            row => (row.GetInt32(0), DateTimeOffset.FromUnixTimeMilliseconds(row.GetInt64(1))),
            ("$guild", guildId)
        );

    /// <summary>The guilds that the hero asked to join, the earliest first.</summary>
    public static List<(int GuildId, DateTimeOffset At)> RequestsOf(SqliteTransaction data, int heroId) =>
        data.Rows(
            "SELECT guild, asked_at FROM guild_requests WHERE hero = $hero ORDER BY asked_at, guild",
            row => (row.GetInt32(0), DateTimeOffset.FromUnixTimeMilliseconds(row.GetInt64(1))),
            ("$hero", heroId)
        );

    public static void AddHistory(
        SqliteTransaction data,
        int guildId,
        GuildHistoryKind kind,
        string sourceName,
        string targetName,
        int sourceGrade,
        DateTimeOffset at,
        long gold = 0
    ) =>
        data.Execute(
            """
            INSERT INTO guild_history (guild, kind, source_name, target_name, source_grade, at, gold)
            VALUES ($guild, $kind, $source, $target, $grade, $at, $gold)
            """,
            ("$gold", gold),
            ("$guild", guildId),
            ("$kind", (int)kind),
            ("$source", sourceName),
            ("$target", targetName),
            ("$grade", sourceGrade),
            ("$at", at.ToUnixTimeMilliseconds())
        );

    /// <summary>The guild's history, the newest first.</summary>
    public static List<GuildHistoryPacket> HistoryOf(SqliteTransaction data, int guildId) =>
        data.Rows(
            """
            SELECT kind, source_name, target_name, gold, source_grade, at FROM guild_history
            WHERE guild = $guild ORDER BY at DESC, id DESC
            """,
            row => new GuildHistoryPacket
            {
                HistoryType = row.GetInt32(0),
                SourceMemberName = row.GetString(1),
                DestinationMemberName = row.GetString(2),
                BiddingGold = row.GetInt32(0) == (int)GuildHistoryKind.EmblemBid ? row.GetInt64(3) : 0,
                DistributePrism = row.GetInt32(0) == (int)GuildHistoryKind.PrismsHandedOut ? (int)row.GetInt64(3) : 0,
                SourceMemberGrade = row.GetInt32(4),
                InsertDate = row.GetInt64(5),
            },
            ("$guild", guildId)
        );

    public static void SaveSetting(SqliteTransaction data, int guildId, CGuildSetting setting) =>
        data.Execute(
            """
            UPDATE guilds SET notice = $notice, grade_1 = $g1, grade_2 = $g2, grade_3 = $g3, grade_4 = $g4,
                grade_5 = $g5, is_auto_join = $auto, join_level = $level
            WHERE id = $id
            """,
            ("$notice", setting.m_guildNotice ?? ""),
            ("$g1", setting.m_gradeName_1),
            ("$g2", setting.m_gradeName_2),
            ("$g3", setting.m_gradeName_3),
            ("$g4", setting.m_gradeName_4),
            ("$g5", setting.m_gradeName_5),
            ("$auto", setting.m_isAutoJoin),
            ("$level", setting.m_enableJoinLevel),
            ("$id", guildId)
        );

    /// <summary>
    /// Changes a guild's funds by a donation, a price or a reward: refused whole past their ceiling or below nothing, as
    /// a hero's gold is (<see cref="Currencies"/>), so the funds stay a whole number that no sum ever rounds.
    /// </summary>
    public static void AddFunds(SqliteTransaction data, int guildId, long gold)
    {
        var after = Currencies.Changed(FundsOf(data, guildId), gold, FundsCeiling, ResultCode.NOT_ENOUGH_GOLD);
        data.Execute("UPDATE guilds SET funds = $after WHERE id = $id", ("$after", after), ("$id", guildId));
    }

    /// <summary>Whether the guild's funds can take the gold whole, under their ceiling, as <see cref="AddFunds"/> would.</summary>
    public static bool FundsFit(SqliteTransaction data, int guildId, long gold) =>
        Currencies.Fits(FundsOf(data, guildId), gold, FundsCeiling);

    /// <summary>
    /// Adds a reward's gold to a guild's funds, or nothing when it would pass their ceiling, as an account's share past
    /// its ceiling is paid none of it; whether it was added.
    /// </summary>
    public static bool TryAddFunds(SqliteTransaction data, int guildId, long gold)
    {
        try
        {
            AddFunds(data, guildId, gold);
            return true;
        }
        catch (RefusedChange)
        {
            return false;
        }
    }

    /// <summary>The most gold that a guild's funds hold.</summary>
    private const long FundsCeiling = Currencies.GuildFundsCeiling;

    private static long FundsOf(SqliteTransaction data, int guildId) =>
        Convert.ToInt64(
            data.Scalar("SELECT funds FROM guilds WHERE id = $id", ("$id", guildId)) ?? 0L,
            System.Globalization.CultureInfo.InvariantCulture
        );

    /// <summary>Raises the guild one level, paying the price from its funds.</summary>
    public static void LevelUp(SqliteTransaction data, int guildId, long price) =>
        data.Execute(
            "UPDATE guilds SET level = level + 1, funds = funds - $price WHERE id = $id",
            ("$price", price),
            ("$id", guildId)
        );

    /// <summary>Records that the hero left a guild, and until when it may not join that one or any other.</summary>
    public static void CloseGates(SqliteTransaction data, int heroId, int guildId, DateTimeOffset at) =>
        data.Execute(
            """
            INSERT OR REPLACE INTO guild_gates (hero, last_guild, same_until, other_until)
            VALUES ($hero, $guild, $same, $other)
            """,
            ("$hero", heroId),
            ("$guild", guildId),
            ("$same", at.ToUnixTimeMilliseconds() + BasisType.SAME_GUILD_WAITING_AFTER_PURGED.GetLong()),
            ("$other", at.ToUnixTimeMilliseconds() + BasisType.OTHER_GUILD_WAITING_AFTER_PURGED.GetLong())
        );

    /// <summary>
    /// The guild the hero last left, and until when it waits to join that one or any other. A wait is never longer from
    /// now than its length: one set further by a clock that ran ahead, or that a clock set back would stretch, ends
    /// that length from now, and is kept so.
    /// </summary>
    public static (int LastGuild, DateTimeOffset SameUntil, DateTimeOffset OtherUntil)? GatesOf(
        SqliteTransaction data,
        int heroId,
        DateTimeOffset now
    )
    {
        var stored = data.Row(
            "SELECT last_guild, same_until, other_until FROM guild_gates WHERE hero = $hero",
            row => (LastGuild: row.GetInt32(0), Same: row.GetInt64(1), Other: row.GetInt64(2)),
            ("$hero", heroId)
        );
        if (stored == default)
            return null;

        var at = now.ToUnixTimeMilliseconds();
        var same = Math.Min(stored.Same, at + BasisType.SAME_GUILD_WAITING_AFTER_PURGED.GetLong());
        var other = Math.Min(stored.Other, at + BasisType.OTHER_GUILD_WAITING_AFTER_PURGED.GetLong());
        if (same != stored.Same || other != stored.Other)
        {
            data.Execute(
                "UPDATE guild_gates SET same_until = $same, other_until = $other WHERE hero = $hero",
                ("$same", same),
                ("$other", other),
                ("$hero", heroId)
            );
        }

        return (
            stored.LastGuild,
            DateTimeOffset.FromUnixTimeMilliseconds(same),
            DateTimeOffset.FromUnixTimeMilliseconds(other)
        );
    }
}

/// <summary>What a line of a guild's history tells.</summary>
public enum GuildHistoryKind
{
    Joined = 1,
    Left = 2,
    Expelled = 3,
    EmblemBid = 4,
    PrismsHandedOut = 5,
    LevelRaised = 6,
}
