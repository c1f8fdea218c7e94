namespace Aldmere.LocalServer;

/// <summary>
/// Growing cards: feeding them to each other, evolving those at the last level, and combining two of a rarity into
/// another. Every request that the rules refuse changes nothing.
/// </summary>
public sealed class Cards : IFeature
{
    public IEnumerable<string> Schema => CardGrowthRecords.Schema;

    public void Register(ServerSetup setup)
    {
        var commands = setup.CommandsOf(ConnectionManager.GameZone);
        var lobby = setup.Lobby;
        commands.Add(Protocol.CARD_GROWTH, context => CardGrowing.Grow(context, lobby));
        commands.Add(Protocol.CARD_EVOLUTION, context => CardEvolving.Evolve(context, lobby));
        commands.Add(Protocol.CARD_COMBINE, context => CardChanging.Combine(context, lobby));
    }
}
