/*
 * Sends the own hero's steps and emotions to the town room and applies what the room pushes back.
 * A join push either brings one arriving hero or describes the whole room; the second kind clears
 * the actor records and units, sets the records again and has EndNotiHeroList queue the units.
 * Step pushes become a RoomStep, which moves another hero's unit or checks the own one through
 * StepReconciler. Exit pushes take away the hero's unit, record and stall. Records live in
 * ActorMng and units in GameUnitManager, so a change to one usually needs the matching change to
 * the other.
 */
using AldNet.Launcher;

namespace Aldmere;

// Who is in the town room: the own hero's steps and emotions going out, and the room's arrivals, steps and departures
// coming in.
public sealed partial class NetworkManager
{
    /// <summary>
    /// RoomStep.Read uses the same keys as literals, so a change here has to be made there too;
    /// only the clock is not read there.
    /// </summary>
    private const string StepPositionKey = "1";
    private const string StepNextKey = "2";
    private const string StepDirectionKey = "3";
    private const string StepVelocityKey = "4";
    private const string StepStopKey = "5";
    private const string StepClockKey = "ct";
    private const string StepCountKey = "i";
    private const string ArrivingHeroKey = "1";
    private const string RoomIdKey = "2";
    private const string RoomHeroesKey = "3";
    private const string EntranceXKey = "4";
    private const string EntranceZKey = "5";
    private const string RoomStallsKey = "7";
    private const string RoomPetKey = "9";
    /// <summary>
    /// Keys hold for one kind of message: "1" is a whole hero packet in a join, but a plain hero
    /// index here.
    /// </summary>
    private const string LeavingHeroKey = "1";
    private const string LeavingStallKey = "2";
    private const string EmotionKey = "1";
    private const string EmotionHeroKey = "2";
    private const int KingdomRequestText = 100008086;
    private const float KingdomNoticeDelay = 4f;
    private const float KingdomNoticeTime = 7f;

    /// <summary>While set, by a change of hero under way, the own hero sends no steps.</summary>
    public bool isSendCharacterChange { get; set; }

    public void SendHeroMove(
        bool stop,
        Vector3 current_pos,
        Vector3 next_pos,
        Vector3 rotation,
        Vector3 velocity,
        int sendCount
    )
    {
        if (isSendCharacterChange)
            return;

        var step = Protocol.NewInstance();
        // Heights are left out of all four pairs. RoomStep.Flat puts y back as 0, so a position of
        // (3, 7, 5) is read as (3, 0, 5).
        step.PutFloatArray(StepPositionKey, [current_pos.X, current_pos.Z]);
        step.PutFloatArray(StepNextKey, [next_pos.X, next_pos.Z]);
        step.PutFloatArray(StepDirectionKey, [rotation.X, rotation.Z]);
        step.PutFloatArray(StepVelocityKey, [velocity.X, velocity.Z]);
        step.PutBool(StepStopKey, stop);
        step.PutLong(StepClockKey, ServerTime.GetTotalMillSec());
        // StepReconciler looks for the sent record with this number when the server echoes the
        // step, so it has to be the count stored in that record.
        step.PutInt(StepCountKey, sendCount);
        Protocol.REQUEST_LOBBY_ROOM_TRANSFORM.SendAsync(step).WrapNetworkErrors();
    }

    public void SendEmotion(int id)
    {
        var emotion = Protocol.NewInstance();
        emotion.PutInt(EmotionKey, id);
        Protocol.REQUEST_SEND_EMOTICION.SendAsync(emotion).WrapNetworkErrors();
    }

    public void OnEmotionPlayer(Response response)
    {
        var hero = response.GetInt(EmotionHeroKey);
        // The own hero's emotion is not played from the push, and the push is dropped while there
        // is no user data or emotion manager.
        if (VData.IsValid() && hero != VData.Instance.UserData.HeroIndex && EmotionManager.IsValid())
            EmotionManager.Instance.OnEmotion(response.GetInt(EmotionKey), hero);
    }

