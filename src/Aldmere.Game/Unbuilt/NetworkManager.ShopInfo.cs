/*
 * Shop listing requests for the general, knights and guild shops; only the general one takes a
 * lobby-join flag.
 */
namespace Aldmere;

public partial class NetworkManager
{
    public Task RequestShopInfoList(bool isJoinLobby) => Unbuilt.Reached(Task.CompletedTask);

    public Task RequestKnightsShopInfo() => Unbuilt.Reached(Task.CompletedTask);

    public Task RequestGuildShopInfo() => Unbuilt.Reached(Task.CompletedTask);
}
