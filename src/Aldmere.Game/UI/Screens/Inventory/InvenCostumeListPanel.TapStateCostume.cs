namespace Aldmere;

public partial class InvenCostumeListPanel
{
    /// <summary>The tabs of the costume list.</summary>
    public enum TapStateCostume
    {
        None,
        All,
        CostumeWeapon,
        CostumeArmor,
        Pet,
    }
}
