namespace Aldmere.LocalServer;

/// <summary>Whispers from one joined hero to another, wherever in the game each one is.</summary>
public sealed class Whispers : IFeature
{
    public void Register(ServerSetup setup) =>
        setup
            .CommandsOf(ConnectionManager.GameZone)
            .Add(Protocol.REQUEST_CHAT_WHISPER_MSG, context => Whisper(context, setup.Lobby));

    /// <summary>Passes the line on to the target and names it in the reply; a hero that is away hears nothing.</summary>
    private static void Whisper(CommandContext context, Lobby lobby)
    {
        var text = context.Parameters.GetUtfString("2");
        if (lobby.JoinedHero(context) is not { } sender || string.IsNullOrWhiteSpace(text))
        {
            context.Fail(ResultCode.FAIL);
            return;
        }

        var targetId = context.Parameters.GetInt("1");
        if (ShownText.FaultOf(text, TownRoom.ChatRule) is not null || targetId == sender.Id)
        {
            context.Fail(ResultCode.FAIL);
            return;
        }

        if (Heroes.Find(context.Data, targetId) is not { } target)
        {
            context.Fail(ResultCode.NOT_EXISTS);
            return;
        }

        if (lobby.FindHero(targetId) is not { } listener)
        {
            context.Fail(ResultCode.NOT_LOGIN_HERO);
            return;
        }

        context.Reply(new() { ["1"] = target.Name });
        var line = new WireObject
        {
            ["1"] = sender.Id,
            ["2"] = sender.Name,
            ["3"] = text,
        };
        context.Push(listener.Session.Peer, Protocol.NOTI_CHAT_WHISPER_MSG, line);
    }
}
