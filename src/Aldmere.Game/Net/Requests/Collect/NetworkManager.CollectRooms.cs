using AldNet;
using AldNet.CDungeon;

namespace Aldmere;

// The gathering field's channels: entering one (on another server when the reply names one), the entrance notices of
// the own hero and of others, the end of loading with the channel's heroes and objects, leaving, the friends in the
// field's channels and revival.
public sealed partial class NetworkManager
{
    private const string EntranceChannelKey = "1";
    private const string EntranceNoticeKey = "99";
    private const string EntranceMoveServerKey = "1";
    private const string EntranceOtherHeroKey = "1";
    private const string EntranceRoomKey = "2";
    private const string EntranceRoomExitMidlandBuffKey = "mb";
    private const string CollectLoadedClockKey = "st";
    private const string CollectLoadedHeroesKey = "1";
    private const string CollectLoadedObjectsKey = "2";
    private const string CollectLoadedBuffsKey = "3";
    private const string CollectLoadedKnightsBuffsKey = "4";
    private const string CollectLoadedClosetBuffsKey = "5";
    private const string CollectLoadedDominationKey = "99";
    private const string CollectExitHeroKey = "1";
    private const string CollectExitCampKey = "2";
    private const string CollectFriendsKey = "1";
    private const string RevivalTypeKey = "1";
    private const string RevivalZoneKey = "2";
    private const int EntranceNoticeText = 30000189;
    private const float EntranceFailureDelay = 5;

    private static readonly string[] StartPlaceKeys = ["4", "5", "6"];
    private static readonly string[] StartTurnKeys = ["7", "8", "9"];

    private static bool IsCollectRunning =>
        GameStateManager.IsValid() && GameStateManager.Instance.IsCurrentState<CollectState_Running>();

    /// <summary>Enters a channel of the field: any with room at -1, else that one, which is a change of channel.</summary>
    public async Task RequestCDungeonEntrance(int room_index)
    {
        var request = Protocol.NewInstance();
        if (room_index >= 0)
            request.PutInt(EntranceChannelKey, room_index);

        var reply = await Protocol.REQ_CDungeonEntrance.SendAsync(request);
        if (!reply.isSuccess)
        {
            await RefuseEntrance(reply, room_index);
            return;
        }

        if (room_index >= 0)
        {
            VData.Instance.ActorMng.Clear();
            GameUnitManager.Instance.RemoveAllHeroMyCharacter();
        }

        if (reply.ContainsKey(EntranceNoticeKey) && reply.GetBool(EntranceNoticeKey))
            ShowEntranceNotice().WrapNetworkErrors();

        if (!reply.ContainsKey(EntranceMoveServerKey) || reply.GetSFSObject(EntranceMoveServerKey) is not { } move)
            return;

        if (await MoveToBattleServer(move) is not { } joined)
            return;

        if (VData.Instance.UserData.BattleRoomInfo is { } roomInfo)
            roomInfo.m_roomCount = joined.GetInt(RoomCountKey);

        if (IsEnteredOnNewServer(await Protocol.REQ_CDungeonEntrance.SendAsync(request)))
            RequestJoinChannelChat(-1).WrapNetworkErrors();
    }

    /// <summary>
    /// The entrance asked again on the server that the first reply named: a refusal there takes the player back to
    /// the town and says why, rather than passing for an entry.
    /// </summary>
    public bool IsEnteredOnNewServer(Response again)
    {
        if (again.isSuccess)
            return true;

        CDungeonRoomExit();
        again.ShowResultCode();
        return false;
    }

    /// <summary>
    /// A refused entrance: a full channel asks for the friends again; any other refusal of a change of channel takes
    /// the player back to the town first and tells the code a moment later.
    /// </summary>
    private async Task RefuseEntrance(Response reply, int room_index)
    {
        if (room_index >= 0 && reply.resultCode == ResultCode.PLAYERS_IS_FULL)
            RequestCDungeonFriendList().WrapNetworkErrors();
        else if (room_index >= 0)
        {
            CDungeonRoomExit();
            await Await.Delay(EntranceFailureDelay);
        }

        reply.ShowResultCode();
    }

    private static async Task ShowEntranceNotice()
    {
        await Await.Delay(EntranceFailureDelay);
        UIManager.Instance.AlertPopupState(EntranceNoticeText.ToText(eSTRING_TYPE.UI));
    }

