namespace Aldmere;

/// <summary>The knights screen's coin shop: the order's grade and the products, two to a line.</summary>
public sealed class Knights_Shop : KnightListBase
{
    private const int GradeText = 140000129;

    [Bind]
    public Label LabelLevel = null!;

    public List<CKnightShopInfo>? listInfo { get; private set; }

    private int LineCount =>
        listInfo is null ? 0 : (listInfo.Count + KnightShopLine.SlotCntPerLine - 1) / KnightShopLine.SlotCntPerLine;

    public void Init()
    {
        LabelLevel.Text = string.Format(GradeText.ToText(), KnightsData.KnightsRank);
        SetListInfo(ShopStateManager.Instance.KnightShopInfos, true);
    }

    public void SetListInfo(List<CKnightShopInfo>? list, bool reset)
    {
        listInfo = list;
        InitList(list is null ? 0 : LineCount - 1, reset);
    }

    public override bool HasItem(int realIndex) => listInfo is not null && realIndex < LineCount;

    public override void SetItem(GameObject row, int realIndex)
    {
        if (row.GetComponent<KnightShopLine>() is not { } line)
            return;

        for (var idx = 0; idx < KnightShopLine.SlotCntPerLine; idx++)
        {
            row.SetActive(true);
            var at = idx + (realIndex * KnightShopLine.SlotCntPerLine);
            line.Init(idx, listInfo is not null && at < listInfo.Count ? listInfo[at] : null);
        }
    }
}
