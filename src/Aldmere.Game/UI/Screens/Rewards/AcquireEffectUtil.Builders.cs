/*
 * Builds the AcquireEffectInfo that a reward effect draws: icon, name, count, title, content line
 * and kind of description. Callers either name a builder or go through one of the two
 * GetAcquireInfo overloads, which choose by reward type. Currency and ticket builders pair a type
 * with its IconSlotInfo and finish in Goods; item, draw and package builders read a table row;
 * types with no arm of their own finish in ByRewardType. An id without a row gives the default
 * value. Sending the result to the screen is left to the Show methods of this class.
 */
using AldNet;
using Kind = Aldmere.CommonRewardPopupDescType;

namespace Aldmere;

// Turning reward types, table rows and reward records into what the reward effects show.
public static partial class AcquireEffectUtil
{
    /// <summary>
    /// InfoOf asks this set, through IsPointItem, whether an unmailed reward is described as
    /// received directly or as put into the inventory, so adding or removing a type changes that
    /// description in reward lists. It does not decide which builder runs; the switch in
    /// GetAcquireInfo does that on its own.
    /// </summary>
    private static readonly HashSet<eREWARD_TYPE> PointTypes =
    [
        eREWARD_TYPE.GOLD,
        eREWARD_TYPE.RUBY,
        eREWARD_TYPE.ACTION_POINT,
        eREWARD_TYPE.RANK_POINT,
        eREWARD_TYPE.TOWER_OF_CHALLENGE_TICKET,
        eREWARD_TYPE.DAILY_DUNGEON_TICKET,
        eREWARD_TYPE.WORLD_BOSS_TICKET,
        eREWARD_TYPE.PAY_CASH,
        eREWARD_TYPE.EXP,
        eREWARD_TYPE.SKILL_POINT,
        eREWARD_TYPE.PVP_KEY,
        eREWARD_TYPE.SCUFFLES_TICKET,
        eREWARD_TYPE.BLUE_MIREL,
        eREWARD_TYPE.KNIGHTS_POINT,
        eREWARD_TYPE.GUILD_POINT,
        eREWARD_TYPE.NFT_DAILY_POINT,
        eREWARD_TYPE.NFT_PAVO_POINT,
        eREWARD_TYPE.NFT_PASS_EXP,
        eREWARD_TYPE.NFT_PAVO_POINT_MAIL,
    ];

    /// <summary>Currencies, points and tickets: credited at once rather than put into the bag.</summary>
    public static bool IsPointItem(eREWARD_TYPE type) => PointTypes.Contains(type);

    /// <summary>
    /// As in the goods builders below, the count goes in twice, once into the icon and once into
    /// the info. Goods takes the name from the reward type, so the type and the icon helper must
    /// belong to the same currency, or picture and name would disagree.
    /// </summary>
    public static AcquireEffectInfo GetAcquireGoldInfo(int count, string? title, string? content, Kind kind) =>
        Goods(eREWARD_TYPE.GOLD, IconSlotInfo.GetGoldInfo(count, true), count, title, content, kind);

    public static AcquireEffectInfo GetAcquireRubyInfo(int count, string? title, string? content, Kind kind) =>
        Goods(eREWARD_TYPE.RUBY, IconSlotInfo.GetRubyInfo(count, true), count, title, content, kind);

    /// <summary>
    /// GetAcquireInfo has no arm for PAY_CASH, so a reward routed there by type goes through
    /// ByRewardType and is named by its icon; this builder applies only where it is called
    /// directly.
    /// </summary>
    public static AcquireEffectInfo GetAcquireDiamondInfo(int count, string? title, string? content, Kind kind) =>
        Goods(eREWARD_TYPE.PAY_CASH, IconSlotInfo.GetDiamondInfo(count, true), count, title, content, kind);

    public static AcquireEffectInfo GetAcquireActionPointInfo(int count, string? title, string? content, Kind kind) =>
        Goods(eREWARD_TYPE.ACTION_POINT, IconSlotInfo.GetActionPointInfo(count, true), count, title, content, kind);

    public static AcquireEffectInfo GetAcquirePVPRangkingPointInfo(
        int count,
        string? title,
        string? content,
        Kind kind
    ) => Goods(eREWARD_TYPE.RANK_POINT, IconSlotInfo.GetRankPointInfo(count, true), count, title, content, kind);

