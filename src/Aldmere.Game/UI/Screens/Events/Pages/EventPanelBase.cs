using System.Globalization;
using AldNet;

namespace Aldmere;

/// <summary>
/// The base of an event page's view: its banner, how long the event still runs, its three texts and the reward list
/// that the server's progress gives it, with the rules that turn that progress into a state for each row.
/// </summary>
public class EventPanelBase : Behaviour
{
    private const int OverAYearText = 8050;
    private const int RemainText = 50287;
    private const int DaysLeftText = 7933;
    private const int DaysText = 7935;
    private const int DaysInAYear = 365;
    private const string BannerFolder = "event/";
    private const string KindPictureFolder = "Event/evtPop_RepImg_";
    private const string PictureExtension = ".png";

    [Bind]
    public Label? eventPeriod;

    [Bind]
    public Picture? tex_bg;

    [Bind]
    public Label? LblEventText1;

    [Bind]
    public Label? LblEventText2;

    [Bind]
    public Label? LblEventText3;

    [Bind]
    public GameObject? go_Objects;

    [Bind]
    public GameObject? go_Loading;

    public EventPanelData? CurrentEventPanelData { get; private set; }

    public List<EventPlanRewardData>? EventRewardDataList { get; protected set; }

    public virtual void Init(EventPanelData eventPanelData)
    {
        SetLoadingObj(true);
        CurrentEventPanelData = eventPanelData;
        if (EventRewardDataList is null)
        {
            EventRewardDataList = EventMainStateManager.CurrentEventRewardDataList;
            EventRewardDataList.Sort((a, b) => a.m_presentOrder.CompareTo(b.m_presentOrder));
        }

        SetEventBg();
        SetEventTexts();
        EventMainStateManager.CurrentSelectEvent = this;
    }

    public virtual void RefreshRewardList(bool isReset) { }

    public virtual void DataInit() { }

    public virtual void GetRewardIndex(int idx) { }

    public void SetLoadingObj(bool isloadBg)
    {
        GameUtility.SetActive(go_Loading, isloadBg);
        GameUtility.SetActive(go_Objects, !isloadBg);
    }

    public void SetEventBg()
    {
        if (tex_bg == null)
        {
            SetLoadingObj(false);
            return;
        }

        tex_bg.GameObject.SetActive(true);
        InitTitle();
    }

    /// <summary>
    /// Fetches the banner. The page shows once it is in, or once it is known that it cannot be had, so that a missing
    /// picture never hides the page behind its loading cover.
    /// </summary>
    public void InitTitle()
    {
        tex_bg.OrNull()?.Texture = null;
        if (CurrentEventPanelData?.EventTableData is { event_ux_type: (int)eEVENT_UX_TYPE.LOUNGE })
        {
            SetLoadingObj(false);
            return;
        }

        var address = CurrentEventPanelData is { } data ? GetURL() + BannerFolder + data.GetEventBannerName() : "";
        WWWTextureManager.Instance.GetTextureOrNone(
            address,
            texture =>
            {
                if (this == null)
                    return;

                if (tex_bg != null && texture != null)
                    tex_bg.Texture = texture;

                SetLoadingObj(false);
            }
        );
    }

    /// <summary>
    /// Loads a picture of the game's images into a page's texture: what the load gives at once, and what it brings
    /// later, when it comes.
    /// </summary>
    public static void LoadPicture(Picture? target, string path)
    {
        if (target == null)
            return;

        target.Texture = ResManager.Load<Texture2D>(
            eResourcePathCategoryTypes.Image,
            path,
            loadCallBack: texture =>
            {
                if (texture != null && target != null)
                    target.Texture = texture;
            }
        );
    }

    /// <summary>The page picture of an event's kind.</summary>
    public static string PictureOfKind(eEVENT_UX_TYPE kind) => KindPictureFolder + kind + PictureExtension;

    public static string GetURL() => TitleManager.PatchUrl;

    public void SetEventTexts()
    {
        var row = CurrentEventPanelData?.EventTableData;
        if (eventPeriod != null && EndTime() is { } endsAt)
            eventPeriod.Text = PeriodText(endsAt - Time.RealtimeSinceStartup);

        LblEventText1?.Text = row?.event_text1.ToText() ?? "";
        LblEventText2?.Text = row?.event_text2.ToText() ?? "";
        LblEventText3?.Text = row?.event_text3.ToText() ?? "";
    }

