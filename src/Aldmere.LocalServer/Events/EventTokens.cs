using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>What an event's play costs: its row's token (gold, rubies, an item, action points, rank points) and count.</summary>
public static class EventTokens
{
    /// <summary>Why the hero cannot pay, or null when it can.</summary>
    public static ResultCode? Refusal(SqliteTransaction data, Hero hero, TimeProvider clock, EventMainData row)
    {
        var cost = row.token_count;
        if (cost < 0)
            return ResultCode.BAD_REQUEST;

        return (eNEED_TOKEN)row.need_token switch
        {
            _ when cost == 0 => null,
            eNEED_TOKEN.GOLD => hero.Gold >= cost ? null : ResultCode.NOT_ENOUGH_GOLD,
            eNEED_TOKEN.RUBY => hero.Ruby >= cost ? null : ResultCode.NOT_ENOUGH_FREE_CASH,
            eNEED_TOKEN.ITEM => TicketStacks.CountOf(data, hero, row.token_index) >= cost
                ? null
                : ResultCode.NOT_ENOUGH_ITEM,
            eNEED_TOKEN.ACTION_POINT => ActionPoints.Of(data, hero, clock).Points >= cost
                ? null
                : ResultCode.NOT_ENOUGH_ACTION_POINT,
            // Heroes hold no rank points on this server, so a rank-point token can never be paid.
            eNEED_TOKEN.RANK_POINT => ResultCode.NOT_ENOUGH_PVP_RANK_POINT,
            _ => ResultCode.BAD_REQUEST,
        };
    }

    /// <summary>Takes the token; call only once <see cref="Refusal"/> has found none.</summary>
    public static void Take(
        SqliteTransaction data,
        Hero hero,
        TimeProvider clock,
        EventMainData row,
        CharacterUpdateDataPacket update
    )
    {
        var cost = row.token_count;
        if (cost == 0)
            return;

        switch ((eNEED_TOKEN)row.need_token)
        {
            case eNEED_TOKEN.GOLD:
                HeroPurse.AddGold(data, hero, -cost, update);
                break;
            case eNEED_TOKEN.RUBY:
                HeroPurse.AddRuby(data, hero, -cost, update);
                break;
            case eNEED_TOKEN.ITEM:
                TicketStacks.TryTake(data, hero, row.token_index, cost, update);
                break;
            case eNEED_TOKEN.ACTION_POINT:
                ActionPoints.TrySpend(data, hero, clock, cost);
                update.action_point = ActionPoints.Of(data, hero, clock).Points;
                break;
        }
    }
}
