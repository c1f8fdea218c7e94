using FrontWebServer;
using FrontWebServer.Enum;
using FrontWebServer.Table;

namespace Aldmere;

/// <summary>Knows where the entry server and the downloads are, and whether the service is open.</summary>
public sealed class FrontWebManager : MonoSingletonWithCreateDontDestroy<FrontWebManager>
{
    public static string CDN_BASE => Endpoints.Current.ContentRoot;

    /// <summary>The game's folder on the content server.</summary>
    public static string format => $"{CDN_BASE}{Endpoints.Current.ProductFolder}/";

    /// <summary>The folder of the NFT art on the content server.</summary>
    public static string format_nft => $"{CDN_BASE}quillstone/";

    public FrontWebServerGameConfig? FrontWebServerConfig { get; set; }

    public WebTableMarketConfig? GetMarketConfig() => FrontWebServerConfig?.MarketConfig;

    /// <summary>Assembles the configuration from the build's server settings; nothing is asked of the network.</summary>
    public IEnumerator ReqFrontWebConfig()
    {
        yield return null;

        var settings = ServerSettings.Instance;
        var market = new WebTableMarketConfig
        {
            ServerIP = settings.ConnectIP,
            ServerPort = settings.ConnectPort,
            PatchDownURL = $"{format}AssetBundle/Android/{settings.bundleVersion}/",
            InspectStatus = InspectStatus.Open,
        };
        FrontWebServerConfig = new(ErrCode.None, market, isAdmin: false);
        VData.Instance.SetEntryServer();
    }
}
