namespace Aldmere;

/// <summary>Holds the rare monsters of the maps by id.</summary>
public sealed class MapNftRewardDataManager()
    : DataTable<MapNftRewardDataManager, MapNftRewardData>(ResourceType.MapNftRewardDataDB, row => row.id)
{
    private static readonly int[] RewardTypeColumns = [3, 8];

    protected override MapNftRewardData ReadRow(object?[] cells)
    {
        // A longer row is of a layout that this client does not know.
        if (cells.Length > Layout.Columns.Count)
            return new MapNftRewardData();

        var row = base.ReadRow(cells);
        if (RewardTypeColumns.Any(column => cells[column] is long and (< byte.MinValue or > byte.MaxValue)))
            throw new OverflowException("a reward type does not fit in a byte");

        return row;
    }
}
