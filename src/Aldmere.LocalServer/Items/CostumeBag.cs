using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// The costumes: outfits, weapon looks and pets. They lie in the bag beside the hero's items, but the client keeps
/// them apart, in a costume bag of its own size, so they take no place of the item bag and only fill their own.
/// </summary>
public static class CostumeBag
{
    /// <summary>The costumes that the bag holds beside its items, as the client counts them.</summary>
    public const int Room = 999;

    public static bool IsCostume(ItemInfoData row) => row.equip_Type is >= eEQUIP_TYPE.COSTUME and <= eEQUIP_TYPE.PET;

    public static bool IsCostume(int itemId) => ItemInfoDataManager.Instance.Get(itemId) is { } row && IsCostume(row);

    public static int CountOf(SqliteTransaction data, Hero hero) => HeroBag.ItemIdsInBag(data, hero).Count(IsCostume);

    public static bool HasRoom(SqliteTransaction data, Hero hero, int more = 1) => CountOf(data, hero) + more <= Room;

    /// <summary>
    /// Whether goods bought would give the hero a second of a costume, which is worn as one look and never stacks: one
    /// it holds anywhere (worn, in the bag or in the storage), or one that the goods give twice.
    /// </summary>
    public static bool HoldsAnyOf(SqliteTransaction data, Hero hero, IEnumerable<RewardData> goods)
    {
        var costumes = goods
            .Where(good => good.RewardType == eREWARD_TYPE.ITEM && IsCostume(good.ItemId))
            .SelectMany(good => Enumerable.Repeat(good.ItemId, Math.Max(good.RewardCount, 1)))
            .ToList();
        if (costumes.Count == 0)
            return false;

        if (costumes.Distinct().Count() < costumes.Count)
            return true;

        return costumes.Any(itemId => HeroBag.Holds(data, hero, itemId));
    }
}
