/*
 * Turns the labels of the category tabs, and the names of item kinds and sort orders, into the
 * numbers and values that the exchange works with. The three category lookups first read the
 * chosen main category from the shared ExchangeStateManager, so the same label can give another
 * number after that choice changes. The kind and sort lookups depend on their argument alone.
 */
namespace Aldmere;

// The category levels looked up by the names of their members, in the enumeration that the main category counts in.
public partial class ExchangeBuyState
{
    private const int OtherEtcKind = 99;

    private static eEXCHANGE_TYPE Main => (eEXCHANGE_TYPE)Exchange.BuyMainCategoryIndex;

    /// <summary>
    /// What the middle level means varies: for a weapon it is the class, for armour the armour
    /// type, for a card the rarity. A main category without a middle level gives 0.
    /// </summary>
    public static int GetMiddleCategoryIndex(string labelName) =>
        Main switch
        {
            eEXCHANGE_TYPE.WEAPON or eEXCHANGE_TYPE.ARMOR_COSTUME or eEXCHANGE_TYPE.WEAPON_COSTUME =>
                DataManagerHelper.GetCategoryNameForIndex<eREQUIREMENT_CLASS>(labelName),
            eEXCHANGE_TYPE.ARMOR => DataManagerHelper.GetCategoryNameForIndex<eARMOR_TYPE>(labelName),
            eEXCHANGE_TYPE.CARD => DataManagerHelper.GetCategoryNameForIndex<eRARITY>(labelName),
            eEXCHANGE_TYPE.ACCESSORY => DataManagerHelper.GetCategoryNameForIndex<eACCESSORY_TYPE>(labelName),
            eEXCHANGE_TYPE.ETC => DataManagerHelper.GetCategoryNameForIndex<eETC_TYPE>(labelName),
            eEXCHANGE_TYPE.FOOD => DataManagerHelper.GetCategoryNameForIndex<eBUFF_GROUP_TYPE>(labelName),
            _ => 0,
        };

    public static int GetSmallCategoryIndex(string labelName) =>
        Main switch
        {
            eEXCHANGE_TYPE.WEAPON or eEXCHANGE_TYPE.ARMOR or eEXCHANGE_TYPE.ACCESSORY or eEXCHANGE_TYPE.ETC =>
                DataManagerHelper.GetCategoryNameForIndex<eRARITY>(labelName),
            eEXCHANGE_TYPE.CARD => DataManagerHelper.GetCategoryNameForIndex<eCARD_TYPE>(labelName),
            _ => 0,
        };

    /// <summary>
    /// Only cards and armour have a fourth level. Armour keeps its class here because its middle
    /// level already holds the armour type, whereas weapons have the class there.
    /// </summary>
    public static int GetAddCategoryIndex(string labelName) =>
        Main switch
        {
            eEXCHANGE_TYPE.CARD => DataManagerHelper.GetCategoryNameForIndex<eELEMENT>(labelName),
            eEXCHANGE_TYPE.ARMOR => DataManagerHelper.GetCategoryNameForIndex<eREQUIREMENT_CLASS>(labelName),
            _ => 0,
        };

    /// <summary>The kind of other item by its name; an unknown name is the other kinds' own 99, and "ALL" is 0.</summary>
    public static int GetETCTypeIndex(string name)
    {
        var kind = DataManagerHelper.GetCategoryNameForIndex<eETC_TYPE>(name);
        // A lookup result of 0 does not tell "ALL" from an unknown name, so the name itself
        // decides below.
        if (kind != 0)
            return kind;

        return name == "ALL" ? 0 : OtherEtcKind;
    }

    /// <summary>
    /// An unrecognised name falls back to the highest price first, the order that Browse also
    /// starts with.
    /// </summary>
    public static ExchangeSortType GetExchangeSortType(string str) =>
        str switch
        {
            "Ascending" => ExchangeSortType.LowPrice,
            "HighLevel" => ExchangeSortType.HighLevel,
            "LowLevel" => ExchangeSortType.LowLevel,
            _ => ExchangeSortType.HighPrice,
        };
}
