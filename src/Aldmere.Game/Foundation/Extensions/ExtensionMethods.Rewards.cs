namespace Aldmere;

public static partial class ExtensionMethods
{
    /// <summary>Whether a request failed for want of something that the player can go and get.</summary>
    public static bool IsInSufficientCost(this ResultCode result)
    {
        ResultCode[] shortages =
        [
            ResultCode.NOT_ENOUGH_ACTION_POINT,
            ResultCode.NOT_ENOUGH_WEEK_DUNGEON_TICKET,
            ResultCode.NOT_ENOUGH_WB_DUNGEON_TICKET,
            ResultCode.NOT_ENOUGH_CHALLENGE_DUNGEON_TICKET,
            ResultCode.NOT_ENOUGH_PVE_TICKET,
            ResultCode.NOT_ENOUGH_GOLD,
            ResultCode.NOT_ENOUGH_FREE_CASH,
            ResultCode.NOT_ENOUGH_CASH,
            ResultCode.NOT_ENOUGH_SKILL_POINT,
            ResultCode.NOT_EXISTS,
            ResultCode.NOT_ENOUGH_COUNT,
        ];
        return Array.Exists(shortages, shortage => shortage == result);
    }

    /// <summary>The shop tab that sells a currency.</summary>
    public static eDISPLAY_TAB ConvertToShopTabType(this eREWARD_TYPE rewardType) =>
        rewardType == eREWARD_TYPE.ACTION_POINT ? eDISPLAY_TAB.Consumable : eDISPLAY_TAB.Currency;

    /// <summary>The kind of reward that a package's entry gives, which is the same for every class.</summary>
    public static eREWARD_TYPE Package2RewardType(
        this PackageItem package,
        eREQUIREMENT_CLASS heroClass = eREQUIREMENT_CLASS.NONE
    ) =>
        package.packageType switch
        {
            ePACKAGE_TYPE.EQUIP_ITEM or ePACKAGE_TYPE.COSTUME_ITEM => eREWARD_TYPE.ITEM,
            ePACKAGE_TYPE.CARD_GACHA_ITEM
            or ePACKAGE_TYPE.FREE_CARD_GACHA_ITEM
            or ePACKAGE_TYPE.PREMIUM_CARD_GACHA_ITEM => eREWARD_TYPE.CARD_GACHA,
            ePACKAGE_TYPE.CARD_GACHA_ITEM_GROUP => eREWARD_TYPE.CARD_GACHA_ITEM_GROUP,
            ePACKAGE_TYPE.POINT_ITEM => (eREWARD_TYPE)package.packageIndex,
            ePACKAGE_TYPE.ITEM_GACHA => eREWARD_TYPE.ITEM_GACHA,
            ePACKAGE_TYPE.ITEM_GACHA_GROUP => eREWARD_TYPE.ITEM_GACHA_GROUP,
            _ => eREWARD_TYPE.NONE,
        };
}