    public void OnLobbyRoomTransform(Response response)
    {
        if (!response.isSuccess || !GameUnitManager.IsValid())
            return;

        var step = RoomStep.Read(response);
        // A step is dropped when its hero is dead or has no unit, as when the unit is still queued
        // for loading.
        if (GameUnitManager.Instance.FindUnit(step.Hero) is not CharUnit unit || unit.IsDied())
            return;

        // Without an own actor this compares null with a number, which is false, so the step is
        // walked as another hero's.
        step.HandTo(unit, VData.Instance.UserData.GetActorOrNull()?.index == step.Hero);
    }

    public async Task OnLobbyRoomJoin(Response response)
    {
        // The class decides through IsMyGroup which heroes are taken in. It is read before the
        // wait below, so a later change of hero does not affect this push.
        var ownClass = VData.Instance.UserData.GetActorOrNull()?.pClass ?? eREQUIREMENT_CLASS.NONE;
        if (response.ContainsKey(ArrivingHeroKey))
        {
            // An arrival can come before TownSubManager is there. The town may be left during the
            // wait, so AddArrivingHero checks the town state itself.
            await Await.Until(TownSubManager.IsValid);
            AddArrivingHero(response.GetPacket<LobbyUserInfoPacket>(ArrivingHeroKey), ownClass);
            return;
        }

        var state = VData.Instance;
        // An existing room info is kept, so the room count that MoveServer stored in it survives
        // the new room id.
        state.UserData.BattleRoomInfo ??= new CRoomInfo();
        state.UserData.BattleRoomInfo.m_roomID = response.GetInt(RoomIdKey);
        // Without this, heroes of the former room would stay among the records that
        // EndNotiHeroList queues.
        state.ActorMng.Clear();
        GameUnitManager.Instance.RemoveAllHeroMyCharacter();
        foreach (var packet in response.GetPacketArray<LobbyUserInfoPacket>(RoomHeroesKey) ?? [])
        {
            if (!ownClass.IsMyGroup(packet.class_id))
                continue;

            var hero = RoomHero(packet);
            // The own hero is only put in its place; an actor record is set here for the others
            // alone.
            if (!SetAvatar(hero))
                state.ActorMng.SetActor(GetUserData(hero), GetPozData(hero), false);
        }

        // Has to follow the loop, because it queues units from the records that the loop has set.
        EndNotiHeroList();
        // Not awaited, since the own unit may not exist yet and the pets and stalls below go on
        // meanwhile.
        SetMyPosition(new Vector3(response.GetFloat(EntranceXKey), 0, response.GetFloat(EntranceZKey))).Forget();
        var delayPetNotice = ShowKingdomRequest();
        var pet = response.GetPacket<PetEventInfoPacket>(RoomPetKey);
        state.PetMng.RemoveAllObject();
        state.PetMng.setTownPet(pet);
        state.PetMng.CreateTownPet(true, delayPetNotice);
        SetPetBuff(pet);
        CreateOwnPet(pet);
        // Awaited so that the stall message goes out only after CreateStalls has finished.
        await PartTimerManager.CreateStalls(response.GetPacketArray<StallInfoPacket>(RoomStallsKey) ?? []);
        UIStateManager.SendEventMessage("StreetStallMoveClick");
        GameUnitManager.Instance.Avatar?.AddEvent(typeof(OnNotCollisionEvent));
    }

    public Task OnLobbyRoomExit(Response response)
    {
        if (
            !GameStateManager.IsTownState()
            || IsSameServer(ServerMode.ServerMode_Scuffles)
            || IsSameServer(ServerMode.ServerMode_Raid)
        )
            return Task.CompletedTask;

        var hero = response.GetInt(LeavingHeroKey);
        ChatManager.Instance.OutHero(hero);
        var actors = VData.Instance.ActorMng;
        // The own heroes keep their unit and record. The stall below is handled in any case, even
        // when the hero has no record.
        if (!VData.Instance.UserData.ContainMyHero(hero) && actors.GetActor(hero) is { } actor)
        {
            RemovePlayer(actor);
            actors.RemoveActor(actor);
        }

        VData.Instance.PartTimerMng.DestroyStallInfoAndObj(
            response.GetInt(LeavingStallKey),
            StallDestroyTarget.Ready,
            true
        );
        return Task.CompletedTask;
    }

