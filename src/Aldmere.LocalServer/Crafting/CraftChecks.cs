using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>Why a craft request is refused, if it is: the recipe, the count, the limit, the price and the source.</summary>
public static class CraftChecks
{
    private const int FirstAccessoryTab = 300;
    private const int LastAccessoryTab = 399;

    public static ResultCode? RefusalOf(SqliteTransaction data, Hero hero, CraftOrder order)
    {
        if (ItemCraftDataManager.Instance.Get(order.RecipeId) is not { } recipe || !IsOffered(recipe, hero))
            return ResultCode.BAD_REQUEST;

        if (!AskedCounts.IsAllowed(order.Count, AskedCounts.Largest(BasisType.MaxCraftCount.GetInt())))
            return ResultCode.BAD_REQUEST;

        if (MakesEquipment(recipe) && order.Count != 1)
            return ResultCode.BAD_REQUEST;

        var made = CraftRecords.Of(data, hero, recipe.ID).Made;
        if (recipe.craft_limit_count > 0 && made + order.Count > recipe.craft_limit_count)
            return ResultCode.OVER_MAX_COUNT;

        if (PriceRefusal(hero, recipe, order.Count) is { } price)
            return price;

        var source = SourceOf(data, hero, recipe, order, out var sourceRefusal);
        if (sourceRefusal is not null)
            return sourceRefusal;

        foreach (var (itemId, count) in recipe.Materials)
        {
            if (source is not null && IsSourceOf(itemId, source.ItemId))
                continue;

            if (HeroPurse.CountInBag(data, hero, itemId) < (long)count * order.Count)
                return ResultCode.NOT_ENOUGH_MATERIAL;
        }

        return HasRoom(data, hero, recipe, order.Count, source) ? null : ResultCode.FULL_ITEM_INVENTORY;
    }

    /// <summary>Whether a material of a recipe is what the source is, or links to it.</summary>
    public static bool IsSourceOf(int materialId, int sourceItemId) =>
        materialId == sourceItemId
        || ItemInfoDataManager.Instance.GetLinkedItems(materialId)?.Any(row => row.index == sourceItemId) == true;

    /// <summary>A recipe of the hero's class, or of all, under a crafting tab that is open.</summary>
    private static bool IsOffered(ItemCraftData recipe, Hero hero)
    {
        var tab = (int)recipe.Subcategory;
        return (recipe.UsableClass == eREQUIREMENT_CLASS.ALL || recipe.UsableClass == hero.ClassId)
            && tab is not (>= FirstAccessoryTab and <= LastAccessoryTab)
            && BasisType.IsOpenCraftSubCategory.GetBool(tab);
    }

    private static bool MakesEquipment(ItemCraftData recipe) =>
        ItemInfoDataManager.Instance.Get(recipe.Success.ItemId)?.main_Type == eITEM_MAIN_TYPE.EQUIP;

    private static ResultCode? PriceRefusal(Hero hero, ItemCraftData recipe, int count)
    {
        var (type, amount) = recipe.Cost;
        if (amount <= 0)
            return null;

        return type switch
        {
            eREWARD_TYPE.GOLD => hero.Gold < amount * count ? ResultCode.NOT_ENOUGH_GOLD : null,
            eREWARD_TYPE.RUBY => hero.Ruby < amount * count ? ResultCode.NOT_ENOUGH_FREE_CASH : null,
            _ => ResultCode.BAD_REQUEST,
        };
    }

    /// <summary>
    /// The piece that an evolution consumes: in the bag, unlocked, one of the recipe's materials, and tradeable for the
    /// listed recipe or not tradeable for its companion. A plain recipe takes none.
    /// </summary>
    private static OwnedItem? SourceOf(
        SqliteTransaction data,
        Hero hero,
        ItemCraftData recipe,
        CraftOrder order,
        out ResultCode? refusal
    )
    {
        refusal = null;
        if (recipe.CraftType != eCRAFT_TYPE.EVOLUTION)
        {
            refusal = order.SourceId > 0 ? ResultCode.BAD_REQUEST : null;
            return null;
        }

        var source = order.SourceId > 0 ? HeroBag.Find(data, hero, order.SourceId) : null;
        if (
            source?.Row is not { } row
            || source.Inventory != eINVENTORY.INVEN_ITEM
            || !recipe.Materials.Keys.Any(material => IsSourceOf(material, source.ItemId))
        )
        {
            refusal = ResultCode.INVALID_SOURCE_ITEM;
            return null;
        }

        if (HeroBag.IsLocked(data, source.UniqueId))
            refusal = ResultCode.ITEM_LOCK;
        else if (row.exchange_Bool != IsListed(recipe))
            refusal = ResultCode.BAD_REQUEST;
        return source;
    }

    /// <summary>The listed evolution names its companion, which takes a source that can no longer be traded.</summary>
    private static bool IsListed(ItemCraftData recipe) => recipe.tradeItemEvolution > 0;

    /// <summary>Room for what either outcome makes, with the place that a consumed source frees.</summary>
    private static bool HasRoom(SqliteTransaction data, Hero hero, ItemCraftData recipe, int count, OwnedItem? source)
    {
        var freed = source is null ? 0 : 1;
        return new[] { recipe.Success.ItemId, recipe.GreatSuccess.ItemId }
            .Where(item => item > 0)
            .All(item => ItemGifts.HasRoomFor(data, hero, [new RewardData(eREWARD_TYPE.ITEM, item, count, 0)], freed));
    }
}
