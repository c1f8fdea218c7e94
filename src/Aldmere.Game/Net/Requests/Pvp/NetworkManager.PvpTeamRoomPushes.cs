/*
 * Keeps the team waiting room in VData.Instance.PvP in step with the server and tells the screens
 * through events. An entrance builds the room's entries and a matching list of heroes, both
 * ordered by slot; SeatStates, SetBotSetting and SeatMember then work from that shared order.
 * Later pushes change single slots. A found match goes through ReceivePvp3MatchingResult, which
 * renumbers the computer heroes by faction, fills the loading data of both sides and joins the
 * battle room through JoinMatchedRoom. Handlers that answer the player's own action lower
 * IsReqPvPInOut, so that a next one can start.
 */
using System.Globalization;
using AldNet;

namespace Aldmere;

// The team waiting room as the server tells it: the room made or entered, members who come, leave or pass the room
// on, the bot answers, the marks of ready, shop and bag, the secret flag, matching and its result, and invitations.
public sealed partial class NetworkManager
{
    private const string TeamMadeRoomKey = "1";
    /// <summary>
    /// The same key text recurs because each key belongs to one message or nested object: "1" is
    /// the room in the entrance push, and the id inside that room.
    /// </summary>
    private const string TeamRoomKey = "1";
    private const string TeamIsCheckKey = "2";
    private const string TeamRoomIdKey = "1";
    private const string TeamRoomSecretKey = "2";
    private const string TeamRoomTitleKey = "3";
    private const string TeamRoomSeatsKey = "4";
    private const string TeamSeatKey = "1";
    private const string TeamSeatHeroKey = "2";
    private const string TeamArrivalBotKey = "1";
    private const string TeamArrivalSlotKey = "2";
    private const string TeamArrivalWinsKey = "3";
    private const string TeamArrivalLossesKey = "4";
    private const string TeamArrivalHeroKey = "5";
    private const string TeamMarkHeroKey = "1";
    private const string TeamMarkSlotKey = "3";
    private const string TeamMarkFlagKey = "4";
    private const string TeamMarkLookKey = "5";
    private const string TeamGoneSlotKey = "1";
    private const string TeamGoneHeroKey = "2";
    private const string TeamOwnerKey = "2";
    private const string TeamSecretKey = "1";
    private const string TeamFoundRoomKey = "1";
    private const string TeamFoundFactionKey = "2";
    private const string TeamFoundEnemiesKey = "3";
    private const string TeamFoundServerKey = "4";
    private const string TeamFoundTokenKey = "5";
    private const string TeamInviteSenderHeroKey = "1";
    private const string TeamInviteSenderAccountKey = "2";
    private const string TeamInviteSenderNameKey = "3";
    private const string TeamInviteRoomIdKey = "4";
    private const string RejectNameKey = "1";
    private const int TeamRoomEnteredNotice = 140000150;
    private const int TeamRoomLeftNotice = 140000151;
    private const int InviteRejectedText = 7528;
    private const int InviteRejectedSeconds = 2;
    /// <summary>
    /// The push names only the own faction; the enemy's is taken as the other of these two.
    /// </summary>
    private const int FirstTeamFaction = 3;
    private const int SecondTeamFaction = 4;
    /// <summary>
    /// The entrance and SeatStates walk this many slots even when the server sends fewer entries.
    /// </summary>
    private const int TeamSlots = 3;

    public void ReceivePvp3WaitingRoomCreate(Response response)
    {
        var pvp = VData.Instance.PvP;
        // Only the id and the owner are set here; the room with its seats is stored by
        // ReceivePvp3WaitingRoomEntrance.
        pvp.RoomID = response.GetLong(TeamMadeRoomKey).ToInt();
        pvp.WaitingRoomOwnerHeroIndex = VData.Instance.UserData.HeroIndex;
        UIStateManager.SendEventMessage("RES_PvP3_RoomCreate", pvp.RoomID);
    }

