/*
 * Decides what the player can craft, how many times, and under which subcategory an item is shown.
 * The checks compare recipe costs with GetMyPoint and recipe materials with the inventory through
 * BatchesHeld, reading live player data on each call. Subcategories come from the item's own type
 * fields for equipment, and from two fixed tables of item numbers for food and materials. The
 * recipe comparers build on the same CanCraft check, so a sorted list goes stale once the player's
 * holdings change.
 */
namespace Aldmere;

public static partial class DataManagerHelper
{
    /// <summary>
    /// An item number may stand in one group only: ByItem builds the dictionary with ToDictionary,
    /// which throws on a repeated key and would make the static initialisation of the class fail.
    /// </summary>
    private static readonly Dictionary<int, CraftSubcategory> materialSubcategories = ByItem(
        (CraftSubcategory.Quarzels, [30010, 30011, 30020, 30021, 30030, 30031, 30040, 30041, 30050, 30051]),
        (CraftSubcategory.Crownites, [50030, 50031, 50060, 50061, 50100, 50101, 50200, 50201]),
        (CraftSubcategory.Veltiums, [50070, 50071, 50110, 50111, 50220, 50221])
    );

    /// <summary>
    /// The second argument of Range is a count, not an end: Range(13000, 7) covers 13000 to 13006.
    /// </summary>
    private static readonly Dictionary<int, CraftSubcategory> foodSubcategories = ByItem(
        (CraftSubcategory.Dusktars, [.. Enumerable.Range(13000, 7), .. Enumerable.Range(13100, 7)]),
        (CraftSubcategory.Calvessas, [.. Enumerable.Range(14000, 9), .. Enumerable.Range(14100, 9)]),
        (CraftSubcategory.Premiums, [.. Enumerable.Range(15000, 8), .. Enumerable.Range(15100, 8)])
    );

    /// <summary>Whether the player holds the cost and the materials of a recipe.</summary>
    public static bool CanCraft(in ItemCraftData? recipe) =>
        recipe is not null
        && GetMyPoint(recipe.Cost.Type) >= recipe.Cost.Amount
        && recipe.Materials.All(material => BatchesHeld(material) > 0);

    /// <summary>Whether there is anything that the current hero could craft.</summary>
    public static bool CanCraft()
    {
        // Without a current hero the class is NONE, and Admits then decides which recipes remain.
        var heroClass = VData.Instance.UserData.GetActor()?.pClass ?? eREQUIREMENT_CLASS.NONE;
        return ItemCraftDataManager.Instance.EntireItems.Any(recipe =>
            recipe.UsableClass.Admits(heroClass) && CanCraft(recipe)
        );
    }

    /// <summary>
    /// Looks at the category and the player's holdings but not at the class of the hero, unlike the
    /// check without parameters.
    /// </summary>
    public static bool CanCraftCategory(CraftCategory category) =>
        ItemCraftDataManager.Instance.EntireItems.Any(recipe => recipe.LargeCategory == category && CanCraft(recipe));

    public static int GetMaxCraftableCount(ItemCraftData? recipe)
    {
        if (recipe is null)
            return 0;

        // The scarcest material sets the count: 7 held of 2 needed gives 3, 10 held of 5 needed
        // gives 2, so the result is 2. Appending the general maximum both caps the count and gives
        // Min a value when a recipe has no materials, since Min throws on an empty sequence.
        var count = recipe.Materials.Select(BatchesHeld).Append(BasisType.MaxCraftCount.GetInt()).Min();
        // A free recipe skips this step, which would otherwise divide by zero. The balance is a
        // long, but the smaller value cannot exceed the int count, so the cast back does not
        // overflow upwards.
        if (recipe.Cost.Amount > 0)
            count = (int)Math.Min(count, GetMyPoint(recipe.Cost.Type) / recipe.Cost.Amount);

        // A limit of 0 or less means no limit. Otherwise crafts already recorded use it up: a
        // limit of 5 with 3 made leaves at most 2. CanCraft looks only at cost and materials, so
        // this cap is applied here alone.
        if (recipe.craft_limit_count > 0)
            count = Math.Min(count, recipe.craft_limit_count - VData.Instance.CraftRecordData.GetCraftCount(recipe.ID));

        return count;
    }

