namespace Aldmere;

/// <summary>One entry of a package; the default value is an empty place.</summary>
/// <param name="packageIndex">
/// The id of the item or the draw, or for a point entry the number of the reward type.
/// </param>
/// <param name="day">A number of days to show with the entry, or 0.</param>
public readonly record struct PackageItem(
    [Column(Name = "type", Enum = typeof(ePACKAGE_TYPE))] int _packageType,
    [
        Column(Name = "index"),
        RowRefBy(
            -1,
            ePACKAGE_TYPE.EQUIP_ITEM,
            ResourceType.ItemInfoDataDB,
            ePACKAGE_TYPE.CARD_GACHA_ITEM,
            ResourceType.ItemCardGachaInfoDataDB,
            ePACKAGE_TYPE.ITEM_GACHA,
            ResourceType.ItemGachaInfoDataDB
        )
    ]
        int packageIndex,
    [Column(Name = "count")] int packageCount,
    [Column(Name = "bonus")] bool isBonusList,
    int day
) : ISelfComparer<PackageItem>
{
    public PackageItem(ePACKAGE_TYPE type, int index, int count, bool isBonus, int day)
        : this((int)type, index, count, isBonus, day) { }

    public ePACKAGE_TYPE packageType => (ePACKAGE_TYPE)_packageType;
}