    /// <summary>The room entered, whole, or only shown for an accepted invitation's check.</summary>
    public void ReceivePvp3WaitingRoomEntrance(Response response)
    {
        // Released before the result is looked at, so that a refusal frees the waiting create
        // request as well.
        ReleaseAnsweredRequest(Protocol.REQUEST_PvP3_WaitingRoomCreate);
        var pvp = VData.Instance.PvP;
        if (!response.isSuccess)
        {
            response.ShowResultCode();
            pvp.IsReqPvPInOut = false;
            return;
        }

        // A check reads the room and seats its heroes in the same way, but leaves RoomID,
        // CurrentWaitingRoom and the excluded invitees alone.
        var isCheck = response.GetBool(TeamIsCheckKey);
        var room = new CPvP3_WaitingRoomInfo();
        List<CBattleHeroInfo> members = [];
        // Without a room object the room stays empty with its default id, and the loop below
        // clears the slots.
        if (response.received.GetSFSObject(TeamRoomKey) is { } whole)
        {
            var entry = new Response(whole);
            room.m_id = entry.GetLong(TeamRoomIdKey).ToInt();
            room.m_secret = entry.GetBool(TeamRoomSecretKey);
            room.m_title = entry.GetUtfString(TeamRoomTitleKey) ?? "";
            // Both lists grow by one entry per seat, empty seats included, so that the same index
            // means the same slot in each.
            foreach (var element in entry.received.GetSFSArray(TeamRoomSeatsKey)?.Objects() ?? [])
            {
                var seat = new Response(element);
                room.m_heroes.Add(new CPvP3_WaitingRoomHero(seat.GetPacket<CPvp3WaitingRoomHeroPacket>(TeamSeatKey)));
                members.Add(TeamMember(seat.GetPacket<SearchedCharacterInfoPacket>(TeamSeatHeroKey)));
            }
        }

        SeatStates(pvp, room);
        // This must come before the seating loop: it gives computer heroes the index by which the
        // loop tells a taken seat from an empty one and by which SeatMember registers them.
        SetBotSetting(room.m_heroes, members);
        if (!isCheck)
        {
            pvp.RoomID = room.m_id;
            pvp.CurrentWaitingRoom = room;
            // The old allies and the old list of excluded users are cleared before the loop,
            // because SeatMember fills both again; cleared later, the new members would be lost.
            pvp.ClearAlly();
            InviteManager.ClearExceptUser();
        }

        // Slots past the end of the list are cleared too: with two members, slots 0 and 1 are
        // seated and slot 2 is set to null.
        for (var slot = 0; slot < TeamSlots; slot++)
        {
            var member = slot < members.Count ? members[slot] : null;
            // Index 0 marks an empty seat, while negative indices are computer heroes and count as
            // taken.
            if (member is null || member.m_index == 0)
            {
                pvp.SetHero(null, slot);
                continue;
            }

            SeatMember(pvp, member, slot);
        }

        AddPartyNotice(TeamRoomEnteredNotice);
        // A check ends here: InviteManager carries on, and neither the entrance event nor the
        // release of the own request follows.
        if (isCheck)
        {
            InviteManager.EnterPvP();
            return;
        }

        UIStateManager.SendEventMessage("RES_PvP3_WaitingRoomEntrance");
        pvp.IsReqPvPInOut = false;
    }

