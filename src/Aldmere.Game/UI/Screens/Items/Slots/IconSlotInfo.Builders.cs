/*
 * Turns currencies, items and card draws into the value an icon slot is drawn from. The currency
 * methods differ only in the reward type they hand to Goods, which looks up both the picture and
 * the name, so a change there reaches all of them. Items and draws go through the texture
 * constructor instead, with a file name under the Item category. A null item or row gives the
 * default value, so the count passed in is dropped and the strings are null, not empty.
 */
namespace Aldmere;

// The values that screens build for currencies, items and draws.
public readonly partial struct IconSlotInfo
{
    public static IconSlotInfo GetGoldInfo(int count, bool makePixel) => Goods(eREWARD_TYPE.GOLD, count, makePixel);

    public static IconSlotInfo GetRubyInfo(int count, bool makePixel) => Goods(eREWARD_TYPE.RUBY, count, makePixel);

    public static IconSlotInfo GetDiamondInfo(int count, bool makePixel) =>
        Goods(eREWARD_TYPE.PAY_CASH, count, makePixel);

    public static IconSlotInfo GetBlueMirelInfo(int count, bool makePixel) =>
        Goods(eREWARD_TYPE.BLUE_MIREL, count, makePixel);

    public static IconSlotInfo GetManaPointInfo(int count, bool makePixel) =>
        Goods(eREWARD_TYPE.MANA_POINT, count, makePixel);

    public static IconSlotInfo GetKnightsCoinInfo(int count, bool makePixel) =>
        Goods(eREWARD_TYPE.KNIGHTS_POINT, count, makePixel);

    public static IconSlotInfo GetGuildPointInfo(int count, bool makePixel) =>
        Goods(eREWARD_TYPE.GUILD_POINT, count, makePixel);

    public static IconSlotInfo GetActionPointInfo(int count, bool makePixel) =>
        Goods(eREWARD_TYPE.ACTION_POINT, count, makePixel);

    public static IconSlotInfo GetRankPointInfo(int count, bool makePixel) =>
        Goods(eREWARD_TYPE.RANK_POINT, count, makePixel);

    public static IconSlotInfo GetChallengeTicketInfo(int count, bool makePixel) =>
        Goods(eREWARD_TYPE.TOWER_OF_CHALLENGE_TICKET, count, makePixel);

    public static IconSlotInfo GetDailyTicketInfo(int count, bool makePixel) =>
        Goods(eREWARD_TYPE.DAILY_DUNGEON_TICKET, count, makePixel);

    public static IconSlotInfo GetWorldBossTicketInfo(int count, bool makePixel) =>
        Goods(eREWARD_TYPE.WORLD_BOSS_TICKET, count, makePixel);

    public static IconSlotInfo GetPvPKeyInfo(int count, bool makePixel) =>
        Goods(eREWARD_TYPE.PVP_KEY, count, makePixel);

    public static IconSlotInfo GetScufflesTicketInfo(int count, bool makePixel) =>
        Goods(eREWARD_TYPE.SCUFFLES_TICKET, count, makePixel);

    public static IconSlotInfo GetNFTDailyPointInfo(int count, bool makePixel) =>
        Goods(eREWARD_TYPE.NFT_DAILY_POINT, count, makePixel);

    public static IconSlotInfo GetNFTPavoPointInfo(int count, bool makePixel) =>
        Goods(eREWARD_TYPE.NFT_PAVO_POINT, count, makePixel);

    public static IconSlotInfo GetNFTPassEXPInfo(int count, bool makePixel) =>
        Goods(eREWARD_TYPE.NFT_PASS_EXP, count, makePixel);

    /// <summary>The currency picture of a reward type; a type without one shows an empty icon.</summary>
    public static IconSlotInfo GetIconSlotInfoWithRewardType(in eREWARD_TYPE type, in int count, bool makePixel) =>
        Goods(type, count, makePixel);

    /// <summary>
    /// Everything but the count and the two flags is read from the table row. The caller decides
    /// isExchange, because nothing here works it out from the item.
    /// </summary>
    public static IconSlotInfo GetItemInfo(ItemInfoData? item, int count, bool makePixel, bool isExchange)
    {
        if (item is null)
            return default;

        return new(
            IconTexCategory.Item,
            item.GetIconNameS(),
            ItemContentName(item),
            DataManagerHelper.GetSlotBackgroundColor(item),
            count,
            makePixel,
            isExchange,
            item.rarity
        );
    }

    /// <summary>
    /// Draws have no table colour or rarity here, so the background is white, the rarity is NONE
    /// and the value is marked as tradable.
    /// </summary>
    public static IconSlotInfo GetCardGachaInfo(string fileName, int count, string contentName, bool makePixel) =>
        new(IconTexCategory.Item, fileName, contentName, Color.White, count, makePixel, true, eRARITY.NONE);

    /// <summary>
    /// Only the icon name comes from the row; the shown name is the caller's contentName.
    /// </summary>
    public static IconSlotInfo GetCardInfo(ItemCardGachaInfoData? row, int count, string contentName, bool makePixel) =>
        row is null ? default : GetCardGachaInfo(row.icon_Name, count, contentName, makePixel);

    /// <summary>
    /// The picture and the name both follow from the type. The constructor used here sets a white
    /// background and leaves the rarity at its default.
    /// </summary>
    private static IconSlotInfo Goods(eREWARD_TYPE type, int count, bool makePixel) =>
        new(type.ToIconTexGoodsType(), type.GetName(), count, makePixel, isExchange: true);

    private static string ItemContentName(ItemInfoData item)
    {
        // Only -1 means that there is no name. An id of 0 is still looked up as a text.
        const int NoName = -1;
        // Equipment returns before item_name is read, so the -1 rule below applies only to other
        // kinds of item.
        if (item.main_Type == eITEM_MAIN_TYPE.EQUIP)
            return AcquireEffectUtil.GetEquipItemIconSimpleName(item);

        return item.item_name == NoName ? "" : item.item_name.ToText();
    }
}
