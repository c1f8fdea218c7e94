/*
 * Takes the player through the duel's battle room, from the end of loading to the exit.
 * RequestPvpEndLoading reports the finished loading and takes the clock and buffs from the reply.
 * ReceivePvpRoomJoin holds its heroes back until the fight is the current state, then builds each
 * with BattleRoomHero and seats it with JoinPvpHero. ReceivePvpRoomExit either removes another's
 * hero or leads the own player back to the lobby. It relies on pvp.EnteringRoom, which
 * JoinMatchedRoom holds true while its join request is out.
 */
using AldNet;
using AldNet.Launcher;

namespace Aldmere;

// The duel's battle room: the end of loading, the heroes that join it and the ones that leave.
public sealed partial class NetworkManager
{
    private const string LoadedClockKey = "st";
    private const string LoadedBuffsKey = "1";
    private const string JoinedHeroKey = "1";
    private const string JoinedHeroesKey = "3";
    private const string JoinedXKey = "4";
    private const string JoinedYKey = "5";
    private const string JoinedZKey = "6";
    private const string LeftHeroKey = "1";
    private const string LeftMidlandBuffKey = "mb";

    public async Task RequestPvpEndLoading()
    {
        var reply = await Protocol.REQUEST_PVP1_ROOM_LOADING_END.SendAsync();
        if (!reply.isSuccess)
        {
            // The way back to the lobby hangs on the alert's OK button, so the player reads the
            // reason before the state changes. None of the reply's data is applied.
            UIManager.Instance.AlertPopupState(
                reply.resultCode.GetDescription(),
                OkCallback: () => GameStateManager.SendEventMessage("GoLobby", typeof(PvPLobbyState))
            );
            return;
        }

        if (reply.ContainsKey(LoadedClockKey))
            ServerTime.Initialize(reply.GetLong(LoadedClockKey));

        if (reply.ContainsKey(LoadedBuffsKey))
            PeriodBuffManager.Instance.Init(reply.GetPacketArray<CostumeAndFoodBuffInfoPacket>(LoadedBuffsKey), false);

        // This comes last, so that whoever watches the flag finds the clock and buffs already set.
        // It is written only while still false.
        if (DungeonManager.IsValid() && !DungeonManager.Instance.IsLoadingComplete)
            DungeonManager.Instance.IsLoadingComplete = true;
    }

    /// <summary>Heroes of the battle room: all of them once the fight's map stands, or one that comes later.</summary>
    public async Task ReceivePvpRoomJoin(Response response)
    {
        // The push can come before the fight is running; nothing of it is applied until then.
        await Await.Until(() => GameStateManager.Instance.IsCurrentState<PvPState_Running>());
        var pvp = VData.Instance.PvP;
        pvp.ClearScoreDict();
        // A single hero under this key is a late arrival: it is seated alone, and the own position
        // is left as it is.
        if (response.ContainsKey(JoinedHeroKey))
        {
            JoinPvpHero(BattleRoomHero(response.GetPacket<LobbyUserInfoPacket>(JoinedHeroKey)));
            return;
        }

        foreach (var packet in response.GetPacketArray<LobbyUserInfoPacket>(JoinedHeroesKey) ?? [])
        {
            var hero = BattleRoomHero(packet);
            // A hero known from the loading screen keeps the level shown there, matched by
            // m_index; one without a match keeps the packet's level.
            if (pvp.LoadingAllyDataList?.FirstOrDefault(ally => ally.m_index == hero.m_index) is { } known)
                hero.m_level = known.m_level;

            JoinPvpHero(hero);
        }

        var start = new Vector3(
            response.GetFloat(JoinedXKey),
            response.GetFloat(JoinedYKey),
            response.GetFloat(JoinedZKey)
        );
        // The move is started but not awaited, so this method ends without waiting for it.
        SetMyPosition(start).Forget();
    }

    public void ReceivePvpRoomExit(Response response)
    {
        var heroIndex = response.GetInt(LeftHeroKey);
        var pvp = VData.Instance.PvP;
        if (GameUnitManager.Instance.IsAvatar(heroIndex))
        {
            // An exit of the own hero that comes while a room join is still out must not end the
            // new fight or clear its request flag.
            if (pvp.EnteringRoom)
                return;

            if (response.ContainsKey(LeftMidlandBuffKey))
                PeriodBuffManager.Instance.InitMidlandBuff(
                    response.GetPacket<CostumeAndFoodBuffInfoPacket>(LeftMidlandBuffKey)
                );

            // The loss is announced before the next state is set, while the fight can still hear
            // it.
            GameStateManager.SendEventMessage("SetPvpLoose");
            pvp.IsReqPvPInOut = false;
            PeriodBuffBattleManager.Instance.ClearPeriodBuffInfo();
            serverMode = ServerMode.ServerMode_Battle;
            GameStateManager.Instance.SetNextState(typeof(TownState_Ready), typeof(PvPLobbyState));
            return;
        }

        // Another's hero leaves the duel's data and the actors first, so listeners no longer find
        // it there. They get the index as a long.
        pvp.OutHero(heroIndex);
        VData.Instance.ActorMng.RemoveActor(heroIndex);
        GameStateManager.SendEventMessage("NOTI_PvP_OutHero", (long)heroIndex);
        UIStateManager.SendEventMessage("NOTI_PvP_OutHero", (long)heroIndex);
    }

    private static CBattleHeroInfo BattleRoomHero(LobbyUserInfoPacket packet)
    {
        var hero = RoomHero(packet);
        hero.m_faction = packet.faction;
        return hero;
    }

    /// <summary>Seats a hero of the room among the allies or enemies, and brings the pet of another's unit.</summary>
    private static void JoinPvpHero(CBattleHeroInfo hero)
    {
        hero.SetPvPHero();
        // The own hero is seated like the others, but the pet step below is for other players'
        // units only.
        if (GameUnitManager.IsAvatar(hero))
            return;

        // Without a unit on the map, or without its actor, no pet is brought here.
        if (GameUnitManager.Instance.FindUnit(hero.m_index) is PlayerUnit unit && unit.PcStatus.Actor is { } actor)
            BringPet(unit, actor);
    }
}
