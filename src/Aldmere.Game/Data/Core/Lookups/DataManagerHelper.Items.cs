/*
 * Classifies items, compares them and supplies their display texts, colours and card data. The
 * category test reads a different type field for each exchange category, and the name search uses
 * it as a filter before matching text. Option texts start from an option row and its string, and
 * the set bonuses are built from the same option text. Lookups that find nothing mostly answer
 * with null, an empty text or a fallback colour, so callers can show an incomplete item without
 * special handling.
 */
namespace Aldmere;

public static partial class DataManagerHelper
{
    /// <summary>
    /// Indexed by the number of the rarity, so the order here must follow the enum: 3 gives SR.
    /// </summary>
    private static readonly string[] RarityAbbreviations = ["NONE", "N", "R", "SR", "SSR", "UR", "EP"];

    /// <summary>Whether an item can be sold and is of the sub category; the main one only says what that means.</summary>
    public static bool IsItemTypeMatching(int mainCategoryValue, int subCategory, ItemInfoData tableItemInfo)
    {
        // Which field holds the sub category depends on the main one; both costume categories are
        // divided by rarity. A category not listed leaves this null, which makes the item fail the
        // test below.
        int? kind = (eEXCHANGE_TYPE)mainCategoryValue switch
        {
            eEXCHANGE_TYPE.WEAPON => (int)tableItemInfo.weapon_Type,
            eEXCHANGE_TYPE.ARMOR => (int)tableItemInfo.armor_Type,
            eEXCHANGE_TYPE.CARD => (int)tableItemInfo.card_Type,
            eEXCHANGE_TYPE.ACCESSORY => (int)tableItemInfo.accessory_Type,
            eEXCHANGE_TYPE.ETC => (int)tableItemInfo.etc_Type,
            eEXCHANGE_TYPE.FOOD => (int)tableItemInfo.food_Type,
            eEXCHANGE_TYPE.ARMOR_COSTUME or eEXCHANGE_TYPE.WEAPON_COSTUME => (int)tableItemInfo.rarity,
            _ => null,
        };
        // Sub category 0 stands for the whole main category; any other value must equal the field
        // chosen above. An item that cannot be sold fails in either case.
        return tableItemInfo.sell_bool && kind is not null && (subCategory == 0 || subCategory == kind);
    }

    /// <summary>
    /// Two items are of one type when their main types agree and so does the finer field that
    /// belongs to that main type. A null on either side gives false, even when both are null.
    /// </summary>
    public static bool IsEqualsTypeItem(ItemInfoData? item1, ItemInfoData? item2)
    {
        if (item1 is null || item2 is null || item1.main_Type != item2.main_Type)
            return false;

        // The main types are known to be equal here, so switching on the first item covers both. A
        // main type not listed gives false even for an item compared with itself.
        return item1.main_Type switch
        {
            eITEM_MAIN_TYPE.EQUIP => IsEqualsTypeEquipment(item1, item2),
            eITEM_MAIN_TYPE.CARD => item1.card_Type == item2.card_Type,
            eITEM_MAIN_TYPE.USE => item1.stall_deco_type == item2.stall_deco_type,
            eITEM_MAIN_TYPE.ETC => item1.etc_Type == item2.etc_Type,
            eITEM_MAIN_TYPE.FOOD => item1.food_Type == item2.food_Type,
            _ => false,
        };
    }

    /// <summary>Whether the hero that the exchange's test scene pretends to be could wear the item.</summary>
    public static bool IsEquip(ItemInfoData item, eREQUIREMENT_CLASS heroClass, eREQUIREMENT_JOB job, int level) =>
        item.requirement_Class.Admits(heroClass)
        && (item.requirement_Job == eREQUIREMENT_JOB.ALL || item.requirement_Job == job)
        && level >= item.requirement_Level;

    /// <summary>The names, each once, of the items of a category that contain the search text.</summary>
    public static List<string> GetItemNamesWithExchangeSearchValue(
        string value,
        int mainCategoryValue,
        int middleCategoryValue
    ) =>
        [
            .. ItemInfoDataManager
                .Instance.EntireItems.Where(item =>
                    item.item_name > 0 && IsItemTypeMatching(mainCategoryValue, middleCategoryValue, item)
                )
                .Select(item => item.item_name.ToText())
                .Where(name => name.Contains(value, StringComparison.OrdinalIgnoreCase))
                .Distinct(),
        ];

    /// <summary>
    /// A null item is treated as rarity NONE, which gets the normal background.
    /// </summary>
    public static Color GetSlotBackgroundColor(ItemInfoData? itemData) =>
        GetSlotBackgroundColor(itemData?.rarity ?? eRARITY.NONE);

    /// <summary>
    /// Only the rarities above the normal look are listed, so a rarity missing from the list also
    /// falls back to the normal colour.
    /// </summary>
    public static Color GetSlotBackgroundColor(eRARITY rarityType) =>
        GameUtility.GetColor(
            rarityType switch
            {
                eRARITY.RARE => eUICOLOR.ITEMSLOTBG_RARE,
                eRARITY.SUPER_RARE => eUICOLOR.ITEMSLOTBG_SUPER_RARE,
                eRARITY.SUPER_SPECIAL_RARE => eUICOLOR.ITEMSLOTBG_SUPER_SPECIAL_RARE,
                eRARITY.ULTRA_RARE => eUICOLOR.ITEMSLOTBG_ULTRA_RARE,
                eRARITY.EPIC => eUICOLOR.ITEMSLOTBG_EPIC,
                _ => eUICOLOR.ITEMSLOTBG_NORMAL,
            }
        );

