/*
 * Brings the local player state in line with a new day without asking the server for each value.
 * UserDailyReconciliation covers what belongs to the account, such as the login bonus, and
 * CharDailyReconciliation covers missions, entrance counts and collecting. Both read numbered keys
 * whose meaning differs between the two messages. Data that is null is skipped, and counts that
 * start above zero are refilled from BasisType.
 */
namespace Aldmere;

// What the server resets at the change of day, mirrored in the player state.
public sealed partial class ConnectionManager
{
    public static void UserDailyReconciliation(Response response)
    {
        // Key "1" carries the login bonus id; without it only the exchange counts below are
        // updated.
        if (response.ContainsKey("1"))
        {
            ResetLoginBonus(response);
            ResetKnightsDay();
            if (GameStateManager.Instance.GetCurrentState() is TownState_Running)
                ResetCalendarOffers(ServerTime.LocalNow);
        }

        // A missing key gives null, not 0, so that "not sent" can be told from "none left".
        VData.Instance.UserData.SetExchangeRemain(Count("4"), Count("5"), Count("6"), Count("7"));

        int? Count(string key) => response.ContainsKey(key) ? response.GetInt(key) : null;
    }

    public static void CharDailyReconciliation(Response response)
    {
        NetworkManager.Instance.OnMissionInit(response);
        VData.Instance.DailyDungeon?.InitDay();
        ResetEnterLimit();
        ResetCollect();
        ResetWorldTreeFreeGiveLove();
        // Here key "1" is the number of likes left, not a login bonus id.
        if (response.ContainsKey("1"))
            VData.Instance.ExhibitionData?.UpdateLikeCountRemain(response.GetInt("1"));

        VData.Instance.UserData.SetReceiveGuildPetBuff(false);
    }

    public static void ResetEnterLimit()
    {
        var player = VData.Instance;
        if (player.ChallengeTower is { } tower)
        {
            tower.RemainFreeCount = BasisType.TowerOfChallengeFree.GetInt();
            tower.RemainPaidCount = BasisType.TowerOfChallengePaid.GetInt();
            RefreshRedDot(LocalRedDotType.RemainTowerFreeTicket);
        }

        // This counts completions upward, so it restarts at 0, while the tower and the world boss
        // count what remains and restart at their table values.
        if (player.DailyDungeon?.DailyDungeon is { } daily)
        {
            daily.FreeComplete = 0;
            daily.RubyComplete = 0;
            RefreshRedDot(LocalRedDotType.RemainDailyFreeTicket);
        }

        if (player.WorldBoss?.RecvData?.MyInfo is { } worldBoss)
        {
            worldBoss.nRemainFreeTickets = BasisType.WORLD_BOSS_FREE_COUNT.GetInt();
            RefreshRedDot(LocalRedDotType.RemainWorldBossFreeTicket);
        }

        player.GuildDungeon?.GDungeonList?.entranceCount = 0;
    }

    public static void ResetCollect()
    {
        if (VData.Instance.Collect?.TodayCollect is not { } today)
            return;

        // The existing object is overwritten with a blank one's values, not replaced, so code that
        // holds a reference to it sees the reset.
        today.DeepCopy(new());
        if (GameUIManager.IsValid())
            GameUIManager.Instance.InitTodayCollect();
    }

    public static void ResetWorldTreeFreeGiveLove()
    {
        // The dots are lit only for a guild member whose guild state is loaded and has a world
        // tree.
        if (VData.Instance.UserData?.GetActor() is not { HasGuild: true } || !GuildStateManager.IsValid() || !GuildStateManager.Instance.hasWorldTree)
            return;

        RedDotManager.UpdateRedDotByServerRedDotType(ServerRedDotType.GUILD_TREE_DAILY_REWARD, true);
        RedDotManager.UpdateRedDotByServerRedDotType(ServerRedDotType.GUILD_TREE_GIVE_LOVE, true);
    }

    private static void RefreshRedDot(LocalRedDotType type) => RedDotManager.UpdateRedDotByLocalRedDotType(type, false);

    private static void ResetLoginBonus(Response response)
    {
        var user = VData.Instance.UserData;
        // A message without this array keeps the earlier items; the premium items follow the same
        // rule.
        user.MonthlyItemId = response.GetIntArray("2") ?? user.MonthlyItemId;
        user.LoginBonusId = response.GetInt("1");
        user.PremiumItemId = response.GetIntArray("3") ?? user.PremiumItemId;
        // An id with no table row leaves the group, count and rewarded flag as they were.
        if (!LoginBonusDataManager.Instance.TryGetValue(response.GetInt("1"), out var bonus))
            return;

        user.SetLoginBonusGroupId(bonus.group_id);
        // The count covers the days before this one: day 5 gives 4, and the cleared flag leaves
        // the fifth reward to be claimed.
        user.SetLoginBonusCount(bonus.day - 1);
        user.SetIsLoginBonusRewarded(false);
    }

    private static void ResetKnightsDay()
    {
        if (!KnightsData.CanEnter)
            return;

        KnightsData.DailyAchievedKnightsPoint = 0;
        KnightsData.DailyAchievedShareReward = 0;
        KnightsData.RemainRaidEntrance = BasisType.DailyKnightsRaidEntrance.GetInt();
        RefreshRedDot(LocalRedDotType.KnightsTabBoss);
    }

    private static void ResetCalendarOffers(DateTime today)
    {
        // The Monday and first-of-month resets are independent, and both run when the 1st is a
        // Monday.
        if (today.DayOfWeek == DayOfWeek.Monday)
        {
            ShopStateManager.Instance.ResetKnightShopInfosByTable();
            UIStateManager.SendEventMessage("RefreshKnightShopList");
        }

        if (today.Day != 1)
            return;

        // The month is added in local time so that the refresh keeps its local day. At UTC+9, 1
        // March 00:00 is 28 February 15:00 UTC; a month added in UTC would land on 29 March local,
        // but this gives 1 April 00:00, or 31 March 15:00 UTC.
        var nextRefresh = ServerTime.Local2UTC(ServerTime.Utc2Local(FirstPayBonusData.RefreshDate).AddMonths(1));
        FirstPayBonusData.SetData((true, nextRefresh, BasisType.FirstPayBonus.GetInt(nextRefresh.Month)));
    }
}