    public static AcquireEffectInfo GetAcquireChallengeTowerTicketInfo(
        int count,
        string? title,
        string? content,
        Kind kind
    ) =>
        Goods(
            eREWARD_TYPE.TOWER_OF_CHALLENGE_TICKET,
            IconSlotInfo.GetChallengeTicketInfo(count, true),
            count,
            title,
            content,
            kind
        );

    public static AcquireEffectInfo GetAcquireDailyDungeonTicketInfo(
        int count,
        string? title,
        string? content,
        Kind kind
    ) =>
        Goods(
            eREWARD_TYPE.DAILY_DUNGEON_TICKET,
            IconSlotInfo.GetDailyTicketInfo(count, true),
            count,
            title,
            content,
            kind
        );

    public static AcquireEffectInfo GetAcquireWorldBossTicketInfo(
        int count,
        string? title,
        string? content,
        Kind kind
    ) =>
        Goods(
            eREWARD_TYPE.WORLD_BOSS_TICKET,
            IconSlotInfo.GetWorldBossTicketInfo(count, true),
            count,
            title,
            content,
            kind
        );

    public static AcquireEffectInfo GetAcquirePvPKeyInfo(int count, string? title, string? content, Kind kind) =>
        Goods(eREWARD_TYPE.PVP_KEY, IconSlotInfo.GetPvPKeyInfo(count, true), count, title, content, kind);

    /// <summary>
    /// SCUFFLES_TICKET and BLUE_MIREL likewise have no arm in GetAcquireInfo and reach ByRewardType
    /// when routed by type.
    /// </summary>
    public static AcquireEffectInfo GetAcquireScufflesTicketInfo(
        int count,
        string? title,
        string? content,
        Kind kind
    ) =>
        Goods(
            eREWARD_TYPE.SCUFFLES_TICKET,
            IconSlotInfo.GetScufflesTicketInfo(count, true),
            count,
            title,
            content,
            kind
        );

    public static AcquireEffectInfo GetAcquireBlueMirelInfo(int count, string? title, string? content, Kind kind) =>
        Goods(eREWARD_TYPE.BLUE_MIREL, IconSlotInfo.GetBlueMirelInfo(count, true), count, title, content, kind);

    public static AcquireEffectInfo GetAcquireKnightsPointInfo(int count, string? title, string? content, Kind kind) =>
        Goods(eREWARD_TYPE.KNIGHTS_POINT, IconSlotInfo.GetKnightsCoinInfo(count, true), count, title, content, kind);

    public static AcquireEffectInfo GetAcquireGuildPointInfo(int count, string? title, string? content, Kind kind) =>
        Goods(eREWARD_TYPE.GUILD_POINT, IconSlotInfo.GetGuildPointInfo(count, true), count, title, content, kind);

    public static AcquireEffectInfo GetAcquireNFTDailyPointInfo(int count, string? title, string? content, Kind kind) =>
        Goods(
            eREWARD_TYPE.NFT_DAILY_POINT,
            IconSlotInfo.GetNFTDailyPointInfo(count, true),
            count,
            title,
            content,
            kind
        );

    /// <summary>
    /// The overload of GetAcquireInfo with the code index second sends both NFT_PAVO_POINT and
    /// NFT_PAVO_POINT_MAIL here, so the two carry the same picture and name there.
    /// </summary>
    public static AcquireEffectInfo GetAcquireNFTPavoPointInfo(int count, string? title, string? content, Kind kind) =>
        Goods(eREWARD_TYPE.NFT_PAVO_POINT, IconSlotInfo.GetNFTPavoPointInfo(count, true), count, title, content, kind);

    public static AcquireEffectInfo GetAcquireNFTPassEXPInfo(int count, string? title, string? content, Kind kind) =>
        Goods(eREWARD_TYPE.NFT_PASS_EXP, IconSlotInfo.GetNFTPassEXPInfo(count, true), count, title, content, kind);