    /// <summary>Another member came in; the room's screen hears it once it is open.</summary>
    public async Task ReceiveNotiPvp3WaitingRoomEntrance(Response response)
    {
        var isBot = response.GetBool(TeamArrivalBotKey);
        var slot = response.GetInt(TeamArrivalSlotKey);
        var wins = response.GetInt(TeamArrivalWinsKey);
        var losses = response.GetInt(TeamArrivalLossesKey);
        var packet = response.GetPacket<SearchedCharacterInfoPacket>(TeamArrivalHeroKey);
        // The flag decides first, so a flagged bot takes its looks from BotHeroes. Without the
        // flag, TeamMember still treats a negative id as a computer hero.
        var member = isBot ? new CBattleHeroInfo(BotHeroes.RowOf(packet.CharacterID ?? 0)) : TeamMember(packet);
        var pvp = VData.Instance.PvP;
        // The own hero is left out, since the entrance of the whole room seats it.
        if (member.m_index != VData.Instance.UserData.HeroIndex)
        {
            pvp.SetReadyState(slot, PvPRoomCharReady.None);
            SeatMember(pvp, member, slot);
        }

        if (pvp.CurrentWaitingRoom is { } room && EntryAt(room, slot) is { } entry)
        {
            // The stored room must follow the newcomer, because BandAllyBots later reads the index
            // from this entry and not from the hero.
            entry.m_index = member.m_index;
            entry.m_win = wins;
            entry.m_loose = losses;
        }

        // The data above is stored at once; only the event waits, frame by frame, until the room's
        // screen is there to hear it.
        while (!UIUtility.IsTownSubState(typeof(PvPRoomState)))
            await Await.NextFrame();

        UIStateManager.SendEventMessage("NOTI_PvP3_WaitingRoomEntrance", slot, member, wins, losses);
        if (!isBot)
            return;

        // A computer hero has no player to press ready, so it is marked here. This follows the
        // entrance event, so the screen knows the hero before its mark changes.
        pvp.SetReadyState(slot, PvPRoomCharReady.Ready);
        UIStateManager.SendEventMessage("NOTI_PvP3_WaitingRoomReady");
    }

    public void ReceivePvp3WaitRoomSelfExit(Response response)
    {
        UIStateManager.SendEventMessage("RES_PvP3_WaitingRoomExit");
        VData.Instance.PvP.IsReqPvPInOut = false;
        AddPartyNotice(TeamRoomLeftNotice);
    }

    public void ReceivePvp3WaitRoomExit(Response response)
    {
        // Only the slot and the hero's index are passed on, the index as a long; the stored room
        // and its heroes are not changed here.
        var slot = response.GetInt(TeamGoneSlotKey);
        UIStateManager.SendEventMessage("NOTI_PvP3_WaitingRoomExit", slot, (long)response.GetInt(TeamGoneHeroKey));
    }

    public void ReceivePvp3WaitroomOwnerChange(Response response)
    {
        var pvp = VData.Instance.PvP;
        // The new owner is stored before ImWaitingRoomOwner is asked, so that the answer is about
        // the new owner. Only the player who now owns the room gets the event.
        pvp.WaitingRoomOwnerHeroIndex = response.GetInt(TeamOwnerKey);
        if (pvp.ImWaitingRoomOwner)
            UIStateManager.SendEventMessage("NOTI_PvP3_WaitingRoomOwnerChange");
    }

    public void ReceivePvp3WaitingRoomAddBot(Response response)
    {
        ReleaseAnsweredRequest(Protocol.REQ_PvP3_WaitingRoomAddBot);
        // This only answers the request; the bot itself arrives through
        // ReceiveNotiPvp3WaitingRoomEntrance, with its bot flag set.
        VData.Instance.PvP.IsReqPvPInOut = false;
        if (!response.isSuccess)
            response.ShowResultCode();
    }

    /// <summary>A refused removal lets the room go on too, so that its player is never held in it.</summary>
    public void ReceivePvp3WaitingRoomRemoveBot(Response response)
    {
        ReleaseAnsweredRequest(Protocol.REQ_PvP3_WaitingRoomRemoveBot);
        VData.Instance.PvP.IsReqPvPInOut = false;
        if (!response.isSuccess)
            response.ShowResultCode();
    }

