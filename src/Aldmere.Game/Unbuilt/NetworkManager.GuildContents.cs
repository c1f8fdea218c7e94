namespace Aldmere;

// The requests of the guild's dungeon and wars, which the guild screen starts.
public sealed partial class NetworkManager
{
    public Task RequestGuildDungeonList() => Unbuilt.Reached(Task.CompletedTask);

    public Task RequestGuildWarTargetList() => Unbuilt.Reached(Task.CompletedTask);
}
