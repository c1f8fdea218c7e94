using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// The order in which a guild meets the dungeons: the table's first row, then each row's next
/// (<c>after_chapter_num</c>). A dungeon opens once the boss of the one before it has fallen this season, and the
/// dungeons of an episode beyond the one that the game opens (<c>GuildDungeonLockEpisode</c>, -1 for none) stay shut.
/// </summary>
public static class GuildDungeonChain
{
    private const int NoEpisodeLock = -1;

    /// <summary>Every dungeon in play order, each once, up to the last that the game opens.</summary>
    public static IEnumerable<GuildDungeonData> InOrder()
    {
        var lockedAfter = BasisType.GuildDungeonLockEpisode.GetInt();
        var seen = new HashSet<int>();
        var row = GuildDungeonDataManager.Instance.EntireItems.FirstOrDefault();
        while (row is not null && seen.Add(row.id))
        {
            if (lockedAfter != NoEpisodeLock && row.episode_number > lockedAfter)
                yield break;

            yield return row;
            row = GuildDungeonDataManager.Instance.Get(row.after_chapter_num);
        }
    }

    /// <summary>The guild's opened dungeons of a season: those cleared, and the first whose boss still stands.</summary>
    public static List<GuildDungeonData> Opened(SqliteTransaction data, int season, int guildId)
    {
        var opened = new List<GuildDungeonData>();
        foreach (var row in InOrder())
        {
            opened.Add(row);
            if (!GuildDungeonRecords.BossOf(data, season, guildId, row).IsCleared)
                break;
        }

        return opened;
    }

    /// <summary>The dungeon that the guild fights now; none once every open boss has fallen.</summary>
    public static GuildDungeonData? Current(SqliteTransaction data, int season, int guildId) =>
        Opened(data, season, guildId) is { Count: > 0 } opened
        && !GuildDungeonRecords.BossOf(data, season, guildId, opened[^1]).IsCleared
            ? opened[^1]
            : null;
}
