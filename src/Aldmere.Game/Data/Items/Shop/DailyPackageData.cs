namespace Aldmere;

/// <summary>A package that pays at once and then on every day that it runs.</summary>
public sealed class DailyPackageData : TableRow
{
    [Column(0)]
    public int id;

    [Column(1), RowRef(ResourceType.ShopInfoDataDB)]
    public int daily_package_info;

    [Column(2), TextRef]
    public int daily_package_name;

    [Column(3)]
    public int daily_package_group;

    [Column(4)]
    public int day;

    [Column(5, Count = 3)]
    public List<RewardData> instant_reward = [];

    [Column(14, Enum = typeof(eREWARD_TYPE))]
    public int daily_reward_type;

    [Column(15), RewardRef]
    public int daily_reward_codename;

    [Column(16)]
    public int daily_reward_count;

    [Column(17, Count = 3)]
    public List<RewardData> daily_reward = [];
}

/// <summary>Holds the rows of <see cref="DailyPackageData"/> by id.</summary>
public sealed class DailyPackageDataManager()
    : DataTable<DailyPackageDataManager, DailyPackageData>(ResourceType.DailyPackageDataDB, row => row.id);
