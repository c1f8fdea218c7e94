namespace Aldmere;

public partial class InvenPanelManager
{
    /// <summary>The inventory's tabs: worn and stored items and cards.</summary>
    public enum TapState
    {
        None = 0,
        ItemEquip = 1,
        ItemStorage = 2,
        CardEquip = 3,
        CardStorage = 4,
        CostumeEquip = 5,
        CostumeStorage = 6,
    }
}
