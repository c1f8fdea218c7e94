using System.Globalization;

namespace Aldmere;

/// <summary>
/// The tab of today's time online: the minutes played, and up to five steps each worth action points, received one
/// after another once their time has come.
/// </summary>
public sealed class OnlineTotalTimePopup : Behaviour
{
    public const string Banner = "event_title_online_total_time_";
    private const int PlayedTodayText = 9153;
    private const int MinutesText = 12067;
    private const int SecondsPerMinute = 60;
    private const float RefreshSeconds = 1;

    [Bind]
    public GameObject? go_Objects;

    [Bind]
    public Picture? tex_Bg;

    [Bind]
    public Label? lbl_TotalTime;

    [Bind]
    public Label[] lbl_UnitTimes = [];

    [Bind]
    public GameObject[] go_UnitTimesGetReward = [];

    [Bind]
    public IconSlot[] rewardSlots = [];

    [Bind]
    public GameObject? spr_GetRewardDim;

    public Routine? cor_refresh { get; private set; }

    public void Init()
    {
        GameUtility.SetActive(go_Objects, false);
        SetBg();
        for (var index = 0; index < rewardSlots.Length; index++)
            ShowReceived(index, false);

        RestartRefresh();
    }

    public void SetBg() => TabBanner.Show(Banner, tex_Bg, go_Objects);

    public void Refresh()
    {
        UIStateManager.SendEventMessage("ConnectionRewardPopupLoadingOff");
        GameUtility.SetActive(go_Objects, true);
        RestartRefresh();
    }

    public void SetTotalTime()
    {
        var minutes = VData.Instance.UserData.DAY_CONNECTION_REALTIME / SecondsPerMinute;
        lbl_TotalTime?.Text = string.Format(
            CultureInfo.CurrentCulture,
            "{0}[{1}]{2}[-]{3}",
            PlayedTodayText.ToText(eSTRING_TYPE.UI),
            GameUtility.GetColorString(eUICOLOR.BLUE),
            minutes,
            MinutesText.ToText(eSTRING_TYPE.UI)
        );
    }

    public void SetRewards()
    {
        for (var index = 0; index < lbl_UnitTimes.Length; index++)
        {
            var step = index + 1;
            var minutes = BasisType.ConnectOnlineRewardTime.GetInt(step) / SecondsPerMinute;
            lbl_UnitTimes[index].Text = $"{minutes}\n{MinutesText.ToText(eSTRING_TYPE.UI)}";
            if (index < rewardSlots.Length)
            {
                var points = BasisType.ConnectOnlineRewardCount.GetInt(step);
                rewardSlots[index].SetIconSlot(IconSlotInfo.GetActionPointInfo(points, true), null);
            }
        }

        var user = VData.Instance.UserData;
        var received = user.connection_reward_idx;
        if (received > 0)
        {
            for (var index = 0; index < received && index < rewardSlots.Length; index++)
                ShowReceived(index, true);
        }
        else if (received < 0)
        {
            for (var index = 0; index < rewardSlots.Length; index++)
                ShowReceived(index, false);

            user.connection_reward_idx = 0;
        }
    }

    public void SetGetRewardBtnDim() =>
        GameUtility.SetActive(spr_GetRewardDim, !VData.Instance.UserData.isReceivableOnlineReward());

    public void OnClickGetRweard() => NetworkManager.Instance.RequestGetConnectOnlineReward().WrapNetworkErrors();

    public void OnClickIconSlot() =>
        UIUtility.OpenAlertPopupItemDescription(
            eREWARD_TYPE.ACTION_POINT,
            IconTextureManager.OnLoadTexture2D_AlertPopupItemDesc,
            0
        );

    private void ShowReceived(int index, bool isReceived)
    {
        GameUtility.SetActive(rewardSlots[index].spr_CompleteDim, isReceived);
        GameUtility.SetActive(rewardSlots[index].spr_Complete, isReceived);
        if (index < go_UnitTimesGetReward.Length)
            GameUtility.SetActive(go_UnitTimesGetReward[index], isReceived);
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
            SetRewards();
            SetGetRewardBtnDim();
            yield return new WaitForSeconds(RefreshSeconds);
        }
    }
}
