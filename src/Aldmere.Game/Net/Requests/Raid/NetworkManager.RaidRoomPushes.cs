/*
 * Turns the server's raid room messages into changes of the shared raid data in
 * VData.Instance.Raid and into events for the screens. A room is kept by slot: Roomheroes holds
 * the hero, RoomSlotCid its id, and a wait state its mark, so these have to be changed together.
 * ReceiveRaidEnterRoom fills the slots, for a whole room or for one newcomer, and the later pushes
 * find a member's slot by its id. The static helpers for the ready mark and the owner serve both
 * the single pushes and the seating of a whole room. In general the data is written first and the
 * event follows, since the screens read the data when they hear it.
 */
using AldNet;
using AldNet.Launcher;

namespace Aldmere;

// The raid room as the server tells it: the room entered or a member come in, the quick entry's answer, members who
// leave, ready marks, the owner, the bag and shop notices, and the refusals of an invitation.
public sealed partial class NetworkManager
{
    /// <summary>
    /// The numbers repeat from message to message: "1" is the joined member here, the quick entry's
    /// room and the bag's open flag further down. A constant therefore fits just the push it is
    /// read from.
    /// </summary>
    private const string RaidJoinedMemberKey = "1";
    private const string RaidRoomIdKey = "2";
    private const string RaidMembersKey = "3";
    private const string RaidOwnXKey = "4";
    private const string RaidOwnZKey = "5";
    private const string RaidOwnSlotKey = "6";
    private const string RaidOwnsRoomKey = "7";
    private const string RaidQuickRoomKey = "1";
    private const string RaidQuickWaitingRoomKey = "2";
    private const string RaidQuickServerKey = "3";
    private const string RaidRoomHeroKey = "1";
    private const string RaidOpenFlagKey = "1";
    private const string RaidOpenHeroKey = "2";
    private const string RaidOpenLookKey = "3";
    private const string RaidSecretFlagKey = "1";
    private const string InviteSenderHeroKey = "1";
    private const string InviteSenderAccountKey = "2";
    private const string InviteSenderNameKey = "3";
    private const string InviteWaitingRoomKey = "4";
    private const string InviteRoomKey = "5";
    private const string InviteServerKeyKey = "6";
    private const string InviteRaidKey = "7";
    private const int EnteredRoomNotice = 140000148;
    private const int InviteeAwayText = 70030;
    private const int InviteeBusyText = 2221;

    /// <summary>The room the hero entered, whole; or one hero who came into it.</summary>
    public void ReceiveRaidEnterRoom(Response response)
    {
        // This push is what answers the making of a room, so the request's overlay is taken down
        // before anything else. The call is made for both forms of the push.
        ReleaseAnsweredRequest(Protocol.REQ_RaidMakeRoom);
        serverMode = ServerMode.ServerMode_Raid;
        var raid = VData.Instance.Raid;
        // The joined member's key decides the form: with it one hero is added to the standing room
        // and the method ends, without it the room is built anew.
        if (response.ContainsKey(RaidJoinedMemberKey))
        {
            var packet = response.GetPacket<LobbyUserInfoPacket>(RaidJoinedMemberKey);
            var slot = packet.slot_index;
            raid.SetRoomWaitState(slot, RaidRoomCharState.None);
            if (slot >= 0 && slot < raid.RoomSlotCid.Length)
                raid.RoomSlotCid[slot] = packet.cid;

            var hero = RaidRoomHero(packet);
            // The actor is registered before the event below, so a screen that hears of the
            // newcomer can already look it up.
            RegisterRoomActor(hero);
            raid.SetHero(hero, slot);
            UIStateManager.SendEventMessage("NOTI_EnterHero", hero, slot);
            return;
        }

        // The reset has to come before the list is fetched: Roomheroes is taken as present from
        // here on, and the new members are seated into it by index.
        raid.ResetRoomSlots();
        var heroes = raid.Roomheroes!;
        foreach (var packet in response.GetPacketArray<LobbyUserInfoPacket>(RaidMembersKey) ?? [])
            SeatRoomMember(raid, heroes, packet);

        var x = response.GetFloat(RaidOwnXKey);
        var z = response.GetFloat(RaidOwnZKey);
        var ownSlot = response.GetInt(RaidOwnSlotKey);
        var user = VData.Instance.UserData;
        // The own seat is filled from the local user data after the members' packets, so it
        // replaces whatever they put into that slot. An index outside the list leaves the own hero
        // without a seat.
        if (ownSlot >= 0 && ownSlot < heroes.Count)
        {
            raid.RoomSlotCid[ownSlot] = user.CID;
            heroes[ownSlot] = new CBattleHeroInfo(user.GetActor()) { raid_scene_pos = new Vector3(x, 0, z) };
        }

        // This runs after the members are seated, so the own claim to the room is the last one
        // written to RaidMasterID.
        if (response.GetBool(RaidOwnsRoomKey))
            RaidRoomOwnerChange(user.GetActor().index);

        var roomId = response.GetInt(RaidRoomIdKey);
        // The push is read for the room's id alone; the raid's id is the one selected on this
        // client, so the selection must already match the room.
        raid.RoomInfo = new CRaidRoomInfo { m_room_id = roomId, m_raid_id = raid.GetSelectRaidIndex() };
        raid.SvrRaidID = roomId;
        raid.Roomheroes = heroes;
        VData.Instance.Dungeon.SetProgressTime(0);
        // Sent once slots, owner and room info are in place, so that the screen finds a complete
        // room.
        UIStateManager.SendEventMessage("RES_EnterRoom");
        AddPartyNotice(EnteredRoomNotice);
    }