    /// <summary>A member opened or closed its bag; on closing, the gear that it may have changed is shown.</summary>
    public void ReceivePvp3WaitingRoomInventoryOpen(Response response)
    {
        var heroIndex = response.GetInt(TeamMarkHeroKey);
        var slot = response.GetInt(TeamMarkSlotKey);
        var isOpen = response.GetBool(TeamMarkFlagKey);
        var hero = new CBattleHeroInfo(response.GetPacket<SearchedCharacterInfoPacket>(TeamMarkLookKey));
        var user = GetUserData(hero);
        var isOwn = heroIndex == VData.Instance.UserData.HeroIndex;
        // Another member's actor is refreshed from the packet on opening and closing alike; the
        // own actor is not overwritten by it.
        if (!isOwn)
            VData.Instance.ActorMng.SetActor(user, GetPozData(hero), true);

        // The look is redrawn only on closing, and only if the unit stands in the scene. Another's
        // buffs are set before the equipment is applied.
        if (!isOpen && GameUnitManager.IsValid() && GameUnitManager.Instance.FindUnit(heroIndex) is PlayerUnit unit)
        {
            if (!isOwn)
                unit.PcStatus.SetPeriodBuff(user.PremiumBuffIds, user.CostumeBuffIds, user.FoodBuffIds);

            unit.SetEquipment(true);
        }

        var pvp = VData.Instance.PvP;
        // Closing sets no mark at all; a ready mark from before the bag was opened does not come
        // back.
        pvp.SetReadyState(slot, isOpen ? PvPRoomCharReady.Inven : PvPRoomCharReady.None);
        if (isOwn)
        {
            if (isOpen)
                UIStateManager.SendEventMessage("OpenPvP3RoomInventory");

            pvp.IsReqPvPInOut = false;
        }

        UIStateManager.SendEventMessage("NOTI_PvP3_WaitingRoomInventoryOpen");
    }

    public void ReceivePvp3WaitingRoomShopOpen(Response response)
    {
        var isOpen = response.GetBool(TeamMarkFlagKey);
        var pvp = VData.Instance.PvP;
        pvp.SetReadyState(response.GetInt(TeamMarkSlotKey), isOpen ? PvPRoomCharReady.Shop : PvPRoomCharReady.None);
        // The mark above is set for any member, but the shop opens only for the player who asked,
        // and only that player's request flag is lowered.
        if (response.GetInt(TeamMarkHeroKey) == VData.Instance.UserData.HeroIndex)
        {
            if (isOpen)
                ShopStateManager.Instance.OpenShopCurrency();

            pvp.IsReqPvPInOut = false;
        }

        UIStateManager.SendEventMessage("NOTI_PvP3_WaitingRoomShopOpen");
    }

    /// <summary>A ready mark; shown only while the ranking's week runs, though the own request is let go in any case.</summary>
    public void ReceivePvp3WaitingRoomReady(Response response)
    {
        var pvp = VData.Instance.PvP;
        // With no seconds left, the mark and its event are both dropped, and the slot keeps its
        // former state.
        if (pvp.RemainResetRankingSec > 0)
        {
            var state = response.GetBool(TeamMarkFlagKey) ? PvPRoomCharReady.Ready : PvPRoomCharReady.None;
            pvp.SetReadyState(response.GetInt(TeamMarkSlotKey), state);
            UIStateManager.SendEventMessage("NOTI_PvP3_WaitingRoomReady");
        }

        if (response.GetInt(TeamMarkHeroKey) == VData.Instance.UserData.HeroIndex)
            pvp.IsReqPvPInOut = false;
    }

    public void ReceivePvp3MatchingStart(Response response) =>
        UIStateManager.SendEventMessage("NOTI_PvP3_MatchingStart");