    /// <summary>
    /// Food and materials are found by item number, and a number in neither group gives the zero
    /// value of the enum. A new item of these types therefore needs an entry in the tables above to
    /// be grouped.
    /// </summary>
    public static CraftSubcategory GetCraftSubcategory(in ItemInfoData itemInfo) =>
        itemInfo.main_Type switch
        {
            eITEM_MAIN_TYPE.FOOD => foodSubcategories.GetValueOrDefault(itemInfo.index),
            eITEM_MAIN_TYPE.ETC => materialSubcategories.GetValueOrDefault(itemInfo.index),
            eITEM_MAIN_TYPE.EQUIP => GetEquipmentSubcategory(itemInfo),
            _ => CraftSubcategory.None,
        };

    /// <summary>
    /// Weapons are settled by equip type alone; armor and accessories need their second type as
    /// well, and a combination not listed gives None.
    /// </summary>
    private static CraftSubcategory GetEquipmentSubcategory(ItemInfoData item) =>
        (item.equip_Type, item.armor_Type, item.accessory_Type) switch
        {
            (eEQUIP_TYPE.WEAPON, _, _) => CraftSubcategory.Weapon,
            (eEQUIP_TYPE.WEAPONECOSTUME, _, _) => CraftSubcategory.WeaponCostume,
            (eEQUIP_TYPE.ARMOR, eARMOR_TYPE.HEAD, _) => CraftSubcategory.Head,
            (eEQUIP_TYPE.ARMOR, eARMOR_TYPE.UPPER, _) => CraftSubcategory.Upper,
            (eEQUIP_TYPE.ARMOR, eARMOR_TYPE.PANTS, _) => CraftSubcategory.Pants,
            (eEQUIP_TYPE.ARMOR, eARMOR_TYPE.GLOVE, _) => CraftSubcategory.Gloves,
            (eEQUIP_TYPE.ARMOR, eARMOR_TYPE.BOOTS, _) => CraftSubcategory.Boots,
            (eEQUIP_TYPE.ACCESSORY, _, eACCESSORY_TYPE.NECKLACE) => CraftSubcategory.Necklace,
            (eEQUIP_TYPE.ACCESSORY, _, eACCESSORY_TYPE.EARRING) => CraftSubcategory.Earrings,
            (eEQUIP_TYPE.ACCESSORY, _, eACCESSORY_TYPE.RING) => CraftSubcategory.Ring,
            _ => CraftSubcategory.None,
        };

    /// <summary>How many times over the player holds a material. A recipe lists only those of which it needs some.</summary>
    private static int BatchesHeld(KeyValuePair<int, int> material) =>
        VData.Instance.AvatarInvenMng.GetInvenCount(material.Key, checkLinked: true) / material.Value;

    /// <summary>
    /// Turns each group into pairs of item and subcategory, so lookups go by item while the tables
    /// stay written by group.
    /// </summary>
    private static Dictionary<int, CraftSubcategory> ByItem(
        params (CraftSubcategory Subcategory, int[] Items)[] groups
    ) => groups.SelectMany(group => group.Items.Select(item => (item, group.Subcategory))).ToDictionary();
}

public sealed partial class ItemCraftData
{
    /// <summary>Puts the recipes that can be crafted first.</summary>
    public static int SortByCraftTableAscending(ItemCraftData a, ItemCraftData b) => SortByCraftTableDescending(b, a);

    /// <summary>
    /// False sorts before true, so recipes that cannot be crafted come first; the ascending
    /// comparer swaps the arguments to reverse that. Each comparison runs the full check on both
    /// recipes, inventory counts included.
    /// </summary>
    public static int SortByCraftTableDescending(ItemCraftData a, ItemCraftData b) =>
        DataManagerHelper.CanCraft(a).CompareTo(DataManagerHelper.CanCraft(b));
}
