/*
 * Joins the scrolling list to a PointShopRows, which holds the products and answers for each line.
 */
namespace Aldmere;

/// <summary>The knights' coin shop products, two to a line.</summary>
public class KnightShopList : KnightListBase
{
    private readonly PointShopRows rows = new();

    public IReadOnlyList<PointShopProduct>? listInfo => rows.listInfo;

    public void SetListInfo(List<CKnightShopInfo>? list, bool reset)
    {
        // The rows take the list first, because LastLine below is read from them.
        rows.SetListInfo(list);
        InitList(rows.LastLine, reset);
    }

    public override bool HasItem(int realIndex) => rows.HasItem(realIndex);

    public override void SetItem(GameObject row, int realIndex) => rows.SetItem(row, realIndex);
}
