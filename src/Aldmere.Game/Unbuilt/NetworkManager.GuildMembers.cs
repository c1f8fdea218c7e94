namespace Aldmere;

public partial class NetworkManager
{
    /// <summary>Asks for a guild's members; the reply refills the members being asked about.</summary>
    public void RequestGuildMembers(int guildId) => Unbuilt.Reached();
}
