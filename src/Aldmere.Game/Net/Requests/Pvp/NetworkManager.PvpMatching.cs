using AldNet;

namespace Aldmere;

// The duel's queue: joining and leaving it, the opponent it finds, the join of the battle room that follows, and the
// paid keeping of a broken winning streak.
public sealed partial class NetworkManager
{
    private const string MatchedRoomKey = "1";
    private const string MatchedOpponentKey = "2";
    private const string MatchedTokenKey = "3";
    private const string MatchedServerKey = "4";
    private const string MatchedHeroKey = "5";
    private const string MatchedFactionKey = "6";
    private const string MatchedLevelKey = "l";
    private const string MatchedExpKey = "e";
    private const string RoomJoinRoomKey = "1";
    private const string RoomJoinTokenKey = "2";
    private const string RoomJoinFactionKey = "3";
    private const string RoomJoinModeKey = "4";
    private const int StreakKeptText = 66113;

    public async Task RequestPvpMatching()
    {
        var pvp = VData.Instance.PvP;
        var request = Protocol.NewInstance();
        request.PutInt(PvpModeKey, (int)pvp.Mode);
        var reply = await Protocol.REQUEST_PVP1_MATCHAING.SendAsync(request);
        if (!reply.isSuccess)
        {
            pvp.IsReqPvPInOut = false;
            reply.ShowResultCode();
            return;
        }

        UIStateManager.SendEventMessage("RES_PvP1_MatchingStart");
    }

    public async Task RequestPvpMatchingCancel()
    {
        var reply = await Protocol.REQUEST_PVP1_MATCHAING_CANCEL.SendAsync();
        VData.Instance.PvP.IsReqPvPInOut = false;
        if (!reply.isSuccess)
            reply.ShowResultCode();
    }

    /// <summary>Buys back the streak that the last lost match broke; the server knows which.</summary>
    public async Task RequestPvpKeepWinningStreak(int type)
    {
        var reply = await Protocol.REQUSET_PvP_KeepWinningStreak.SendAsync();
        VData.Instance.PvP.IsReqPvPInOut = false;
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        CharacterUpdateDataManager.SetCUD(reply.GetCUD(), false, false);
        UIManager.Instance.AlertPopupState(StreakKeptText.ToText(eSTRING_TYPE.UI));
        UIStateManager.SendEventMessage("RES_PvP_KeepWinningStreak");
    }

    /// <summary>The opponent is found: the battle room is joined with the one-use token the push carries.</summary>
    public async Task ReceivePvpMatchingResult(Response response)
    {
        if (response.received.GetSFSObject(MatchedServerKey) is { } move)
        {
            if (await MoveToBattleServer(move) is null)
                return;

            RequestJoinChannelChat(-1).WrapNetworkErrors();
        }

        var room = response.GetInt(MatchedRoomKey);
        var token = response.GetUtfString(MatchedTokenKey) ?? "";
        var faction = response.GetInt(MatchedFactionKey);
        var found = response.GetPacket<SearchedUICharacterInfoPacket>(MatchedOpponentKey);
        var hero = found.isAI
            ? new CBattleHeroInfo(BotHeroes.RowOf(found.cid))
            : new CBattleHeroInfo(response.GetPacket<SearchedCharacterInfoPacket>(MatchedHeroKey));
        hero.m_faction = found.faction;
        var pvp = VData.Instance.PvP;
        pvp.SetLoadingEnemyData(new CPvP_OpponentInfo(found) { m_isBotHero = found.isAI, m_hero_info = hero });
        pvp.RoomWarID = room;
        pvp.Faction = faction;
        if (!await JoinMatchedRoom(pvp, token))
            return;

        UIStateManager.SendEventMessage("RES_PvP1_MatchingResult", PvP1_MatchingResult.OK, (int)pvp.Mode);
        UIStateManager.SendEventMessage("RES_PvP_HeroInfo");
        TellMatchLevelUp(response);
    }

    /// <summary>Joins the matched battle room with the pairing's one-use token; a refusal is shown.</summary>
    private static async Task<bool> JoinMatchedRoom(PvPData pvp, string token)
    {
        var request = Protocol.NewInstance();
        request.PutInt(RoomJoinRoomKey, pvp.RoomWarID);
        request.PutUtfString(RoomJoinTokenKey, token);
        request.PutInt(RoomJoinFactionKey, pvp.Faction);
        request.PutInt(RoomJoinModeKey, (int)pvp.Mode);
        pvp.EnteringRoom = true;
        var reply = await Protocol.REQUEST_PVP1_ROOM_JOIN.SendAsync(request);
        pvp.EnteringRoom = false;
        pvp.IsReqPvPInOut = false;
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return false;
        }

        CharacterUpdateDataManager.SetCUD(reply.GetCUD(), false, false);
        return true;
    }

    /// <summary>Tells of the adventure level that the match's entry raised, when its push names one.</summary>
    private static void TellMatchLevelUp(Response response)
    {
        if (response.ContainsKey(MatchedLevelKey) && response.ContainsKey(MatchedExpKey))
            UIStateManager.SendEventMessage(
                "RES_AdvrLevelEventLevelUp",
                response.GetInt(MatchedLevelKey),
                response.GetInt(MatchedExpKey)
            );
    }

    /// <summary>
    /// Moves to the battle server that an address names and joins the game there; the overlay of the move is lowered
    /// however it ends.
    /// </summary>
    /// <returns>The reply of the game's join there, or null when the move ended before it.</returns>
    internal async Task<Response?> MoveToBattleServer(ISFSObject move)
    {
        var overlay = UIManager.Instance;
        overlay.SetNetworkBlock(true, ChangeServerHold, delay: 0);
        try
        {
            await ConnectionManager.Instance.ChangeServer(
                move.GetUtfString("1") ?? "",
                move.GetInt("2"),
                move.GetInt("3"),
                move.GetInt("4")
            );
            await RequestPavoJoinGame();
            var cid = (int)VData.Instance.UserData.HeroIndex;
            var request = Protocol.NewInstance();
            request.PutInt(HeroIdKey, cid);
            await Protocol.REQUEST_NFT_LIST.SendAsync();
            var joined = await Protocol.JOIN_GAME.SendAsync(request);
            overlay.SetNetworkBlock(false, ChangeServerHold);
            if (!joined.isSuccess)
            {
                joined.ShowResultCode();
                return null;
            }

            await InitDataByJoinGameInit(cid);
            return joined;
        }
        finally
        {
            overlay.SetNetworkBlock(false, ChangeServerHold);
        }
    }
}
