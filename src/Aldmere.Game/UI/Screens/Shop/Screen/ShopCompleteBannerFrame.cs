namespace Aldmere;

/// <summary>
/// The banner of a completion reward: three lines of copy and how many of its products are bought, with a button
/// that lists what the set holds.
/// </summary>
public sealed class ShopCompleteBannerFrame : Behaviour
{
    [Bind]
    public Label? LblCopyFirst;

    [Bind]
    public Label? LblCopySecond;

    [Bind]
    public Label? LblCopyThird;

    [Bind]
    public Label? LblProgress;

    public CompleteShopData? CompleteTableData { get; private set; }

    public void Init(CompleteShopData? tData, int progress)
    {
        CompleteTableData = tData;
        GameObject.SetActive(tData != null);
        if (tData == null)
            return;

        LblCopyFirst.OrNull()?.Text = tData.banner_text1.ToText(eSTRING_TYPE.NONE);
        LblCopySecond.OrNull()?.Text = tData.banner_text2.ToText(eSTRING_TYPE.NONE);
        LblCopyThird.OrNull()?.Text = tData.banner_text3.ToText(eSTRING_TYPE.NONE);
        LblProgress.OrNull()?.Text = ProgressText(tData, progress);
    }

    /// <summary>The products bought over the products of the set; an empty place is no product.</summary>
    public static string ProgressText(CompleteShopData tData, int progress) =>
        string.Format("{0} / {1}", progress, tData.comnplete_shop_group.Count(id => id > 0));

    public void OnClickCompleteRewardInfoBtn()
    {
        if (CompleteTableData is { } row)
            UIStateManager.SendEventMessage("OpenPackageListInfoPopup", row);
    }

    /// <summary>The reward's icon now, or null; <paramref name="loadCallBack"/> hears of one that arrives later.</summary>
    public static Texture2D? GetRewardIcon(RewardData rewardData, Action<Texture2D>? loadCallBack) =>
        (eREWARD_TYPE)rewardData.rewardType == eREWARD_TYPE.RANK_POINT
            ? IconTextureManager.Instance.GetTexture(IconTexGoodsType.RankPt, loadCallBack)
            : ShopAccrueSlot.GetRewardIcon(rewardData, loadCallBack);

    public static string GetRewardName(RewardData rewardData) => ShopAccrueSlot.GetRewardName(rewardData);
}
