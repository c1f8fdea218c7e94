namespace Aldmere;

/// <summary>One thing that the player has just acquired, as the reward effects show it.</summary>
public readonly record struct AcquireEffectInfo(
    IconSlotInfo IconSlotInfo,
    ItemInfoData? ItemInfo,
    string? ItemName,
    int Count,
    string? TitleName,
    string? ContentFormat,
    CommonRewardPopupDescType DescType
)
{
    public AcquireEffectInfo(
        IconSlotInfo icon,
        string? itemName,
        int count,
        string? title,
        string? contentFormat,
        CommonRewardPopupDescType descType
    )
        : this(icon, null, itemName, count, title, contentFormat, descType) { }

    /// <summary>Whether the effect stays on screen until it is tapped, rather than fading out after its time.</summary>
    public bool IsHeldForTap { get; init; }

    /// <summary>The content line filled with the name and the count.</summary>
    public string DescriptionText() => string.Format(ContentFormat ?? "", ItemName, Count);
}
