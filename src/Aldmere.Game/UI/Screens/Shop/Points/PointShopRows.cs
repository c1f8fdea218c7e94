namespace Aldmere;

/// <summary>
/// The products of a shop that sells for points as the lines of its recycled list, two to a line: what the guild
/// shop's list and the knights' coin shop list both show.
/// </summary>
public sealed class PointShopRows
{
    public IReadOnlyList<PointShopProduct>? listInfo { get; private set; }

    /// <summary>The index of the last line, which the list's range ends at.</summary>
    public int LastLine => listInfo is null ? 0 : LineCount - 1;

    private int LineCount =>
        listInfo is null ? 0 : (listInfo.Count + PointShopLine.SlotCntPerLine - 1) / PointShopLine.SlotCntPerLine;

    public void SetListInfo(IReadOnlyList<PointShopProduct>? list) => listInfo = list;

    public bool HasItem(int realIndex) => listInfo is not null && realIndex < LineCount;

    public void SetItem(GameObject row, int realIndex)
    {
        if (row.GetComponent<PointShopLine>() is not { } line)
            return;

        for (var idx = 0; idx < PointShopLine.SlotCntPerLine; idx++)
        {
            row.SetActive(true);
            var at = idx + (realIndex * PointShopLine.SlotCntPerLine);
            line.Init(idx, listInfo is not null && at < listInfo.Count ? listInfo[at] : null);
        }
    }
}
