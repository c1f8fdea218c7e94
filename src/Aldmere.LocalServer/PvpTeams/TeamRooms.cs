using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// The team waiting rooms: made, entered quickly or by number, left, what their members do while they wait, the
/// invitations into them and the matching that takes a ready room into its battle. Rooms live in memory; every rule
/// of entry and every right of the owner is measured here, whatever the screens checked first.
/// </summary>
public sealed partial class TeamRooms : IFeature
{
    private readonly List<TeamRoom> rooms = [];
    private ServerSetup setup = null!;
    private long lastRoomId;

    public void Register(ServerSetup setup)
    {
        this.setup = setup;
        var commands = setup.CommandsOf(ConnectionManager.GameZone);
        commands.Add(Protocol.REQUEST_PvP3_WaitingRoomCreate, Create);
        commands.Add(Protocol.REQUSET_PvP3_WaitingRoomEntranceQuick, EnterQuick);
        commands.Add(Protocol.REQUSET_PvP3_WaitingRoomEntrance, Enter);
        commands.Add(Protocol.REQUSET_PvP3_WaitingRoomExit, Exit);
        commands.Add(Protocol.REQ_PvP3_WaitingRoomAddBot, AddBot);
        commands.Add(Protocol.REQ_PvP3_WaitingRoomRemoveBot, RemoveBot);
        commands.Add(Protocol.REQ_PvP3_WaitingRoomReady, MarkReady);
        commands.Add(Protocol.REQ_PvP3_WaitingRoomShopOpen, context => Visit(context, PvPRoomCharReady.Shop));
        commands.Add(Protocol.REQ_PvP3_WaitingRoomInventoryOpen, context => Visit(context, PvPRoomCharReady.Inven));
        commands.Add(Protocol.REQ_PvP3_WaitingRoomSecretChange, SetSecret);
        commands.Add(Protocol.REQ_PvP3_WaitingRoomInvite, Invite);
        commands.Add(Protocol.REQ_InviteDeny, Deny);
        setup.Rooms.AddWaitingPlace(MatchWaiting, () => !rooms.Exists(room => room.IsMatching));
        setup.Sessions.Ended += Vanish;
        setup.Places.Add(heroId => RoomOf(heroId) is not null ? HeroPlace.TeamRoom : null);
    }

    private DateTimeOffset Now => setup.Clock.GetUtcNow();

    private DateTimeOffset WeekStart => setup.Calendar.NextWeek(Now).AddDays(-7);

    /// <summary>The team game's row of the arena table.</summary>
    public static PvpInfoData? Row =>
        PvpInfoDataManager.Instance.EntireItems.FirstOrDefault(row =>
            row.pvp_mode_type == (int)ePVP_MODE_TYPE.TEAM_GAME
        );

    /// <summary>The room that a hero sits in, if any.</summary>
    public TeamRoom? RoomOf(int heroId) => rooms.FirstOrDefault(room => room.SeatOf(heroId) is not null);

    private void Create(CommandContext context)
    {
        if (Entrant(context) is not { } hero)
            return;

        var room = Open(context, hero);
        Seat(context, room, hero, isCheck: false);
        context.Reply(new());
    }

    /// <summary>The first public room with a free slot that seeks no match yet; else a new room of the hero's own.</summary>
    private void EnterQuick(CommandContext context)
    {
        if (Entrant(context) is not { } hero)
            return;

        var room =
            rooms.FirstOrDefault(open => !open.IsSecret && !open.IsMatching && !open.IsFull) ?? Open(context, hero);
        Seat(context, room, hero, isCheck: false);
        context.Reply(new());
    }

    /// <summary>
    /// Enters a room by its number: a secret one only on an invitation. A condition check is answered as an entry
    /// would be, and changes nothing.
    /// </summary>
    private void Enter(CommandContext context)
    {
        var isCheck = context.Parameters.GetBool("2");
        var room = rooms.FirstOrDefault(open => open.Id == context.Parameters.GetLong("3"));
        if (Entrant(context) is not { } hero)
            return;

        var refusal =
            room is null ? ResultCode.HAVE_NO_ROOMS
            : room.IsMatching ? ResultCode.ALREADY_STARTED
            : room.IsFull ? ResultCode.JOIN_ROOM_FAIL
            : room.IsSecret && !room.Invited.Contains(hero.Id) ? ResultCode.JOIN_ROOM_FAIL
            : (ResultCode?)null;
        if (refusal is { } code)
        {
            context.Fail(code);
            return;
        }

        Seat(context, room!, hero, isCheck);
        context.Reply(new());
    }

    /// <summary>The joined hero, once it may come into a team room: in no room yet, of the game's level, armed.</summary>
    private Hero? Entrant(CommandContext context)
    {
        var hero = setup.Lobby.JoinedHero(context);
        var refusal = hero is null ? ResultCode.NOT_JOIN_ROOM : EntryRefusal(context, hero);
        if (refusal is not { } code)
        {
            setup.Rooms.LeaveEnded(context.Session);
            return hero;
        }

        context.Fail(code);
        return null;
    }

    private ResultCode? EntryRefusal(CommandContext context, Hero hero)
    {
        if (Row is not { } row)
            return ResultCode.CONTENTS_LOCK;

        if (setup.Places.Refusal(hero.Id) is { } elsewhere)
            return elsewhere;

        if (hero.Level < row.enter_Need_Lv)
            return ResultCode.NOT_ENOUGH_CHAR_LEVEL;

        return HeroBag.WornIn(context.Data, hero, eEQUIP_SLOT.WEAPON) is null ? ResultCode.INVALID_EQUIP_ITEM : null;
    }