    /// <summary>The answer to a quick entry: a room to enter, or the server's wish that the hero makes one.</summary>
    public async Task ReceiveRaidRoomEnterQuick(Response response)
    {
        // This code is an instruction and not an error to show: an open room without tutorial is
        // requested for the selected raid. Its success then comes back through
        // ReceiveRaidEnterRoom.
        if (response.resultCode == ResultCode.REQ_MAKE_RAID_ROOM)
        {
            RequestRaidMakeRoom(VData.Instance.Raid.GetSelectRaidIndex(), false, false, 0).WrapNetworkErrors();
            return;
        }

        if (response.ContainsKey(RaidQuickServerKey))
        {
            // A missing move block or a failed move ends the entry, because the room lies on the
            // other server and could not be entered from this one.
            if (response.GetSFSObject(RaidQuickServerKey) is not { } move || await MoveToBattleServer(move) is null)
                return;

            // The chat is joined again after the change of server; it is not awaited, so the room
            // entry does not wait for it.
            RequestJoinChannelChat(-1).WrapNetworkErrors();
        }

        RequestRaidEnterRoom(response.GetInt(RaidQuickRoomKey), response.GetLong(RaidQuickWaitingRoomKey))
            .WrapNetworkErrors();
    }

    /// <summary>
    /// Parts two cases by the id in the push: the own hero goes back to battle mode and the slots
    /// are left as they are, while another member is taken out of slots, hero list and actors.
    /// </summary>
    public void ReceiveRaidOutRoom(Response response)
    {
        var heroIndex = response.GetInt(RaidRoomHeroKey);
        var raid = VData.Instance.Raid;
        if (heroIndex == VData.Instance.UserData.HeroIndex)
        {
            UIStateManager.SendEventMessage("RES_OutRoom");
            PeriodBuffBattleManager.Instance.ClearPeriodBuffInfo();
            serverMode = ServerMode.ServerMode_Battle;
            // The connect processing is closed and the hero list loaded again just when the town
            // is already running; in other states the method ends with the mode change.
            if (GameStateManager.Instance.IsCurrentState<TownState_Running>())
            {
                GameStateManager.SendEventMessage("EndBattleConnectProcessing");
                InitHeroList().WrapNetworkErrors();
            }

            return;
        }

        // The first slot keeps its id here; the hero's record still leaves it below.
        var slot = raid.GetSlotByCid(heroIndex);
        // A negative slot, which the ready handlers treat as a hero without a seat, fails this
        // test as well, so it never reaches the array.
        if (slot >= 1)
        {
            raid.RoomSlotCid[slot] = -1;
            raid.SetRoomWaitState(slot, RaidRoomCharState.None);
        }

        // The events carry one of two types: the hero's record when the room list has it,
        // otherwise the slot as an int. If a hero without a record sat in slot 2, the listeners
        // get 2, so they have to test the type.
        object left;
        if (GetBattleHeroInfo(heroIndex) is { } hero)
        {
            raid.RemoveHero(hero);
            left = hero;
        }
        else
        {
            raid.RemoveHero(heroIndex);
            left = slot;
        }

        // The record for the events was fetched above, so the actor can go before the screens
        // redraw without it.
        VData.Instance.ActorMng.RemoveActor(heroIndex);
        GameStateManager.SendEventMessage("NOTI_OutHero", left);
        UIStateManager.SendEventMessage("NOTI_OutHero", left);
    }

