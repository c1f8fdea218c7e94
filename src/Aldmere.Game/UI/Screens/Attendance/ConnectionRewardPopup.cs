namespace Aldmere;

/// <summary>
/// The connection reward popup's view: a menu button per tab, the three tab views, and the loading cover that stays
/// until the shown tab is ready. It keeps the menu's red dots up to date once a second.
/// </summary>
public sealed class ConnectionRewardPopup : UIBase
{
    private const float RedDotSeconds = 1;

    [Bind]
    public OnlineTotalTimePopup? onlineTotalTimePopup;

    [Bind]
    public OnOfflineTotalTimePopup? onOfflineTotalTimePopup;

    [Bind]
    public AttendancePopup? attendancePopup;

    [Bind]
    public GameObject? go_loading;

    /// <summary>The selected look of the three menu buttons, in the order of their kinds.</summary>
    [Bind]
    public List<GameObject> btn_Menu = [];

    /// <summary>The red dots of the online and the on/offline buttons.</summary>
    [Bind]
    public List<GameObject> btn_MenuRedDot = [];

    public Routine? cor_checkRedDot { get; private set; }

    public eATTENDANCE_BTN_TYPE curBtnType { get; private set; } = eATTENDANCE_BTN_TYPE.ONLINEREWARD;

    public void Init()
    {
        GameUtility.SetActive(onlineTotalTimePopup, false);
        GameUtility.SetActive(onOfflineTotalTimePopup, false);
        GameUtility.SetActive(attendancePopup, false);
        GameUtility.SetActive(go_loading, true);
        btn_Menu.ForEach(selected => GameUtility.SetActive(selected, false));
        cor_checkRedDot ??= StartRoutine(CheckRedDots());
    }

    public void OnClickBtn(eATTENDANCE_BTN_TYPE kind)
    {
        if (kind is >= eATTENDANCE_BTN_TYPE.ONLINEREWARD and <= eATTENDANCE_BTN_TYPE.ATTENDANCE)
            SetBtnSelect(kind);
    }

    public void SetBtnSelect(eATTENDANCE_BTN_TYPE kind)
    {
        Init();
        curBtnType = kind;
        ShowMenu(kind);
        switch (kind)
        {
            case eATTENDANCE_BTN_TYPE.ONLINEREWARD:
                GameUtility.SetActive(onlineTotalTimePopup, true);
                onlineTotalTimePopup?.Init();
                break;
            case eATTENDANCE_BTN_TYPE.ONOFFLINEREWARD:
                GameUtility.SetActive(onOfflineTotalTimePopup, true);
                onOfflineTotalTimePopup?.Init();
                break;
            case eATTENDANCE_BTN_TYPE.ATTENDANCE:
                GameUtility.SetActive(attendancePopup, true);
                attendancePopup?.SetAttendancePopup();
                break;
        }
    }

    public void OnClickonlineTotalTimePopup() => SetBtnSelect(eATTENDANCE_BTN_TYPE.ONLINEREWARD);

    public void OnClickofflineTotalTimePopup() => SetBtnSelect(eATTENDANCE_BTN_TYPE.ONOFFLINEREWARD);

    public void OnClickattendancePopup() => SetBtnSelect(eATTENDANCE_BTN_TYPE.ATTENDANCE);

    /// <summary>Redraws the tab that a receipt concerns, with its menu look; the tab chosen last stays chosen.</summary>
    public void refreshPopup(eATTENDANCE_BTN_TYPE kind)
    {
        Init();
        ShowMenu(kind);
        switch (kind)
        {
            case eATTENDANCE_BTN_TYPE.ONOFFLINEREWARD:
                GameUtility.SetActive(onOfflineTotalTimePopup, true);
                onOfflineTotalTimePopup?.Refresh();
                break;
            case eATTENDANCE_BTN_TYPE.ONLINEREWARD:
                GameUtility.SetActive(onlineTotalTimePopup, true);
                onlineTotalTimePopup?.Refresh();
                break;
        }
    }

    public void RewardAttendance() => attendancePopup?.RenewalRewardItem();

    public void HideLoading() => GameUtility.SetActive(go_loading, false);

    private void ShowMenu(eATTENDANCE_BTN_TYPE kind)
    {
        for (var index = 0; index < btn_Menu.Count; index++)
            GameUtility.SetActive(btn_Menu[index], (int)kind == index + 1);
    }

    private IEnumerator CheckRedDots()
    {
        while (true)
        {
            var user = VData.Instance.UserData;
            if (btn_MenuRedDot.Count > 0)
                GameUtility.SetActive(btn_MenuRedDot[0], user.isReceivableOnlineReward());

            if (btn_MenuRedDot.Count > 1)
            {
                var isTreeReady = user.GetMirelRewardCount() >= 1 || user.GetItemRewardCount() > 0;
                GameUtility.SetActive(btn_MenuRedDot[1], isTreeReady);
            }

            yield return new WaitForSeconds(RedDotSeconds);
        }
    }
}
