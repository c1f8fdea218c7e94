namespace Aldmere.LocalServer;

/// <summary>
/// Trading orders, which items of the bag would grant and whose completion would pay blue mirel: the content holds no
/// such item, so a use names no item of an order (<c>INVALID_SOURCE_ITEM</c>) and a completion no order granted
/// (<c>NOT_EXISTS</c>); nothing changes.
/// </summary>
public sealed class TradingOrders : IFeature
{
    public void Register(ServerSetup setup)
    {
        var commands = setup.CommandsOf(ConnectionManager.GameZone);
        commands.Add(
            Protocol.USING_TRADING_ORDER_ITEM,
            context => Refuse(context, setup.Lobby, ResultCode.INVALID_SOURCE_ITEM)
        );
        commands.Add(Protocol.COMPLETE_TRADING_ORDER, context => Refuse(context, setup.Lobby, ResultCode.NOT_EXISTS));
    }

    private static void Refuse(CommandContext context, Lobby lobby, ResultCode code) =>
        context.Fail(lobby.JoinedHero(context) is null ? ResultCode.NOT_LOGIN_HERO : code);
}
