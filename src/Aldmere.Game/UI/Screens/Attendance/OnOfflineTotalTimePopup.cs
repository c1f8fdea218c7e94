using System.Globalization;

namespace Aldmere;

/// <summary>
/// The tab of the two trees that grow with time, online or not, up to a cap: one bears gold, the other draws of an
/// item gacha. Each is harvested on its own.
/// </summary>
public sealed class OnOfflineTotalTimePopup : Behaviour
{
    public const string Banner = "event_title_onoffline_time_";
    private const string GoldPicture = "ItemIcon/ETC/gold_03.png";
    private const string DrawPicture = "ItemIcon/ETC/gacha_item_special_001.png";
    private const int GrownText = 9159;
    private const int MinutesText = 12067;
    private const int SecondsPerMinute = 60;
    private const float RefreshSeconds = 1;

    [Bind]
    public GameObject? go_Objects;

    [Bind]
    public Picture? tex_Bg;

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

    public Routine? cor_refresh { get; private set; }

    public void Init()
    {
        GameUtility.SetActive(go_Objects, false);
        SetImg();
        RestartRefresh();
    }

    public void SetImg()
    {
        tex_Mirel.OrNull()?.Texture = null;
        tex_Item.OrNull()?.Texture = null;
        TabBanner.Show(Banner, tex_Bg, go_Objects);
        LoadInto(tex_Mirel, GoldPicture);
        LoadInto(tex_Item, DrawPicture);
    }

    public void Refresh()
    {
        UIStateManager.SendEventMessage("ConnectionRewardPopupLoadingOff");
        GameUtility.SetActive(go_Objects, true);
        RestartRefresh();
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
        lbl_Count_Mirel?.Text = user.GetMirelRewardCount().ToString("N0", CultureInfo.CurrentCulture);
        lbl_Count_Item?.Text = $"x {user.GetItemRewardCount()}";
    }

    public void SetGetRewardBtnDim()
    {
        var user = VData.Instance.UserData;
        GameUtility.SetActive(spr_GetRewardDim_Mirel, user.GetMirelRewardCount() < 1);
        GameUtility.SetActive(spr_GetRewardDim_Item, user.GetItemRewardCount() < 1);
    }

    public void OnClickGetMirelRweard() =>
        NetworkManager.Instance.RequestGetConnectOnOfflineReward(true).WrapNetworkErrors();

    public void OnClickGetItemReward() =>
        NetworkManager.Instance.RequestGetConnectOnOfflineReward(false).WrapNetworkErrors();

    public void OnClickRewardHelp()
    {
        var gacha = ItemGachaInfoDataManager.Instance.Get(BasisType.ConnectOnOfflineRewardGachaID.GetInt());
        if (gacha is not null)
            UIStateManager.SendEventMessage("OnClickHelpBtn", gacha);
    }

    private static string Grown(int seconds) =>
        string.Format(
            CultureInfo.CurrentCulture,
            "{0}[{1}]{2}[-]{3}",
            GrownText.ToText(eSTRING_TYPE.UI),
            GameUtility.GetColorString(eUICOLOR.PULPLE),
            seconds / SecondsPerMinute,
            MinutesText.ToText(eSTRING_TYPE.UI)
        );

    private static void LoadInto(Picture? picture, string path)
    {
        var texture = ResManager.Load<Texture2D>(
            eResourcePathCategoryTypes.Image,
            path,
            loadCallBack: loaded => picture.OrNull()?.Texture = loaded
        );
        if (texture != null)
            picture.OrNull()?.Texture = texture;
    }

    private void RestartRefresh()
    {
        StopRoutine(cor_refresh);
        cor_refresh = StartRoutine(Refreshing());
    }

    private IEnumerator Refreshing()
    {
        while (true)
        {
            SetTotalTime();
            SetRewardValue();
            SetGetRewardBtnDim();
            yield return new WaitForSeconds(RefreshSeconds);
        }
    }
}
