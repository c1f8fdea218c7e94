using System.Globalization;
using AldNet;

namespace Aldmere;

/// <summary>
/// One mission in the mission panel: its title, its description with the count against the target, a gauge, the
/// reward's icon, and a button that claims a finished mission or leads to where the mission is played.
/// </summary>
public sealed partial class MissionWindowItem : UIListItem
{
    private const int MostActionPoints = 9999;
    private const int ClaimText = 59005;
    private const int GoText = 59006;
    private const int ClaimedText = 59007;
    private const string ClaimFace = "button_positive";
    private const string GoFace = "button_secondary";
    private const string ClaimedFace = "button_quiet";
    private const int DayLeftText = 33000;
    private const int HoursLeftText = 33001;
    private const int MinutesLeftText = 33002;
    private const int SecondsLeftText = 32999;
    private const int SecondsADay = 86400;
    private const int SecondsAnHour = 3600;
    private const int SecondsAMinute = 60;
    private const float CountdownSeconds = 1;

    [Bind]
    public GameObject SprNew = null!;

    [Bind]
    public GameObject entireDim = null!;

    [Bind]
    public GameObject SprComplete = null!;

    [Bind]
    public Sprite SprRewardBtn = null!;

    [Bind]
    public GameObject SprRewardBtnOff = null!;

    [Bind]
    public Label LblTitle = null!;

    [Bind]
    public Label LblDesc = null!;

    [Bind]
    public Label LblRewardBtn = null!;

    [Bind]
    public Label LblEventEndTime = null!;

    [Bind]
    public GameObject timeObject = null!;

    [Bind]
    public ProgressBar Progress = null!;

    [Bind]
    public Label LabelGauge = null!;

    [Bind]
    public IconSlot IconSlot = null!;

    [NotCloned]
    public CUserMission? MissionData { get; private set; }

    [NotCloned]
    public CUserEventMission? EventMissionData { get; private set; }

    [NotCloned]
    public CAccumulateMission? AccumulateMissionData { get; private set; }

    public int RewardActionPoint { get; private set; }

    /// <summary>The running countdown of an event mission's time left, if any.</summary>
    [NotCloned]
    public Routine? coEventRemainTime { get; private set; }

    /// <summary>The kind of the reward shown.</summary>
    public eREWARD_TYPE rewardItemType { get; private set; }

    [NotCloned]
    private RewardData reward = RewardData.Zero;

    public static Color noticeColor => new(1, 0.7176471f, 0.043137256f, 0.29803923f);

    public static Color normalColor => new(0, 0, 0, 0.29803923f);

    /// <summary>Every condition but entering the game and rising a level has a place to go to.</summary>
    public static bool IsShortCutType(int condition) =>
        condition is not ((int)eCONDITION.ENTER_GAME or (int)eCONDITION.LEVEL_UP);

    public void Init(CUserMission data)
    {
        StopCountdown();
        (MissionData, EventMissionData, AccumulateMissionData) = (data, null, null);
        RenewalUI();
    }

    public void Init(CAccumulateMission data)
    {
        StopCountdown();
        (MissionData, EventMissionData, AccumulateMissionData) = (null, null, data);
        RenewalUI();
    }

    public void Init(CUserEventMission data)
    {
        StopCountdown();
        (MissionData, EventMissionData, AccumulateMissionData) = (null, data, null);
        RenewalUI();
        coEventRemainTime = StartRoutine(CorRemainTime());
    }

    public void RenewalUI()
    {
        if (Shown() is not { } shown)
            return;

        RenewalTitle(shown);
        RenewalButton(shown);
        RenewalSlot(shown);
        RenewalProgress(shown);
        RenewalRedDot(shown);
    }

    /// <summary>Seconds left of an event mission, counted from when its record came.</summary>
    public float GetRemainTime() =>
        EventMissionData is { } mission ? mission.m_startSec - Time.RealtimeSinceStartup + mission.m_endSec : 0;

