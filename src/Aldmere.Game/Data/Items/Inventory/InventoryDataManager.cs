using System.Diagnostics.CodeAnalysis;

namespace Aldmere;

/// <summary>Holds the prices of enlarging the inventories, by kind and step.</summary>
public sealed class InventoryDataManager()
    : DataTable<InventoryDataManager, (eINVENTORY Kind, int Step), InventoryData>(
        ResourceType.InventoryDataDB,
        row => (row.inventory, row.slot_number)
    )
{
    public bool TryGetValue(eINVENTORY type, int targetCount, [NotNullWhen(true)] out InventoryData? row) =>
        TryGetValue((type, targetCount), out row);
}
