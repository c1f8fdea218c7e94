namespace Aldmere.LocalServer;

/// <summary>
/// Tells a hero's game at once that mail waits in a tab, with how long the tab's red dot stays lit: as the hero joins,
/// and when a purchase sends its goods to the mailbox, rather than at the next ping half a minute later.
/// </summary>
public static class MailAlarms
{
    private const string FlagsKey = "1";
    private const string DotTimeKey = "2";

    /// <summary>Each tab's mail kind and the red dot that lights it, as the game names them.</summary>
    private static readonly (eMAIL_TYPE Tab, ServerRedDotType Dot)[] Tabs =
    [
        (eMAIL_TYPE.USER_MAIL, ServerRedDotType.USER_MAIL),
        (eMAIL_TYPE.SHOP_MAIL, ServerRedDotType.SHOP_MAIL),
        (eMAIL_TYPE.FRIEND_GIFT_MAIL, ServerRedDotType.FRIEND_GIFT_MAIL),
        (eMAIL_TYPE.TRADE_MAIL, ServerRedDotType.TRADE_MAIL),
        (eMAIL_TYPE.NFT_MAIL, ServerRedDotType.NFT_MAIL),
        (eMAIL_TYPE.COUPON, ServerRedDotType.COUPON_MAIL),
    ];

    /// <summary>An alarm for every tab in which mail waits.</summary>
    public static void TellAll(CommandContext context, int heroId, DateTimeOffset now)
    {
        foreach (var (tab, _) in Tabs)
            Tell(context, heroId, tab, now);
    }

    /// <summary>An alarm for the tab, when mail waits in it.</summary>
    public static void Tell(CommandContext context, int heroId, eMAIL_TYPE tab, DateTimeOffset now)
    {
        var dotTime = MailBox.DotTimeOf(context.Data, heroId, tab, now);
        if (dotTime <= 0)
            return;

        var dot = Tabs.First(known => known.Tab == tab).Dot;
        var alarm = new WireObject { [FlagsKey] = (long)dot, [DotTimeKey] = dotTime };
        context.Push(context.Peer, Protocol.GAME_ALARM, alarm);
    }
}