    public void OnClickRewardBtn()
    {
        if (Shown() is not { } shown)
            return;

        if (shown.State == MissionProgress.DONE && !IsInventoryReady())
            return;

        if (shown.State == MissionProgress.DONE && IsGetActionPoint())
            return;

        // A claimed mission goes to the end of the list, and a shortcut leaves the screen: either may go before a double
        // click's second press comes, and what moves under the pointer would take it in its place.
        UICamera.SpendSecondPressOfClick();
        if (MissionData is { } daily)
            UIStateManager.SendEventMessage("OnClickMissionRewardBtn", daily);
        else if (EventMissionData is { } eventMission)
            UIStateManager.SendEventMessage("OnClickEventMissionRewardBtn", eventMission);
        else if (AccumulateMissionData is { } chain)
            UIStateManager.SendEventMessage("OnClickAccumulateMissionRewardBtn", chain);
    }

    public void OnClickItemDescBtn()
    {
        if (rewardItemType == eREWARD_TYPE.ITEM)
            UIUtility.OpenAlertPopupItemDescription(
                ItemInfoDataManager.Instance.Get(reward.rewardValue),
                IconTextureManager.OnLoadTexture2D_AlertPopupItemDesc
            );
        else
            UIUtility.OpenAlertPopupItemDescription(
                reward.RewardType,
                IconTextureManager.OnLoadTexture2D_AlertPopupItemDesc,
                reward.rewardValue
            );
    }

    /// <summary>Tells the screen, and refuses, when the reward would take the action points past their limit.</summary>
    public bool IsGetActionPoint()
    {
        if (reward.RewardType != eREWARD_TYPE.ACTION_POINT)
            return false;

        if (RewardActionPoint + VData.Instance.UserData.ActionPoint <= MostActionPoints)
            return false;

        UIStateManager.SendEventMessage("ActionPointOver");
        return true;
    }

    /// <summary>The time left in its largest whole unit: days, hours, minutes, else seconds.</summary>
    public static string RemainText(int seconds) =>
        seconds >= SecondsADay ? Left(DayLeftText, seconds / SecondsADay)
        : seconds >= SecondsAnHour ? Left(HoursLeftText, seconds / SecondsAnHour)
        : seconds >= SecondsAMinute ? Left(MinutesLeftText, seconds / SecondsAMinute)
        : Left(SecondsLeftText, seconds);

    /// <summary>Counts the event mission's time left down once a second, and ends once none is left.</summary>
    public IEnumerator CorRemainTime()
    {
        while (true)
        {
            var left = Math.Max((int)GetRemainTime(), 0);
            LblEventEndTime.Text = RemainText(left);
            if (left < 1)
                yield break;

            yield return new WaitForSeconds(CountdownSeconds);
        }
    }

    private static string Left(int text, int count) =>
        string.Format(CultureInfo.CurrentCulture, text.ToText(eSTRING_TYPE.UI), count);

    private void StopCountdown()
    {
        StopRoutine(coEventRemainTime);
        coEventRemainTime = null;
    }

    /// <summary>An item reward needs room in the item bag, which is checked before asking; a card reward is not.</summary>
    private bool IsInventoryReady()
    {
        if (reward.RewardType != eREWARD_TYPE.ITEM)
            return true;

        var bags = VData.Instance.AvatarInvenMng;
        if (ItemInfoDataManager.Instance.Get(reward.rewardValue)?.main_Type == eITEM_MAIN_TYPE.CARD)
            return true;

        if (!bags.IsItemFull(0))
            return true;

        UIManager.Instance.AlertPopupInvenState(
            bags.IsCardFull() ? AlertPopupInvenScript.BUTTONTYPE.INVENALL : AlertPopupInvenScript.BUTTONTYPE.EQUIP
        );
        return false;
    }

    private static string Number(int value) => value.ToString("n0", CultureInfo.CurrentCulture);
}
