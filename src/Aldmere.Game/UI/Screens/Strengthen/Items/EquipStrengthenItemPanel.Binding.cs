/*
 * Holds the references to the widgets through which the gear panel shows the item, its costs,
 * rates and ability changes, each marked [Bind].
 */
namespace Aldmere;

// The widgets of the gear's strengthening panel.
public sealed partial class EquipStrengthenItemPanel
{
    /// <summary>
    /// The null! silences the compiler's warning but gives no value, so using the field before it
    /// is filled throws a NullReferenceException.
    /// </summary>
    [Bind]
    public Label lbl_ItemName = null!;

    [Bind]
    public ItemSlot ItemSlot = null!;

    [Bind]
    public IconSlot iconSlot_Money = null!;

    [Bind]
    public GameObject iconSlot_MoneyParent = null!;

    [Bind]
    public Label lbl_Count_Needs = null!;

    /// <summary>
    /// Arrays start empty instead of null: a loop over one before it is filled does nothing, but
    /// reading index 0 throws.
    /// </summary>
    [Bind]
    public IconSlot[] iconSlot_Materials = [];

    [Bind]
    public GameObject[] iconSlot_MaterialsParents = [];

    [Bind]
    public Label[] lblarr_Matreials_Needs = [];

    [Bind]
    public Grid grid_MaterialsSlots = null!;

    [Bind]
    public Grid gridFailRateLabels = null!;

    [Bind]
    public GameObject goDownRate = null!;

    [Bind]
    public GameObject goBreakingRate = null!;

    [Bind]
    public Label lbl_DownLvPercent = null!;

    [Bind]
    public Label lbl_DestroyPercent = null!;

    [Bind]
    public Grid gridChange = null!;

    [Bind]
    public GameObject[] goChanges = [];

    [Bind]
    public GameObject goRandomOptionUnlock = null!;

    [Bind]
    public Label[] lblarr_AbilityTitle = [];

    [Bind]
    public Label[] lblarr_BeforeValue = [];

    [Bind]
    public Label[] lblarr_AfterValue = [];

    [Bind]
    public Label lbl_SuccessedPercent = null!;

    [Bind]
    public Label lbl_unlockRandomOption = null!;

    [Bind]
    public Sprite btn_Dim = null!;
}
