/*
 * Works out certain gacha prizes, finds shop rows and reads the player's currency balances. The
 * prize lookup walks from the gacha to a class row, then to a group for the hero's level band,
 * then to a draw and finally to the item, and gives null as soon as one step is missing or not
 * certain. The overload without a class fills in the current hero and hands over to the general
 * one. GetMyPoint is also what the crafting checks use to compare a cost with the player's
 * balance.
 */
namespace Aldmere;

public static partial class DataManagerHelper
{
    private const int LevelsPerGachaGroup = 5;
    /// <summary>
    /// A rate must equal this exactly to count as certain, both for choosing the group and for the
    /// prize within the draw.
    /// </summary>
    private const int CertainRate = 10_000;

    /// <summary>The one item that a gacha is certain to give the current hero; null when it leaves anything to chance.</summary>
    public static ItemInfoData? GetHundredPercentItemInfo(ItemGachaInfoData? tData)
    {
        // The pattern also rejects a null gacha, and without a current hero there is no class or
        // level to look up.
        if (tData is not { gacha_type_codename: > 0 } || VData.Instance.UserData.GetActor() is not { } hero)
            return null;

        return GetHundredPercentItemInfo(tData, hero.pClass, hero.level, hero.user.m_exosculatioGradus);
    }

    /// <summary>The same for any hero, of an account with the given rating grade.</summary>
    public static ItemInfoData? GetHundredPercentItemInfo(
        ItemGachaInfoData tData,
        eREQUIREMENT_CLASS heroClass,
        int level,
        int ratingGrade
    )
    {
        var classGroups = ItemGachaClassGroupDataManager.Instance.EntireItems.FirstOrDefault(row =>
            row.sub_id == tData.gacha_type_codename && ((eREQUIREMENT_CLASS)row.class_type).Admits(heroClass)
        );
        // Levels are taken in fives: 1 to 5 give band 0, 6 gives 1 and 12 gives 2.
        var band = (level - 1) / LevelsPerGachaGroup;
        // The level needs its own test because integer division rounds towards zero: level 0 gives
        // -1 / 5, which is 0 and would pass as the first band.
        if (classGroups is null || level < 1 || band >= classGroups.gacha_groups_per_job.Count)
            return null;

        var group = ItemGachaGroupDataManager.Instance.Get(classGroups.gacha_groups_per_job[band]);
        // The first draw needs a positive number and the first rate must be certain. Entries after
        // the first are allowed and not examined here.
        if (group is not { gacha_group: [> 0 and var drawId, ..], gacha_group_rate: [CertainRate, ..] })
            return null;

        // The rates are also indexed by rating grade, so the hero's own grade needs a rate of at
        // least 1. A grade beyond the list reads as 0 and gives null; grade 0 reads the entry
        // already checked above.
        if (group.gacha_group_rate.ElementAtOrDefault(ratingGrade) < 1)
            return null;

        // The first prize must itself be certain, since a certain draw can still hold prizes left
        // to chance.
        return
            ItemGachaRandomDataManager.Instance.Get(drawId)?.item_Gacha_Group
                is [{ item_Gacha_Rate: CertainRate } prize, ..]
            ? ItemInfoDataManager.Instance.Get(prize.itemGachaIndex)
            : null;
    }

    public static ShopTabInfoData? GetShopTabData(eDISPLAY_TAB type) =>
        ShopTabInfoDataManager.Instance.EntireItems.FirstOrDefault(tab => tab.display_tab == (int)type);

    /// <summary>
    /// A template number below 1 gives null without a search, so a package row holding 0 cannot
    /// match by accident.
    /// </summary>
    public static DailyPackageData? GetDailyPackageDataByShopData(int shopTemplateIdx) =>
        shopTemplateIdx < 1
            ? null
            : DailyPackageDataManager.Instance.EntireItems.FirstOrDefault(package =>
                package.daily_package_info == shopTemplateIdx
            );

    /// <summary>The row that prices the next slot of an inventory.</summary>
    public static InventoryData? GetExtendInvenData(eINVENTORY type, int curInvenCnt) =>
        InventoryDataManager.Instance.EntireItems.FirstOrDefault(row =>
            (int)row.inventory == (int)type && row.slot_number == curInvenCnt + 1
        );

    /// <summary>
    /// The time arrives in seconds and is stored in milliseconds, so 90 becomes 90000. It is stored
    /// before the panel is rebuilt, so Init runs with the new time already in place. The refresh is
    /// skipped when the shop or its panel does not exist; the time is kept all the same.
    /// </summary>
    public static void SetFreeCardGachaAvailability(in long remainSec, in bool needRefresh)
    {
        VData.Instance.UserData.SetFreeCardInitialTime(remainSec * TimeSpan.MillisecondsPerSecond);
        if (needRefresh && ShopStateManager.IsValid() && ShopStateManager.Instance.ShopPanel != null)
            ShopStateManager.Instance.ShopPanel.Init(refreshList: true, customSubTab: false);
    }

    /// <summary>How much the player holds of a currency; 0 for a kind of reward that is none.</summary>
    public static long GetMyPoint(eREWARD_TYPE rewardType) =>
        rewardType switch
        {
            eREWARD_TYPE.GOLD => VData.Instance.UserData.Gold,
            eREWARD_TYPE.RUBY => VData.Instance.UserData.Ruby,
            eREWARD_TYPE.ACTION_POINT => VData.Instance.UserData.ActionPoint,
            eREWARD_TYPE.RANK_POINT => VData.Instance.UserData.GetActor()?.pvpRankPoint ?? 0,
            eREWARD_TYPE.TOWER_OF_CHALLENGE_TICKET => VData.Instance.UserData.TowerOfChallengeTicket,
            eREWARD_TYPE.DAILY_DUNGEON_TICKET => DailyDungeonDataInfo.nTickets,
            eREWARD_TYPE.WORLD_BOSS_TICKET => VData.Instance.UserData.WorldBossTicket,
            eREWARD_TYPE.PAY_CASH => VData.Instance.UserData.Diamond,
            eREWARD_TYPE.PVP_KEY => VData.Instance.PvP.PvPEnterPoint,
            eREWARD_TYPE.BLUE_MIREL => VData.Instance.UserData.BlueMirel,
            eREWARD_TYPE.KNIGHTS_POINT => KnightsData.KnightsPoint,
            eREWARD_TYPE.MANA_POINT => VData.Instance.UserData.ManaPoint,
            eREWARD_TYPE.GUILD_POINT => VData.Instance.UserData.GuildPoint,
            _ => 0,
        };
}
