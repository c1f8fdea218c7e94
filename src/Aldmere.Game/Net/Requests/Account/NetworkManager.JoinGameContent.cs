/*
 * Applies the content half of a join reply to the player state, after InstallCharacter has put in
 * the hero from the same reply. ApplyContent is the single path through it: it resets leftovers of
 * the last play, then hands each keyed section to the step or manager that owns it. The work is
 * done in place on shared singletons and statics, so the order of the steps matters. Two steps are
 * awaited, the event plan refresh and the wallet settlement, and a rejoin updates its NFT pass
 * only after both have ended.
 */
using AldNet.CDungeon;

namespace Aldmere;

// The content part of a join's initial data, applied once the town has asked for its episodes.
public sealed partial class NetworkManager
{
    /// <summary>
    /// These keys belong to the same reply as the character, skills and items, which hold "1" to
    /// "3", so the content starts at "4". Other replies use the same numbers for other things, so a
    /// key is good only for its own reply.
    /// </summary>
    private const string EpisodesKey = "4";
    private const string FixedPackagesKey = "5";
    private const string PremiumPackagesKey = "6";
    private const string WorldBossSecondsKey = "7";
    private const string CostumeBuffsKey = "8";
    private const string TowerKey = "10";
    private const string TicketStallTimeKey = "11";
    private const string TicketStallNameKey = "12";
    private const string TicketStallEmptyKey = "13";
    private const string ConditionalPopupsKey = "14";
    private const string PopupShopKey = "15";
    private const string AdventureSeasonKey = "16";
    private const string MerchantStallTimeKey = "17";
    private const string MerchantStallNameKey = "18";
    private const string MerchantStallEmptyKey = "19";
    private const string MerchantCoolTimeKey = "20";
    private const string RedDotsKey = "21";
    private const string HotTimeKey = "22";
    private const string ChairsKey = "23";
    private const string PropsKey = "24";
    private const string GuildWarKey = "25";
    private const string ShopMailKey = "26";
    private const string TradingOrderKey = "27";
    private const string BannersKey = "ei";
    private const string TownBannersKey = "tb";
    private const string NoticeVersionKey = "noti_ver";
    private const string NoticeKey = "noti";
    private const string PvPModeKey = "pmode";
    private const string CredentialsKey = "cer";
    private const string WeaponCostumeKey = "29";
    private const string FirstPayKey = "30";
    private const string ClosetKey = "31";
    private const string PremiumPetKey = "32";
    private const string CouponMailKey = "34";
    private const string GrandPrixKey = "35";
    private const string VipLevelKey = "36";
    private const string VipTimeKey = "37";
    private const string TokenExchangesKey = "tk";
    private const string MintTransfersKey = "tx";
    private const int QuestRedDotBit = 63;
    private const int MovingBanner = 1;
    private const int StoppedBanner = 2;

    /// <summary>
    /// Needs InstallCharacter to have run on this reply. The beforeSeason step is the caller's
    /// chance to act between the stalls and the adventure season; a rejoin passes null and nothing
    /// happens there.
    /// </summary>
    private async Task ApplyContent(Response initial, Action? beforeSeason)
    {
        var hero = initial.GetPacket<CharacterInfoPacket>(CharacterInfoKey);
        var state = VData.Instance;
        AutoSkillManager.ResetAutoSkillSettings();
        SetCanSendGuildDungeonAddDamage(true);
        EpisodeManager.ResetLastClearedScenario();
        ApplyEpisodes(initial.GetPacketArray<ScenarioInfoPacket>(EpisodesKey).Required("episodes"));
        LoadEpisode = -1;
        ApplyPeriodPackages(initial);
        MissionInit(initial, isJoinGame: true);

        // The step is set once the board holds its missions: its setter redraws the town's board button, which the town
        // may have drawn already, before the missions came, and hidden for want of one.
        AppealBoardData.CurrentStep = hero.AppealMissionStep;
        // Raised only after MissionInit and the board's step, so code that waits for the flag
        // finds both in place.
        MissionStateManager.IsLoadMission = true;
        var worldBoss = state.WorldBoss.RecvData.OwnInfo();
        worldBoss.remainSecond = initial.GetInt(WorldBossSecondsKey);
        PeriodBuffManager.Instance.Init(initial.GetPacketArray<CostumeAndFoodBuffInfoPacket>(CostumeBuffsKey), true);
        // The counts go into the existing TodayCollect, which is not swapped for a new object
        // here.
        state.Collect.TodayCollect.DeepCopy(
            new Collections
            {
                TypeA = (byte)hero.collection_type_a,
                TypeB = (byte)hero.collection_type_b,
                TypeC = (byte)hero.collection_type_c,
                DailyCount = (byte)hero.collection_daily_count,
            }
        );
        ApplyTower(initial.GetPacket<UserChallengeInfoPacket>(TowerKey));
        FriendDataManager.Instance.Clear();
        // IsValid is asked before Instance is touched, so a join without this manager simply has
        // no list to clear.
        if (SuddenPackageDataManager.IsValid())
            SuddenPackageDataManager.Instance.ClearTownFloatingList();

        ApplyConditionalPopups(initial);
        ApplyStalls(initial);
        state.ExhibitionData.UpdateLikeSetting(hero.daily_like_count, hero.like_available_remain_time);
        beforeSeason?.Invoke();
        ApplyAdventureSeason(initial.GetPacket<AdvrLevelEventDataPacket>(AdventureSeasonKey));
        ApplyRedDots(initial);
        // The steps below wait for this refresh. If it throws, the season and red dots are already
        // applied, but the extras, credentials and wallet are not reached.
        await RequestEventPlanTotalLvListRefresh();
        ApplyAccountExtras(initial, hero);
        ApplyCredentials(initial);
        ApplyLateExtras(initial);
        // Comes last, so the settlement runs against a state that already holds the rest of the
        // reply.
        await SettleWalletTransactions(initial);
    }
}
