namespace Aldmere;

/// <summary>
/// One event banner of the challenge map: its picture from the server, a tap that follows its link into the game
/// or out to a page, and drags that the map's row of moving banners listens to.
/// </summary>
public sealed class EventBannerSlot : Behaviour, IDragHandler
{
    private const int ForumUrlSeq = 4;
    private const int ShopLink = 13;
    private const int EventCentreLink = 23;
    private const int CollectLink = 24;

    /// <summary>The events of the game's own screens that a banner's link opens; the shop and the events are below.</summary>
    private static readonly Dictionary<int, string> ScreenLinks = new()
    {
        [14] = "OpenCraftPanel",
        [19] = "OpenKnights",
        [26] = "OpenKnights",
        [25] = "OpenEquipStrengthen",
    };

    private static readonly Dictionary<int, eEVENT_UX_TYPE> EventLinks = new()
    {
        [16] = eEVENT_UX_TYPE.WHEELTABLE_EVENT,
        [17] = eEVENT_UX_TYPE.STAKING_EVENT,
        [18] = eEVENT_UX_TYPE.STAMP_DAILY,
        [20] = eEVENT_UX_TYPE.WEAPON_3x3_COSTUM_EVENT,
        [21] = eEVENT_UX_TYPE.TOTAL_LV_10_HERO_S1_EVENT,
        [22] = eEVENT_UX_TYPE.TOTAL_LV_10_HERO_S2_EVENT,
        [27] = eEVENT_UX_TYPE.LOBBY_EVENT,
    };

    [Bind]
    public Picture? tex_Banner;

    [Bind]
    public Label? lbl_TIme;

    public EventBannerData? data { get; private set; }

    private string Address => TitleManager.Instance!.GetBannerUrl() + data?.banner_Imgae_URL;

    public void Init(EventBannerData? banner)
    {
        data = banner;
        if (banner is null || !TitleManager.IsValid())
            return;

        WWWTextureManager.Instance.GetTexture(Address, SetBanner);
        SetBanner(null);
    }

    /// <summary>Shows what the cache holds for this banner's address, whatever picture came with the call.</summary>
    public void SetBanner(Texture2D? texture)
    {
        if (tex_Banner != null && data is not null && TitleManager.IsValid())
            tex_Banner.Texture = WWWTextureManager.Instance.GetTexture(Address);
    }

    public void refresh() => tex_Banner.OrNull()?.Texture = null;

    public void OnClickSlot()
    {
        if (data is not { remainTime: >= 0 } banner)
            return;

        switch ((eEventBanner_LinkType)banner.link_type)
        {
            case eEventBanner_LinkType.Forum:
                LoginManager.Instance.ShowWebView(BasisType.Urls.GetString(ForumUrlSeq));
                break;
            case eEventBanner_LinkType.WebSite:
                LoginManager.Instance.ShowWebView(BasisType.Urls.GetString(banner.link_id));
                break;
            case eEventBanner_LinkType.InGame:
                FollowInGame(banner.link_id);
                break;
        }
    }

    /// <summary>The fixed banner's tap is counted, expired or not, before it is followed.</summary>
    public void OnClickStoppedSlot()
    {
        PushMessagingManager.Instance.RequestEventTracking(eAnalytics3.A_OPEN_IMMUTABLE_PAGE_ADVENTURE_BANNER);
        OnClickSlot();
    }

    public void OnDragStart() => UIStateManager.SendEventMessage("OnDragStartBanner");

    public void OnDragEnd() => UIStateManager.SendEventMessage("OnDragEndBanner");

    // The map closes first, but for the gathering field, which the map itself enters.
    private static void FollowInGame(int link)
    {
        if (link == CollectLink)
        {
            UIStateManager.SendEventMessage("OnClickCollect");
            return;
        }

        UIStateManager.SendEventMessage("RemoveThatState");
        if (link == ShopLink)
            ShopStateManager.Instance.OpenShopConsumable();
        else if (link == EventCentreLink)
            UIStateManager.SendEventMessage("OpenEventMain");
        else if (EventLinks.TryGetValue(link, out var page))
            UIStateManager.SendEventMessage("OpenEventMain", page);
        else if (ScreenLinks.TryGetValue(link, out var screen))
            UIStateManager.SendEventMessage(screen);
    }
}
