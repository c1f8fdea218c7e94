namespace Aldmere.LocalServer;

/// <summary>
/// Joining the game with a hero, leaving it for the hero list, and the town's rooms: who is there, who moves, who
/// says what, who comes and goes.
/// </summary>
public sealed class Town : IFeature
{
    private Lobby lobby = new();
    private TimeProvider clock = TimeProvider.System;

    public void Register(ServerSetup setup)
    {
        lobby = setup.Lobby;
        clock = setup.Clock;
        var commands = setup.CommandsOf(ConnectionManager.GameZone);
        commands.Add(Protocol.JOIN_GAME, JoinGame);
        commands.Add(Protocol.JOIN_GAME_INIT, JoinGameInit);
        commands.Add(Protocol.CHAR_CHANGE, CharacterChange);
        commands.Add(Protocol.REQUEST_LOBBY_ROOM_JOIN, context => TownRoom.Enter(context, lobby, setup.Clock));
        commands.Add(Protocol.REQUEST_LOBBY_ROOM_EXIT, context => TownRoom.Exit(context, lobby));
        commands.Add(Protocol.REQUEST_LOBBY_ROOM_TRANSFORM, context => TownRoom.Move(context, lobby));
        commands.Add(Protocol.REQUEST_SEND_EMOTICION, context => TownRoom.Emotion(context, lobby));
        commands.Add(Protocol.JOIN_CHANNEL_CHAT, context => context.Reply(new()));
        commands.Add(Protocol.CHANNEL_CHAT_MSG, context => TownRoom.Chat(context, lobby));
        JoinedContent.Register(commands);
        setup.Sessions.Ended += session => TownRoom.Vanish(lobby, session);
    }

    private void JoinGame(CommandContext context)
    {
        var hero = Heroes.Find(context.Data, context.Session.AccountId, context.Parameters.GetInt("1"));
        if (hero is null)
        {
            context.Fail(ResultCode.INVALID_CHAR_ID);
            return;
        }

        TownRoom.Leave(context, lobby);
        lobby.Join(context.Session, hero, clock.GetUtcNow());
        context.Reply(new() { ["1"] = Lobby.RoomCount, ["2"] = Array.Empty<GuildCharInfoPacket>().ToWire() });
    }

    private void JoinGameInit(CommandContext context)
    {
        if (JoinedHero(context) is not { } hero)
        {
            context.Fail(ResultCode.NOT_JOIN_ROOM);
            return;
        }

        context.Reply(JoinedContent.InitialData(context.Data, hero, clock));
    }

    private void CharacterChange(CommandContext context)
    {
        TownRoom.Leave(context, lobby);
        context.Reply(new());
    }

    private Hero? JoinedHero(CommandContext context) => lobby.JoinedHero(context);
}
