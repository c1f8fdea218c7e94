/*
 * Fills the tab from the user's data and the step tables in BasisType, on the timing of the base
 * class. Init asks for the banner and clears the received marks through OnInit, then RefreshValues
 * runs again each second. Claiming only sends a request; the marks and the button's cover change
 * when a later refresh reads connection_reward_idx and isReceivableOnlineReward again.
 */
namespace Aldmere;

/// <summary>
/// The tab of today's time online: the minutes played, and up to five steps each worth action points, received one
/// after another once their time has come.
/// </summary>
public sealed class OnlineTotalTimePopup : TimeRewardTab
{
    public const string Banner = "event_title_online_total_time_";
    private const int PlayedTodayText = 9153;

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

    public void SetBg() => ShowBanner(Banner);

    public void SetTotalTime() =>
        lbl_TotalTime?.Text = MinutesLine(
            PlayedTodayText,
            eUICOLOR.BLUE,
            VData.Instance.UserData.DAY_CONNECTION_REALTIME
        );

    public void SetRewards()
    {
        // Steps count from 1 while the arrays count from 0, so index 0 asks for step 1. A label
        // without a matching slot still gets its minutes.
        for (var index = 0; index < lbl_UnitTimes.Length; index++)
        {
            var step = index + 1;
            lbl_UnitTimes[index].Text = Minutes(BasisType.ConnectOnlineRewardTime.GetInt(step));
            if (index < rewardSlots.Length)
            {
                var points = BasisType.ConnectOnlineRewardCount.GetInt(step);
                rewardSlots[index].SetIconSlot(IconSlotInfo.GetActionPointInfo(points, true), null);
            }
        }

        var user = VData.Instance.UserData;
        var received = user.connection_reward_idx;
        // The sign of received decides: 2 marks slots 0 and 1 and leaves the others as they are, a
        // count above the slots stops at the last one, and 0 changes nothing, relying on the marks
        // that OnInit cleared.
        if (received > 0)
        {
            for (var index = 0; index < received && index < rewardSlots.Length; index++)
                ShowReceived(index, true);
        }
        else if (received < 0)
        {
            for (var index = 0; index < rewardSlots.Length; index++)
                ShowReceived(index, false);

            // Back at zero, the shared count lets the next refresh skip the clearing.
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

    /// <summary>
    /// Callers keep index inside rewardSlots; go_UnitTimesGetReward may be shorter.
    /// </summary>
    private void ShowReceived(int index, bool isReceived)
    {
        GameUtility.SetActive(rewardSlots[index].spr_CompleteDim, isReceived);
        GameUtility.SetActive(rewardSlots[index].spr_Complete, isReceived);
        if (index < go_UnitTimesGetReward.Length)
            GameUtility.SetActive(go_UnitTimesGetReward[index], isReceived);
    }

    protected override void LoadPictures() => SetBg();

    protected override void OnInit()
    {
        for (var index = 0; index < rewardSlots.Length; index++)
            ShowReceived(index, false);
    }

    protected override void RefreshValues()
    {
        SetTotalTime();
        SetRewards();
        SetGetRewardBtnDim();
    }
}
