namespace Aldmere;

/// <summary>Holds the rows that pick a draw's pools by class and level.</summary>
public sealed class ItemGachaClassGroupDataManager()
    : DataTable<ItemGachaClassGroupDataManager, ItemGachaClassGroupData>(
        ResourceType.ItemGachaClassGroupDataDB,
        row => row.id
    )
{
    /// <summary>The first row of a set that is for this class or for all classes.</summary>
    public ItemGachaClassGroupData? Get(int subId, eREQUIREMENT_CLASS heroClass) =>
        subId == 0
            ? null
            : EntireItems.FirstOrDefault(row =>
                row.sub_id == subId && ((eREQUIREMENT_CLASS)row.class_type).Admits(heroClass)
            );
}