    /// <summary>
    /// An element not listed gives opaque black. The Color32 values, in bytes from 0 to 255,
    /// convert implicitly to Color.
    /// </summary>
    public static Color GetCardSlotBackgroundColor(eELEMENT elemType) =>
        elemType switch
        {
            eELEMENT.FIRE => new Color32(230, 69, 95, 255),
            eELEMENT.WATER => new Color32(49, 149, 242, 255),
            eELEMENT.GROUND => new Color32(255, 183, 11, 255),
            eELEMENT.WIND => new Color32(98, 255, 133, 255),
            _ => new Color32(0, 0, 0, 255),
        };

    /// <summary>
    /// A number outside the table gives an empty text instead of an exception, so a rarity added to
    /// the enum shows as blank until the table has its entry.
    /// </summary>
    public static string Abbr(this eRARITY value) => RarityAbbreviations.ElementAtOrDefault((int)value) ?? "";

    /// <summary>
    /// The steps run in order and the first failure gives an empty text: the index must be
    /// positive, the row must exist and its string must not be empty. A row named Attack with an
    /// ability value of 50 becomes "Attack +50".
    /// </summary>
    public static string GetOptionStr(int tableIndex) =>
        tableIndex > 0
        && OptionDataManager.Instance.Get(tableIndex) is { } option
        && option.text_string.ToText() is { Length: > 0 } name
            ? $"{name} +{option.ability_Value}"
            : "";

    /// <summary>The bonuses of a set for two to six pieces.</summary>
    public static string[]? GetStringSetItem(ItemSetData? data) =>
        data is null
            ? null
            : Array.ConvertAll(
                [
                    data.set_parts_ability_2,
                    data.set_parts_ability_3,
                    data.set_parts_ability_4,
                    data.set_parts_ability_5,
                    data.set_parts_ability_6,
                ],
                GetOptionStr
            );

    /// <summary>
    /// Only the first row of the option's group is examined. The list pattern also covers a missing
    /// or empty group, which gives false.
    /// </summary>
    public static bool GetItemOptionIsRate(eOPTION_LIST optionType) =>
        OptionDataManager.Instance.Get(optionType) is [{ israte: true }, ..];

    /// <summary>The name of a kind of option, from the first of its rows that names it: bonus rows go unnamed.</summary>
    public static string GetItemOptionText(eOPTION_LIST optionType) =>
        OptionDataManager.Instance.Get(optionType)?.FirstOrDefault(row => row.text_string > 0) is { } named
            ? named.text_string.ToText()
            : "";

    /// <summary>
    /// An item has a list of set numbers in which 0 or less marks an unused place. OfType drops the
    /// nulls left by numbers without a row, so the result may be shorter than the item's list; a
    /// null item gives an empty one.
    /// </summary>
    public static List<ItemSetData> GetSetCodes(ItemInfoData? tData) =>
        [
            .. (tData?.set_item_option_list ?? [])
                .Where(id => id > 0)
                .Select(ItemSetDataManager.Instance.Get)
                .OfType<ItemSetData>(),
        ];

    public static CardSkillData? GetCardSkillData(eOPTION_LIST option) =>
        CardSkillDataManager.Instance.EntireItems.FirstOrDefault(skill => skill.option_list == (int)option);

    /// <summary>
    /// The missing row is matched first, so the later arms can read the row freely. The last arm
    /// takes whatever 1 to 4 do not, so level 5, higher levels and also 0 read the value of level
    /// 5.
    /// </summary>
    public static int GetCardMaxExp(int cardGrade, int cardLevel) =>
        (CardExpDataManager.Instance.Get(cardGrade), cardLevel) switch
        {
            (null, _) => 0,
            (var row, 1) => row.card_Level_1_Exp,
            (var row, 2) => row.card_Level_2_Exp,
            (var row, 3) => row.card_Level_3_Exp,
            (var row, 4) => row.card_Level_4_Exp,
            (var row, _) => row.card_Level_5_Exp,
        };

    /// <summary>
    /// Rarity and card type must both match; without such a row the result is null.
    /// </summary>
    public static CardChangeData? GetCardChangeData(eRARITY rarity, eCARD_TYPE cardType) =>
        CardChangeDataManager.Instance.EntireItems.FirstOrDefault(row =>
            row.card_rarity == (int)rarity && row.card_type == (int)cardType
        );

    /// <summary>
    /// Weapons, armor and accessories are compared by their finer type. Costumes and pets have none
    /// here, so two of them match when their equip types are equal.
    /// </summary>
    private static bool IsEqualsTypeEquipment(ItemInfoData item1, ItemInfoData item2) =>
        item1.equip_Type switch
        {
            eEQUIP_TYPE.WEAPON => item1.weapon_Type == item2.weapon_Type,
            eEQUIP_TYPE.ARMOR => item1.armor_Type == item2.armor_Type,
            eEQUIP_TYPE.ACCESSORY => item1.accessory_Type == item2.accessory_Type,
            eEQUIP_TYPE.COSTUME or eEQUIP_TYPE.WEAPONECOSTUME or eEQUIP_TYPE.PET => item1.equip_Type
                == item2.equip_Type,
            _ => false,
        };
}
