/*
 * Merges the tables for gear records and pending rolls into one schema, and routes three game-zone
 * item commands to static handlers, passing each the command's context and the lobby taken once at
 * registration.
 */
namespace Aldmere.LocalServer;

/// <summary>Making gear stronger: growth, new random lines and more card sockets.</summary>
public sealed class Gears : IFeature
{
    public IEnumerable<string> Schema => [.. GearRecords.Schema, .. GearRolls.Schema];

    public void Register(ServerSetup setup)
    {
        var commands = setup.CommandsOf(ConnectionManager.GameZone);
        var lobby = setup.Lobby;
        commands.Add(Protocol.ITEM_GROWTH, context => GearGrowing.Grow(context, lobby));
        commands.Add(Protocol.ITEM_OPTION_RENEW, context => OptionRenewing.Renew(context, lobby));
        commands.Add(Protocol.ITEM_CARD_SLOT_ADD, context => GearSockets.Add(context, lobby));
    }
}
