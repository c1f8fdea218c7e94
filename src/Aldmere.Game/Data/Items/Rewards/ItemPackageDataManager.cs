/*
 * Keeps packages by id and pads each row's cells before the base reader maps them to columns.
 */
namespace Aldmere;

/// <summary>Holds the packages by id.</summary>
public sealed class ItemPackageDataManager()
    : DataTable<ItemPackageDataManager, ItemPackageData>(ResourceType.ItemPackageDataDB, row => row.id)
{
    /// <summary>
    /// Covers columns 0 to 67: three leading cells and 13 entries of five, 3 + 13 * 5 = 68.
    /// </summary>
    private const int LeastColumns = 68;

    protected override ItemPackageData ReadRow(object?[] cells) => base.ReadRow(Layout.Pad(cells, LeastColumns));
}
