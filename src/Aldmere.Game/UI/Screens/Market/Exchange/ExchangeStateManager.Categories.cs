/*
 * Maps a main category to the enumeration that its middle, small and additional levels count in.
 * The three lookups read no exchange state, and NONE means that the level has no enumeration under
 * that main category.
 */
namespace Aldmere;

// Which enumeration each level of the category tree counts in, by main category.
public sealed partial class ExchangeStateManager
{
    /// <summary>
    /// Both costume kinds split by class as weapons do, while ARMOR splits by armour type here and
    /// by class only in GetAddCategoryType.
    /// </summary>
    public static eEXCHANGE_ENUM_TYPE GetMiddleCategoryType(eEXCHANGE_TYPE main) =>
        main switch
        {
            eEXCHANGE_TYPE.WEAPON or eEXCHANGE_TYPE.ARMOR_COSTUME or eEXCHANGE_TYPE.WEAPON_COSTUME =>
                eEXCHANGE_ENUM_TYPE.eREQUIREMENT_CLASS,
            eEXCHANGE_TYPE.ARMOR => eEXCHANGE_ENUM_TYPE.eARMOR_TYPE,
            eEXCHANGE_TYPE.CARD => eEXCHANGE_ENUM_TYPE.eRARITY,
            eEXCHANGE_TYPE.ACCESSORY => eEXCHANGE_ENUM_TYPE.eACCESSORY_TYPE,
            eEXCHANGE_TYPE.ETC => eEXCHANGE_ENUM_TYPE.eETC_TYPE,
            eEXCHANGE_TYPE.FOOD => eEXCHANGE_ENUM_TYPE.eFOOD_TYPE,
            _ => eEXCHANGE_ENUM_TYPE.NONE,
        };

    /// <summary>
    /// FOOD and both costume kinds fall to NONE here and in GetAddCategoryType, so their path ends
    /// at the middle level.
    /// </summary>
    public static eEXCHANGE_ENUM_TYPE GetSmallCategoryType(eEXCHANGE_TYPE main) =>
        main switch
        {
            eEXCHANGE_TYPE.WEAPON or eEXCHANGE_TYPE.ARMOR or eEXCHANGE_TYPE.ACCESSORY or eEXCHANGE_TYPE.ETC =>
                eEXCHANGE_ENUM_TYPE.eRARITY,
            eEXCHANGE_TYPE.CARD => eEXCHANGE_ENUM_TYPE.eCARD_TYPE,
            _ => eEXCHANGE_ENUM_TYPE.NONE,
        };

    /// <summary>
    /// A CARD path thus runs rarity, card type, element.
    /// </summary>
    public static eEXCHANGE_ENUM_TYPE GetAddCategoryType(eEXCHANGE_TYPE main) =>
        main switch
        {
            eEXCHANGE_TYPE.ARMOR => eEXCHANGE_ENUM_TYPE.eREQUIREMENT_CLASS,
            eEXCHANGE_TYPE.CARD => eEXCHANGE_ENUM_TYPE.eELEMENT,
            _ => eEXCHANGE_ENUM_TYPE.NONE,
        };
}
