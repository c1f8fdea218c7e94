/*
 * Shows the gold tree and the item draw tree side by side, each with its grown time, its amount
 * and a dimmer over its harvest button. LoadPictures and RefreshValues plug this tab into
 * TimeRewardTab, the first for the banner and pictures, the second for the figures. All figures
 * are read afresh from UserData, and a harvest only sends a request; ConnectionRewardPopup calls
 * Refresh when an event names this tab.
 */
using System.Globalization;

namespace Aldmere;

/// <summary>
/// The tab of the two trees that grow with time, online or not, up to a cap: one bears gold, the other draws of an
/// item gacha. Each is harvested on its own.
/// </summary>
public sealed class OnOfflineTotalTimePopup : TimeRewardTab
{
    public const string Banner = "event_title_onoffline_time_";
    private const string GoldPicture = "ItemIcon/ETC/gold_03.png";
    private const string DrawPicture = "ItemIcon/ETC/gacha_item_special_001.png";
    private const int GrownText = 9159;

    [Bind]
    public Picture? tex_Mirel;

    [Bind]
    public Label? lbl_Count_Mirel;

    [Bind]
    public Label? lbl_TotalTime_Mirel;

    [Bind]
    public GameObject? spr_GetRewardDim_Mirel;

    [Bind]
    public Picture? tex_Item;

    [Bind]
    public Label? lbl_Count_Item;

    [Bind]
    public Label? lbl_TotalTime_Item;

    [Bind]
    public GameObject? spr_GetRewardDim_Item;

    public void SetImg()
    {
        // Cleared first so that no earlier picture shows while the new ones load.
        tex_Mirel.OrNull()?.Texture = null;
        tex_Item.OrNull()?.Texture = null;
        ShowBanner(Banner);
        LoadInto(tex_Mirel, GoldPicture);
        LoadInto(tex_Item, DrawPicture);
    }

    public void SetTotalTime()
    {
        var user = VData.Instance.UserData;
        lbl_TotalTime_Mirel?.Text = Grown(user.MIREL_TREE_REALTIME);
        lbl_TotalTime_Item?.Text = Grown(user.RESOURCE_TREE_REALTIEM);
    }

    public void SetRewardValue()
    {
        var user = VData.Instance.UserData;
        // Grouped by the player's culture, so 12345 reads 12,345 in English.
        lbl_Count_Mirel?.Text = user.GetMirelRewardCount().ToString("N0", CultureInfo.CurrentCulture);
        lbl_Count_Item?.Text = $"x {user.GetItemRewardCount()}";
    }

    public void SetGetRewardBtnDim()
    {
        var user = VData.Instance.UserData;
        // A count of 0 dims the button and 1 frees it, the same limit that lights this tab's red
        // dot in ConnectionRewardPopup.
        GameUtility.SetActive(spr_GetRewardDim_Mirel, user.GetMirelRewardCount() < 1);
        GameUtility.SetActive(spr_GetRewardDim_Item, user.GetItemRewardCount() < 1);
    }

    /// <summary>
    /// The flag picks the tree: true harvests the gold, false the item draws.
    /// </summary>
    public void OnClickGetMirelRweard() =>
        NetworkManager.Instance.RequestGetConnectOnOfflineReward(true).WrapNetworkErrors();

    public void OnClickGetItemReward() =>
        NetworkManager.Instance.RequestGetConnectOnOfflineReward(false).WrapNetworkErrors();

    public void OnClickRewardHelp()
    {
        var gacha = ItemGachaInfoDataManager.Instance.Get(BasisType.ConnectOnOfflineRewardGachaID.GetInt());
        // Without a gacha row no message is sent, as the receiving state opens the help only for
        // an ItemGachaInfoData.
        if (gacha is not null)
            UIStateManager.SendEventMessage("OnClickHelpBtn", gacha);
    }

    private static string Grown(int seconds) => MinutesLine(GrownText, eUICOLOR.PULPLE, seconds);

    private static void LoadInto(Picture? picture, string path)
    {
        // The texture may come through the callback or as the return value, so both paths set it.
        // The callback checks the picture again because it may be gone by then.
        var texture = ResManager.Load<Texture2D>(
            eResourcePathCategoryTypes.Image,
            path,
            loadCallBack: loaded => picture.OrNull()?.Texture = loaded
        );
        if (texture != null)
            picture.OrNull()?.Texture = texture;
    }

    protected override void LoadPictures() => SetImg();

    protected override void RefreshValues()
    {
        SetTotalTime();
        SetRewardValue();
        SetGetRewardBtnDim();
    }
}
