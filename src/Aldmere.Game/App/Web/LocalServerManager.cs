/*
 * Downloads a page, reads the JSON dictionary of servers in its first paragraph and turns the
 * picked entry into a front server address. Init must run to its end before GetLocalFrontServerURL
 * can find an entry in ServerDataDic; until then, with nothing picked, the fallback address comes
 * back.
 */
namespace Aldmere;

/// <summary>One server of a development network.</summary>
public sealed record LocalServerData(string ServerIP, string ServerPort);

/// <summary>The list of a development network's servers, from which a developer picks one.</summary>
public sealed class LocalServerManager : MonoSingletonWithCreateDontDestroy<LocalServerManager>
{
    private const string DefaultServer = "USA";
    private const string ListStart = "<p>";
    private const string ListEnd = "</p>";

    public Dictionary<string, LocalServerData> ServerDataDic { get; private set; } = [];

    public string LocalURL { get; set; } = Endpoints.Current.LocalServerList;

    public LocalServerData? SelectLocalServer { get; set; }

    public string? LocalServerName { get; set; }

    public IEnumerator Init()
    {
        using var request = WebRequest.Get(LocalURL);
        yield return request.Send();
        ServerDataDic = JsonFileHelper.ReadString(
            GetLocalServerDatas(request.Text),
            out Dictionary<string, LocalServerData>? servers
        )
            ? servers
            : throw new FormatException($"{LocalURL} holds no list of servers.");
    }

    /// <summary>The text of the page's first paragraph.</summary>
    public string GetLocalServerDatas(string text)
    {
        var start = text.IndexOf(ListStart, StringComparison.Ordinal);
        var end = text.IndexOf(ListEnd, StringComparison.Ordinal);
        // With an empty JSON object between the tags of a bare paragraph, start is 0 and end is 5,
        // so the slice 3..5 holds the two braces. A missing tag gives -1 and leads to the
        // exception.
        return start >= 0 && end > start
            ? text[(start + ListStart.Length)..end]
            : throw new FormatException("The page has no paragraph.");
    }

    public string GetLocalFrontServerURL()
    {
        // The default is kept as the pick. While the dictionary lacks it the pick stays null, so a
        // later call looks again.
        SelectLocalServer ??= ServerDataDic.GetValueOrDefault(DefaultServer);
        return SelectLocalServer is { } server
            ? $"http://{server.ServerIP}:{server.ServerPort}/"
            : Endpoints.Current.FallbackFrontServer;
    }
}
