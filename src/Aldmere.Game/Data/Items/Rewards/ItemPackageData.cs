namespace Aldmere;

/// <summary>A bundle of rewards that a box opens, the shop sells or a mail delivers.</summary>
public sealed class ItemPackageData : TableRow
{
    [Column(0)]
    public int id;

    [Column(1), TextRef]
    public int item_package_name;

    [Column(2), AssetRef(TableAssets.ItemIcon)]
    public string icon_name = "";

    [Column(3, Count = 13, Name = "package_{0}")]
    public List<PackageItem> package_group = [];

    /// <summary>The icon of a box that opens this package shows the count of the first entry.</summary>
    [Column(68)]
    public bool showPackageCount;

    public RewardData[] GetRewards(eREQUIREMENT_CLASS heroClass) =>
        [
            .. package_group
                .Where(entry => entry.packageIndex > 0)
                .Select(entry => new RewardData(
                    ExtensionMethods.Package2RewardType(entry, heroClass),
                    entry.packageIndex,
                    entry.packageCount,
                    0
                )),
        ];
}
