namespace Aldmere;

/// <summary>The weekend stamp card's page: as the daily card's, its next day stampable only on Saturdays and Sundays.</summary>
public sealed class StampWeekendEventWnd : StampDailyEventWnd
{
    /// <summary>The card's days, one list for all views of the class.</summary>
    public static new List<EventRewardData> RewardList { get; } = [];

    protected override List<EventRewardData> Days => RewardList;

    protected override bool IsDaily => false;
}
