namespace Aldmere;

public static partial class RedDotManager
{
    public static void UpdateRedDotNormalLevelUpEventReward(bool isActive) =>
        UpdateServerRedDot(ServerRedDotType.NORMAL_LEVELUP_EVENT_REWARD, isActive);

    public static void UpdateRedDotDAILY_STAMP_EVENT_REWARD(bool isActive) =>
        UpdateServerRedDot(ServerRedDotType.DAILY_STAMP_EVENT_REWARD, isActive);

    public static void UpdateRedDotWEEKEND_STAMP_EVENT_REWARD(bool isActive) =>
        UpdateServerRedDot(ServerRedDotType.WEEKEND_STAMP_EVENT_REWARD, isActive);

    /// <summary>Lit while the player owns a token of the wheel event; without that event it stays as it is.</summary>
    public static void UpdateRedDotRouletteEventReward()
    {
        if (EventMainDataManager.Instance.GetWithUxType(eEVENT_UX_TYPE.WHEELTABLE_EVENT) is not { } wheel)
            return;

        var tokens = VData.Instance.AvatarInvenMng.GetInvenCount(wheel.token_index, true);
        UpdateServerRedDot(ServerRedDotType.ROULETTE_EVENT_REWARD, tokens > 0);
    }

    public static void UpdateRedDotFriend()
    {
        var received = FriendDataManager.Instance.FriendReqRecvList.FriendList;
        UpdateServerRedDot(ServerRedDotType.FRIEND_REQUEST_RECEIVED, received.Count > 0);
    }

    public static void UpdateRedDotMail(ServerRedDotType mailType, bool isActive) =>
        UpdateServerRedDot(mailType, isActive);

    public static void UpdateRedDotStreetStall(ServerRedDotType stallType, bool isActive) =>
        UpdateServerRedDot(stallType, isActive);

    public static void UpdateRedDotFreeCardGacha(bool isActive) =>
        UpdateServerRedDot(ServerRedDotType.FREE_CARD_GACHA, isActive);

    public static void UpdateRedDotGuildEmblemAuctionReward()
    {
        var guild = GuildStateManager.IsValid() ? GuildStateManager.Instance.InGuildInfo : null;
        var isRewardWaiting = guild?.m_lastAuction?.m_reward == EmblemAuctionRewardState.REWARD;
        UpdateServerRedDot(ServerRedDotType.GUILD_EMBLEM_AUCTION_REWARD, isRewardWaiting);
    }

    public static void UpdateRedDotGuildTreeDailyReward(bool isAcitve) =>
        UpdateServerRedDot(ServerRedDotType.GUILD_TREE_DAILY_REWARD, isAcitve);

    public static void UpdateRedDotGuildTreeGiveLove(bool isAcitve) =>
        UpdateServerRedDot(ServerRedDotType.GUILD_TREE_GIVE_LOVE, isAcitve);

    /// <summary>Takes the value given, but only above the entry level of the world boss and inside its season.</summary>
    public static void UpdateRedDotWorldBossSeasonReward(bool isActive)
    {
        var isAboveEntry = CurrentLevel > BasisType.WORLD_BOSS_ENTER_LEVEL.GetInt();
        var isInSeason = !VData.Instance.WorldBoss.RecvData.IsSeasonOff;
        UpdateServerRedDot(ServerRedDotType.WORLD_BOSS_SEASON_REWARD, isActive && isAboveEntry && isInSeason);
    }

    /// <summary>Takes the value given once the hero may play friendly matches.</summary>
    public static void UpdateRedDotPvPSeasonReward(bool isActive)
    {
        var canPlay =
            PvpInfoDataManager.Instance.TryGetValue(ePVP_MODE_TYPE.FRIENDLY_GAME, out var friendly)
            && CurrentLevel >= friendly.enter_Need_Lv;
        UpdateServerRedDot(ServerRedDotType.PVP_SEASON_REWARD, isActive && canPlay);
    }

    /// <summary>Lit while the total-level event of the flag has a step that the player can claim.</summary>
    public static void UpdateRedDotTOTAL_LV_REWARD(ServerRedDotType type)
    {
        var uxType = type switch
        {
            ServerRedDotType.TOTAL_LV_10_HERO_S1_REWARD => eEVENT_UX_TYPE.TOTAL_LV_10_HERO_S1_EVENT,
            ServerRedDotType.TOTAL_LV_10_HERO_S2_REWARD => eEVENT_UX_TYPE.TOTAL_LV_10_HERO_S2_EVENT,
            ServerRedDotType.TOTAL_LV_10_HERO_S3_REWARD => eEVENT_UX_TYPE.TOTAL_LV_10_HERO_S3_EVENT,
            ServerRedDotType.TOTAL_LV_EVENT => eEVENT_UX_TYPE.TOTAL_LV_EVENT,
            _ => eEVENT_UX_TYPE.NONE,
        };
        UpdateServerRedDot(type, GetEventTotalLvReceivableReward(uxType));
    }

    /// <summary>Told on, it is on; told off, it looks for an episode with a quest waiting for its reward.</summary>
    public static void UpdateRedDotQuestFinished(bool isActive)
    {
        var episodes = VData.Instance.EpisodeMng.EpisodeList;
        var isQuestDone = isActive || episodes?.Any(episode => episode?.IsQuestDone() == true) == true;
        UpdateServerRedDot(ServerRedDotType.DUMMY_QUEST_FINISHED, isQuestDone);
    }

    private static int CurrentLevel => VData.Instance.UserData.GetActor().level;
}
