namespace Aldmere.LocalServer;

/// <summary>
/// The forge and the kitchen: crafting by recipe, with one roll a request for failure, success or great success,
/// and the count of crafts of every recipe that may be made only so often.
/// </summary>
public sealed class Crafting : IFeature
{
    public IEnumerable<string> Schema => CraftRecords.Schema;

    public void Register(ServerSetup setup)
    {
        var commands = setup.CommandsOf(ConnectionManager.GameZone);
        var lobby = setup.Lobby;
        commands.Add(Protocol.ITEM_CRAFT, context => ItemCrafting.Craft(context, lobby));
        commands.Add(Protocol.REQUEST_CRAFT_RECORD, context => CraftRecords.Answer(context, lobby));
    }
}
