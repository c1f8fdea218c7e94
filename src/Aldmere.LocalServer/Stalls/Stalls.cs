namespace Aldmere.LocalServer;

/// <summary>
/// Street stalls: a spot held in a town room, an exhibition opened there with a name, a look and minted items, and
/// the stall stopped and closed again. Every change is told to the whole room, the owner included.
/// </summary>
public sealed partial class Stalls : IFeature
{
    private const string TicketKey = "1";

    /// <summary>How near another stall a new one may stand, in the town's units.</summary>
    public const float SpotSpacing = 1.5f;

    /// <summary>Positions in the prepare push are hundredths of a unit.</summary>
    public const float PushScale = 100f;

    private Lobby lobby = new();
    private TimeProvider clock = TimeProvider.System;
    private ServerCalendar? calendar;
    private ResidentBuyers? buyers;

    /// <summary>The stall that an account's connection has had checked, until it opens it.</summary>
    private readonly Dictionary<long, CheckedOpening> checkedOpenings = [];

    public IEnumerable<string> Schema =>
        [.. StallStore.Schema, .. StallLikes.Schema, StallCooldowns.Schema, ResidentStalls.Schema];

    public void Register(ServerSetup setup)
    {
        lobby = setup.Lobby;
        clock = setup.Clock;
        calendar = setup.Calendar;
        buyers = new ResidentBuyers(setup);
        var commands = setup.CommandsOf(ConnectionManager.GameZone);
        commands.Add(Protocol.REQUEST_LOBBY_ALBA_READY, context => InRoom(context, Prepare));
        commands.Add(Protocol.REQUEST_LOBBY_ALBA_READY_CANCEL, context => InRoom(context, CancelPreparing));
        commands.Add(Protocol.LOBBY_ALBA_OPEN_CHECK, context => InRoom(context, CheckOpening));
        commands.Add(Protocol.REQUEST_LOBBY_ALBA_OPEN, context => InRoom(context, Open));
        commands.Add(Protocol.REQUEST_LOBBY_ALBA_CLOSE, context => InRoom(context, Stop));
        commands.Add(Protocol.TRADE_END, context => InRoom(context, Close));
        commands.Add(Protocol.MY_TRADE_LIST, context => InRoom(context, OwnList));
        commands.Add(Protocol.SELLER_TRADE_LIST, context => InRoom(context, SellerList));
        commands.Add(Protocol.REQUEST_DISPLAY_ITEM_UPDATE, context => InRoom(context, UpdateDisplay));
        commands.Add(Protocol.REQUEST_DISPLAY_LIKE, context => InRoom(context, Like));
        commands.Add(Protocol.REQUEST_DISPLAY_CHAR_LIST, context => InRoom(context, OwnerHeroes));
    }

    private long Now => clock.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>Runs the handler for a joined hero that stands in a town room; others are refused.</summary>
    private void InRoom(CommandContext context, Action<CommandContext, Hero, Lobby.Member> handler)
    {
        if (lobby.JoinedHero(context) is not { } hero)
        {
            context.Fail(ResultCode.NOT_LOGIN_HERO);
            return;
        }

        if (lobby.Find(hero.AccountId) is not { Room: not null } member)
        {
            context.Fail(ResultCode.NOT_JOIN_ROOM);
            return;
        }

        MarketNow.KeepWithinSales(context.Data, Now);
        handler(context, hero, member);
    }

    /// <summary>Tells everyone in the room, the sender too.</summary>
    private void TellRoom(CommandContext context, Lobby.Member member, Protocol push, WireObject values)
    {
        foreach (var watcher in lobby.RoomMatesOf(member).Append(member))
            context.Push(watcher.Session.Peer, push, values);
    }

    private static bool IsTicket(CommandContext context) => context.Parameters.GetBool(TicketKey);
}
