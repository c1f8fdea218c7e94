/*
 * Keeps two kinds of state: the chosen group, which can be stored in Preferences, and the
 * connection details, which live in memory. Initialize has to run before HasSelectedServer can
 * reflect a choice stored earlier. The two SetConnectInfo overloads then fill in where to connect,
 * the longer one calling the shorter for the address and keys.
 */
namespace Aldmere;

/// <summary>The chosen server group, and the address and keys of the server to connect to next.</summary>
public sealed class GameServerConfig
{
    public const string SelectedServerPreference = "Select_Server";
    /// <summary>
    /// Stands for no choice, and is also what Initialize gets when nothing is stored.
    /// </summary>
    public const int NoGroup = -1;

    /// <summary>The detected country in upper case, by which a server is assigned while none is chosen.</summary>
    public static string CountryCode { get; set; } = "";

    public int selectedGroupId { get; private set; } = NoGroup;
    public string connectIp { get; private set; } = "";
    public int connectPort { get; private set; }
    public int updateKey { get; private set; }
    public int serverKey { get; private set; }
    public int zoneIndex { get; private set; }

    /// <summary>Whether the address is that of another authentication server, not of a game server.</summary>
    public bool isToss { get; private set; }

    public int userSessionKey { get; private set; }
    public string accountKey { get; private set; } = "";
    public string password { get; private set; } = "";
    public int linkedLogin { get; private set; }
    public string resourceUrl { get; private set; } = "";
    public string serverPosition { get; private set; } = "";

    /// <summary>
    /// Clears the stored value alone; an instance keeps its selectedGroupId until
    /// DeleteServerGroupId or Initialize changes it.
    /// </summary>
    public static void DeleteStoredGroup()
    {
        Preferences.DeleteKey(SelectedServerPreference);
        Preferences.Save();
    }

    public void Initialize() => selectedGroupId = Preferences.GetInt(SelectedServerPreference, NoGroup);

    public void SelectServer(int groupId) => selectedGroupId = groupId;

    public bool HasSelectedServer() => selectedGroupId != NoGroup;

    /// <summary>
    /// With no choice made this stores NoGroup, which Initialize reads back as no choice.
    /// </summary>
    public void SaveServerGroupId()
    {
        Preferences.SetInt(SelectedServerPreference, selectedGroupId);
        Preferences.Save();
    }

    public void DeleteServerGroupId()
    {
        DeleteStoredGroup();
        selectedGroupId = NoGroup;
    }

    public void SetConnectInfo(
        GameServerPacket packet,
        bool isToss,
        int userSessionKey,
        string accountKey,
        string password,
        int linkedLogin,
        string resourceUrl,
        string serverPosition
    )
    {
        // A packet without an address gives an empty string, so connectIp is not null after this
        // call.
        SetConnectInfo(packet.connectIP ?? "", packet.connectPort, packet.updateKey, packet.severKey);
        zoneIndex = packet.zoneIndex;
        this.isToss = isToss;
        this.userSessionKey = userSessionKey;
        this.accountKey = accountKey;
        this.password = password;
        this.linkedLogin = linkedLogin;
        this.resourceUrl = resourceUrl;
        this.serverPosition = serverPosition;
    }

    /// <summary>
    /// Changes the address and keys only: zone, isToss, account, password and resource address stay
    /// as the last full call left them.
    /// </summary>
    public void SetConnectInfo(string connectIp, int connectPort, int updateKey, int serverKey)
    {
        this.connectIp = connectIp;
        this.connectPort = connectPort;
        this.updateKey = updateKey;
        this.serverKey = serverKey;
    }

    /// <summary>
    /// Writes a static property, so the country is shared by all instances.
    /// </summary>
    public void SetCountry(string countryCode) => CountryCode = countryCode;
}
