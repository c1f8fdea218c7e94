namespace Aldmere;

/// <summary>One server of the development network; pressing it picks that server and lets the start-up go on.</summary>
public sealed class LocalServerSelectBtn : Behaviour
{
    private const int KoreaText = 700007021;
    private const int AmericasText = 700007020;

    [Bind]
    public Label? LblServerName;

    public LocalServerData? ServerData { get; private set; }

    /// <summary>The caption of a server's key; a key without one of its own has none.</summary>
    public static string CaptionOf(string key) =>
        key switch
        {
            "KR" => KoreaText.ToText(),
            "USA" => AmericasText.ToText(),
            _ => "",
        };

    public void Init(string key, LocalServerData server)
    {
        ServerData = server;
        LblServerName?.Text = CaptionOf(key);
    }

    public void OnClickServerBtn()
    {
        var servers = LocalServerManager.Instance;
        servers.SelectLocalServer = ServerData;
        servers.LocalServerName = LblServerName?.Text;
        LogoScene.Instance?.OnCompleteInitializing();
    }
}