    public void ReceiveNotiRaidRoomSecret(Response response) =>
        UIStateManager.SendEventMessage("RES_RaidRoomSecret", response.GetBool(RaidSecretFlagKey));

    public void ReceiveNotiRaidReady(Response response)
    {
        var hero = response.GetInt(RaidRoomHeroKey);
        var slot = VData.Instance.Raid.GetSlotByCid(hero);
        if (slot < 0)
            return;

        // The mark is written before the event helper runs, because that helper sends nothing
        // while the raid screen is closed; the mark is then still there when the screen opens.
        VData.Instance.Raid.SetRoomWaitState(slot, RaidRoomCharState.Ready);
        RaidRoomReady(hero);
    }

    public void ReceiveNotiRaidReadyCancel(Response response)
    {
        var hero = response.GetInt(RaidRoomHeroKey);
        var slot = VData.Instance.Raid.GetSlotByCid(hero);
        // An unknown slot skips just the mark here; the events below still go out, unlike in the
        // ready handler, which ends at once.
        if (slot >= 0)
            VData.Instance.Raid.SetRoomWaitState(slot, RaidRoomCharState.None);

        // The comparison with true also ends the method when there is no state or no popup, since
        // the chain then gives null.
        if (UIStateManager.Instance.GetCurState()?.Popup?.IsHaveSubPopup(typeof(RaidInRoomState)) != true)
            return;

        if (hero == VData.Instance.UserData.HeroIndex)
            UIStateManager.SendEventMessage("RES_RaidReadyCancel");

        // The id is widened on purpose: the event's arguments travel as objects, and a boxed int
        // cannot be unboxed as a long, the type that NOTI_RaidReady sends too.
        UIStateManager.SendEventMessage("NOTI_RaidReadyCancel", (long)hero);
    }

    public void ReceiveNotiRaidRoomOwnerChange(Response response) =>
        RaidRoomOwnerChange(response.GetInt(RaidRoomHeroKey));

    /// <summary>A member opened or closed the bag; on closing, the gear that it may have changed is shown.</summary>
    public void ReceiveRaidOpenInven(Response response)
    {
        var isOpen = response.GetBool(RaidOpenFlagKey);
        var heroIndex = response.GetInt(RaidOpenHeroKey);
        var hero = new CBattleHeroInfo(response.GetPacket<SearchedCharacterInfoPacket>(RaidOpenLookKey));
        // Read from the packet's look and not from the unit, because the buffs set below have to
        // be those the member holds after closing the bag.
        var user = GetUserData(hero);
        var isOwn = heroIndex == VData.Instance.UserData.HeroIndex;
        // The own hero's actor is left alone; other members are registered anew with the look that
        // came along, on opening as on closing.
        if (!isOwn)
            RegisterRoomActor(hero);

        // The look is refreshed on closing and for a hero that stands in the scene as a
        // PlayerUnit; in other cases just the mark changes.
        if (!isOpen && GameUnitManager.Instance.FindUnit(heroIndex) is PlayerUnit unit)
        {
            if (!isOwn)
                unit.PcStatus.SetPeriodBuff(user.PremiumBuffIds, user.CostumeBuffIds, user.FoodBuffIds);

            unit.SetEquipment(true);
        }

        // Closing passes None, not the mark from before the bag was opened, so a ready mark does
        // not come back by itself.
        OpenInvenShop(heroIndex, isOpen ? RaidRoomCharState.Inven : RaidRoomCharState.None);
    }

    /// <summary>
    /// Shares the flag and hero keys with the bag's push but reads no look, since just the mark is
    /// changed for the shop.
    /// </summary>
    public void ReceiveRaidOpenShop(Response response) =>
        OpenInvenShop(
            response.GetInt(RaidOpenHeroKey),
            response.GetBool(RaidOpenFlagKey) ? RaidRoomCharState.Shop : RaidRoomCharState.None
        );

    /// <summary>A friend's invitation into its raid room, held and shown where the player can be interrupted.</summary>
    public void ReceiveRaidInvite(Response response) =>
        InviteManager.AddRaidInvite(
            response.GetInt(InviteSenderHeroKey),
            response.GetUtfString(InviteSenderNameKey) ?? "",
            response.GetLong(InviteWaitingRoomKey),
            response.GetInt(InviteRoomKey),
            response.GetInt(InviteServerKeyKey),
            response.GetInt(InviteRaidKey),
            response.GetInt(InviteSenderAccountKey)
        );

