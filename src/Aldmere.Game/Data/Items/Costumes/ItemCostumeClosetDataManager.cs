namespace Aldmere;

/// <summary>Holds the levels of the weapon and the armour collection.</summary>
public sealed class ItemCostumeClosetDataManager()
    : DataTable<ItemCostumeClosetDataManager, ItemCostumeClosetData>(
        ResourceType.ItemCostumeClosetDataDB,
        row => row.id
    )
{
    private readonly List<ItemCostumeClosetData> weaponList = [];
    private readonly List<ItemCostumeClosetData> armorList = [];

    /// <summary>The count that reaches the next level, or -1 at the top.</summary>
    public int GetNextLevelNeededCount(int curLevel, bool isWeapon) =>
        Levels(isWeapon).Find(row => row.closet_level == curLevel + 1)?.needed_count ?? -1;

    /// <summary>The highest level that a count reaches.</summary>
    public ItemCostumeClosetData? GetActiveCloset(int curCnt, bool isWeapon) =>
        Levels(isWeapon).Where(row => row.needed_count <= curCnt).MaxBy(row => row.closet_level);

    public override void ClearData()
    {
        base.ClearData();
        weaponList.Clear();
        armorList.Clear();
    }

    protected override void Index(ItemCostumeClosetData row, bool isNew)
    {
        if (row.closet_type is eCLOSET_TYPE.WEAPON or eCLOSET_TYPE.ARMOR)
            Levels(row.closet_type == eCLOSET_TYPE.WEAPON).Add(row);
    }

    private List<ItemCostumeClosetData> Levels(bool isWeapon) => isWeapon ? weaponList : armorList;
}