    /// <summary>Makes a room of which the hero is the owner, and tells the hero its number.</summary>
    private TeamRoom Open(CommandContext context, Hero hero)
    {
        var room = new TeamRoom(++lastRoomId, hero.Name) { OwnerId = hero.Id };
        rooms.Add(room);
        var made = new WireObject();
        made.PutLong("1", room.Id);
        context.Push(context.Peer, Protocol.RES_PvP3_WaitingRoomCreate, made);
        setup.Log.Write($"Hero {hero.Id} opened team room {room.Id}.");
        return room;
    }

    /// <summary>
    /// Seats the hero in the first free slot, gives it the whole room and tells the others of it; a condition check
    /// only gives the room as it is.
    /// </summary>
    private void Seat(CommandContext context, TeamRoom room, Hero hero, bool isCheck)
    {
        if (isCheck)
        {
            context.Push(context.Peer, Protocol.RES_PvP3_WaitingRoomEntrance, WholeRoom(context.Data, room, true));
            return;
        }

        var record = TeamStandings.Of(context.Data, hero.Id, WeekStart);
        var seat = new TeamSeat(room.FreeSlot!.Value, hero, context.Session, null)
        {
            Record = (record.Wins, record.Losses),
        };
        room.Seats.Add(seat);
        room.Invited.Remove(hero.Id);
        context.Push(context.Peer, Protocol.RES_PvP3_WaitingRoomEntrance, WholeRoom(context.Data, room, false));
        var arrival = Arrival(context.Data, seat);
        foreach (var other in room.Players.Where(other => other != seat))
            context.Push(other.Session!.Peer, Protocol.RECEIVE_NOTI_PvP3_WaitingRoomEntrance, arrival);
    }

    /// <summary>The room as an entrant sees it: one entry for each slot in its order, an empty slot's index 0.</summary>
    private WireObject WholeRoom(SqliteTransaction data, TeamRoom room, bool isCheck)
    {
        var whole = new WireObject();
        whole.PutLong("1", room.Id);
        whole.PutBool("2", room.IsSecret);
        whole.PutUtfString("3", room.Title);
        whole["4"] = WireArray.Of(
            Enumerable
                .Range(0, TeamRoom.Slots)
                .Select(slot => room.SeatAt(slot))
                .Select(seat =>
                    seat is null
                        ? new WireObject
                        {
                            ["1"] = new CPvp3WaitingRoomHeroPacket { m_is_comback = true },
                            ["2"] = new SearchedCharacterInfoPacket { CharacterID = 0 },
                        }
                        : new WireObject { ["1"] = SeatPacket(room, seat), ["2"] = Searched(data, seat) }
                )
        );
        var answer = new WireObject { ["1"] = whole };
        answer.PutBool("2", isCheck);
        return answer;
    }

    /// <summary>A member as the room shows it: its slot, record and what it is doing.</summary>
    private static CPvp3WaitingRoomHeroPacket SeatPacket(TeamRoom room, TeamSeat seat) =>
        new()
        {
            m_isBotHero = seat.IsBot,
            m_index = seat.Index,
            m_account_index = (int)(seat.Session?.AccountId ?? 0),
            m_template_id = seat.Bot is { } bot ? (eREQUIREMENT_CLASS)bot.character_class : seat.Hero!.ClassId,
            m_level = seat.Bot is not null ? room.Level : seat.Hero!.Level,
            m_win = seat.Record.Wins,
            m_lose = seat.Record.Losses,
            m_is_owner = !seat.IsBot && seat.Hero!.Id == room.OwnerId,
            m_is_shop_open = seat.State == PvPRoomCharReady.Shop,
            m_is_inventory_open = seat.State == PvPRoomCharReady.Inven,
            m_is_ready = seat.IsReady,
            m_is_comback = true,
        };

    /// <summary>A member's hero as the others' clients draw it; a computer hero is named by its bot row alone.</summary>
    private static SearchedCharacterInfoPacket Searched(SqliteTransaction data, TeamSeat seat) =>
        seat.Bot is { } bot ? BotSearched(bot)
        : Heroes.Find(data, seat.Hero!.Id) is { } hero ? HeroRecords.Searched(data, hero)
        : new SearchedCharacterInfoPacket { CharacterID = seat.Index };

    private static SearchedCharacterInfoPacket BotSearched(BotPlayerData bot) =>
        new()
        {
            CharacterID = -bot.id,
            ClassID = (eREQUIREMENT_CLASS)bot.character_class,
            Level = bot.level,
        };

    /// <summary>A member's coming in, as the others hear it.</summary>
    private static WireObject Arrival(SqliteTransaction data, TeamSeat seat)
    {
        var arrival = new WireObject { ["5"] = Searched(data, seat) };
        arrival.PutBool("1", seat.IsBot);
        arrival.PutInt("2", seat.Slot);
        arrival.PutInt("3", seat.Record.Wins);
        arrival.PutInt("4", seat.Record.Losses);
        return arrival;
    }

    /// <summary>Answers a request refused by the push that would have closed it, then the request itself.</summary>
    private static void Refuse(CommandContext context, Protocol closing, ResultCode code)
    {
        context.Push(context.Peer, closing, new WireObject { [Response.ResultCodeKey] = code.Key });
        context.Fail(code);
    }

    private static void TellRoom(CommandContext context, TeamRoom room, Protocol protocol, WireObject values)
    {
        foreach (var player in room.Players)
            context.Push(player.Session!.Peer, protocol, values);
    }
}
