/*
 * Keeps two stores: endpoints by server kind, and the game server groups with the selected one.
 * AuthServerList clears and refills the groups from the status reply, and the server list screen
 * sets the selection. SetAtLobby then settles the group to enter, from the selection, the stored
 * id or the first open group. It needs the groups loaded first, since with neither a selection nor
 * groups it ends in an alert whose button quits the game.
 */
namespace Aldmere;

/// <summary>The server endpoints by kind, the game server groups, and which group the player enters.</summary>
public sealed class ServerInfoManager
{
    private const int NoServerText = 20012;

    public Dictionary<eServerType, List<ConnectInfo>> ServerList { get; } = [];

    /// <summary>
    /// Handed out as the live list, so a caller that sorts or changes it does so for every reader.
    /// </summary>
    public List<CLobbyInfo> serverLobbyList { get; } = [];

    public CLobbyInfo? selectLobbyInfo { get; private set; }

    /// <summary>Whether a group can be entered at all: one being checked cannot.</summary>
    public static bool IsEnterServer(CLobbyInfo info) => info.state != (int)eServerState.Checking;

    public static int CompareLobby(CLobbyInfo a, CLobbyInfo b) => a.state.CompareTo(b.state);

    public static int CompareStatus(CLobbyInfo a, CLobbyInfo b) => a.state.CompareTo(b.state);

    public static int CompareIndex(CLobbyInfo a, CLobbyInfo b) => a.group_id.CompareTo(b.group_id);

    public void add(eServerType type, string ip, ushort port) => ListOf(type).Add(new(type, ip, port));

    /// <summary>
    /// An index past the end appends instead of leaving a gap: with one entry, idx 5 lands at
    /// position 1. A negative idx throws.
    /// </summary>
    public void SetAt(eServerType type, string ip, ushort port, int idx)
    {
        var list = ListOf(type);
        if (idx < list.Count)
            list[idx] = new(type, ip, port);
        else
            list.Add(new(type, ip, port));
    }

    public ConnectInfo getAt(eServerType type, int idx) =>
        ServerList.TryGetValue(type, out var list) && idx >= 0 && idx < list.Count ? list[idx] : ConnectInfo.Empty;

    /// <summary>
    /// Gives a copy. A kind that was never added gives null, while one that was cleared gives an
    /// empty array.
    /// </summary>
    public ConnectInfo[]? getServer(eServerType type) => ServerList.TryGetValue(type, out var list) ? [.. list] : null;

    public void clear(eServerType type) => ServerList.GetValueOrDefault(type)?.Clear();

    public void AddLobby(CLobbyInfo info) => serverLobbyList.Add(info);

    /// <summary>
    /// The selection is not reset, so it goes on holding its record from before the clear.
    /// </summary>
    public void ClearLobby()
    {
        serverLobbyList.Clear();
        clear(eServerType.Lobby);
    }

    public List<CLobbyInfo> GetServerLobbyList() => serverLobbyList;

    public void SetSelectLobbyInfo(CLobbyInfo? info) => selectLobbyInfo = info;

    public CLobbyInfo? GetSelectLobbyInfo() => selectLobbyInfo;

    public string GetSelectLobbyName() => 0.ToServerName();

    public bool IsLobbyList() => serverLobbyList.Count > 0;

    /// <summary>Chooses the group that the player enters, and stores the choice.</summary>
    public void SetAtLobby()
    {
        var settings = ApplicationManager.Instance.LocalInfo;
        if (selectLobbyInfo is null)
        {
            // Holds a group_id, not a position in the list. Below 1 nothing usable is stored; a
            // stored 7 picks the group with id 7, or the first open one if that group is no longer
            // listed.
            var stored = settings.ServerSelectIndex;
            selectLobbyInfo =
                stored < 1
                    ? SortSelectLobby()
                    : serverLobbyList.Find(info => info.group_id == stored) ?? SortSelectLobby();
        }

        if (selectLobbyInfo is null)
        {
            UIManager.Instance.AlertPopupState(
                NoServerText.ToText(eSTRING_TYPE.APK),
                OkCallback: ApplicationManager.Quit
            );
            // Leaves before the settings are written, so the stored choice stays as it was.
            return;
        }

        // Writing to index 0 keeps repeated calls from piling up Lobby entries.
        SetAt(eServerType.Lobby, "", 0, 0);
        settings.ServerSelectIndex = selectLobbyInfo.group_id;
        LocalAppInfo.SaveLocalAppInfo(settings);
    }

    /// <summary>The first open group, one open to all before one that is not; none while every one is checked.</summary>
    public CLobbyInfo? SortSelectLobby()
    {
        if (serverLobbyList.Count == 0)
            return null;

        // Sorts a copy, because the order of serverLobbyList is shared with the list screen.
        List<CLobbyInfo> sorted = [.. serverLobbyList];
        // Lowest state first. The sort is not stable, so groups of equal state come in no promised
        // order.
        sorted.Sort(CompareStatus);
        return sorted.Find(IsEnterServer);
    }

    /// <summary>
    /// Registers an empty list on a kind's first use, so that writers can add at once; getAt and
    /// getServer look the kind up themselves, and asking does not create it.
    /// </summary>
    private List<ConnectInfo> ListOf(eServerType type) =>
        ServerList.TryGetValue(type, out var list) ? list : ServerList[type] = [];
}
