namespace Aldmere;

// The requests of the guild's emblem auction and world tree, which the guild screen starts.
public sealed partial class NetworkManager
{
    public Task<bool> RequestGuildEmblemAuctionMyInfo() => Unbuilt.Reached(Task.FromResult(false));

    public Task RequestGuildEmblemAuctionList() => Unbuilt.Reached(Task.CompletedTask);

    public Task RequestGuildTreeState(int guildID, string guildName) => Unbuilt.Reached(Task.CompletedTask);
}
