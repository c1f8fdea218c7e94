using AldNet.Launcher;

namespace Aldmere;

/// <summary>Keeps the timed bonus events by kind, and fetches the pictures of the event banners in their order.</summary>
/// <remarks>Nothing files events or banners until a reply that carries them is built.</remarks>
public class CmsEventManager : MonoSingletonWithCreateDontDestroy<CmsEventManager>
{
    private Dictionary<eEVENT_TYPE, CmsEventInfo?>? EventDict;

    /// <summary>The banners of the last download that brought any, in display order.</summary>
    public List<CmsEventBannerInfo> BannerList { get; internal set; } = [];

    public bool IsCompleteBannerTexture { get; private set; }

    // Downloads of banner pictures still running: the town that asks meanwhile waits for them, so that a list that
    // arrives after the town was built still reaches its carousel.
    private int fetchesRunning;

    public static int CompareEventBannerInfo(CEventBannerInfo left, CEventBannerInfo right) =>
        left.m_see_order.CompareTo(right.m_see_order);

    public static string GetEventBannerURL(string imageName) => TitleManager.PatchUrl + imageName;

    /// <summary>Files received events; a screen named first loses the events it had.</summary>
    public void SetEventDict(List<CProbabilityEventInfo?>? received, eUI_ID ui)
    {
        if (ui != eUI_ID.NONE)
            RemoveEventByUI(ui);

        if (received is not { Count: > 0 })
            return;

        EventDict ??= [];
        foreach (var record in received)
        {
            if (record is null)
                continue;

            var type = (eEVENT_TYPE)record.m_event_type;
            if (record.m_in_use != 0)
                EventDict[type] = new CmsEventInfo(record);
            else
                EventDict.Remove(type);
        }
    }

    public void RemoveEventByUI(eUI_ID ui)
    {
        foreach (var (type, info) in EventDict?.ToArray() ?? [])
        {
            if (info is null || info.m_ui_id == (int)ui)
                EventDict!.Remove(type);
        }
    }

    /// <summary>On the battle server a screen forgets its events as it opens.</summary>
    public void ReqCmsEventInfo(eUI_ID ui)
    {
        if (NetworkManager.Instance.IsSameServer(ServerMode.ServerMode_Battle))
            RemoveEventByUI(ui);
    }

    public bool ContainEvent(eEVENT_TYPE type, bool isOnlyRunning) => GetEventInfo(type, isOnlyRunning) is not null;

    public CmsEventInfo? GetEventInfo(eEVENT_TYPE type, bool isOnlyRunning) =>
        EventDict?.GetValueOrDefault(type) is { } info && (!isOnlyRunning || IsOnAndRunning(info)) ? info : null;

    /// <summary>Every event shown on a screen, in the order they were filed; null when there is none.</summary>
    public List<CmsEventInfo>? GetEventInfo(eUI_ID ui, bool isOnlyRunning)
    {
        var found = EventDict
            ?.Values.OfType<CmsEventInfo>()
            .Where(info => info.m_ui_id == (int)ui && (!isOnlyRunning || IsOnAndRunning(info)))
            .ToList();
        return found is { Count: > 0 } ? found : null;
    }

    /// <summary>
    /// The town asks for the banners: they are complete at once, unless pictures are still on their way, and never
    /// on the battle server, where they are not shown.
    /// </summary>
    public void ReqEventBannerInfo()
    {
        IsCompleteBannerTexture = false;
        if (!NetworkManager.Instance.IsSameServer(ServerMode.ServerMode_Battle))
            IsCompleteBannerTexture = fetchesRunning == 0;
    }

    /// <summary>Sorts the banners that are on and fetches their pictures, one after another.</summary>
    public void InitEventBanner(List<CEventBannerInfo?>? banners)
    {
        List<CEventBannerInfo> shown =
        [
            .. (banners ?? []).OfType<CEventBannerInfo>().Where(banner => banner.m_In_use != 0),
        ];
        shown.Sort(CompareEventBannerInfo);
        fetchesRunning++;
        IsCompleteBannerTexture = false;
        StartRoutine(FetchBanners(shown));
    }

    private static bool IsOnAndRunning(CmsEventInfo info) => info.m_in_use != 0 && info.IsRunningNow;

    private IEnumerator FetchBanners(List<CEventBannerInfo> banners)
    {
        List<CmsEventBannerInfo> loaded = [];
        var pictures = WWWTextureManager.Instance;
        foreach (var banner in banners)
        {
            var address = GetEventBannerURL(banner.m_banner_image);
            pictures.DeleteTexture(address);
            pictures.AddTexture(address);
            while (!pictures.IsTexture(address) && pictures.IsReserved(address))
                yield return null;

            // A picture that could not be fetched leaves its banner out, rather than holding up the others.
            if (pictures.GetTexture(address) is { } texture)
                loaded.Add(new CmsEventBannerInfo(banner, texture));
        }

        if (loaded.Count > 0)
            BannerList = loaded;

        fetchesRunning--;
        IsCompleteBannerTexture = true;
    }
}

/// <summary>A banner with its downloaded picture.</summary>
public sealed record CmsEventBannerInfo(CEventBannerInfo Info, Texture2D Tex);
