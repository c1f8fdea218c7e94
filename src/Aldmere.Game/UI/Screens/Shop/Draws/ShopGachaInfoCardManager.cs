using System.Globalization;

namespace Aldmere;

/// <summary>
/// The rates of a card draw: a tab for each grade that the draw can give, the chosen grade's share of the draws, and
/// its cards with their chances.
/// </summary>
public sealed class ShopGachaInfoCardManager : UIBase
{
    private const double HundredthsToPercent = 0.01;
    private const int GradeRateText = 7943;

    [Bind]
    public ShopGachaInfoGradeTab[] GoCardGradeTabs = [];

    [Bind]
    public Grid? grid_GradeTabs;

    [Bind]
    public Label? LbProductName;

    [Bind]
    public Label? LbGradeRate;

    public GradeTab CurrentGradeTab { get; private set; }

    public List<ItemCardGachaListData> CardGachaInfoList { get; } = [];

    public ItemCardGachaInfoData? CardGachaInfo { get; private set; }

    public ItemUnit? curItemUt { get; private set; }

    /// <summary>The chosen grade's share of the draws, in percent.</summary>
    public double rate { get; private set; }

    /// <summary>A shop entry's draw: the draw an item opens when given, else the entry's own.</summary>
    public void OnEnter(ShopInfoData shopRow, string productName, int iteminfo_GachaRewardId)
    {
        LbProductName?.Text = productName;
        var id = iteminfo_GachaRewardId >= 1 ? iteminfo_GachaRewardId : shopRow.product_id;
        OnEnter(ItemCardGachaInfoDataManager.Instance.Get(id), productName, null);
    }

    public void OnEnter(ItemCardGachaInfoData? row, string productName, ItemUnit? itemUt)
    {
        CardGachaInfo = row;
        curItemUt = itemUt;
        LbProductName?.Text = row is null ? productName : row.item_Card_Gacha_Name.ToText(eSTRING_TYPE.NONE);
        foreach (var id in row?.card_gacha_random ?? [])
        {
            if (ItemCardGachaListDataManager.Instance.Get(id) is { } grade)
                CardGachaInfoList.Add(grade);
        }

        Init();
    }

    /// <summary>Shows the grades the draw gives, moving the choice past those it does not, and lists the chosen one.</summary>
    public void Init()
    {
        var ratings = CardGachaInfo?.customer_card_rating ?? [];
        for (var grade = 0; grade < ratings.Count && grade < GoCardGradeTabs.Length; grade++)
        {
            var tab = GoCardGradeTabs[grade];
            if (ratings[grade] == 0)
            {
                tab.GameObject.SetActive(false);
                if (grade == (int)CurrentGradeTab)
                    CurrentGradeTab = (GradeTab)(grade + 1);

                continue;
            }

            tab.GameObject.SetActive(true);
            tab.InitTab(grade, CardGachaInfoList, ShareOf(ratings, CurrentGradeTab));
            tab.SetLook(grade == (int)CurrentGradeTab);
        }

        grid_GradeTabs?.Reposition();
        rate = ShareOf(ratings, CurrentGradeTab);
        LbGradeRate?.Text = string.Format(
            CultureInfo.CurrentCulture,
            GradeRateText.ToText(eSTRING_TYPE.UI),
            CurrentGradeTab,
            rate.ToString(CultureInfo.CurrentCulture)
        );
        GoCardGradeTabs.ElementAtOrDefault((int)CurrentGradeTab)?.InitSlotLine();
    }

    public void ChangeTab(int index)
    {
        CurrentGradeTab = (GradeTab)index;
        Init();
    }

    /// <summary>A grade's share in percent; a grade past the draw's list has none.</summary>
    public static double ShareOf(List<int> ratings, GradeTab grade) =>
        ratings.ElementAtOrDefault((int)grade) * HundredthsToPercent;
}
