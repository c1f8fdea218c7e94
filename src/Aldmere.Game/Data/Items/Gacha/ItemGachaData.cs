namespace Aldmere;

/// <summary>One item of a pool, with its chance within the pool per 10000.</summary>
public readonly record struct ItemGachaData(
    [Column(Name = "item_gacha_id_{0}"), RowRef(ResourceType.ItemInfoDataDB)] int itemGachaIndex,
    [Column(Name = "item_gacha_count_{0}")] int itemGachaCount,
    [Column(Name = "item_gacha_rate_{0}")] int item_Gacha_Rate
) : ISelfComparer<ItemGachaData>;
