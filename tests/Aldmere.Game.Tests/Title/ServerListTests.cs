/*
 * Checks which server group is chosen from the list and how endpoints are stored by type and
 * place. Groups are added first, then SetAtLobby picks one and writes its id to the settings,
 * where the next start finds it.
 */
namespace Aldmere.Tests;

public class ServerListTests : SceneTest
{
    private readonly ServerInfoManager servers = new();

    private static LocalAppInfo Settings => ApplicationManager.Instance.LocalInfo;

    /// <summary>
    /// Ids are the place plus one. With states 2, 0, 1 and nothing stored, group 3 wins, as state 1
    /// goes before 2; with 0, 2 group 2 is taken, as only state 0 is ruled out.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 2, 0, 1 }, 3)]
    [InlineData(7, new[] { 1, 2 }, 1)]
    [InlineData(2, new[] { 1, 2 }, 2)]
    [InlineData(0, new[] { 0, 2 }, 2)]
    public void TheStoredChoiceWinsWhileItIsListedAndOtherwiseTheFirstOpenGroup(int stored, int[] states, int chosen)
    {
        Settings.ServerSelectIndex = stored;
        for (var index = 0; index < states.Length; index++)
            servers.AddLobby(new CLobbyInfo { group_id = index + 1, state = states[index] });

        servers.SetAtLobby();

        Assert.Equal(chosen, servers.GetSelectLobbyInfo()!.group_id);
        Assert.Equal(chosen, Settings.ServerSelectIndex);
    }

    [Fact]
    public void WhenEveryGroupIsBeingCheckedNothingIsChosenOrStored()
    {
        Settings.ServerSelectIndex = 0;
        servers.AddLobby(new CLobbyInfo { group_id = 4, state = 0 });

        servers.SetAtLobby();

        Assert.Null(servers.GetSelectLobbyInfo());
        Assert.Equal(0, Settings.ServerSelectIndex);
    }

    [Fact]
    public void EndpointsAreReplacedInPlaceAndAMissingOneIsEmpty()
    {
        servers.add(eServerType.Lobby, "a", 1);
        servers.SetAt(eServerType.Lobby, "b", 2, 0);
        // Place 5 is past the end, so the endpoint is appended and lands at place 1.
        servers.SetAt(eServerType.Lobby, "c", 3, 5);

        Assert.Equal(["b", "c"], servers.getServer(eServerType.Lobby)!.Select(info => info.ip));
        Assert.Equal(ConnectInfo.Empty, servers.getAt(eServerType.Lobby, 2));
        Assert.Equal(ConnectInfo.Empty, servers.getAt(eServerType.Raid, 0));
    }
}
