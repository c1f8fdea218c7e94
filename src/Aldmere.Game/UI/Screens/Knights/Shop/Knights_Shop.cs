namespace Aldmere;

/// <summary>The knights screen's coin shop: the order's grade above the products, two to a line.</summary>
public sealed class Knights_Shop : KnightShopList
{
    private const int GradeText = 140000129;

    [Bind]
    public Label LabelLevel = null!;

    public void Init()
    {
        LabelLevel.Text = string.Format(GradeText.ToText(), KnightsData.KnightsRank);
        SetListInfo(ShopStateManager.Instance.KnightShopInfos, true);
    }
}
