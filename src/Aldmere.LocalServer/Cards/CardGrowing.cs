namespace Aldmere.LocalServer;

/// <summary>
/// Growing a card by feeding it other cards of the bag, for gold: each material costs the target's material price, and
/// gives its worth as experience. The materials go, with every page's place; the card keeps its unique id.
/// </summary>
public static class CardGrowing
{
    public const int MostMaterials = 10;

    private const string MaterialsKey = "3";
    private const string PlaceKey = "1";

    public static void Grow(CommandContext context, Lobby lobby)
    {
        if (lobby.JoinedHero(context) is not { } joined)
        {
            context.Fail(ResultCode.NOT_LOGIN_HERO);
            return;
        }

        var data = context.Data;
        var hero = Heroes.Find(data, joined.Id)!;
        var target = CardSources.Named(data, hero, context.Parameters);
        long[] materialIds = context.Parameters.ContainsKey(MaterialsKey)
            ? context.Parameters.GetLongArray(MaterialsKey) ?? []
            : [];
        if (Refusal(context, hero, target, materialIds, out var materials) is { } refusal)
        {
            context.Fail(refusal);
            return;
        }

        var update = new CharacterUpdateDataPacket();
        var row = target!.Row!;
        var grown = GrownBy(data, target, materials);
        CardGrowthRecords.Write(data, target.UniqueId, grown);
        HeroPurse.AddGold(data, hero, -PriceOf(row, materials.Count), update);
        // The grown card comes first among the changed entries, which is where the client looks for it.
        HeroBag.Changed(data, hero, target.UniqueId, update);
        foreach (var material in materials)
            ItemGifts.Take(data, hero, material, material.Count, update);

        context.Reply(
            new()
            {
                [Response.ResultCodeKey] = ResultCode.SUCCESS.Key,
                [PlaceKey] = (int)CardSources.PlaceOf(data, target.UniqueId),
                [Response.CharacterUpdateKey] = update,
            }
        );
    }

    /// <summary>Each material costs the target's price for one, whatever the material is.</summary>
    public static long PriceOf(ItemInfoData target, int materials) => (long)materials * target.material_Cost;

    private static ResultCode? Refusal(
        CommandContext context,
        Hero hero,
        OwnedItem? target,
        long[] materialIds,
        out List<OwnedItem> materials
    )
    {
        var data = context.Data;
        materials = [];
        if (target?.Row is not { } row)
            return ResultCode.INVALID_SOURCE_ITEM;

        if (HeroBag.IsLocked(data, target.UniqueId))
            return ResultCode.ITEM_LOCK;

        if (CardGrowthRecords.Of(data, target.UniqueId, target.ItemId).Level >= BasisType.CardGrowthLevelMax.GetInt())
            return ResultCode.ALREADY_MAX;

        if (materialIds.Length is 0 or > MostMaterials || materialIds.Distinct().Count() != materialIds.Length)
            return ResultCode.BAD_REQUEST;

        foreach (var id in materialIds)
        {
            var material = HeroBag.Find(data, hero, id);
            if (id == target.UniqueId || material is not { Row.main_Type: eITEM_MAIN_TYPE.CARD })
                return ResultCode.BAD_REQUEST;

            if (material.Inventory != eINVENTORY.INVEN_CARD)
                return ResultCode.BAD_REQUEST;

            if (HeroBag.IsLocked(data, id))
                return ResultCode.ITEM_LOCK;

            if (HeroCards.IsPlaced(data, id))
                return ResultCode.QUICKSLOT_CARD;

            materials.Add(material);
        }

        return hero.Gold < PriceOf(row, materials.Count) ? ResultCode.NOT_ENOUGH_GOLD : null;
    }

    /// <summary>The card's new level and experience; at the last level its bonus turns into the last level's.</summary>
    private static CardGrowth GrownBy(
        Microsoft.Data.Sqlite.SqliteTransaction data,
        OwnedItem target,
        List<OwnedItem> materials
    )
    {
        var row = target.Row!;
        var now = CardGrowthRecords.Of(data, target.UniqueId, target.ItemId);
        var gained = materials.Sum(material =>
        {
            var growth = CardGrowthRecords.Of(data, material.UniqueId, material.ItemId);
            return (long)ItemCard.IngredientExpOf(material.Row!, growth.Level, growth.Exp);
        });
        var (level, exp) = CardUpgradeHelper.Predict(row.rarity, now.Level, now.Exp, gained);
        var isFull = level >= BasisType.CardGrowthLevelMax.GetInt();
        return new(level, exp, isFull ? ItemCard.BonusAbilityOf(row, level) : now.BonusAbility);
    }
}
