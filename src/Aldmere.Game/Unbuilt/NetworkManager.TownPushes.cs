namespace Aldmere;

public partial class NetworkManager
{
    public void OnLobbyRoomTransform(Response response) => Unbuilt.Reached();

    public Task OnLobbyRoomJoin(Response response) => Unbuilt.Reached(Task.CompletedTask);

    public Task OnLobbyRoomExit(Response response) => Unbuilt.Reached(Task.CompletedTask);

    public void OnEmotionPlayer(Response response) => Unbuilt.Reached();

    public void OnLobbyGuildInfo(Response response) => Unbuilt.Reached();

    public void OnLobbyItemMove(Response response) => Unbuilt.Reached();

    public void OnLobbyCostumeChange(Response response) => Unbuilt.Reached();

    public void ReceiveChangePet(Response response) => Unbuilt.Reached();
}
