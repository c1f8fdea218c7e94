namespace Aldmere;

/// <summary>The kind of server software that a build talks to.</summary>
public enum ServerEngine
{
    SFS2X,
    ProudNet,
}

/// <summary>The store that a build is sold through.</summary>
public enum StoreType : byte
{
    GOOGLE,
    APPLE,
    TSTORE,
}

/// <summary>The authentication server's endpoint, and the base address of the server's resources.</summary>
public sealed class ServerConfig
{
    public string connectIP = "";
    public ushort connectPort;
    public string resourceUrl = "";
    public string serverName = "";
}

/// <summary>Where this build connects, and which versions it presents there.</summary>
public sealed class ServerSettings : GameObjectSingleton<ServerSettings>
{
    public ServerEngine serverEngine;
    public ServerConfig serverConfig = new()
    {
        connectIP = Endpoints.Current.AuthHost,
        connectPort = Endpoints.Current.AuthPort,
        resourceUrl = Endpoints.Current.ContentRoot.TrimEnd('/'),
    };
    public StoreType storeType;
    public int appVersion = 1;
    public string bundleVersion = "1";

    public ServerEngine ServerEngine
    {
        get => serverEngine;
        set => serverEngine = value;
    }

    public string ConnectIP
    {
        get => serverConfig.connectIP;
        set => serverConfig.connectIP = value;
    }

    public ushort ConnectPort
    {
        get => serverConfig.connectPort;
        set => serverConfig.connectPort = value;
    }

    public int AppVersion
    {
        get => appVersion;
        set => appVersion = value;
    }

    public string BundleVersion
    {
        get => bundleVersion;
        set => bundleVersion = value;
    }

    public ServerConfig ServerConfig => serverConfig;

    public StoreType StoreType => storeType;

    public string BuildVersion => "";

    public string GetLogoName() => "";

    public override void OnTitle() { }
}
