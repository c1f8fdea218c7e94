/*
 * Writes the day's starting values into the client state shared through VData, KnightsData and a
 * few managers. The account handler treats the login bonus record as the sign of a new day and
 * only then runs the knights and calendar steps, while the exchange remainders are passed on
 * either way. The character handler gives the response to the mission setup and then calls the
 * public reset helpers, which take no response and work from local tables and state. The two
 * handlers do not call each other.
 */
namespace Aldmere;

// What the server resets at the day change, mirrored on the client: one push for the account, one for the character.
public sealed partial class ConnectionManager
{
    private const string LoginBonusKey = "1";
    private const string MonthlyItemsKey = "2";
    private const string PremiumItemsKey = "3";
    private const string PointsTodayKey = "4";
    private const string PointsThisMonthKey = "5";
    private const string TokensTodayKey = "6";
    private const string TokensThisMonthKey = "7";
    /// <summary>
    /// Keys are scoped to one push: "1" is the login bonus id in the account push and the remaining
    /// likes in the character push.
    /// </summary>
    private const string ExhibitionLikesKey = "1";

    public static void UserDailyReconciliation(Response response)
    {
        var user = VData.Instance.UserData;
        if (response.ContainsKey(LoginBonusKey))
        {
            StartLoginBonusDay(user, response);
            ResetKnightsDay();
            StartCalendarDay();
        }

        // A missing key is passed as null, which keeps "not mentioned" apart from a real count of
        // 0.
        user.SetExchangeRemain(
            OptionalInt(response, PointsTodayKey),
            OptionalInt(response, PointsThisMonthKey),
            OptionalInt(response, TokensTodayKey),
            OptionalInt(response, TokensThisMonthKey)
        );
    }

    /// <summary>
    /// Receiving this push is itself the signal for the resets below; only the exhibition likes
    /// depend on a key in it.
    /// </summary>
    public static void CharDailyReconciliation(Response response)
    {
        NetworkManager.Instance.OnMissionInit(response);
        VData.Instance.DailyDungeon.InitDay();
        ResetEnterLimit();
        ResetCollect();
        ResetWorldTreeFreeGiveLove();
        if (response.ContainsKey(ExhibitionLikesKey))
            VData.Instance.ExhibitionData.UpdateLikeCountRemain(response.GetInt(ExhibitionLikesKey));

        VData.Instance.UserData.SetReceiveGuildPetBuff(false);
    }

    /// <summary>The free and paid entries of the modes that count them per day start again.</summary>
    public static void ResetEnterLimit()
    {
        // The tower and the world boss store what remains, so they restart from a table value. The
        // daily and guild dungeons store what was used, so they restart from 0.
        var state = VData.Instance;
        state.ChallengeTower.RemainFreeCount = BasisType.TowerOfChallengeFree.GetInt();
        state.ChallengeTower.RemainPaidCount = BasisType.TowerOfChallengePaid.GetInt();
        RedDotManager.UpdateRedDotByLocalRedDotType(LocalRedDotType.RemainTowerFreeTicket, false);

        state.DailyDungeon.CDailyDungeon.FreeComplete = 0;
        state.DailyDungeon.CDailyDungeon.m_RubyComplete = 0;
        RedDotManager.UpdateRedDotByLocalRedDotType(LocalRedDotType.RemainDailyFreeTicket, false);

        // Both this record and the guild dungeon list below can be null, in which case there is no
        // count to restart.
        if (state.WorldBoss.RecvData.MyInfo is { } worldBoss)
        {
            worldBoss.nRemainFreeTickets = BasisType.WORLD_BOSS_FREE_COUNT.GetInt();
            RedDotManager.UpdateRedDotByLocalRedDotType(LocalRedDotType.RemainWorldBossFreeTicket, false);
        }

        if (state.GuildDungeon.GDungeonList is { } guildDungeons)
            guildDungeons.EntranceCount = 0;
    }

    public static void ResetCollect()
    {
        // The counters are cleared whether or not the game UI exists; only the redraw depends on
        // it.
        var today = VData.Instance.Collect.TodayCollect;
        (today.TypeA, today.TypeB, today.TypeC, today.DailyCount) = (0, 0, 0, 0);
        if (GameUIManager.IsValid())
            GameUIManager.Instance.InitTodayCollect();
    }

    /// <summary>A guild with a world tree may be given its daily love and reward again.</summary>
    public static void ResetWorldTreeFreeGiveLove()
    {
        // A missing actor counts as being in no guild. The manager's Instance is read only after
        // IsValid has passed.
        var isInGuild = VData.Instance.UserData.GetActorOrNull() is { } hero && hero.IsGuild;
        if (!isInGuild || !GuildStateManager.IsValid() || !GuildStateManager.Instance.hasWorldTree)
            return;

        RedDotManager.UpdateRedDotByServerRedDotType(ServerRedDotType.GUILD_TREE_DAILY_REWARD, true);
        RedDotManager.UpdateRedDotByServerRedDotType(ServerRedDotType.GUILD_TREE_GIVE_LOVE, true);
    }

    private static int? OptionalInt(Response response, string key) =>
        response.ContainsKey(key) ? response.GetInt(key) : null;

    private static void StartLoginBonusDay(UserData user, Response response)
    {
        // The ids are stored before the table lookup, so a bonus id without a row still replaces
        // them but leaves the group, count and rewarded flag as they were.
        user.MonthlyItemId = response.GetIntArray(MonthlyItemsKey);
        user.LoginBonusId = response.GetInt(LoginBonusKey);
        user.PremiumItemId = response.GetIntArray(PremiumItemsKey);
        if (LoginBonusDataManager.Instance.Get(user.LoginBonusId) is not { } day)
            return;

        user.SetLoginBonusGroupId(day.group_id);
        // The count holds the days before this one: a row for day 3 gives 2, and day 1 gives 0. It
        // goes together with the rewarded flag cleared below.
        user.SetLoginBonusCount(day.day - 1);
        user.SetIsLoginBonusRewarded(false);
    }

    private static void ResetKnightsDay()
    {
        if (!KnightsData.CanEnter)
            return;

        KnightsData.DailyAchievedKnightsPoint = 0;
        KnightsData.DailyAchievedShareReward = 0;
        KnightsData.RemainRaidEntrance = BasisType.DailyKnightsRaidEntrance.GetInt();
        RedDotManager.UpdateRedDotByLocalRedDotType(LocalRedDotType.KnightsTabBoss, false);
    }

    /// <summary>Mondays renew the knights' shop and the first of a month the first-purchase bonus, in the town only.</summary>
    private static void StartCalendarDay()
    {
        // Read once so that both tests judge the same day; when the first of a month is a Monday,
        // both renewals run.
        var today = ServerTime.LocalNow;
        if (!GameStateManager.IsValid() || !GameStateManager.Instance.IsCurrentState<TownState_Running>())
            return;

        if (today.DayOfWeek == DayOfWeek.Monday)
        {
            ShopStateManager.Instance.ResetKnightShopInfosByTable();
            UIStateManager.SendEventMessage("RefreshKnightShopList");
        }

        if (today.Day != 1)
            return;

        // The month is added in local time and the result stored as UTC again. At UTC+9, 1 March
        // 00:00 is 28 February 15:00 UTC; adding a month there would give 29 March local, not 1
        // April. The local month, here 4, also selects the shop value.
        var renewal = ServerTime.Utc2Local(FirstPayBonusData.RefreshDate).AddMonths(1);
        var bonusShop = BasisType.FirstPayBonus.GetInt(renewal.Month);
        FirstPayBonusData.SetData((true, ServerTime.Local2UTC(renewal), bonusShop));
    }
}
