using System.Globalization;
using AldNet;

namespace Aldmere;

/// <summary>
/// The daily attendance tab: one slot a day of the login bonus calendar, the days already received stamped, today's
/// stamped with a fall when it is received. Built again from the player's state each time its tab is chosen.
/// </summary>
public sealed class AttendancePopup : Behaviour
{
    public const string Banner = "event_title_attendance_";
    private const int DayText = 8100;

    public enum StampRewardType
    {
        Rewarded = 0,
        Rewarding = 1,
        DontReward = 2,
    }

    /// <summary>One day of the calendar: its 1-based number, its row and how its stamp shows.</summary>
    public readonly record struct StampData(int number, LoginBonusData RewardData, StampRewardType RewardType);

    [Bind]
    public GameObject? go_Objects;

    [Bind]
    public Picture? tex_Title;

    /// <summary>The day slots of the template, in day order.</summary>
    [Bind]
    public List<AttendanceItem> AttendanceItemList = [];

    [Bind]
    public Label? LabelDay;

    [Bind]
    public GameObject? btnRewardDim;

    public CUserAttendanceStamp AttendanceStamp { get; private set; } = new();

    public AttendanceStampCheckResult AttendanceStampResult { get; private set; }

    public List<LoginBonusData> loginBonusList { get; private set; } = [];

    /// <summary>Today's stamp falls, and the rewards hold their popups shut until it lands.</summary>
    public bool IsStamping { get; set; }

    /// <summary>
    /// The rewards were asked to close while the stamp fell: the press is kept, and they close as it lands, the day's
    /// reward then shown over the town.
    /// </summary>
    public bool IsCloseAsked { get; set; }

    public void SetAttendancePopup()
    {
        GameUtility.SetActive(go_Objects, false);
        TabBanner.Show(Banner, tex_Title, go_Objects);
        SetRewardBtnDim();
        (AttendanceStamp, AttendanceStampResult) = StampOfToday(VData.Instance.UserData);
        ShowToday();
        loginBonusList = LoginBonusDataManager.Instance.GetGroupData(AttendanceStamp.m_templateID);
        RenewalItemList();
    }

    /// <summary>
    /// Today's card: the row that a new day named, the first showing after it only, or else the calendar that the
    /// account is on, with today received or not.
    /// </summary>
    public static (CUserAttendanceStamp Stamp, AttendanceStampCheckResult Result) StampOfToday(UserData user)
    {
        var stamp = new CUserAttendanceStamp { m_stampCount = user.LoginBonusCount };
        if (user.LoginBonusId < 1)
        {
            stamp.m_templateID = LoginBonusDataManager.Instance.GetID(user.LoginBonusGroupId);
            var result = user.IsLoginBonusRewarded
                ? AttendanceStampCheckResult.ALREADY_STAMP
                : AttendanceStampCheckResult.OK;
            return (stamp, result);
        }

        stamp.m_templateID = user.LoginBonusId;
        user.LoginBonusId = 0;
        return (stamp, AttendanceStampCheckResult.OK);
    }

    public void RenewalItemList()
    {
        for (var index = 0; index < loginBonusList.Count; index++)
        {
            if (AttendanceItemList.ElementAtOrDefault(index) is not { } slot)
                continue;

            var data = new StampData(index + 1, loginBonusList[index], GetStampRewardType(index));
            slot.OnEnter(data, index == AttendanceStamp.m_stampCount);
        }
    }

    public StampRewardType GetStampRewardType(int index) =>
        KindOf(index, AttendanceStamp.m_stampCount, AttendanceStampResult);

    public static StampRewardType KindOf(int index, int today, AttendanceStampCheckResult result) =>
        index == today
            ? result == AttendanceStampCheckResult.ALREADY_STAMP
                ? StampRewardType.Rewarded
                : StampRewardType.DontReward
            : index < today
                ? StampRewardType.Rewarded
                : StampRewardType.DontReward;

    /// <summary>Today's bonus is received: the button dims and today's stamp falls.</summary>
    public void RenewalRewardItem()
    {
        VData.Instance.UserData.SetIsLoginBonusRewarded(true);
        SetRewardBtnDim();
        var today = AttendanceStamp.m_stampCount;
        if (loginBonusList.ElementAtOrDefault(today) is not { } row)
            return;

        AttendanceItemList
            .ElementAtOrDefault(today)
            ?.OnEnter(new StampData(today + 1, row, StampRewardType.Rewarding), isToday: true);
    }

    /// <summary>
    /// Today's day of the calendar, as today's slot numbers it: the card's count holds the days stamped before today,
    /// so that on the first day it is 0.
    /// </summary>
    private void ShowToday() =>
        LabelDay?.Text = string.Format(
            CultureInfo.CurrentCulture,
            DayText.ToText(eSTRING_TYPE.UI),
            AttendanceStamp.m_stampCount + 1
        );

    public void SetRewardBtnDim() => GameUtility.SetActive(btnRewardDim, VData.Instance.UserData.IsLoginBonusRewarded);
}