    /// <summary>How long is left: days, hours and minutes, or that it runs for over a year.</summary>
    public static string PeriodText(double secondsLeft)
    {
        var left = TimeSpan.FromSeconds(Math.Max(secondsLeft, 0));
        if (left.Days > DaysInAYear)
            return OverAYearText.ToText(eSTRING_TYPE.UI);

        return string.Format(
            CultureInfo.CurrentCulture,
            RemainText.ToText(eSTRING_TYPE.UI),
            left.Days,
            left.Hours,
            left.Minutes
        );
    }

    public void RefreshRewardListData(int currentStep, int currentValue)
    {
        if (CurrentEventPanelData?.EventData is not { } plan)
            return;

        if (currentStep >= 0)
            plan.m_currentStep = currentStep;

        if (currentValue >= 0)
            plan.m_currentValue = currentValue;
    }

    public void RefreshEventRewardDataList()
    {
        EventRewardDataList = EventMainStateManager.CurrentEventRewardDataList;
        RefreshRewardList(false);
    }

    public void RefreshEventRewardData(int idx)
    {
        if (idx < 0 || EventRewardDataList?.FirstOrDefault(reward => reward.m_index == idx) is not { } entry)
            return;

        entry.m_isGotReward = EvenPlanRewardState.Received;
    }

    public EvenPlanRewardState GetRewardState(int realIndex)
    {
        var list = EventRewardDataList ?? [];
        var step = CurrentEventPanelData?.EventData.m_currentStep ?? 0;
        return realIndex >= list.Count || step < realIndex
            ? EvenPlanRewardState.Unreceivable
            : list[realIndex].m_isGotReward;
    }

    /// <summary>Received below the card's step; the step's own day while today is not stamped; the rest not yet.</summary>
    public static EvenPlanRewardState GetStampState(int realIndex, bool isDaily)
    {
        var step = isDaily ? EventData.CurrentDailyStampStep : EventData.CurrentWeekendStampStep;
        var last = isDaily ? EventData.LastDailyStampTime : EventData.LastWeekendStampTime;
        var isStampedToday = last.Date == ServerTime.LocalNow.Date;
        if (realIndex < step)
            return EvenPlanRewardState.Received;

        return realIndex == step && !isStampedToday ? EvenPlanRewardState.Receivable : EvenPlanRewardState.Unreceivable;
    }

    public static EvenPlanRewardState GetTotalLvRewardState(
        eEVENT_UX_TYPE SeosenType,
        int realIndex,
        bool isSp,
        bool isGet
    )
    {
        var step = EventData.GetTotalLevelStep(SeosenType, isSp);
        if (step < realIndex || !isGet)
            return EvenPlanRewardState.Unreceivable;

        return realIndex == step ? EvenPlanRewardState.Receivable : EvenPlanRewardState.Received;
    }

    /// <summary>
    /// The days left to an event that runs to a last day, or its length in days. The days left are whole days between
    /// today and the last day, never fewer than none, also across the end of a month; beyond a year they read as the
    /// period above them does.
    /// </summary>
    public string GetRemainDayString()
    {
        if (CurrentEventPanelData?.EventTableData is not { } row)
            return "";

        if (row.event_day > 0)
            return string.Format(CultureInfo.CurrentCulture, DaysText.ToText(eSTRING_TYPE.UI), row.event_day);

        if (row.event_day < 0)
            return "";

        var left = DaysLeft(row.endevent_date, ServerTime.UtcNow);
        if (left > DaysInAYear)
            return OverAYearText.ToText(eSTRING_TYPE.UI);

        return string.Format(CultureInfo.CurrentCulture, DaysLeftText.ToText(eSTRING_TYPE.UI), left);
    }

    /// <summary>Whole days from today to the last day as yyyyMMdd; none for a day that has passed or cannot be read.</summary>
    public static int DaysLeft(int endeventDate, DateTime today)
    {
        var text = endeventDate.ToString(CultureInfo.InvariantCulture);
        if (!DateTime.TryParseExact(text, "yyyyMMdd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var end))
            return 0;

        return Math.Max((end.Date - today.Date).Days, 0);
    }

    public int GetConditionCumulativeValue(int index)
    {
        if (index < 0 || CurrentEventPanelData?.EventTableData is not { } row)
            return 0;

        return row.event_condition.Take(index + 1).Sum(group => group.value3);
    }

    private float? EndTime()
    {
        if (CurrentEventPanelData is not { } data)
            return null;

        if (data.EventTableData is not null)
            return data.EventData.m_remainRealDate;

        return data.EventData.m_eventUxType == eEVENT_UX_TYPE.WEAPON_3x3_COSTUM_EVENT
            ? EventMainDataManager.Instance.weaponCostumeEventLimitRealTime
            : null;
    }
}
