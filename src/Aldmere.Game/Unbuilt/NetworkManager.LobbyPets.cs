/*
 * Lobby pet requests for expiry and for the click reward; only the reward names a pet.
 */
namespace Aldmere;

public partial class NetworkManager
{
    public Task RequestLobbyEventPetExpire(bool isRespawnse) => Unbuilt.Reached(Task.CompletedTask);

    public Task RequestLobbyPetEventClickReward(int petId) => Unbuilt.Reached(Task.CompletedTask);
}