    /// <summary>
    /// The match is found: the sides' computer heroes take their bands, and the battle room is joined with the
    /// one-use token the push carries; or the matching ended, and why.
    /// </summary>
    public async Task ReceivePvp3MatchingResult(Response response)
    {
        // Tested before isSuccess, so that an unready team reaches the room's screen as its own
        // event and not as a general result code.
        if (response.resultCode == ResultCode.UNREADY)
        {
            UIStateManager.SendEventMessage("NOTI_PvP3_MatchingResult", PvP3_MatchingResult.UNREADY);
            return;
        }

        if (!response.isSuccess)
        {
            response.ShowResultCode();
            return;
        }

        // The move comes before the room join, which has to be sent to the server that holds the
        // battle. Null means that the move failed, and the match is given up here.
        if (response.received.GetSFSObject(TeamFoundServerKey) is { } move)
        {
            if (await MoveToBattleServer(move) is null)
                return;

            RequestJoinChannelChat(-1).WrapNetworkErrors();
        }

        var pvp = VData.Instance.PvP;
        // The room and faction are set first, because BandAllyBots needs the faction and
        // JoinMatchedRoom sends both.
        pvp.RoomWarID = response.GetInt(TeamFoundRoomKey);
        pvp.Faction = response.GetInt(TeamFoundFactionKey);
        // The allies are renumbered before their loading data is set, so that ReceivePvpRoomJoin
        // can find them there by the battle's index.
        BandAllyBots(pvp);
        pvp.SetLoadingAllyData();
        // Faction 3 faces 4, and 4 faces 3.
        var enemyFaction = pvp.Faction == FirstTeamFaction ? SecondTeamFaction : FirstTeamFaction;
        var enemies = (response.GetPacketArray<SearchedCharacterInfoPacket>(TeamFoundEnemiesKey) ?? [])
            .Select(packet => new CPvP_OpponentInfo(packet))
            .ToList();
        foreach (var (enemy, place) in enemies.Select((enemy, place) => (enemy, place)))
        {
            if (!enemy.m_isBotHero)
                continue;

            // The account index comes from the enemy's place in the list, counted from 0 over
            // people and computer heroes together.
            enemy.m_hero_info.m_accountIndex = PvPData.GetTempBotHeroIndex(place);
            // Both teams may hold a computer hero of the same index. With own faction 3, an ally
            // at -2 becomes -2 minus 3 bands and an enemy at -2 becomes -2 minus 4 bands, so they
            // stay apart. An index of 0 or more is kept.
            if (enemy.m_hero_info.m_index < 0)
                enemy.m_hero_info.m_index -= enemyFaction * PvPData.PvP3BotFactionBand;
        }

        pvp.SetLoadingEnemyData(enemies);
        // Both sides' loading data is in place before the join is sent. On a refusal, which
        // JoinMatchedRoom shows, no OK event goes out.
        if (!await JoinMatchedRoom(pvp, response.GetUtfString(TeamFoundTokenKey) ?? ""))
            return;

        UIStateManager.SendEventMessage("NOTI_PvP3_MatchingResult", PvP3_MatchingResult.OK);
        UIStateManager.SendEventMessage("RES_PvP_HeroInfo");
        TellMatchLevelUp(response);
    }

    public void ReceiveNotiPvp3WaitingRoomSecretChange(Response response) =>
        UIStateManager.SendEventMessage("NOTI_PvP3_WaitingRoomSecretChange", response.GetBool(TeamSecretKey));

    /// <summary>
    /// This answer only frees the request; the flag's new value is told by
    /// ReceiveNotiPvp3WaitingRoomSecretChange.
    /// </summary>
    public void ReceivePvp3WaitingRoomSecretChange(Response response) =>
        ReleaseAnsweredRequest(Protocol.REQ_PvP3_WaitingRoomSecretChange);

    public void ReceiveNotiPvp3WaitingRoomInvite(Response response) =>
        InviteManager.AddPvPInvite(
            response.GetInt(TeamInviteSenderHeroKey),
            response.GetUtfString(TeamInviteSenderNameKey) ?? "",
            response.GetLong(TeamInviteRoomIdKey).ToInt(),
            response.GetInt(TeamInviteSenderAccountKey)
        );

    public void ReceiveNotiInviteReject(Response response)
    {
        // The rejecting player's name fills the text's placeholder, and a missing name leaves it
        // blank.
        var board = new CSignboard
        {
            m_durationTime = InviteRejectedSeconds,
            m_contents = string.Format(
                CultureInfo.InvariantCulture,
                InviteRejectedText.ToText(eSTRING_TYPE.UI),
                response.GetUtfString(RejectNameKey) ?? ""
            ),
            m_languageType = LanguageUtility.GetLocalizedCodename(true),
        };
        SignBoardManager.Instance.AddSignBoard(board, 0);
    }

    /// <summary>
    /// Shares the raid's handler, so a change there alters the duel's failed invitations too.
    /// </summary>
    public void ReceiveNotiPvp3InviteFail(Response response) => ReceiveNotiRaidInviteFail(response);