    /// <summary>The entrance's notice: the own entry with its channel and start, or another hero who came in.</summary>
    public async Task ReceiveCDungeonEntrance(Response response)
    {
        UIStateManager.SendEventMessage("OnResEnterChallengeMode");
        if (!response.isSuccess)
        {
            response.ShowResultCode();
            return;
        }

        if (response.ContainsKey(EntranceOtherHeroKey))
        {
            await Await.Until(() => IsCollectRunning);
            AddOtherCollectHero(response.GetPacket<CDungeonUserInfoPacket>(EntranceOtherHeroKey));
            return;
        }

        var collect = VData.Instance.Collect;
        var room = response.GetInt(EntranceRoomKey);
        collect.RoomID = room;
        UIStateManager.SendEventMessage("RES_CDungeonEntrance", null, room);
        UIStateManager.SendEventMessage("RES_Collect_HeroInfo");
        await Await.Until(() => IsCollectRunning);
        collect.AvatarStartPos = VectorOf(response, StartPlaceKeys);
        collect.AvatarStartRot = VectorOf(response, StartTurnKeys);
        var user = VData.Instance.UserData;
        collect.AddPlayer(user.Camp, (int)user.CID);
        UIStateManager.SendEventMessage("DE4");
    }

    private static Vector3 VectorOf(Response response, string[] keys) =>
        new(response.GetFloat(keys[0]), response.GetFloat(keys[1]), response.GetFloat(keys[2]));

    private static void AddOtherCollectHero(CDungeonUserInfoPacket packet)
    {
        var hero = new CBattleHeroInfo(packet, packet.BuffInfo, packet.hasPetInfo);
        if (hero.m_index == VData.Instance.UserData.HeroIndex)
            return;

        var collect = VData.Instance.Collect;
        if (hero.CreatePvpHeroes() is { } unit)
        {
            unit.Transform.Position = hero.m_position;
            unit.Transform.Rotation = Quaternion.Euler(hero.m_dir);
            collect.AddPlayer(packet.camp, packet.cid);
            collect.AddUnit(unit);
            if (
                !GameUnitManager.Instance.IsAvatar(hero.m_index)
                && VData.Instance.ActorMng.GetActor(hero.m_index) is { } actor
            )
                BringPet(unit, actor);
        }

        KnowFriend(packet);
        UIStateManager.SendEventMessage("DE4");
    }

    /// <summary>A hero who lists the player among its friends is a friend of the channel; any other is not.</summary>
    private static void KnowFriend(CDungeonUserInfoPacket packet)
    {
        var collect = VData.Instance.Collect;
        if ((packet.friend_list ?? []).Contains((int)VData.Instance.UserData.HeroIndex))
            collect.RegisterFriend(packet.cid);
        else
            collect.ReleaseFriend(packet.cid);
    }

    /// <summary>The end of loading: the clock, the channel's heroes and objects, the buffs and the midland.</summary>
    public async Task RequestCDungeonEndLoading()
    {
        var reply = await Protocol.REQ_CDungeon_EndLoading.SendAsync();
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        if (reply.ContainsKey(CollectLoadedClockKey))
            ServerTime.Initialize(reply.GetLong(CollectLoadedClockKey));

        List<CBattleHeroInfo> heroes = [];
        foreach (var packet in reply.GetPacketArray<CDungeonUserInfoPacket>(CollectLoadedHeroesKey) ?? [])
        {
            heroes.Add(new CBattleHeroInfo(packet, packet.BuffInfo, packet.hasPetInfo));
            KnowFriend(packet);
        }

        var objects = (reply.GetPacketArray<ObjectInfoPacket>(CollectLoadedObjectsKey) ?? [])
            .Select(packet => new ObjectCreated(packet))
            .ToList();
        GameStateManager.SendEventMessage("NOTI_ObjectsList", heroes, objects);
        var buffs = reply.GetPacketArray<CostumeAndFoodBuffInfoPacket>(CollectLoadedBuffsKey);
        PeriodBuffManager.Instance.Init(buffs, false);
        InitBuffs(VData.Instance.UserData.CID);
        BuffHelper.SetPetBuffs(buffs);
        if (reply.ContainsKey(CollectLoadedKnightsBuffsKey))
            AddKnightsBuffs(reply, CollectLoadedKnightsBuffsKey);

        if (reply.ContainsKey(CollectLoadedClosetBuffsKey))
            AddCostumeClosetBuffs(reply, CollectLoadedClosetBuffsKey);

        if (
            reply.ContainsKey(CollectLoadedDominationKey) && reply.GetSFSObject(CollectLoadedDominationKey) is { } state
        )
        {
            VData.Instance.Collect.InitPVPInfo(
                state.GetInt("1"),
                state.GetDouble("2"),
                state.GetDouble("3"),
                (eCAMP)state.GetInt("4")
            );
            UIStateManager.SendEventMessage("DE0");
        }

        if (DungeonManager.IsValid())
            DungeonManager.Instance.IsLoadingComplete = true;

        UIStateManager.SendEventMessage("DE4");
    }