    public async Task SetMyPosition(Vector3 position)
    {
        // The task stays open until the own unit exists, however long that takes.
        await Await.Until(() => GameUnitManager.Instance.Avatar is not null);
        GameUnitManager.Instance.Avatar!.SetPosition(position);
    }

    /// <summary>Places the own unit when the hero is the own one, and says whether it was.</summary>
    public bool SetAvatar(CBattleHeroInfo battleHero)
    {
        if (!GameUnitManager.IsAvatar(battleHero))
            return false;

        GameUnitManager.SetPositionAvatar(battleHero.m_position);
        return true;
    }

    public static void RemovePlayer(ActorData ad)
    {
        if (GameUnitManager.Instance.FindUnit(ad.index) is { } unit)
            GameUnitManager.Instance.Remove(unit);
    }

    private static void AddArrivingHero(LobbyUserInfoPacket packet, eREQUIREMENT_CLASS ownClass)
    {
        if (!ownClass.IsMyGroup(packet.class_id))
            return;

        var hero = RoomHero(packet);
        if (!GameStateManager.IsTownState() || GameUnitManager.IsAvatar(hero))
            return;

        var actors = VData.Instance.ActorMng;
        // The record is set first and then read back, so the loader gets the actor that ActorMng
        // holds.
        actors.SetActor(GetUserData(hero), GetPozData(hero), false);
        if (TownSubManager.IsValid() && actors.GetActor(hero.m_index) is { } actor)
            TownUnitLoadmanager.AddActor(actor);
    }

    /// <summary>A hero of the room, from its room record.</summary>
    public static CBattleHeroInfo RoomHero(LobbyUserInfoPacket packet)
    {
        var hero = new CBattleHeroInfo(packet);
        hero.setHeroInfo(new CHeroInfo(packet, packet.BuffInfo, packet.hasPetInfo));
        return hero;
    }

    /// <summary>Tells of a kingdom request that has ended, or keeps its end for later.</summary>
    /// <returns>Whether the pet's notice waits.</returns>
    private static bool ShowKingdomRequest()
    {
        if (!KnightsData.GetGroup.TryGetKingdomRequestEndTime(out var end))
            return true;

        // An end exactly at the server's present time already counts as over.
        if (end <= ServerTime.UtcNow)
        {
            UIManager.Instance.SetNoti(
                KingdomRequestText.ToText(),
                KingdomNoticeDelay,
                KingdomNoticeTime,
                ofMainScreen: true
            );
            return false;
        }

        ApplicationManager.Instance.kingdomEndTime = end;
        return true;
    }

    /// <summary>
    /// An equipped pet with an NFT row goes before the tamed one and gets float.MaxValue as its
    /// time. The tamed pet's time is a point on the clock that runs since startup, not a length:
    /// with 500 it is created at 480, but no longer at 500. Without an own unit, no pet is made.
    /// </summary>
    private static void CreateOwnPet(PetEventInfoPacket pet)
    {
        if (GameUnitManager.Instance.Avatar is not { } avatar)
            return;

        var equipped = VData.Instance.UserData.GetActorOrNull()?.EquipMng?.GetEquip(eEQUIP_SLOT.PET);
        if (equipped is not null && PetInfoDataManager.Instance.GetNftPet(equipped.Index) is { } nftPet)
            avatar.CreatePet(nftPet.id, float.MaxValue, false, true);
        else if (pet.TamingPetID > 0 && pet.TamingPetDestroyRemainRealTime > Time.RealtimeSinceStartup)
            avatar.CreatePet(pet.TamingPetID, pet.TamingPetDestroyRemainRealTime, false, false);
    }
}
