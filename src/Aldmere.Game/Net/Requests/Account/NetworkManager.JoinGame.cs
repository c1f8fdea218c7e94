/*
 * Takes a hero into the town through two requests: JOIN_GAME admits the hero, and JOIN_GAME_INIT
 * brings the data that is installed. The first reply is kept to the end, because the room count
 * and guild members come from it, while the hero and the content come from the second. After
 * installing the character, the method waits for the running town and then for the episode data
 * before it applies the content. FinishJoin runs last.
 */
namespace Aldmere;

// Joining the game with a hero of the account: the one way into the town, also taken again by a reconnect.
public sealed partial class NetworkManager
{
    private const string HeroIdKey = "1";
    private const string RoomCountKey = "1";
    private const string GuildMembersKey = "2";

    public async Task RequestJoinGame(int cid)
    {
        if (GuildWarsStateManager.IsValid())
            GuildWarsStateManager.Instance.UpdateLastResult(new GuildWarsResultData());

        await RequestPavoJoinGame();
        var request = Protocol.NewInstance();
        request.PutInt(HeroIdKey, cid);
        // Hooked up before JOIN_GAME is sent, so that a town event arriving while the reply is
        // awaited already has its handler. A refused join removes them again.
        if (ConnectionManager.IsValid())
            ConnectionManager.Instance.AddTownEvents();

        // The reply is not examined, so a failure code here does not stop the join.
        await Protocol.REQUEST_NFT_LIST.SendAsync();
        var joined = await Protocol.JOIN_GAME.SendAsync(request);
        if (!joined.isSuccess)
        {
            joined.ShowResultCode();
            if (ConnectionManager.IsValid())
                ConnectionManager.Instance.RemoveTownEvents();

            return;
        }

        var initial = await Protocol.JOIN_GAME_INIT.SendAsync();
        if (!initial.isSuccess)
        {
            initial.ShowResultCode();
            return;
        }

        RedDotManager.IsInit = true;
        // The chat channel request is handed over as a callback, to run after the board check and
        // not at this point.
        InstallCharacter(initial, cid, afterBoardCheck: () => RequestJoinChannelChat(-1).WrapNetworkErrors());
        TutorialManager.TellEndedToServer();
        VData.Instance.UserData.BattleRoomInfo!.m_roomCount = joined.GetInt(RoomCountKey);
        InAppBillingManager.Instance.ReqProductItems();
        GameStateManager.SendEventMessage("EndBattleConnectProcessing");
        CutsceneManager.SendEventMessage("EndBattleConnectProcessing");

        // The remaining steps wait until the town state is running; without that state the method
        // does not get past this line.
        await Await.Until(() => GameStateManager.Instance.IsCurrentState<TownState_Running>());
        RebuildGuild(joined);
        await Await.Until(() => VData.Instance.EpisodeMng.IsLoadComplete);
        await ApplyContent(initial, beforeSeason: RedDotManager.InitOnJoinGame);
        await FinishJoin(initial);
    }

    /// <summary>
    /// Replaces the guild information with a fresh object holding the members from the join reply.
    /// A hero without a guild, or no actor at all, leaves it untouched; a missing member list gives
    /// an empty guild list.
    /// </summary>
    private static void RebuildGuild(Response joined)
    {
        if (VData.Instance.UserData.GetActorOrNull() is not { IsGuild: true })
            return;

        var guilds = GuildStateManager.Instance;
        guilds.ResetInfo();
        var guild = new CGuildInfo { m_guildMembers = [] };
        guilds.GuildInfo = guild;
        foreach (var member in joined.GetPacketArray<GuildCharInfoPacket>(GuildMembersKey) ?? [])
            guild.m_guildMembers.Add(new CGuildHeroInfo(member));
    }

    /// <summary>What only the first join does once the content is in place.</summary>
    private async Task FinishJoin(Response initial)
    {
        var hero = initial.GetPacket<CharacterInfoPacket>(CharacterInfoKey);
        var state = VData.Instance;
        state.DailyDungeon.CDailyDungeon.FreeComplete = hero.nFreeDailyDungeonEntrances;
        var worldBoss = state.WorldBoss.RecvData.OwnInfo();
        // The server sends the entrances used, the client keeps those left: 3 free entrances with
        // 1 used leave 2.
        worldBoss.nRemainFreeTickets = BasisType.WORLD_BOSS_FREE_COUNT.GetInt() - hero.nFreeWorldBossEntrances;
        // Started without waiting, unlike the pass check and staking list below, which must finish
        // before UpdateNftPass is called.
        RequestDailyDungeonInfo(true).WrapNetworkErrors();

        var friends = FriendDataManager.Instance;
        friends.HasReceivedFriendRequestReceiveList = false;
        friends.FriendReqRecvList.FriendList.Clear();
        SetIsPlaySingleDungeon(false);
        DungeonAutoPlayManager.DungeonClearFlags1 = hero.dungeon_clear_flags_1;
        DungeonAutoPlayManager.DungeonClearFlags2 = hero.dungeon_clear_flags_2;
        await CheckNftSpecialPass();
        await RequestStakingList();
        ConnectionManager.Instance.UpdateNftPass(initial);
    }
}
