namespace Aldmere.LocalServer;

/// <summary>
/// The hero's items: moving them between the bag, the worn slots and the storage, selling, locking and expanding the
/// bags. Every request that the rules refuse changes nothing.
/// </summary>
public sealed class Items : IFeature
{
    public IEnumerable<string> Schema => [.. HeroBag.Schema];

    public void Register(ServerSetup setup)
    {
        var commands = setup.CommandsOf(ConnectionManager.GameZone);
        var lobby = setup.Lobby;
        commands.Add(Protocol.ITEM_MOVE, context => ItemMoves.Move(context, lobby));
        commands.Add(Protocol.ITEM_SELL, context => ItemSales.Sell(context, lobby));
        commands.Add(Protocol.ITEM_LOCK, context => ItemLocks.Lock(context, lobby));
    }
}
