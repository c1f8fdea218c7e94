/*
 * Routes a mark's type to the rule that decides whether that mark is lit. Local marks mostly work
 * their state out from game data, while many server marks take the value that came with the alarm;
 * the two switches keep these families apart. Neither switch returns a result, because the rules
 * record it themselves. Entering the town walks a fixed list through the local switch and then
 * refreshes the buttons once.
 */
namespace Aldmere;

public static partial class RedDotManager
{
    /// <summary>The local marks that entering the town works out again, in this order.</summary>
    private static readonly LocalRedDotType[] TownEntryRules =
    [
        LocalRedDotType.RemainMissionReward,
        LocalRedDotType.SkillUpgradeAvailable,
        LocalRedDotType.CollectDungeonHotTime,
        LocalRedDotType.RemainCollectables,
        LocalRedDotType.WeaponCostumeGetReward,
        LocalRedDotType.BuyGuildDungeonCostume,
        LocalRedDotType.KnightsTabInfo,
        LocalRedDotType.KnightsTabShare,
        LocalRedDotType.KnightsTabKingdom,
        LocalRedDotType.KnightsTabBoss,
        LocalRedDotType.NewEquipItem,
        LocalRedDotType.NewCardItem,
        LocalRedDotType.NewCostumeItem,
        LocalRedDotType.RemainWorldBossFreeTicket,
        LocalRedDotType.RemainEpisodeReward,
        LocalRedDotType.RemainTowerFreeTicket,
        LocalRedDotType.RemainDailyFreeTicket,
        LocalRedDotType.AdvrPassSeason,
        LocalRedDotType.AdvrPassLevel,
        LocalRedDotType.AdvrPassScenario,
        LocalRedDotType.AdvrPassPreSeason,
        LocalRedDotType.AdvrPassSeasonNFT,
        LocalRedDotType.AdvrPassPrevSeasonNFT,
        LocalRedDotType.PavoWallet,
    ];

    /// <summary>
    /// Runs the rule of one local mark. Only the chat marks take the value given; the others work it out.
    /// A value that names no single mark with a rule does nothing.
    /// </summary>
    public static void UpdateRedDotByLocalRedDotType(LocalRedDotType type, bool isActive)
    {
        // There is no default branch, so an unlisted type passes through silently. A new local
        // mark therefore needs a case here, and also an entry in TownEntryRules if the town's
        // set-up is to work it out.
        switch (type)
        {
            // Chat marks report an event rather than a state that can be looked up again, so the
            // caller's value is stored as it is: true when a message arrives, false to clear the
            // mark.
            case LocalRedDotType.Msg_NewWhisper:
            case LocalRedDotType.Msg_NewParty:
            case LocalRedDotType.Msg_NewChannel:
            case LocalRedDotType.Msg_NewGuild:
                UpdateRedDotNewMsg(type, isActive);
                break;
            case LocalRedDotType.RemainEpisodeReward:
                UpdateRemainEpisodeReward();
                break;
            case LocalRedDotType.RemainTowerFreeTicket:
                UpdateRemainTowerFreeTicket();
                break;
            // The rule called here has an empty body, so this case leaves the mark as it was
            // instead of clearing it.
            case LocalRedDotType.BuyGuildDungeonCostume:
                UpdateRedDotGuildDungeonEvent();
                break;
            case LocalRedDotType.RemainDailyFreeTicket:
                UpdateRedDotRemainDailyFreeTicket();
                break;
            case LocalRedDotType.RemainWorldBossFreeTicket:
                UpdateRedDotRemainWorldBossFreeTicket();
                break;
            case LocalRedDotType.CollectDungeonHotTime:
                UpdateRedDotCollectDungeonHotTime();
                break;
            case LocalRedDotType.RemainCollectables:
                UpdateRedDotRemainCollectables();
                break;
            // This rule returns early while the mission manager is not valid, and the mark then
            // keeps its earlier state.
            case LocalRedDotType.RemainMissionReward:
                UpdateRedDotRemainMissionReward();
                break;
            // Besides setting the mark, this rule rebuilds UpgradableSkillActiveIDs, so running it
            // also changes what readers of that list see.
            case LocalRedDotType.SkillUpgradeAvailable:
                UpdateRedDotUpgradableSkill();
                break;
            // The type is passed on because one rule serves three marks and uses it to pick the
            // map to count, such as NewCards for NewCardItem.
            case LocalRedDotType.NewEquipItem:
            case LocalRedDotType.NewCardItem:
            case LocalRedDotType.NewCostumeItem:
                UpdateRedDotNewItem(type);
                break;
            // The rule compares the board's refresh time with the clock only when it runs, so a
            // refresh falling due lights nothing until this case is reached again.
            case LocalRedDotType.WeaponCostumeGetReward:
                UpdataRedDotWeaponCostumeRefresh();
                break;
            // The knights rules for kingdom, boss, info and share all require
            // KnightsData.CanEnter, so running them without that access turns their marks off.
            case LocalRedDotType.KnightsTabKingdom:
                UpdateRedDotKnightsTabKingdom();
                break;
            case LocalRedDotType.KnightsTabBoss:
                UpdateRedDotKnightsTabBoss();
                break;
            case LocalRedDotType.AdvrPassSeason:
                UpdateRedDotAdvrPassSeason();
                break;
            case LocalRedDotType.AdvrPassLevel:
                UpdateRedDotAdvrPassLevel();
                break;
            case LocalRedDotType.AdvrPassScenario:
                UpdateRedDotAdvrPassScenario();
                break;
            case LocalRedDotType.AdvrPassPreSeason:
                UpdateRedDotAdvrPassPreSeason();
                break;
            case LocalRedDotType.AdvrPassSeasonNFT:
                UpdateRedDotAdvrPassSeasonNFT();
                break;
            case LocalRedDotType.AdvrPassPrevSeasonNFT:
                UpdateRedDotAdvrPassPrevSeasonNFT();
                break;
            case LocalRedDotType.PavoWallet:
                UpdateRedDotPavoWallet();
                break;
            case LocalRedDotType.KnightsTabInfo:
                UpdateRedDotKnightsTabInfo();
                break;
            case LocalRedDotType.KnightsTabShare:
                UpdateRedDotKnightsTabShare();
                break;
        }
    }

