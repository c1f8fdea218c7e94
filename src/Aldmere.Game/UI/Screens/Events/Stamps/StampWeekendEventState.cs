namespace Aldmere;

/// <summary>The weekend stamp card's state: as the daily card's, with claims of the weekend kind.</summary>
public sealed class StampWeekendEventState : StampDailyEventState
{
    protected override eEVENT_UX_TYPE Kind => eEVENT_UX_TYPE.STAMP_WEEKEND;
}
