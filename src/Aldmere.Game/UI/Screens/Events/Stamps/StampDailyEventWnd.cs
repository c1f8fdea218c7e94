using System.Globalization;

namespace Aldmere;

/// <summary>
/// The daily stamp card's page: its picture and a row for each day, the next day stampable once a server day.
/// </summary>
public class StampDailyEventWnd : EventPanelBase
{
    private const int DayText = 7941;

    [Bind]
    public Picture? TexMainIcon;

    [Bind]
    public ScrollView? RewardScrollView;

    [Bind]
    public WrapList? RewardWrapContent;

    /// <summary>The card's days, one list for all views of the class.</summary>
    public static List<EventRewardData> RewardList { get; } = [];

    /// <summary>The days of this page's card.</summary>
    protected virtual List<EventRewardData> Days => RewardList;

    protected virtual bool IsDaily => true;

    public override void Init(EventPanelData eventPanelData)
    {
        base.Init(eventPanelData);
        SetEventData();
        SetMainIcon();
        RefreshRewardList(true);
    }

    /// <summary>The card's days: the reward rows that the conditions name, seven to a group, up to the first that none is.</summary>
    public void SetEventData()
    {
        if (CurrentEventPanelData?.EventTableData is not { } row)
            return;

        Days.Clear();
        foreach (var id in row.event_condition.SelectMany(group => group.Conditions))
        {
            if (!EventRewardDataManager.Instance.TryGetValue(id, out var reward))
                break;

            Days.Add(reward);
        }
    }

    public void SetMainIcon()
    {
        if (TexMainIcon == null || CurrentEventPanelData?.EventTableData is not { } row)
            return;

        LoadPicture(TexMainIcon, PictureOfKind((eEVENT_UX_TYPE)row.event_ux_type));
    }

    public override void RefreshRewardList(bool isReset)
    {
        if (RewardWrapContent == null)
            return;

        RewardWrapContent.MaxIndex = Days.Count - 1;
        RewardWrapContent.OnInitializeItem = OnInitializeItem;
        if (isReset)
            WidgetUtility.ResetWrapContent(RewardScrollView, RewardWrapContent);
        else
            WidgetUtility.ResetWrapContent(RewardWrapContent);
    }

    public void OnInitializeItem(GameObject go, int wrapIndex, int realIndex)
    {
        if (go.GetComponent<EventMainStampListItem>() is not { } day)
            return;

        if (realIndex < 0 || realIndex >= Days.Count || CurrentEventPanelData?.EventTableData is not { } row)
        {
            go.SetActive(false);
            return;
        }

        go.SetActive(true);
        day.Init(realIndex, row.id, GetStampState(realIndex, IsDaily), Days[realIndex], GetDayText(realIndex));
    }

    public static string GetDayText(int realIndex) =>
        string.Format(CultureInfo.CurrentCulture, DayText.ToText(eSTRING_TYPE.UI), realIndex + 1);
}
