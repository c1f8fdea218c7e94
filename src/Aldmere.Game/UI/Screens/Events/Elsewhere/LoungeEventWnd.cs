namespace Aldmere;

/// <summary>
/// The lounge's page: a board of banners, each opening a web page; the first on the left, the others in a list on
/// the right, an empty place where there are none.
/// </summary>
public sealed class LoungeEventWnd : EventPanelBase
{
    private const string StagePosition = "stage";
    private const int Locked = 1;

    [Bind]
    public LoungeEventSlot? leftSlot;

    [Bind]
    public GameObject? leftEmptySlot;

    [Bind]
    public ScrollView? scrollView;

    [Bind]
    public WrapList? wrapContent;

    [Bind]
    public GameObject? RightEmptySlot;

    public List<ConditionGroup> menuList { get; } = [];

    public override void Init(EventPanelData eventPanelData)
    {
        base.Init(eventPanelData);
        if (CurrentEventPanelData is null)
            return;

        SetMenuList();
        SetRightMenu(true);
    }

    /// <summary>Whether a banner shows: above 0 on a test server, anything but 0 elsewhere.</summary>
    public static bool IsShown(ConditionGroup entry, bool isTest) => isTest ? entry.value1 > 0 : entry.value1 != 0;

    public static bool IsTestMode =>
        (ConnectionManager.IsValid() && ConnectionManager.Instance.GetServerPosition() == StagePosition)
        || BasisType.GameHubLock.GetInt(-1) == Locked;

    public void SetMenuList()
    {
        if (CurrentEventPanelData?.EventTableData is not { } row)
            return;

        var isTest = IsTestMode;
        var left = row.event_condition.ElementAtOrDefault(0);
        var hasLeft = row.event_condition.Count > 0 && IsShown(left, isTest);
        GameUtility.SetActive(leftEmptySlot, !hasLeft);
        GameUtility.SetActive(leftSlot, hasLeft);
        if (hasLeft)
            leftSlot?.Init(BasisType.Urls.GetString(left.value1), BasisType.Urls.GetString(left.value2));

        menuList.Clear();
        var shown = row.event_condition.Count(entry => IsShown(entry, isTest));
        if (shown <= (hasLeft ? 1 : 0))
        {
            GameUtility.SetActive(scrollView, false);
            GameUtility.SetActive(RightEmptySlot, true);
            return;
        }

        GameUtility.SetActive(RightEmptySlot, false);
        GameUtility.SetActive(scrollView, true);
        menuList.AddRange(row.event_condition.Skip(1).Where(entry => IsShown(entry, isTest)));
    }

    public void SetRightMenu(bool isReset)
    {
        if (menuList.Count == 0 || wrapContent == null)
            return;

        wrapContent.MinIndex = 0;
        wrapContent.MaxIndex = menuList.Count - 1;
        wrapContent.OnInitializeItem = OnInitializeItem;
        if (isReset)
            WidgetUtility.ResetWrapContent(scrollView, wrapContent);
        else
            WidgetUtility.ResetWrapContent(wrapContent);
    }

    public void OnInitializeItem(GameObject go, int wrapIndex, int realIndex)
    {
        if (go.GetComponent<LoungeEventSlot>() is not { } slot)
            return;

        if (GameUtility.OutOfRange(menuList, realIndex))
        {
            go.SetActive(false);
            return;
        }

        go.SetActive(true);
        var entry = menuList[realIndex];
        slot.Init(BasisType.Urls.GetString(entry.value1), BasisType.Urls.GetString(entry.value2));
    }
}

/// <summary>One banner of the lounge: its picture from the server's images, and the page that a press opens.</summary>
public sealed class LoungeEventSlot : Behaviour
{
    private const string NoAddress = "0";
    private const string PictureFolder = "event/";

    [Bind]
    public Picture? tex_bg;

    /// <summary>The mark that stands in the banner's place while its picture is on its way.</summary>
    [Bind]
    public GameObject? go_Loading;

    public string str_Url { get; private set; } = "";

    public string str_webUrl { get; private set; } = "";

    public void Init(string imageUrl, string webUrl)
    {
        str_Url = imageUrl;
        str_webUrl = webUrl;
        InitTitle();
    }

    /// <summary>
    /// Asks for the banner's picture. Until it comes the banner shows a loading mark rather than an empty box; one
    /// that cannot be had leaves the box empty.
    /// </summary>
    public void InitTitle()
    {
        tex_bg?.Texture = null;
        GameUtility.SetActive(go_Loading, true);
        WWWTextureManager.Instance.GetTextureOrNone(
            GetURL() + PictureFolder + str_Url,
            texture =>
            {
                if (this == null)
                    return;

                GameUtility.SetActive(go_Loading, false);
                if (texture != null && tex_bg != null)
                    tex_bg.Texture = texture;
            }
        );
    }

    /// <summary>Whether the banner shows its picture, or the mark that it is on its way.</summary>
    public bool IsPictureOrLoadingShown => tex_bg is { Texture: not null } || go_Loading is { ActiveInHierarchy: true };

    public static string GetURL() => EventPanelBase.GetURL();

    public void OnClickSlot()
    {
        if (str_webUrl.Trim() != NoAddress)
            LoginManager.Instance.ShowWebView(str_webUrl);
    }

    public void OnClickSlotLeft()
    {
        PushMessagingManager.Instance.RequestEventTracking(eAnalytics3.A_OPEN_IMMUTABLE_PAGE_EVENT_ANNOUNCEMENT);
        OnClickSlot();
    }
}

/// <summary>The lounge's page state, the base's alone.</summary>
public sealed class LoungeEventState : EventBaseState;