    /// <summary>
    /// Runs the rule of one server mark. The server's alarm passes its value straight here, so a value of
    /// several bits matches nothing and changes nothing.
    /// </summary>
    public static void UpdateRedDotByServerRedDotType(ServerRedDotType type, bool isActive)
    {
        // Labels compare the whole value and do not test bits. USER_MAIL joined with SHOP_MAIL
        // equals neither label, so a caller holding both flags must make two calls.
        switch (type)
        {
            case ServerRedDotType.NORMAL_LEVELUP_EVENT_REWARD:
                UpdateRedDotNormalLevelUpEventReward(isActive);
                break;
            case ServerRedDotType.DAILY_STAMP_EVENT_REWARD:
                UpdateRedDotDAILY_STAMP_EVENT_REWARD(isActive);
                break;
            case ServerRedDotType.WEEKEND_STAMP_EVENT_REWARD:
                UpdateRedDotWEEKEND_STAMP_EVENT_REWARD(isActive);
                break;
            // The value is not passed on here, nor for friend requests, the guild emblem auction
            // or the total-level marks. A false from the alarm therefore cannot by itself switch
            // these marks off; their rules decide without it.
            case ServerRedDotType.ROULETTE_EVENT_REWARD:
                UpdateRedDotRouletteEventReward();
                break;
            case ServerRedDotType.FRIEND_REQUEST_RECEIVED:
                UpdateRedDotFriend();
                break;
            // The mail kinds share one rule, which needs the type to know which of them the value
            // belongs to.
            case ServerRedDotType.USER_MAIL:
            case ServerRedDotType.SHOP_MAIL:
            case ServerRedDotType.FRIEND_GIFT_MAIL:
            case ServerRedDotType.TRADE_MAIL:
            case ServerRedDotType.NFT_MAIL:
            case ServerRedDotType.COUPON_MAIL:
                UpdateRedDotMail(type, isActive);
                break;
            case ServerRedDotType.STREETSTALL_ALBA_REFRESH:
            case ServerRedDotType.STREETSTALL_MERCHANT_REFRESH:
                UpdateRedDotStreetStall(type, isActive);
                break;
            case ServerRedDotType.FREE_CARD_GACHA:
                UpdateRedDotFreeCardGacha(isActive);
                break;
            case ServerRedDotType.GUILD_EMBLEM_AUCTION_REWARD:
                UpdateRedDotGuildEmblemAuctionReward();
                break;
            case ServerRedDotType.GUILD_TREE_DAILY_REWARD:
                UpdateRedDotGuildTreeDailyReward(isActive);
                break;
            case ServerRedDotType.GUILD_TREE_GIVE_LOVE:
                UpdateRedDotGuildTreeGiveLove(isActive);
                break;
            case ServerRedDotType.WORLD_BOSS_SEASON_REWARD:
                UpdateRedDotWorldBossSeasonReward(isActive);
                break;
            case ServerRedDotType.PVP_SEASON_REWARD:
                UpdateRedDotPvPSeasonReward(isActive);
                break;
            // These four flags are the ones GetEventUxTypeByServerRedDot can turn back into an
            // event, so the type alone is enough to identify which event is meant.
            case ServerRedDotType.TOTAL_LV_10_HERO_S1_REWARD:
            case ServerRedDotType.TOTAL_LV_10_HERO_S2_REWARD:
            case ServerRedDotType.TOTAL_LV_10_HERO_S3_REWARD:
            case ServerRedDotType.TOTAL_LV_EVENT:
                UpdateRedDotTOTAL_LV_REWARD(type);
                break;
            case ServerRedDotType.DUMMY_QUEST_FINISHED:
                UpdateRedDotQuestFinished(isActive);
                break;
        }
    }

    /// <summary>Works out every local mark but the chat ones as the town is set up, then tells the buttons.</summary>
    public static void UpdateRedDotJoinLobby()
    {
        // The false is only a filler: no type in the list is a chat mark, so no rule receives it.
        // Adding a chat mark to the list would make it count, and entering the town would then
        // clear that mark.
        foreach (var type in TownEntryRules)
            UpdateRedDotByLocalRedDotType(type, false);

        // Runs once after the loop, so the refresh sees the results of the whole list and not a
        // half-updated set.
        OnActiveSubPanelRefreshRedDot();
    }
}
