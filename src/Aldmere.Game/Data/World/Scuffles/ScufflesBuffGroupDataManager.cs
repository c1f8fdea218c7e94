namespace Aldmere;

/// <summary>Holds the buffs of the scuffle by id.</summary>
public sealed class ScufflesBuffGroupDataManager()
    : DataTable<ScufflesBuffGroupDataManager, ScufflesBuffGroupData>(
        ResourceType.ScufflesBuffGroupDataDB,
        row => row.id
    )
{
    private const int ObjectColumn = 2;

    protected override ScufflesBuffGroupData ReadRow(object?[] cells)
    {
        // A buff without an object may have nil in that column.
        if (cells.Length > ObjectColumn)
            cells[ObjectColumn] ??= "";

        return base.ReadRow(cells);
    }
}