    /// <summary>
    /// The two known refusals have texts of their own and are tested before the general failure,
    /// which would otherwise show its code for them. Any other code that counts as success shows
    /// nothing.
    /// </summary>
    public void ReceiveNotiRaidInviteFail(Response response)
    {
        if (response.resultCode == ResultCode.NOT_CONNECTION)
            UIManager.Instance.AlertPopupState(InviteeAwayText.ToText(eSTRING_TYPE.UI));
        else if (response.resultCode == ResultCode.NOT_FINISHED)
            UIManager.Instance.AlertPopupState(InviteeBusyText.ToText(eSTRING_TYPE.UI));
        else if (!response.isSuccess)
            response.ShowResultCode();
    }

    /// <summary>
    /// Tells the screens alone and stores nothing, so callers set the slot's mark first. While the
    /// raid screen is not open no event is sent; for the own hero both events are sent, the own one
    /// first.
    /// </summary>
    public static void RaidRoomReady(long heroIndex)
    {
        if (UIStateManager.Instance.GetCurState()?.IsHaveSubPopup(typeof(RaidMainState)) != true)
            return;

        if (heroIndex == VData.Instance.UserData.HeroIndex)
            UIStateManager.SendEventMessage("RES_RaidReady");

        UIStateManager.SendEventMessage("NOTI_RaidReady", heroIndex);
    }

    /// <summary>
    /// The event carries no id, so the new owner must be stored before it is sent for the screens
    /// to read it.
    /// </summary>
    public static void RaidRoomOwnerChange(long heroIndex)
    {
        VData.Instance.Raid.RaidMasterID = heroIndex;
        UIStateManager.SendEventMessage("NOTI_RaidRoomOwnerChange");
    }

    /// <summary>
    /// Bag and shop write to the same mark of a slot: the later call replaces the earlier, and None
    /// from either one clears it.
    /// </summary>
    public static void OpenInvenShop(long heroIndex, RaidRoomCharState state)
    {
        var raid = VData.Instance.Raid;
        raid.SetRoomWaitState(raid.GetSlotIndexByHeroIndex(heroIndex), state);
    }

    /// <summary>
    /// Empty seats are null entries in the list and are skipped. The result is null when there is
    /// no list yet or nobody in it has the id.
    /// </summary>
    public static CBattleHeroInfo? GetBattleHeroInfo(long heroIndex) =>
        VData.Instance.Raid.Roomheroes?.FirstOrDefault(hero => hero is not null && hero.m_index == heroIndex);

    private static CBattleHeroInfo RaidRoomHero(LobbyUserInfoPacket packet)
    {
        var hero = RoomHero(packet);
        hero.raid_scene_pos = new Vector3(packet.posX, 0, packet.posZ);
        return hero;
    }

    // A member of the whole room's form: seated with its marks, the shop's applied after the bag's.
    private static void SeatRoomMember(RaidDataInfo raid, List<CBattleHeroInfo?> heroes, LobbyUserInfoPacket packet)
    {
        var slot = packet.slot_index;
        // A member whose slot lies outside the list is passed over whole, with its ready mark and
        // its claim to own the room.
        if (slot < 0 || slot >= heroes.Count)
            return;

        heroes[slot] = RaidRoomHero(packet);
        raid.SetRoomWaitState(slot, packet.is_ready ? RaidRoomCharState.Ready : RaidRoomCharState.None);
        raid.RoomSlotCid[slot] = packet.cid;
        if (packet.is_ready)
            RaidRoomReady(packet.cid);

        if (packet.is_room_owner)
            RaidRoomOwnerChange(packet.cid);

        // These marks replace the one set above, so the order ranks them: a member that is ready
        // and has the shop open ends as Shop, though its ready event has already been sent.
        if (packet.open_inven)
            raid.SetRoomWaitState(slot, RaidRoomCharState.Inven);

        if (packet.open_shop)
            raid.SetRoomWaitState(slot, RaidRoomCharState.Shop);
    }

    // A request answered by a push: its overlay is lowered and its waiting reply dropped.
    private static void ReleaseAnsweredRequest(Protocol command)
    {
        // The overlay is found by its name, so the prefix and key must match the name under which
        // it was raised, or it would stay up.
        UIManager.Instance.SetNetworkBlock(false, "network_" + command.Key);
        if (ConnectionManager.Instance.HasResponseQueue(command.Key))
            ConnectionManager.Instance.ClearQueue(command.Key);
    }

    /// <summary>Keeps a room member as an actor: its plain hero values and where it stands, moves and faces.</summary>
    private static void RegisterRoomActor(CBattleHeroInfo hero)
    {
        var userData = GetUserData(hero);
        var positionData = GetPozData(hero);
        VData.Instance.ActorMng.SetActor(userData, positionData, true);
    }
}
