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
}
