namespace Aldmere;

/// <summary>One growth pass, known by its licence: the shop product that unlocks its special line.</summary>
public sealed class AdventureEventConfigData : TableRow
{
    [Column(0)]
    public int Id;

    [Column(1)]
    public EventType Type;

    [Column(2), RowRef(ResourceType.ShopInfoDataDB)]
    public int ShopInfoLicense;

    [Column(3)]
    public bool pass_lock;

    [Column(4), TextRef]
    public int TabNameId;

    [Column(5)]
    public RewardData LicenseReward1 = RewardData.Zero;

    [Column(8)]
    public RewardData LicenseReward2 = RewardData.Zero;

    /// <summary>What the steps of a growth pass are reached by.</summary>
    public enum EventType
    {
        None,
        Level,
        Scenario,
    }
}
