using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// The residents' guilds fight their dungeons too, so that a lone player's guild has rivals in the ranking: each day
/// of a season, each resident guild deals its fixed damage (<see cref="GuildEconomyRules"/>) to the boss it faces
/// then, struck by its master. The days are dealt when any member of any guild next asks about the dungeon, in order
/// and once each, so that the same clock always gives the same health.
/// </summary>
public static class GuildDungeonResidents
{
    public static readonly string[] Schema =
    [
        """
            CREATE TABLE IF NOT EXISTS guild_dungeon_resident_days (
                season INTEGER NOT NULL,
                guild INTEGER NOT NULL,
                days INTEGER NOT NULL,
                PRIMARY KEY (season, guild))
            """,
    ];

    /// <summary>
    /// Deals every resident guild's days that it has not dealt yet: all of the season before, whose rank pays its
    /// rewards, and this season's up to today.
    /// </summary>
    public static void StrikeUpTo(
        SqliteTransaction data,
        IReadOnlyList<long> dailyDamage,
        int season,
        DateOnly today,
        DateTimeOffset now
    )
    {
        Strike(data, dailyDamage, season - WorldBossSeasons.Length, WorldBossSeasons.Length, now);
        Strike(data, dailyDamage, season, today.DayNumber - season + 1, now);
    }

    private static void Strike(
        SqliteTransaction data,
        IReadOnlyList<long> dailyDamage,
        int season,
        int daysSoFar,
        DateTimeOffset now
    )
    {
        for (var seat = 0; seat < dailyDamage.Count; seat++)
        {
            if (Residents.GuildAt(data, seat) is not { } guildId)
                continue;

            var dealt = DaysDealt(data, season, guildId);
            for (var day = dealt; day < daysSoFar; day++)
                StrikeOnce(data, season, guildId, dailyDamage[seat], now);

            if (daysSoFar > dealt)
                MarkDealt(data, season, guildId, daysSoFar);
        }
    }

    // One day's damage, as its master's share, to the boss that the guild faces; what a falling boss does not take
    // goes on to the next.
    private static void StrikeOnce(SqliteTransaction data, int season, int guildId, long damage, DateTimeOffset now)
    {
        var master = GuildRecords.MembersOf(data, guildId).FirstOrDefault(member => member.Grade == 1);
        while (damage > 0 && master is not null && GuildDungeonChain.Current(data, season, guildId) is { } dungeon)
        {
            var boss = GuildDungeonRecords.BossOf(data, season, guildId, dungeon);
            var dealt = Math.Min(damage, boss.Hp);
            var left = GuildDungeonRecords.Wound(data, season, guildId, dungeon, dealt);
            var share = new GuildDungeonRecords.Run("", season, guildId, dungeon.id, 0, 0, 0);
            GuildDungeonRecords.AddShare(data, share, master.HeroId, dealt);
            if (left == 0)
                GuildDungeonRecords.MarkCleared(data, season, guildId, dungeon.id, now);

            damage -= dealt;
        }
    }

    private static int DaysDealt(SqliteTransaction data, int season, int guildId) =>
        Convert.ToInt32(
            data.Scalar(
                "SELECT days FROM guild_dungeon_resident_days WHERE season = $season AND guild = $guild",
                ("$season", season),
                ("$guild", guildId)
            ) ?? 0L
        );

    private static void MarkDealt(SqliteTransaction data, int season, int guildId, int days) =>
        data.Execute(
            """
            INSERT INTO guild_dungeon_resident_days (season, guild, days) VALUES ($season, $guild, $days)
            ON CONFLICT (season, guild) DO UPDATE SET days = $days
            """,
            ("$season", season),
            ("$guild", guildId),
            ("$days", days)
        );
}
