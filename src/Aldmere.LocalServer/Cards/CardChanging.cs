using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// Combining two cards of one rarity: the material goes, and the target becomes another card of its rarity and kind,
/// drawn from those the game has, at the first level. It keeps its unique id and its lock; the price is the change
/// row's, and a rarity and kind without a row that offers the change cannot be combined.
/// </summary>
public static class CardChanging
{
    private const string MaterialKey = "3";

    public static void Combine(CommandContext context, Lobby lobby)
    {
        if (lobby.JoinedHero(context) is not { } joined)
        {
            context.Fail(ResultCode.NOT_LOGIN_HERO);
            return;
        }

        var data = context.Data;
        var hero = Heroes.Find(data, joined.Id)!;
        var target = CardSources.Named(data, hero, context.Parameters);
        var material = HeroBag.Find(data, hero, context.Parameters.GetLong(MaterialKey));
        if (Refusal(data, hero, target, material, out var change) is { } refusal)
        {
            context.Fail(refusal);
            return;
        }

        var update = new CharacterUpdateDataPacket();
        ItemGifts.Take(data, hero, material!, material!.Count, update);
        Pay(data, hero, change!, update);
        var result = Draw(target!);
        data.Execute(
            "UPDATE hero_items SET item_id = $item WHERE unique_id = $id",
            ("$item", result),
            ("$id", target!.UniqueId)
        );
        CardGrowthRecords.Write(data, target.UniqueId, CardGrowthRecords.New(result));
        // The material's deletion comes first, the card that takes the target's place last, where the client reads it.
        HeroBag.Changed(data, hero, target.UniqueId, update);
        context.Reply(
            new() { [Response.ResultCodeKey] = ResultCode.SUCCESS.Key, [Response.CharacterUpdateKey] = update }
        );
    }

    private static ResultCode? Refusal(
        SqliteTransaction data,
        Hero hero,
        OwnedItem? target,
        OwnedItem? material,
        out CardChangeData? change
    )
    {
        change = null;
        if (target?.Row is not { } row)
            return ResultCode.INVALID_SOURCE_ITEM;

        if (
            material is not { Row: { main_Type: eITEM_MAIN_TYPE.CARD } materialRow }
            || material.UniqueId == target.UniqueId
        )
            return ResultCode.INVALID_TARGET_ITEM;

        if (material.Inventory != eINVENTORY.INVEN_CARD || materialRow.rarity != row.rarity)
            return ResultCode.INVALID_TARGET_ITEM;

        if (HeroBag.IsLocked(data, material.UniqueId))
            return ResultCode.ITEM_LOCK;

        if (HeroCards.IsPlaced(data, material.UniqueId))
            return ResultCode.QUICKSLOT_CARD;

        change = DataManagerHelper.GetCardChangeData(row.rarity, row.card_Type);
        if (change is not { change_show_bool: true })
            return ResultCode.BAD_REQUEST;

        return CanPay(hero, change) ? null : RefusalToPay(change);
    }

    private static bool CanPay(Hero hero, CardChangeData change) =>
        (eCHANGE_COST_TYPE)change.change_cost_type switch
        {
            eCHANGE_COST_TYPE.GOLD => hero.Gold >= change.change_cost_count,
            eCHANGE_COST_TYPE.RUBY => hero.Ruby >= change.change_cost_count,
            // Heroes earn no rank points on this server yet, so a price in them is never held.
            _ => change.change_cost_count <= 0,
        };

    private static ResultCode RefusalToPay(CardChangeData change) =>
        (eCHANGE_COST_TYPE)change.change_cost_type switch
        {
            eCHANGE_COST_TYPE.GOLD => ResultCode.NOT_ENOUGH_GOLD,
            eCHANGE_COST_TYPE.RUBY => ResultCode.NOT_ENOUGH_FREE_CASH,
            _ => ResultCode.NOT_ENOUGH_PVP_RANK_POINT,
        };

    private static void Pay(SqliteTransaction data, Hero hero, CardChangeData change, CharacterUpdateDataPacket update)
    {
        if ((eCHANGE_COST_TYPE)change.change_cost_type == eCHANGE_COST_TYPE.RUBY)
            HeroPurse.AddRuby(data, hero, -change.change_cost_count, update);
        else if ((eCHANGE_COST_TYPE)change.change_cost_type == eCHANGE_COST_TYPE.GOLD)
            HeroPurse.AddGold(data, hero, -change.change_cost_count, update);
    }

    /// <summary>
    /// Another card of the target's rarity and kind than the one it is, when there is another; the same target and
    /// material always draw the same, so that a run repeats exactly.
    /// </summary>
    private static int Draw(OwnedItem target)
    {
        var row = target.Row!;
        var others = ItemInfoDataManager
            .Instance.EntireItems.Where(card =>
                card.main_Type == eITEM_MAIN_TYPE.CARD
                && card.rarity == row.rarity
                && card.card_Type == row.card_Type
                && card.index != row.index
            )
            .Select(card => card.index)
            .Order()
            .ToList();
        return others.Count == 0 ? row.index : others[ItemDraws.DiceFor(target.UniqueId, row.index).Next(others.Count)];
    }
}
