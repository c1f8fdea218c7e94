using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// What a raid asks of a hero, measured by the server whatever the screens checked first: a worn weapon, a level in
/// the raid's range and its episode cleared to come into a room; action points and tickets besides to start.
/// </summary>
public static class RaidEntry
{
    /// <summary>The first rule that the hero fails to come into a room of the raid, or null when it may.</summary>
    public static ResultCode? RoomRefusal(SqliteTransaction data, Hero hero, RaidData raid)
    {
        if (HeroBag.WornIn(data, hero, eEQUIP_SLOT.WEAPON) is null)
            return ResultCode.INVALID_EQUIP_ITEM;

        if (hero.Level < raid.entrance_min_lv || hero.Level > raid.entrance_max_lv)
            return ResultCode.NOT_LEVEL;

        return IsEpisodeCleared(data, hero.Id, raid.condition_episode) ? null : ResultCode.NOT_CLEAR_EPISODE;
    }

    /// <summary>The first rule that the hero fails to start the raid now, its costs included, or null when it may.</summary>
    public static ResultCode? StartRefusal(SqliteTransaction data, Hero hero, RaidData raid, TimeProvider clock)
    {
        if (RoomRefusal(data, hero, raid) is { } refusal)
            return refusal;

        if (ActionPoints.Of(data, hero, clock).Points < raid.action_point_cost)
            return ResultCode.NOT_ENOUGH_ACTION_POINT;

        var needsTicket = raid.cost_item > 0 && raid.cost_item_count > 0;
        if (needsTicket && HeroPurse.CountInBag(data, hero, raid.cost_item) < raid.cost_item_count)
            return ResultCode.NOT_ENOUGH_COUNT;

        return null;
    }

    /// <summary>
    /// Takes the start's action points and tickets, and keeps what it took in the run's ledger; the caller has checked
    /// that the hero has them.
    /// </summary>
    public static void Charge(
        SqliteTransaction data,
        Hero hero,
        RaidData raid,
        long match,
        TimeProvider clock,
        CharacterUpdateDataPacket update
    )
    {
        var points = new EntryPart(
            EntryKind.ActionPoints,
            raid.action_point_cost,
            ActionPoints.Of(data, hero, clock).Points
        );
        ActionPoints.TrySpend(data, hero, clock, raid.action_point_cost);
        EntryLedger.Took(data, MatchBook.Raid, match, hero.Id, points);
        if (raid.cost_item > 0 && raid.cost_item_count > 0)
        {
            var held = HeroPurse.CountInBag(data, hero, raid.cost_item);
            HeroPurse.TakeItems(data, hero, raid.cost_item, raid.cost_item_count, update);
            var tickets = new EntryPart(EntryKind.Item, raid.cost_item_count, held, raid.cost_item);
            EntryLedger.Took(data, MatchBook.Raid, match, hero.Id, tickets);
        }
    }

    /// <summary>An episode counts as cleared when each of its chapters is; no episode at all always does.</summary>
    public static bool IsEpisodeCleared(SqliteTransaction data, int heroId, int episodeId)
    {
        if (episodeId == 0)
            return true;

        if (ChapterBook.Episode(episodeId) is not { } episode)
            return false;

        var chapters = ChapterBook.ChaptersOf(episode);
        if (chapters.Count == 0)
            return false;

        var progress = ChapterProgress.AllOf(data, heroId);
        return chapters.All(chapter => progress.GetValueOrDefault(chapter.chapterIndex) is { Cleared: true });
    }
}
