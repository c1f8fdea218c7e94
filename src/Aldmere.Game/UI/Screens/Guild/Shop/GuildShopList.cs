/*
 * Passes the list's calls on to PointShopRows, which groups the products into lines, so an index
 * here counts lines and not products.
 */
namespace Aldmere;

/// <summary>The guild shop's products, two to a line.</summary>
public sealed class GuildShopList : GuildListBase
{
    private readonly PointShopRows rows = new();

    public IReadOnlyList<PointShopProduct>? listInfo => rows.listInfo;

    public void SetListInfo(List<CGuildShopInfo>? list, bool reset)
    {
        rows.SetListInfo(list);
        InitList(rows.LastLine, reset);
    }

    public override bool HasItem(int realIndex) => rows.HasItem(realIndex);

    public override void SetItem(GameObject row, int realIndex) => rows.SetItem(row, realIndex);
}
