namespace Aldmere;

// Entering a room of the town lobby, and moving to another, maybe on another game server.
public sealed partial class NetworkManager
{
    public const string ChangeServerHold = "ChangeServer";

    private const string RoomIndexKey = "1";
    private const string SellerKey = "2";
    private const string ServerMoveKey = "1";
    private const string RoomAlertKey = "99";
    private const string RoomTimeKey = "st";
    private const string PopupIdsKey = "cp";
    private const int RoomJoinAlertText = 130000189;
    private const int AlwaysRolls = 10000;

    public async Task InitHeroList()
    {
        BeginNotiHeroList();
        await AddNotiHeroList();
    }

    /// <summary>Forgets the other players of the room, before the room is listed again.</summary>
    public void BeginNotiHeroList()
    {
        VData.Instance.ActorMng.Clear();
        GameUnitManager.Instance.RemoveAllHeroMyCharacter();
        GameStateManager.SendEventMessage("BeginNotiHeroList");
    }

    /// <summary>Joins the town's room, follows a server move that the reply names, and rolls its popups.</summary>
    public async Task AddNotiHeroList()
    {
        var request = Protocol.NewInstance();
        var reply = await Protocol.REQUEST_LOBBY_ROOM_JOIN.SendAsync(request);
        if (!reply.isSuccess)
            reply.ShowResultCode();

        if (reply.ContainsKey(RoomTimeKey))
            ServerTime.Initialize(reply.GetLong(RoomTimeKey));

        FailedJoinRoom(reply);
        ApplyRoomUpdate(reply);
        var popupIds = reply.GetIntArray(PopupIdsKey);
        if (reply.GetSFSObject(ServerMoveKey) is { } move)
        {
            var second = await MoveServer(move, request);
            popupIds = second?.GetIntArray(PopupIdsKey);
        }

        RollRoomPopups(popupIds);
    }

    /// <summary>Queues a unit for every other player of the room, once the room's players are known.</summary>
    public void EndNotiHeroList()
    {
        foreach (var actor in VData.Instance.ActorMng.GetAllActorData(containMyActor: false) ?? [])
            TownUnitLoadmanager.AddActor(actor);

        GameStateManager.SendEventMessage("EndNotiHeroList");
    }

    /// <summary>Leaves the room for another; a negative index lets the server choose.</summary>
    public async Task RequestChangeRoom(int roomIdx, int sellerUid)
    {
        var state = VData.Instance;
        state.ActorMng.Clear();
        GameUnitManager.Instance.RemoveAllHeroMyCharacter();
        state.PartTimerMng.RemoveAllOBJs();
        state.PetMng.RemoveAllObject();
        await Protocol.REQUEST_LOBBY_ROOM_EXIT.SendAsync();

        var request = Protocol.NewInstance();
        if (roomIdx >= 0)
        {
            request.PutInt(RoomIndexKey, roomIdx);
            if (sellerUid != 0)
                request.PutInt(SellerKey, sellerUid);
        }

        var reply = await Protocol.REQUEST_LOBBY_ROOM_JOIN.SendAsync(request);
        if (!reply.isSuccess)
            reply.ShowResultCode();

        FailedJoinRoom(reply);
        ApplyRoomUpdate(reply);
        if (reply.GetSFSObject(ServerMoveKey) is { } move)
            await MoveServer(move, request, FailedJoinRoom);
    }

    /// <summary>Shows the room-join alert when the reply asks for it.</summary>
    public void FailedJoinRoom(Response response)
    {
        if (response.ContainsKey(RoomAlertKey) && response.GetBool(RoomAlertKey))
            UIManager.Instance.AlertPopupState(RoomJoinAlertText.ToText());
    }

    private static void ApplyRoomUpdate(Response reply)
    {
        if (reply.ContainsKey(Response.CharacterUpdateKey))
            CharacterUpdateDataManager.SetCUD(reply.GetCUD(), false, false);
    }

    /// <summary>
    /// Moves to the game server that a room join named, joins the game there again and joins the room once more.
    /// The overlay of the move is lowered however the move ends.
    /// </summary>
    /// <returns>The reply of the second room join, or null when the move ended before it.</returns>
    internal async Task<Response?> MoveServer(
        ISFSObject move,
        ISFSObject roomRequest,
        Action<Response>? afterJoin = null
    )
    {
        if (await MoveToBattleServer(move) is not { } joined)
            return null;

        VData.Instance.UserData.BattleRoomInfo!.m_roomCount = joined.GetInt(RoomCountKey);
        var second = await Protocol.REQUEST_LOBBY_ROOM_JOIN.SendAsync(roomRequest);
        if (!second.isSuccess)
            second.ShowResultCode();

        afterJoin?.Invoke(second);
        RequestJoinChannelChat(-1).WrapNetworkErrors();
        return second;
    }

    private static void RollRoomPopups(int[]? popupIds)
    {
        if (popupIds is not { Length: > 0 })
            return;

        if (SuddenPackageDataManager.IsValid())
            SuddenPackageDataManager.Instance.ClearTownFloatingList();

        foreach (var id in popupIds)
        {
            if (PopupInfoDataManager.Instance.Get(id) is { } row && MathUtils.RollDice(row.rate_Popup, AlwaysRolls))
                SetConditionalPopup(row, row.popup_Type);
        }
    }
}
