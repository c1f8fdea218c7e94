namespace Aldmere;

public sealed partial class ItemInfoDataManager
{
    private const int NoItemsText = 20030061;
    private const int NoCategoryText = 30000193;

    private Dictionary<eREQUIREMENT_CLASS, bool>? isUsableItem;

    /// <summary>Whether the items of each class are on offer, which they are not while the class is locked.</summary>
    public IReadOnlyDictionary<eREQUIREMENT_CLASS, bool> IsUsableItem =>
        isUsableItem ??= Enum.GetValues<eREQUIREMENT_CLASS>().ToDictionary(heroClass => heroClass, IsOffered);

    /// <summary>
    /// The tradable items of one tab of the exchange. What the three filters mean depends on the category, and a filter
    /// of 0 lets everything through. Tells the player and gives null when there is nothing to search.
    /// </summary>
    public IEnumerable<ItemInfoData>? GetCategoryItemInfo(int mainType, int middleType, int smallType, int addType)
    {
        if (Count == 0 || mainType == 0)
        {
            var reason = Count == 0 ? NoItemsText : NoCategoryText;
            UIManager.Instance.AlertPopupState(reason.ToText(eSTRING_TYPE.UI), AlertPopupScript.BUTTONTYPE.OK);
            return null;
        }

        return EntireItems
            .Where(item => item.exchange_Bool && item.exchange_type == (eEXCHANGE_TYPE)mainType)
            .Where(item => IsUsableItem.GetValueOrDefault(item.requirement_Class))
            .Where(item => Passes(MiddleField(item), middleType))
            .Where(item => Passes(SmallField(item), smallType))
            .Where(item => Passes(ExtraField(item), addType));
    }

    private static bool IsOffered(eREQUIREMENT_CLASS heroClass) =>
        heroClass switch
        {
            eREQUIREMENT_CLASS.NONE => false,
            eREQUIREMENT_CLASS.ALL => true,
            _ => !BasisType.CREATE_CHARACTER_LOCK.GetBool((int)heroClass),
        };

    private static bool Passes(int? field, int filter) => filter < 1 || field is null || field == filter;

    private static int? MiddleField(ItemInfoData item) =>
        item.exchange_type switch
        {
            eEXCHANGE_TYPE.WEAPON or eEXCHANGE_TYPE.ARMOR_COSTUME or eEXCHANGE_TYPE.WEAPON_COSTUME => (int)
                item.requirement_Class,
            eEXCHANGE_TYPE.ARMOR => (int)item.armor_Type,
            eEXCHANGE_TYPE.CARD => (int)item.rarity,
            eEXCHANGE_TYPE.ACCESSORY => (int)item.accessory_Type,
            eEXCHANGE_TYPE.ETC => (int)item.etc_Type,
            eEXCHANGE_TYPE.FOOD => (int)item.food_Type,
            _ => null,
        };

    private static int? SmallField(ItemInfoData item) =>
        item.exchange_type switch
        {
            eEXCHANGE_TYPE.WEAPON or eEXCHANGE_TYPE.ARMOR or eEXCHANGE_TYPE.ACCESSORY or eEXCHANGE_TYPE.ETC => (int)
                item.rarity,
            eEXCHANGE_TYPE.CARD => (int)item.card_Type,
            _ => null,
        };

    private static int? ExtraField(ItemInfoData item) =>
        item.exchange_type switch
        {
            eEXCHANGE_TYPE.CARD => (int)item.element,
            eEXCHANGE_TYPE.ARMOR => (int)item.requirement_Class,
            _ => null,
        };
}
