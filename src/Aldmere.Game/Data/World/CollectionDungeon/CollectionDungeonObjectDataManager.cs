/*
 * Loads the gathered objects by id and accepts rows that end before the bonus columns.
 */
namespace Aldmere;

/// <summary>Holds the objects that can be gathered, by id.</summary>
public sealed class CollectionDungeonObjectDataManager()
    : DataTable<CollectionDungeonObjectDataManager, CollectionDungeonObjectData>(
        ResourceType.CollectionDungeonObjectDataDB,
        row => row.id
    )
{
    /// <summary>
    /// Counts columns 0 to 14, so it must match the column number of bonus_item_rate.
    /// </summary>
    private const int ColumnsWithoutBonus = 15;

    protected override CollectionDungeonObjectData ReadRow(object?[] cells) =>
        base.ReadRow(Layout.Pad(cells, ColumnsWithoutBonus));
}
