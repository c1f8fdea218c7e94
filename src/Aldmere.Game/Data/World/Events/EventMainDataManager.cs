using System.Globalization;

namespace Aldmere;

/// <summary>Holds the timed events by id, and the player's board of the weapon costume event.</summary>
public sealed partial class EventMainDataManager()
    : DataTable<EventMainDataManager, EventMainData>(ResourceType.EventMainDataDB, row => row.id)
{
    private const int ColumnsWithoutSequence = 138;

    protected override EventMainData ReadRow(object?[] cells) =>
        base.ReadRow(Layout.Pad(cells, ColumnsWithoutSequence));
}
