/*
 * Passes the choice of server on to gameServerConfig, builds download addresses from what that
 * object holds, and keeps the last connected address in Preferences. SelectServer changes the
 * choice in memory alone, so SaveServer has to follow it if the choice is to outlast this run.
 */
namespace Aldmere;

// The chosen server and its addresses.
public sealed partial class ConnectionManager
{
    private const string LastAddressPreference = "Connect_Ip";

    public void SelectServer(int groupId) => gameServerConfig.SelectServer(groupId);

    public int GetSelectServerGroupId() => gameServerConfig.selectedGroupId;

    public bool HasSelectedServer() => gameServerConfig.HasSelectedServer();

    public void SaveServer() => gameServerConfig.SaveServerGroupId();

    public void DeleteServerGroupId() => gameServerConfig.DeleteServerGroupId();

    public string GetServerPosition() => gameServerConfig.serverPosition;

    /// <summary>The address of one version of a table file.</summary>
    public string GetResourceUrl(string typeName, int version)
    {
        // The config's root is empty until a full SetConnectInfo supplies one; until then the root
        // from the server settings serves. Type "item" at version 7 gives the root followed by
        // "/resources/item_7".
        var root = gameServerConfig.resourceUrl is ""
            ? ServerSettings.Instance.serverConfig.resourceUrl
            : gameServerConfig.resourceUrl;
        return $"{root}/resources/{typeName}_{version}";
    }

    /// <summary>The address of an event's picture.</summary>
    public string GetResourceUrl(string fileName) => $"{gameServerConfig.resourceUrl}/resources/eventimg/{fileName}";

    /// <summary>
    /// Invariant upper-casing keeps the form CountryCode promises whatever the device's language:
    /// "kr" becomes "KR".
    /// </summary>
    public async Task RequestDetectCountryAsync() =>
        gameServerConfig.SetCountry((await GameUtility.GetAccurateCountryCodeAsync()).ToUpperInvariant());

    public string GetLastConnectIp() => Preferences.GetString(LastAddressPreference);

    public void SaveLastConnectIp(string ip)
    {
        Preferences.SetString(LastAddressPreference, ip);
        Preferences.Save();
    }

    public string GetBuildVersion() => ServerSettings.Instance.BuildVersion;

    public string GetLogoName() => ServerSettings.Instance.GetLogoName();
}