    /// <summary>
    /// Works from a row already in hand. CloseRun calls it again after stacking so that the icon is
    /// rebuilt with the total: entries of 3 and 2 of one consumable come back with 5 in both the
    /// icon and the info.
    /// </summary>
    public static AcquireEffectInfo GetAcquireItemInfo(
        ItemInfoData item,
        int count,
        string? title,
        string? content,
        Kind kind
    )
    {
        var icon = new IconSlotInfo(
            IconTexCategory.Item,
            item.GetIconNameS(),
            "",
            DataManagerHelper.GetSlotBackgroundColor(item),
            count,
            makePixel: true,
            isExchange: true,
            item.rarity
        );
        // The row itself travels in the info, because CompareItemIndex sorts by its index and
        // GetSortedStackItemList stacks by its index and main type.
        return new(icon, item, item.item_name.ToText(), count, title, content, kind);
    }

    /// <summary>
    /// Looks the id up and hands the row to the overload above. An unknown id yields the default
    /// value, with no other signal to the caller.
    /// </summary>
    public static AcquireEffectInfo GetAcquireItemInfo(
        int itemId,
        int count,
        string? title,
        string? content,
        Kind kind
    ) =>
        ItemInfoDataManager.Instance.Get(itemId) is { } item
            ? GetAcquireItemInfo(item, count, title, content, kind)
            : default;

    public static AcquireEffectInfo GetAcquireCardGachaInfo(
        int gachaId,
        int count,
        string? title,
        string? content,
        Kind kind
    )
    {
        // A missing row ends here with the default value, so MailItems still yields one entry for
        // each draw in the mail.
        if (ItemCardGachaInfoDataManager.Instance.Get(gachaId) is not { } row)
            return default;

        // The row gives only its picture and name, and no item is passed into the info, so sorting
        // puts draws after items and stacking leaves them separate.
        var icon = IconSlotInfo.GetCardGachaInfo(row.icon_Name, count, "", true);
        return new(icon, row.item_Card_Gacha_Name.ToText(), count, title, content, kind);
    }

    public static AcquireEffectInfo GetAcquireItemGachaInfo(
        int gachaId,
        int count,
        string? title,
        string? content,
        Kind kind
    )
    {
        if (ItemGachaInfoDataManager.Instance.Get(gachaId) is not { } row)
            return default;

        // Item draws use the same icon helper as card draws; the row's picture is what sets them
        // apart.
        var icon = IconSlotInfo.GetCardGachaInfo(row.icon_Name, count, "", true);
        return new(icon, row.item_gacha_name.ToText(), count, title, content, kind);
    }

    /// <summary>A package as one thing, by its own picture and name; it counts nothing itself.</summary>
    public static AcquireEffectInfo GetAcquirePackageInfo(int packageId, string? title, string? content, Kind kind)
    {
        if (ItemPackageDataManager.Instance.Get(packageId) is not { } row)
            return default;

        // The package row supplies no colour or rarity here, so the icon gets plain white and
        // eRARITY.NONE.
        var icon = new IconSlotInfo(
            IconTexCategory.Item,
            row.icon_name,
            "",
            Color.White,
            0,
            makePixel: false,
            isExchange: true,
            eRARITY.NONE
        );
        return new(icon, row.item_package_name.ToText(), 0, title, content, kind);
    }

    /// <summary>The adventurer's level as a reward: the track's picture named by the adventurer, counting the level.</summary>
    public static AcquireEffectInfo GetAcquireAdvterLevelInfo(
        int level,
        string fileName,
        string? title,
        string adventurerName,
        string? content,
        Kind kind
    )
    {
        // The adventurer's name goes into the icon, whose own count stays 0; the level is carried
        // by the info instead.
        var icon = new IconSlotInfo(
            IconTexCategory.Job,
            fileName,
            adventurerName,
            Color.White,
            0,
            makePixel: true,
            isExchange: true,
            eRARITY.NONE
        );
        // The title fills both the name and the title of the info. At level 12 the info holds the
        // title twice and a count of 12, and the adventurer's name is found only in the icon.
        return new(icon, title, level, title, content, kind);
    }

