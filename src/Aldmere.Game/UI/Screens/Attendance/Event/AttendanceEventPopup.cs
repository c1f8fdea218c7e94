using System.Globalization;

namespace Aldmere;

/// <summary>
/// The event's attendance card: its title, when the event ends, which day was stamped last, and a slot for each of its
/// seven days, the last stamped one falling as it opens.
/// </summary>
public sealed class AttendanceEventPopup : UIBase
{
    public enum StampRewardType
    {
        Rewarded = 0,
        Rewarding = 1,
        DontReward = 2,
    }

    /// <summary>One day of the card: its number from 1, its reward and how it shows.</summary>
    public readonly record struct EventStamp(int number, RewardData RewardData, StampRewardType RewardType);

    private const int AnniversaryCard = 3;
    private const int AnniversaryTitle = 82008;
    private const int EventTitle = 82007;
    private const int EndsText = 82011;
    private const int DayText = 8100;

    [Bind]
    public AttendanceEventItem[] AttendanceEventItems = [];

    [Bind]
    public Label? LabelTitle;

    [Bind]
    public Label? LabelTimer;

    [Bind]
    public Label? LabelDay;

    [Bind]
    public Label? LabelDesc;

    public CUserAttendanceStamp? AttendanceStamp { get; private set; }

    public void OnEnter(CUserAttendanceStamp? stamp)
    {
        AttendanceStamp = stamp;
        if (stamp is null)
            return;

        RenewalText();
        RenewalItems();
    }

    public void RenewalText()
    {
        if (AttendanceStamp is not { } stamp)
            return;

        var templateId = stamp.m_templateID;
        LabelTitle?.Text = GetTitleName(ref templateId);
        LabelTimer?.Text = TimerText(stamp.m_eventEndDate);
        LabelDay?.Text = string.Format(
            CultureInfo.CurrentCulture,
            DayText.ToText(eSTRING_TYPE.UI),
            GetRewardIndex(stamp) + 1
        );
        if (
            LabelDesc != null
            && EventStampDataManager.Instance.Get(stamp.m_templateID) is { event_stamp_desk: > 0 } row
        )
            LabelDesc.Text = row.event_stamp_desk.ToText(eSTRING_TYPE.UI);
    }

    public void RenewalItems()
    {
        if (AttendanceStamp is not { } stamp)
            return;

        if (EventStampDataManager.Instance.Get(stamp.m_templateID) is not { stamp_group.Count: > 0 } row)
            return;

        var stamps = GetEventStampList(row.stamp_group, GetRewardIndex(stamp));
        for (var index = 0; index < stamps.Count && index < AttendanceEventItems.Length; index++)
            AttendanceEventItems[index].OnEnter(stamps[index]);
    }

    public static string GetTitleName(ref int templateID) =>
        (templateID == AnniversaryCard ? AnniversaryTitle : EventTitle).ToText(eSTRING_TYPE.UI);

    /// <summary>The end of the event as a date without leading zeros, or as it came when it is no date.</summary>
    public static string TimerText(string endDate)
    {
        var ends = EndsText.ToText(eSTRING_TYPE.UI);
        if (!DateTime.TryParse(endDate, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date))
            return $"{ends} : {endDate}";

        return string.Format(CultureInfo.InvariantCulture, "{0} : {1}-{2}-{3}", ends, date.Year, date.Month, date.Day);
    }

    /// <summary>The day stamped last, from 0; a card without a stamp points at the first day.</summary>
    public static int GetRewardIndex(CUserAttendanceStamp stamp) =>
        stamp.m_isReward7 ? 6
        : stamp.m_isReward6 ? 5
        : stamp.m_isReward5 ? 4
        : stamp.m_isReward4 ? 3
        : stamp.m_isReward3 ? 2
        : stamp.m_isReward2 ? 1
        : 0;

    public static List<EventStamp> GetEventStampList(List<RewardData> rewards, int lastIndex) =>
        [.. rewards.Select((reward, index) => new EventStamp(index + 1, reward, GetStampRewardType(index, lastIndex)))];

    public static StampRewardType GetStampRewardType(int index, int lastIndex) =>
        index == lastIndex ? StampRewardType.Rewarding
        : index < lastIndex ? StampRewardType.Rewarded
        : StampRewardType.DontReward;
}
