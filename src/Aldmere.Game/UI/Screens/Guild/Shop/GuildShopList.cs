namespace Aldmere;

/// <summary>The guild shop's products, two to a line.</summary>
public sealed class GuildShopList : GuildListBase
{
    public List<CGuildShopInfo>? listInfo { get; private set; }

    private int LineCount =>
        listInfo is null ? 0 : (listInfo.Count + GuildShopLine.SlotCntPerLine - 1) / GuildShopLine.SlotCntPerLine;

    public void SetListInfo(List<CGuildShopInfo>? list, bool reset)
    {
        listInfo = list;
        InitList(list is null ? 0 : LineCount - 1, reset);
    }

    public override bool HasItem(int realIndex) => listInfo is not null && realIndex < LineCount;

    public override void SetItem(GameObject row, int realIndex)
    {
        if (row.GetComponent<GuildShopLine>() is not { } line)
            return;

        for (var idx = 0; idx < GuildShopLine.SlotCntPerLine; idx++)
        {
            row.SetActive(true);
            var at = idx + (realIndex * GuildShopLine.SlotCntPerLine);
            line.Init(idx, listInfo is not null && at < listInfo.Count ? listInfo[at] : null);
        }
    }
}
