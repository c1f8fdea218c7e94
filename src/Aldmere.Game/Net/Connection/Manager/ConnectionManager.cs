/*
 * Holds the state that the class's other methods share: the client, the queues of waiting and
 * held-back requests, and the flags that say how far a session has come. Start loads the stored
 * server choice and hooks the global events, Update has the client process its events once a
 * frame, and OnTitle and OnDestroy take the session down.
 */
using System.Text;

namespace Aldmere;

/// <summary>Owns the one session with the game servers: logins, requests, pushes, pings and reconnects.</summary>
public sealed partial class ConnectionManager : GameObjectSingleton<ConnectionManager>
{
    public const string AuthZone = "hesper_auth";
    public const string GameZone = "hesper0";

    private readonly GameServerConfig gameServerConfig = new();
    private readonly ResponseAwaiterQueue responseQueue = new();
    private readonly GroupSendingQueue sendingQueue = new();

    private bool isFinishedAuthServerConnect;
    /// <summary>
    /// While this is set, AsyncSend waits instead of sending.
    /// </summary>
    private bool isReconnecting;
    private bool isServerAllReady;
    /// <summary>
    /// Either this or isTryApplicationQuit makes both send methods throw EmptyNetworkException.
    /// </summary>
    private bool isTryGoToTitle;
    private bool isTryApplicationQuit;

    public event Action? OnLostConnect;

    public event Action? OnReconnect;

    public event Action? OnDuplicateLoginDetected;

    /// <summary>The current client: replaced by every connect, null after a disconnect.</summary>
    public WireClient? sfs2x { get; private set; }

    /// <summary>
    /// The property pattern fails on a null client, so a dropped connection counts as not ready.
    /// </summary>
    public static bool IsGameServerReadyUDP() =>
        IsValid() && Instance is { isFinishedAuthServerConnect: true, sfs2x: { UdpInited: true, UdpAvailable: true } };

    /// <summary>Drops the socket as if the connection had been lost.</summary>
    public static void KillConnection()
    {
        if (IsValid())
            Instance.sfs2x?.KillConnection();
    }

    public void Initialize() => gameServerConfig.Initialize();

    public bool IsConnected() => sfs2x?.IsConnected == true;

    public bool IsServerAllReady() => isServerAllReady;

    /// <summary>Enciphers a text with this connection's token, so that no other connection can use the result.</summary>
    public byte[] GetEncrypt(string text) =>
        new AesEncrypter(sfs2x?.SessionToken).encrypt(Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Needs the token that enciphered the bytes, so read them back before a connect or disconnect
    /// replaces the client.
    /// </summary>
    public string GetDecrypt(byte[] bytes) =>
        Encoding.UTF8.GetString(new AesEncrypter(sfs2x?.SessionToken).decrypt(bytes));

    /// <summary>
    /// Fails the waiting requests but leaves the client connected.
    /// </summary>
    public void ClearStateByLogout()
    {
        isFinishedAuthServerConnect = false;
        ClearQueues();
    }

    public override void OnTitle()
    {
        // Cleared so that requests are accepted again once the title is reached.
        isTryGoToTitle = false;
        ClearQueues();
        isFinishedAuthServerConnect = false;
        isReconnecting = false;
        isServerAllReady = false;
        savedSellerCid = 0;
        Disconnect();
    }

    protected override void Start()
    {
        Initialize();
        AddGlobalEvents();
    }

    /// <summary>
    /// With no client there is nothing to process, as between a disconnect and the next connect.
    /// </summary>
    protected override void Update() => sfs2x?.ProcessEvents();

    protected override void OnApplicationQuit() => Disconnect();

    protected override void OnDestroy()
    {
        isTryApplicationQuit = false;
        Disconnect();
        RemoveGlobalEvents();
        base.OnDestroy();
    }

    private static void OnLowMemory()
    {
        GC.Collect();
        Resources.UnloadUnusedAssets();
        Debug.Log("________________메모리 부족!!!!");
    }
}
