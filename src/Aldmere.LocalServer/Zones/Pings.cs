namespace Aldmere.LocalServer;

/// <summary>
/// Answers the keep-alive pings: the TCP one with the server's clock, the running seasons of the adventure and the
/// partner pass and, for a joined hero, how long each mailbox tab's red dot stays lit, counting its time online; the
/// UDP one on its own channel.
/// </summary>
public sealed class Pings : IFeature
{
    private const string ServerTimeKey = "st";

    /// <summary>The ping's key for each tab's red-dot time.</summary>
    private static readonly (string Key, eMAIL_TYPE Tab)[] MailDots =
    [
        ("rt1", eMAIL_TYPE.USER_MAIL),
        ("rt2", eMAIL_TYPE.SHOP_MAIL),
        ("rt3", eMAIL_TYPE.TRADE_MAIL),
        ("rt4", eMAIL_TYPE.FRIEND_GIFT_MAIL),
        ("rt5", eMAIL_TYPE.NFT_MAIL),
        ("rt6", eMAIL_TYPE.COUPON),
    ];

    public void Register(ServerSetup setup)
    {
        var game = setup.CommandsOf(ConnectionManager.GameZone);
        game.Add(Protocol.REQUEST_PING, context => Ping(context, setup));
        game.Add(Protocol.SEND_UDP_PING, context => context.Push(context.Peer, Protocol.SEND_UDP_PING, new()));
    }

    // The adventure pass's running season, whose change the client follows.
    private const string PassSeasonKey = "pass_id";
    private const string PassTimeLeftKey = "pass_rt";

    private static void Ping(CommandContext context, ServerSetup setup)
    {
        var now = setup.Clock.GetUtcNow();
        var reply = new WireObject { [ServerTimeKey] = now.ToUnixTimeMilliseconds() };
        if (PassCalendar.Seasons.Running(setup.Options.ContentFolder, now) is { } season)
        {
            reply[PassSeasonKey] = season.Schedule.Id;
            reply[PassTimeLeftKey] = season.MillisecondsLeft(now);
        }

        PartnerSeasonTold.Describe(setup.Options.ContentFolder, now, reply);

        if (setup.Lobby.JoinedHero(context) is { } hero)
        {
            foreach (var (key, tab) in MailDots)
                reply[key] = MailBox.DotTimeOf(context.Data, hero.Id, tab, now);

            // The ping keeps the hero's time online counted into the save, for a server that stops without a word:
            // after the ping and apart from it, so that a database held by another program never holds it up.
            var joined = OnlineTime.JoinedOn(setup.Lobby, context.Session);
            var account = context.Session.AccountId;
            setup.Posted.Post(() => OnlineTime.CountWhileFree(setup.Database, account, joined, setup.Calendar, now));
        }

        context.Push(context.Peer, Protocol.REQUEST_PING, reply);
    }
}