    /// <summary>What a reward of a type shows: goods by their own builder, items and draws by their rows.</summary>
    public static AcquireEffectInfo GetAcquireInfo(
        eREWARD_TYPE type,
        int codeIndex,
        int count,
        string? title,
        string? content,
        Kind kind
    ) =>
        type switch
        {
            eREWARD_TYPE.GOLD => GetAcquireGoldInfo(count, title, content, kind),
            eREWARD_TYPE.RUBY => GetAcquireRubyInfo(count, title, content, kind),
            eREWARD_TYPE.ACTION_POINT => GetAcquireActionPointInfo(count, title, content, kind),
            eREWARD_TYPE.RANK_POINT => GetAcquirePVPRangkingPointInfo(count, title, content, kind),
            eREWARD_TYPE.TOWER_OF_CHALLENGE_TICKET => GetAcquireChallengeTowerTicketInfo(count, title, content, kind),
            eREWARD_TYPE.DAILY_DUNGEON_TICKET => GetAcquireDailyDungeonTicketInfo(count, title, content, kind),
            eREWARD_TYPE.WORLD_BOSS_TICKET => GetAcquireWorldBossTicketInfo(count, title, content, kind),
            eREWARD_TYPE.PVP_KEY => GetAcquirePvPKeyInfo(count, title, content, kind),
            eREWARD_TYPE.KNIGHTS_POINT => GetAcquireKnightsPointInfo(count, title, content, kind),
            eREWARD_TYPE.GUILD_POINT => GetAcquireGuildPointInfo(count, title, content, kind),
            eREWARD_TYPE.NFT_DAILY_POINT => GetAcquireNFTDailyPointInfo(count, title, content, kind),
            eREWARD_TYPE.NFT_PAVO_POINT or eREWARD_TYPE.NFT_PAVO_POINT_MAIL => GetAcquireNFTPavoPointInfo(
                count,
                title,
                content,
                kind
            ),
            eREWARD_TYPE.NFT_PASS_EXP => GetAcquireNFTPassEXPInfo(count, title, content, kind),
            eREWARD_TYPE.ITEM => GetAcquireItemInfo(codeIndex, count, title, content, kind),
            eREWARD_TYPE.CARD_GACHA => GetAcquireCardGachaInfo(codeIndex, count, title, content, kind),
            eREWARD_TYPE.ITEM_GACHA => GetAcquireItemGachaInfo(codeIndex, count, title, content, kind),
            eREWARD_TYPE.NONE or eREWARD_TYPE.CARD_GACHA_ITEM_GROUP or eREWARD_TYPE.ITEM_GACHA_GROUP => default,
            _ => ByRewardType(type, count, title, content, kind),
        };

    /// <summary>The same with the code index last: a code names a row only for items and draws.</summary>
    public static AcquireEffectInfo GetAcquireInfo(
        eREWARD_TYPE type,
        int count,
        string? title,
        string? content,
        Kind kind,
        int codeIndex
    )
    {
        // For these three types the code is the id of a table row, which the other overload looks
        // up. The overloads differ only in argument order, so swapping code and count in this call
        // would still compile and would look up the count as an id.
        if (type is eREWARD_TYPE.ITEM or eREWARD_TYPE.CARD_GACHA or eREWARD_TYPE.ITEM_GACHA)
            return GetAcquireInfo(type, codeIndex, count, title, content, kind);

        // With any other type a non-zero code gives the default value: GOLD with code 7 stops
        // here, while GOLD with code 0 and count 100 goes on.
        if (codeIndex != 0)
            return default;

        // The copy changes only the name. Goods built here are named by GetName(), whereas the
        // overload with the code second names them by RewardName() or by the icon's ContentName.
        return ByRewardType(type, count, title, content, kind) with
        {
            ItemName = type.GetName(),
        };
    }

    /// <summary>
    /// Shared last step of the goods builders, which keeps their naming in one place. No item is
    /// passed, so these infos sort after items and are not stacked.
    /// </summary>
    private static AcquireEffectInfo Goods(
        eREWARD_TYPE type,
        IconSlotInfo icon,
        int count,
        string? title,
        string? content,
        Kind kind
    ) => new(icon, type.RewardName(), count, title, content, kind);

    /// <summary>
    /// Fallback for types without a builder arm, and the normal path for goods when the code index
    /// comes last.
    /// </summary>
    private static AcquireEffectInfo ByRewardType(
        eREWARD_TYPE type,
        int count,
        string? title,
        string? content,
        Kind kind
    )
    {
        // The icon has to come first, because its ContentName becomes the name in the info.
        var icon = IconSlotInfo.GetIconSlotInfoWithRewardType(type, count, true);
        return new(icon, icon.ContentName, count, title, content, kind);
    }
}