    /// <summary>Asks to leave the field; the departure comes as the exit notice.</summary>
    public async Task RequestCDungeonRoomExit()
    {
        var reply = await Protocol.REQ_CDUNGEON_ROOM_EXIT.SendAsync();
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        if (reply.ContainsKey(EntranceRoomExitMidlandBuffKey))
            PeriodBuffManager.Instance.InitMidlandBuff(
                reply.GetPacket<CostumeAndFoodBuffInfoPacket>(EntranceRoomExitMidlandBuffKey)
            );
    }

    /// <summary>A hero left the channel; the own hero's departure takes the player back to the town.</summary>
    public void ReceiveCDungeonRoomExit(Response response)
    {
        if (ConnectionManager.Instance.HasResponseQueue(Protocol.REQ_CDungeonEntrance.Key))
            return;

        if (!response.isSuccess)
        {
            if (GameUnitManager.LiveAvatar is { } avatar)
                avatar.IsInputMode = true;

            response.ShowResultCode();
            return;
        }

        var hero = response.GetInt(CollectExitHeroKey);
        var collect = VData.Instance.Collect;
        collect.RemovePlayer((eCAMP)response.GetInt(CollectExitCampKey), hero);
        UIStateManager.SendEventMessage("DE4");
        if (GameUnitManager.IsValid() && GameUnitManager.Instance.FindUnit(hero) is PlayerUnit unit)
            collect.RemoveUnit(unit);

        if (hero == VData.Instance.UserData.HeroIndex)
            CDungeonRoomExit();
    }

    /// <summary>The player's own departure: the battle's buffs go, the battle server serves again, the town follows.</summary>
    public void CDungeonRoomExit()
    {
        PeriodBuffBattleManager.Instance.ClearPeriodBuffInfo();
        ConnectBattle();
        GameStateManager.Instance.SetNextState(typeof(TownState_Ready));
        RedDotManager.UpdateRedDotByLocalRedDotType(LocalRedDotType.RemainCollectables, false);
    }

    /// <summary>The friends who are in the field's channels, without the player, by channel.</summary>
    public async Task RequestCDungeonFriendList()
    {
        var reply = await Protocol.REQ_CDungeon_FriendList.SendAsync();
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        var own = VData.Instance.UserData.CID;
        var friends = (reply.GetPacketArray<CDungeonFriendPacket>(CollectFriendsKey) ?? [])
            .Where(packet => packet.cid != own)
            .Select(packet => new HeroInfoSimple(packet))
            .OrderBy(friend => friend.channel_index)
            .ToList();
        VData.Instance.Collect.RegisterFriend(friends);
        UIStateManager.SendEventMessage("Collect_RES_FriendList", friends);
    }

    /// <summary>
    /// Asks to get up: on the spot, or at a start zone. The revival itself comes as its notice; a refusal is told,
    /// and the screens hear it so that the player may choose again.
    /// </summary>
    public async Task RequestCDungeonRevival(int type, int start_zone_index)
    {
        var request = Protocol.NewInstance();
        request.PutInt(RevivalTypeKey, type);
        request.PutInt(RevivalZoneKey, start_zone_index);
        ApplyRevivalReply(await Protocol.REQ_CDungeon_Revival.SendAsync(request));
    }

    /// <summary>What a revival's reply changes: the rubies that it took, or the refusal that lets the player choose again.</summary>
    public static void ApplyRevivalReply(Response reply)
    {
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            UIStateManager.SendEventMessage("RES_Collect_ReviveRefused");
            return;
        }

        if (reply.ContainsKey(Response.CharacterUpdateKey))
            CharacterUpdateDataManager.SetCUD(reply.GetCUD(), false, false);
    }
}
