namespace Aldmere.LocalServer;

/// <summary>The rules of a town room: entering, leaving, walking, emotions and the room's chat.</summary>
public static class TownRoom
{
    public const int MaxChatLength = 200;

    /// <summary>A chat line or a whisper: some text, at most <see cref="MaxChatLength"/> code points.</summary>
    public static readonly ShownText.Rule ChatRule = new(1, MaxChatLength);

    private static readonly string[] MoveKeys = ["1", "2", "3", "4"];

    /// <summary>
    /// Puts the joined hero in a room and tells it who is there, the town's event pets that it may tap, and the others
    /// that it came.
    /// </summary>
    public static void Enter(CommandContext context, Lobby lobby, TimeProvider clock, EventPets.Schedule pets)
    {
        var parameters = context.Parameters;
        if (Joined(context, lobby) is not { } member)
        {
            context.Fail(ResultCode.NOT_JOIN_ROOM);
            return;
        }

        var wanted = parameters.ContainsKey("1") ? parameters.GetInt("1") : (int?)null;
        LeaveRoom(context, lobby, member);
        if (lobby.ChooseRoom(wanted) is not { } room)
        {
            context.Fail(ResultCode.JOIN_ROOM_FAIL);
            return;
        }

        (member.X, member.Z) = Lobby.Entrance;
        member.Room = room;
        var reply = new WireObject { ["st"] = clock.GetUtcNow().ToUnixTimeMilliseconds() };
        if (Heroes.Find(context.Data, member.Session.AccountId, member.HeroId) is { } hero)
        {
            int[] offers =
            [
                .. LevelUpOffers.OnEntering(member, hero.Level),
                .. DefeatAdvice.OnEntering(member, hero.Level),
            ];
            if (offers.Length > 0)
                reply[LevelUpOffers.ReplyKey] = offers;
        }

        context.Reply(reply);

        var mates = lobby.RoomMatesOf(member).ToList();
        var others = mates.Select(mate => Look(context, mate)).OfType<LobbyUserInfoPacket>();
        var arrival = new WireObject
        {
            ["2"] = room,
            ["3"] = others.ToWire(),
            ["4"] = member.X,
            ["5"] = member.Z,
            ["7"] = TownStalls.Of(context.Data, room, clock.GetUtcNow().ToUnixTimeMilliseconds()),
            ["9"] = pets.For(context.Data, member.HeroId, clock.GetUtcNow()),
        };
        context.Push(context.Peer, Protocol.RECEIVE_LOBBY_ROOM_JOIN, arrival);
        if (Look(context, member) is not { } look)
            return;

        foreach (var mate in mates)
            context.Push(mate.Session.Peer, Protocol.RECEIVE_LOBBY_ROOM_JOIN, new() { ["1"] = look });
    }

    public static void Exit(CommandContext context, Lobby lobby)
    {
        if (Joined(context, lobby) is { } member)
            LeaveRoom(context, lobby, member);

        context.Reply(new());
    }

    /// <summary>
    /// Passes a step on to the whole room, its walker included, whose client matches the echo by its send count.
    /// The positions go on exactly as they came.
    /// </summary>
    public static void Move(CommandContext context, Lobby lobby)
    {
        var parameters = context.Parameters;
        if (Joined(context, lobby) is not { Room: not null } member)
            return;

        var vectors = MoveKeys.Select(parameters.GetFloatArray).ToList();
        if (vectors.Any(vector => vector is not { Length: 2 } || !vector.All(float.IsFinite)))
            return;

        member.X = vectors[0]![0];
        member.Z = vectors[0]![1];
        var step = new WireObject { ["cid"] = member.HeroId };
        for (var i = 0; i < MoveKeys.Length; i++)
            step.PutFloatArray(MoveKeys[i], vectors[i]);

        step.PutBool("5", parameters.GetBool("5"));
        step.PutInt("i", parameters.GetInt("i"));
        foreach (var watcher in lobby.RoomMatesOf(member).Append(member))
            context.Push(watcher.Session.Peer, Protocol.REQUEST_LOBBY_ROOM_TRANSFORM, step);
    }

    public static void Emotion(CommandContext context, Lobby lobby)
    {
        if (Joined(context, lobby) is not { Room: not null } member)
            return;

        var emotion = new WireObject { ["1"] = context.Parameters.GetInt("1"), ["2"] = member.HeroId };
        foreach (var watcher in lobby.RoomMatesOf(member).Append(member))
            context.Push(watcher.Session.Peer, Protocol.RECEIVE_EMOTICION, emotion);
    }

    /// <summary>Passes a line to the others in the room; the speaker's client shows its own line already.</summary>
    public static void Chat(CommandContext context, Lobby lobby)
    {
        var text = context.Parameters.GetUtfString("2");
        if (Joined(context, lobby) is not { Room: not null } member || string.IsNullOrWhiteSpace(text))
            return;

        if (
            ShownText.FaultOf(text, ChatRule) is not null
            || Heroes.Find(context.Data, member.Session.AccountId, member.HeroId) is not { } hero
        )
            return;

        var line = new WireObject
        {
            ["1"] = hero.Id,
            ["2"] = hero.Name,
            ["3"] = text,
            ["4"] = (int)ChatType.Normal,
            ["6"] = (int)hero.AccountId,
            ["8"] = (int)hero.ClassId.GetCamp(),
        };
        foreach (var mate in lobby.RoomMatesOf(member))
            context.Push(mate.Session.Peer, Protocol.CHANNEL_CHAT_MSG, line);
    }

    /// <summary>Ends the session's join, telling its room that the hero left.</summary>
    public static void Leave(CommandContext context, Lobby lobby)
    {
        if (Joined(context, lobby) is not { } member)
            return;

        LeaveRoom(context, lobby, member);
        lobby.Leave(context.Session.AccountId);
    }

    /// <summary>
    /// The hero goes from its town room into a battle: the room's others see it leave, and it stays joined to the
    /// game, coming back to a room when its client joins one again.
    /// </summary>
    public static void LeaveForBattle(CommandContext context, Lobby lobby)
    {
        if (Joined(context, lobby) is { Room: not null } member)
            LeaveRoom(context, lobby, member);
    }

    /// <summary>Tells the room that a hero whose session ended has gone; nothing else is sent to it.</summary>
    public static void Vanish(Lobby lobby, Session session)
    {
        if (lobby.Find(session.AccountId) is not { } member || member.Session != session)
            return;

        foreach (var mate in lobby.RoomMatesOf(member))
            mate.Session.Peer.Send(Protocol.RECEIVE_LOBBY_ROOM_EXIT.Key, ExitOf(member));

        lobby.Leave(session.AccountId);
    }

    private static void LeaveRoom(CommandContext context, Lobby lobby, Lobby.Member member)
    {
        foreach (var mate in lobby.RoomMatesOf(member))
            context.Push(mate.Session.Peer, Protocol.RECEIVE_LOBBY_ROOM_EXIT, ExitOf(member));

        member.Room = null;
    }

    private static WireObject ExitOf(Lobby.Member member) => new() { ["1"] = member.HeroId, ["2"] = 0 };

    private static LobbyUserInfoPacket? Look(CommandContext context, Lobby.Member member) =>
        Heroes.Find(context.Data, member.Session.AccountId, member.HeroId) is { } hero
            ? HeroRecords.InRoom(context.Data, hero, member.X, member.Z)
            : null;

    private static Lobby.Member? Joined(CommandContext context, Lobby lobby) =>
        lobby.Find(context.Session.AccountId) is { } member && member.Session == context.Session ? member : null;
}
