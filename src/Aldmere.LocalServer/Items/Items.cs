namespace Aldmere.LocalServer;

/// <summary>
/// The hero's items: moving them between the bag, the worn slots and the storage, selling, locking, opening boxes,
/// eating, breaking gear up, unbinding it for tickets and expanding the bags. Every request that the rules refuse changes nothing.
/// </summary>
public sealed class Items : IFeature
{
    public IEnumerable<string> Schema =>
        [.. HeroBag.Schema, .. HeroCards.Schema, .. FoodBuffs.Schema, ItemUnbinding.Schema, AccountTickets.Schema];

    public void Register(ServerSetup setup)
    {
        setup.Database.Run(data => FoodBuffs.KeepTimesGiven(data, setup.Clock.GetUtcNow()));
        setup.Database.Run(data => OverfullStacks.Mend(data, setup.Log));
        var commands = setup.CommandsOf(ConnectionManager.GameZone);
        var lobby = setup.Lobby;
        commands.Add(Protocol.ITEM_MOVE, context => ItemMoves.Move(context, lobby));
        commands.Add(Protocol.ITEM_SELL, context => ItemSales.Sell(context, lobby));
        commands.Add(Protocol.ITEM_LOCK, context => ItemLocks.Lock(context, lobby));
        commands.Add(Protocol.ITEM_UNBIND, context => ItemUnbinding.Unbind(context, lobby));
        commands.Add(Protocol.INVEN_EXPAND, context => BagExpansion.Expand(context, lobby));
        commands.Add(Protocol.REQUEST_OPEN_RANDOMBOX, context => RandomBoxes.Open(context, lobby));
        var missions = new MissionCounter(setup.Calendar);
        commands.Add(Protocol.ITEM_EXTRACTION, context => ItemExtraction.Extract(context, lobby, missions));
        commands.Add(Protocol.EAT_FOOD, context => FoodBuffs.Eat(context, lobby, setup.Clock, missions));
        commands.Add(Protocol.CARD_QUICKSLOT_SELECT, context => CardPages.Choose(context, lobby));
    }
}