    /// <summary>The room's computer heroes take their room entries' indices and classes.</summary>
    public static void SetBotSetting(List<CPvP3_WaitingRoomHero> m_heroes, List<CBattleHeroInfo> battle_heroes)
    {
        if (m_heroes.Count == 0 || battle_heroes.Count == 0)
            return;

        // Heroes and entries are paired by place, and the walk ends with the shorter list.
        for (var at = 0; at < m_heroes.Count && at < battle_heroes.Count; at++)
        {
            if (!m_heroes[at].m_isBotHero)
                continue;

            // The entry's index serves as both account and hero index, replacing what the hero was
            // built with.
            battle_heroes[at].m_accountIndex = m_heroes[at].m_index;
            battle_heroes[at].m_index = m_heroes[at].m_index;
            battle_heroes[at].m_templateID = m_heroes[at].m_template_id;
        }
    }

    /// <summary>The own side's computer heroes take their faction's band, as the battle numbers them.</summary>
    private static void BandAllyBots(PvPData pvp)
    {
        if (pvp.AllyHeroes is not { } allies || pvp.CurrentWaitingRoom is not { } room)
            return;

        for (var slot = 0; slot < allies.Length; slot++)
        {
            // The sum starts from the room entry's index and not from the ally's own, so a second
            // match from the same room gives the same number and does not shift it twice. With
            // faction 3, an entry at -1 gives -1 minus 3 bands. Entries of 0 or more are people or
            // empty seats and are left alone.
            if (allies[slot] is { } ally && EntryAt(room, slot) is { m_index: < 0 } entry)
                ally.m_index = entry.m_index - (pvp.Faction * PvPData.PvP3BotFactionBand);
        }
    }

    // Each slot's mark from its room entry: ready, else the shop, else the bag, else back from a match, else none.
    private static void SeatStates(PvPData pvp, CPvP3_WaitingRoomInfo room)
    {
        for (var slot = 0; slot < TeamSlots; slot++)
        {
            // An entry with index 0 is an empty seat and is treated like a missing one, so its
            // flags are not read.
            var entry = EntryAt(room, slot) is { m_index: not 0 } seated ? seated : null;
            // The first match wins, so a member marked both ready and in the shop shows as ready.
            var state =
                entry is null ? PvPRoomCharReady.None
                : entry.m_is_ready ? PvPRoomCharReady.Ready
                : entry.m_is_shop_open ? PvPRoomCharReady.Shop
                : entry.m_is_inventory_open ? PvPRoomCharReady.Inven
                : !entry.m_is_comeback ? PvPRoomCharReady.Comeback
                : PvPRoomCharReady.None;
            // The owner is known only from the entries' flags here; if none has it, the former
            // owner index stays.
            if (entry is { m_is_owner: true })
                pvp.WaitingRoomOwnerHeroIndex = entry.m_index;

            pvp.SetReadyState(slot, state);
        }
    }

    /// <summary>The room entry of a slot: the room's list holds one entry for each slot, in their order.</summary>
    private static CPvP3_WaitingRoomHero? EntryAt(CPvP3_WaitingRoomInfo room, int slot) =>
        slot >= 0 && slot < room.m_heroes.Count ? room.m_heroes[slot] : null;

    /// <summary>
    /// The sign of the id decides: below 0 it names a row of BotHeroes, and a missing id counts as
    /// 0 and so as a player.
    /// </summary>
    private static CBattleHeroInfo TeamMember(SearchedCharacterInfoPacket packet) =>
        (packet.CharacterID ?? 0) < 0
            ? new CBattleHeroInfo(BotHeroes.RowOf(packet.CharacterID ?? 0))
            : new CBattleHeroInfo(packet);

    private static void SeatMember(PvPData pvp, CBattleHeroInfo member, int slot)
    {
        // The own hero already has its actor, which the packet must not overwrite; it still takes
        // its slot.
        if (member.m_index != VData.Instance.UserData.HeroIndex)
            VData.Instance.ActorMng.SetActor(GetUserData(member), GetPozData(member), true);

        pvp.SetHero(member, slot);
        // A seated member is put on the list of excluded users, the own hero included; the
        // entrance of a new room clears that list first.
        InviteManager.AddExceptUser(member.m_index);
    }
}
