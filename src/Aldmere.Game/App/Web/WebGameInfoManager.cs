/*
 * Downloads a JSON file of overrides from the patch address and writes them into the build
 * information, the market configuration and the entry server. WaitForInit finds the file and
 * stores it in GameInfo, then SetGameInfo applies it, fetching the configuration again when the
 * build information changed. The market configuration must exist beforehand, or nothing is
 * downloaded. GetCustomData answers with the caller's default until a file is stored.
 */
using System.Text.Json;
using FrontWebServer.Table;

namespace Aldmere;

/// <summary>Fetches and applies the small file with which operators steer a released client.</summary>
public sealed class WebGameInfoManager
{
    public static WebGameInfoManager Instance { get; } = new();

    public static bool IsValid => Instance.GameInfo != null;

    public WebGameInfo? GameInfo { get; private set; }

    public WebGameInfo? WGI => GameInfo;

    /// <summary>
    /// Looked up on each read, so that code running after a new configuration request writes to the
    /// current object and not to one fetched earlier.
    /// </summary>
    private static WebTableMarketConfig? Market =>
        FrontWebManager.IsValid() ? FrontWebManager.Instance.GetMarketConfig() : null;

    public static T GetCustomData<T>(string key, T defaultData) =>
        Instance.GameInfo is { } info ? info.GetCustomData(key, defaultData) : defaultData;

    /// <summary>Applies the file made for this device if there is one, else the general file.</summary>
    public IEnumerator WaitForInit()
    {
        if (Market is not { } market)
            yield break;

        var root = $"{market.PatchDownURL}WebGameInfo/{ResManager.Instance.AssetBundleMgr.GetTestPatchAddPath}";
        string[] files = [$"WebGameInfo_{ApplicationManager.Instance.DeviceID}.json", "WebGameInfo.json"];
        foreach (var file in files)
        {
            using var request = WebRequest.Get(AssetBundleManager.Uncached(root + file));
            yield return request.Send();
            // A failed request and an unreadable file are treated alike: the next name is tried,
            // and after the last one GameInfo stays as it was.
            if (!request.IsSuccess || !JsonFileHelper.ReadString(request.Text, out WebGameInfo? info))
                continue;

            // Stored before it is applied, because SetServerInfo reads GameInfo and not the
            // argument of SetGameInfo.
            GameInfo = info;
            yield return SetGameInfo(info);
            yield break;
        }
    }

    public IEnumerator SetGameInfo(WebGameInfo? info)
    {
        if (info == null)
            yield break;

        // Rebuilding the configuration resets the patch address and the entry server, so it comes first.
        if (OverrideBuildInfo(info))
            yield return FrontWebManager.Instance.ReqFrontWebConfig();

        if (!string.IsNullOrEmpty(info.PatchDownURL))
            Market?.PatchDownURL = info.PatchDownURL;

        SetServerInfo();
        if (info.ResetLocalAppInfo && LocalAppInfo.RemoveLocalAppInfo())
            ApplicationManager.Instance.SetLocalInfo();
    }

    public void SetServerInfo()
    {
        if (GameInfo == null || Market is not { } market)
            return;

        if (!string.IsNullOrEmpty(GameInfo.ServerIP))
            market.ServerIP = GameInfo.ServerIP;

        // Port and address are overridden independently: a file with a port alone keeps the
        // configured address.
        if (GameInfo.ServerPort != 0)
            market.ServerPort = GameInfo.ServerPort;

        VData.Instance.SetEntryServer();
    }

    /// <summary>True when that changed the build information.</summary>
    private static bool OverrideBuildInfo(WebGameInfo info)
    {
        if (ApplicationManager.Instance.BuildInfo is not { } build)
            return false;

        // Comparing values before and after means that a file repeating the current version and
        // address causes no second configuration request.
        var before = (build.VersionCode, build.FrontWebServerURL);
        if (info.VersionCode >= 1)
            build.VersionCode = info.VersionCode;

        if (!string.IsNullOrEmpty(info.FrontWebServerURL))
            build.FrontWebServerURL = info.FrontWebServerURL;

        return before != (build.VersionCode, build.FrontWebServerURL);
    }

    /// <summary>The operators' overrides. Empty texts and zeroes leave things as they are.</summary>
    public sealed record WebGameInfo(
        string? FrontWebServerURL,
        string? PatchDownURL,
        string? ServerIP,
        ushort ServerPort,
        int VersionCode,
        bool ResetLocalAppInfo,
        Dictionary<string, JsonElement>? CustomDatas
    )
    {
        /// <summary>
        /// The default stands in for a missing dictionary or key alone; a value that is present but
        /// does not fit T makes Deserialize throw.
        /// </summary>
        public T GetCustomData<T>(string key, T defaultData) =>
            CustomDatas?.TryGetValue(key, out var value) == true ? value.Deserialize<T>()! : defaultData;
    }
}
