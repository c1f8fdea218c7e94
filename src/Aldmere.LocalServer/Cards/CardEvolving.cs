using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// Evolving a card at the last level into the card that its evolution row names, for the row's gold and its two shown
/// materials. The card keeps its unique id and starts again at the first level; a page keeps it in its socket while
/// the new card suits that socket's gear, and lets it go back to the bag otherwise.
/// </summary>
public static class CardEvolving
{
    public static void Evolve(CommandContext context, Lobby lobby)
    {
        if (lobby.JoinedHero(context) is not { } joined)
        {
            context.Fail(ResultCode.NOT_LOGIN_HERO);
            return;
        }

        var data = context.Data;
        var hero = Heroes.Find(data, joined.Id)!;
        var card = CardSources.Named(data, hero, context.Parameters);
        if (Refusal(data, hero, card, out var evolution) is { } refusal)
        {
            context.Fail(refusal);
            return;
        }

        var update = new CharacterUpdateDataPacket();
        // The materials' stacks come first in the block, the evolved card last, where the client reads its result.
        foreach (var (item, count) in MaterialsOf(evolution!))
            TicketStacks.TryTake(data, hero, item, count, update);
        HeroPurse.AddGold(data, hero, -evolution!.gold_Cost, update);
        var result = evolution.reward_card_codename;
        data.Execute(
            "UPDATE hero_items SET item_id = $item WHERE unique_id = $id",
            ("$item", result),
            ("$id", card!.UniqueId)
        );
        CardGrowthRecords.Write(data, card.UniqueId, CardGrowthRecords.New(result));
        KeepFittingPlaces(data, card.UniqueId, ItemInfoDataManager.Instance.Get(result)!.card_Type);
        HeroBag.Changed(data, hero, card.UniqueId, update);
        context.Reply(
            new() { [Response.ResultCodeKey] = ResultCode.SUCCESS.Key, [Response.CharacterUpdateKey] = update }
        );
    }

    private static ResultCode? Refusal(
        SqliteTransaction data,
        Hero hero,
        OwnedItem? card,
        out CardEvolutionData? evolution
    )
    {
        evolution = null;
        if (card?.Row is not { } row)
            return ResultCode.INVALID_SOURCE_ITEM;

        if (HeroBag.IsLocked(data, card.UniqueId))
            return ResultCode.ITEM_LOCK;

        if (row.rarity >= eRARITY.EPIC)
            return ResultCode.ALREADY_MAX;

        if (CardGrowthRecords.Of(data, card.UniqueId, card.ItemId).Level < BasisType.CardGrowthLevelMax.GetInt())
            return ResultCode.BAD_REQUEST;

        evolution = CardEvolutionDataManager.Instance.Get(row.card_Evolution);
        if (
            evolution is null
            || ItemInfoDataManager.Instance.Get(evolution.reward_card_codename)
                is not { main_Type: eITEM_MAIN_TYPE.CARD }
        )
            return ResultCode.INVALID_CARD_EVOLUTION_DATA;

        if (MaterialsOf(evolution).Any(need => TicketStacks.CountOf(data, hero, need.Item) < need.Count))
            return ResultCode.NOT_ENOUGH_MATERIAL;

        return hero.Gold < evolution.gold_Cost ? ResultCode.NOT_ENOUGH_GOLD : null;
    }

    /// <summary>The two materials that the evolution shows; a pair that names no item asks for nothing.</summary>
    private static IEnumerable<(int Item, int Count)> MaterialsOf(CardEvolutionData evolution) =>
        new (int Item, int Count)[]
        {
            (evolution.material_Item_Codename, evolution.material_Item_Count),
            (evolution.method_1_Material_Item_Codename, evolution.method_1_Material_Item_Count),
        }.Where(need => need.Item > 0 && need.Count > 0);

    /// <summary>Takes the card off every page whose socket's gear the new card does not suit.</summary>
    private static void KeepFittingPlaces(SqliteTransaction data, long uniqueId, eCARD_TYPE kind)
    {
        var places = HeroCards.PlacesOf(data, uniqueId);
        for (var page = HeroCards.FirstPage; page <= HeroCards.LastPage; page++)
        {
            var place = places[page - HeroCards.FirstPage];
            if (place >= 0 && !CardMoves.Suits(kind, (eEQUIP_SLOT)(place / HeroCards.SocketsPerSlot)))
                HeroCards.TakeOff(data, uniqueId, page);
        }
    }
}
