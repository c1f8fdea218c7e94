namespace Aldmere;

/// <summary>Holds the VIP rows by grade.</summary>
public sealed class NftVipDataManager()
    : DataTable<NftVipDataManager, NftVipData>(ResourceType.NftVipDataDB, row => row.vip_grade)
{
    public int GetMaxLevel() =>
        EntireItems
            .Where(row => !row.vip_icon_name.Equals("NONE", StringComparison.OrdinalIgnoreCase))
            .Select(row => row.vip_grade)
            .Append(0)
            .Max();

    /// <summary>The score that reaches the next grade; without one, the top of this grade's own band.</summary>
    public int GetNextScore(int level) => Get(level + 1)?.nft_vip_score_min ?? Get(level)?.nft_vip_score_max ?? 0;

    public string GetIconName(int level) => Get(level)?.vip_icon_name ?? "";
}
