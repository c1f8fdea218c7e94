using System.Globalization;

namespace Aldmere;

/// <summary>Holds the timed events by id, and the player's board of the weapon costume event.</summary>
public sealed partial class EventMainDataManager()
    : DataTable<EventMainDataManager, EventMainData>(ResourceType.EventMainDataDB, row => row.id)
{
    private const int ColumnsWithoutSequence = 138;

    /// <summary>The event of a page kind that runs today; null when there is none, or more than one.</summary>
    public EventMainData? GetWithUxType(eEVENT_UX_TYPE uxType)
    {
        var today = int.Parse(ServerTime.LocalNow.ToString("yyyyMMdd", CultureInfo.InvariantCulture));
        var running = EntireItems
            .Where(row =>
                row.event_ux_type == (int)uxType && row.startevent_date <= today && today <= row.endevent_date
            )
            .ToList();
        return running is [var only] ? only : null;
    }

    protected override EventMainData ReadRow(object?[] cells) =>
        base.ReadRow(Layout.Pad(cells, ColumnsWithoutSequence));
}
