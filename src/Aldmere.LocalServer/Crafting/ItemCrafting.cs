namespace Aldmere.LocalServer;

/// <summary>
/// Crafts a recipe a number of times at once: the cost and the materials go, one roll decides the outcome of the
/// whole request, and a success makes the success item, a great success the great-success item, that many times.
/// A failure takes the cost and the materials and makes nothing; an evolution's source then stays. Every check comes
/// before the first change, so a refusal changes nothing.
/// </summary>
public static class ItemCrafting
{
    private const string RecipeKey = "1";
    private const string CountKey = "2";
    private const string SourceKey = "3";
    private const string SuccessesKey = "1";
    private const string GreatSuccessesKey = "2";

    public static void Craft(CommandContext context, Lobby lobby)
    {
        if (lobby.JoinedHero(context) is not { } joined)
        {
            context.Fail(ResultCode.NOT_LOGIN_HERO);
            return;
        }

        var hero = Heroes.Find(context.Data, joined.Id)!;
        var order = CraftOrder.Read(context.Parameters, RecipeKey, CountKey, SourceKey);
        if (CraftChecks.RefusalOf(context.Data, hero, order) is { } refusal)
        {
            context.Fail(refusal);
            return;
        }

        var recipe = ItemCraftDataManager.Instance.Get(order.RecipeId)!;
        var tries = CraftRecords.Of(context.Data, hero, recipe.ID).Tries;
        var outcome = CraftRoll.Of(recipe, tries);
        var update = new CharacterUpdateDataPacket();
        Pay(context, hero, recipe, order, outcome, update);
        var made = outcome == CraftResult.Fail ? 0 : order.Count;
        CraftRecords.Count(context.Data, hero, recipe.ID, made);
        if (outcome != CraftResult.Fail)
        {
            var item = outcome == CraftResult.GreatSuccess ? recipe.GreatSuccess.ItemId : recipe.Success.ItemId;
            ItemGifts.Give(context.Data, hero, new RewardData(eREWARD_TYPE.ITEM, item, order.Count, 0), update);
        }

        context.Reply(
            new WireObject
            {
                [Response.ResultCodeKey] = ResultCode.SUCCESS.Key,
                [SuccessesKey] = outcome == CraftResult.Success ? order.Count : 0,
                [GreatSuccessesKey] = outcome == CraftResult.GreatSuccess ? order.Count : 0,
                [Response.CharacterUpdateKey] = update,
            }
        );
    }

    /// <summary>The cost and the materials of every craft; the source of an evolution goes only when it worked.</summary>
    private static void Pay(
        CommandContext context,
        Hero hero,
        ItemCraftData recipe,
        CraftOrder order,
        CraftResult outcome,
        CharacterUpdateDataPacket update
    )
    {
        var (costType, costAmount) = recipe.Cost;
        if (costType == eREWARD_TYPE.GOLD && costAmount > 0)
            HeroPurse.AddGold(context.Data, hero, -costAmount * order.Count, update);
        else if (costType == eREWARD_TYPE.RUBY && costAmount > 0)
            HeroPurse.AddRuby(context.Data, hero, (int)(-costAmount * order.Count), update);

        var source = order.SourceId > 0 ? HeroBag.Find(context.Data, hero, order.SourceId) : null;
        foreach (var (itemId, count) in recipe.Materials)
        {
            if (source is not null && CraftChecks.IsSourceOf(itemId, source.ItemId))
            {
                if (outcome != CraftResult.Fail)
                    ItemGifts.Take(context.Data, hero, source, 1, update);
                continue;
            }

            HeroPurse.TakeItems(context.Data, hero, itemId, count * order.Count, update);
        }
    }
}

/// <summary>What a craft request asks for: the recipe, how many times, and the piece that an evolution consumes.</summary>
public readonly record struct CraftOrder(int RecipeId, int Count, long SourceId)
{
    public static CraftOrder Read(ISFSObject parameters, string recipeKey, string countKey, string sourceKey) =>
        new(
            parameters.GetInt(recipeKey),
            parameters.GetInt(countKey),
            parameters.ContainsKey(sourceKey) ? parameters.GetLong(sourceKey) : 0
        );
}
