namespace Aldmere;

/// <summary>One step of a growth pass.</summary>
public sealed class AdventureEventRewardData : TableRow
{
    [Column(0)]
    public int Id;

    [Column(1), RowRef(ResourceType.ShopInfoDataDB)]
    public int ShopInfoLicense;

    /// <summary>A hero's level, or from 1000 on the id of an episode.</summary>
    [Column(2)]
    public int Level;

    [Column(3)]
    public RewardData Normal = RewardData.Zero;

    [Column(6)]
    public RewardData Special = RewardData.Zero;

    /// <summary>No column fills it.</summary>
    public string? ImagePath;

    /// <summary>No column fills it.</summary>
    public int NameId;
}
