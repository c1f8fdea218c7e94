using AldNet;

namespace Aldmere;

/// <summary>
/// The mailbox's view: six tabs with their "new" marks, the list of the open tab's mails loaded page by page, the
/// number of mails the tab holds, and the receive-all button with its dim.
/// </summary>
public sealed class MailManager : Behaviour
{
    /// <summary>Seconds between two page requests of a drag.</summary>
    public static readonly float DURATION_REFRESH_TIMER = 3.0f;

    private const int OwnCountText = 100008359;
    private const int ShopDescriptionText = 140000088;
    private const int FriendDescriptionText = 140000157;
    private const int KeptScrollMails = 30;
    private const string SortBoxSprite = "button_quiet";
    private const string ChosenBoxSprite = "button_secondary";

    /// <summary>Each tab's label text and kind, in the order of the tab widgets.</summary>
    private static readonly (MailTabType Tab, int Text, eSTRING_TYPE Kind)[] TabTexts =
    [
        (MailTabType.User, 16000, eSTRING_TYPE.UI),
        (MailTabType.Shop, 16001, eSTRING_TYPE.UI),
        (MailTabType.Friend, 16002, eSTRING_TYPE.UI),
        (MailTabType.StreetStallBuy, 16003, eSTRING_TYPE.UI),
        (MailTabType.NFT, 8936, eSTRING_TYPE.UI),
        (MailTabType.COUPON, 100089000, eSTRING_TYPE.NONE),
    ];

    [Bind]
    public ScrollView scrollView = null!;

    [Bind]
    public WrapList wrapList = null!;

    [Bind]
    public Label ownCount = null!;

    [Bind]
    public Label descLabel = null!;

    [Bind]
    public UICommonTabNewWithMultiText userTab = null!;

    [Bind]
    public UICommonTabNewWithMultiText shopTab = null!;

    [Bind]
    public UICommonTabNewWithMultiText friendTab = null!;

    [Bind]
    public UICommonTabNewWithMultiText stallTab = null!;

    [Bind]
    public UICommonTabNewWithMultiText? nftTab;

    [Bind]
    public UICommonTabNewWithMultiText? couponTab;

    [Bind]
    public GameObject GoReceiveAllDim = null!;

    [Bind]
    public GameObject emptyMsgAligner = null!;

    /// <summary>The list's root, hidden while the tab is empty.</summary>
    [Bind]
    public GameObject ScrollOffest = null!;

    [Bind]
    public MailSorter mailSorter = null!;

    [Bind]
    public GameObject? go_SubscriptionInfo;

    /// <summary>The button that opens the shop mails' information, shown on the shop tab.</summary>
    [Bind]
    public GameObject? goSubscriptionInfoBtn;

    /// <summary>The sort boxes, each a button whose label is named after its category.</summary>
    [Bind]
    public GameObject? SortBoxes;

    /// <summary>The two orders by age; the one in force is marked as the chosen sort box is.</summary>
    [Bind]
    public Sprite? NewestFirst;

    [Bind]
    public Sprite? OldestFirst;

    /// <summary>The receive-all button, which the mailbox tutorial points at.</summary>
    [Bind]
    public Sprite btn_tuto_getAllBtn = null!;

    [NotCloned]
    private readonly CoolTime refreshTimer = new();

    /// <summary>The page that the server refused, asked for again once the mailbox has been on top for the refresh time.</summary>
    [NotCloned]
    private readonly RefusedPage refused = new(DURATION_REFRESH_TIMER);

    public MailTabType MailTabType { get; private set; } = MailTabType.User;

    /// <summary>Keeps the list where it is at the next refresh.</summary>
    public bool MaintainUI { get; set; }

    public static List<CMailListInfo>? CurrentMailList => MailDataManager.MailListInfo;

    /// <summary>The rows that show a mail now, for the journeys.</summary>
    public IEnumerable<MailWindowItem> ShownRows =>
        wrapList
            .GameObject.GetComponentsInChildren<MailWindowItem>()
            .Where(row => row.GameObject.ActiveSelf && row.Info is not null);

    protected override void Awake()
    {
        base.Awake();
        foreach (var (tab, text, kind) in TabTexts)
        {
            if (TabOf(tab) is not { } widget)
                continue;

            widget.SetString(text, kind);
        }

        nftTab?.GameObject.SetActive(true);
        descLabel.GameObject.SetActive(false);
        foreach (var (button, box) in SortBoxButtons())
            button.SetCallback(() => UIStateManager.SendEventMessage("ClickMailSortBox", box));

        RefreshSortBoxes();
    }

    /// <summary>Marks the box of the chosen category and the order by age in force.</summary>
    public void RefreshSortBoxes()
    {
        foreach (var (button, box) in SortBoxButtons())
        {
            if (button.GetComponent<Sprite>() is { } look)
                look.SpriteName = mailSorter.CheckMailSortType(box) ? ChosenBoxSprite : SortBoxSprite;
        }

        MarkAge(NewestFirst, MailSorter.MailRecentSortType.NewMail);
        MarkAge(OldestFirst, MailSorter.MailRecentSortType.OldMail);
    }

    private void MarkAge(Sprite? button, MailSorter.MailRecentSortType order) =>
        button?.SpriteName = mailSorter.CheckMailRecentSortType(order) ? ChosenBoxSprite : SortBoxSprite;

    private IEnumerable<(VButton Button, Label Box)> SortBoxButtons() =>
        (SortBoxes?.GetComponentsInChildren<VButton>() ?? [])
            .Select(button => (button, box: button.GetComponentInChildren<Label>()))
            .Where(pair => pair.box is not null)
            .Select(pair => (pair.button, pair.box!));

    protected override void Start()
    {
        base.Start();
        if (scrollView.GameObject.ActiveInHierarchy)
            scrollView.OnDragFinished = DragPage;
    }

    protected override void Update()
    {
        base.Update();
        refreshTimer.TimeUpdate();
        refused.Update(UIStateManager.Instance.TopScreen() is MailState, Time.DeltaTime);
    }

    public void LoadPage(int NextMailIndex, MailTabType mailTabType)
    {
        refused.Forget();
        NetworkManager.Instance.RequestMailList(NextMailIndex, mailTabType).WrapNetworkErrors();
        refreshTimer.SetTime(DURATION_REFRESH_TIMER);
    }

    /// <summary>Whether a refused page waits to be asked for again.</summary>
    public bool IsAskingAgain => refused.IsWaiting;

    /// <summary>
    /// The server refused the tab's page: the list keeps the mails it shows, or shows nothing while it has none (no
    /// empty rows, no word that the tab is empty, no receive-all), and the page is asked for again.
    /// </summary>
    public void RefusePage(int cursor, MailTabType tab)
    {
        if (tab != MailTabType)
            return;

        if (CurrentMailList is { Count: > 0 })
            RenewalPage(maintainUI: true);
        else
            ShowNothing();

        refused.Refused(() => LoadPage(cursor, tab));
    }

    /// <summary>Before a tab's first page has come: no rows, no word, and nothing to receive.</summary>
    public void ShowNothing()
    {
        ScrollOffest.SetActive(false);
        emptyMsgAligner.SetActive(false);
        SetActiveReceiveAllDim(true);
    }

    public void NextPage() => LoadPage(MailDataManager.NextID, MailTabType);

    /// <summary>Loads the next page when a drag pulled the list past its end, at most once in the refresh time.</summary>
    public void DragPage()
    {
        scrollView.DisableDragIfFits = false;
        if (!refreshTimer.IsCool)
            return;

        if (scrollView.DragAmount.Y < 1)
            return;

        if ((CurrentMailList?.Count ?? 0) < MailDataManager.MailOwnCount)
            NextPage();
    }

    public void OnClickMailTab(MailTabType mailType)
    {
        if (mailType == MailTabType)
            return;

        var description = mailType switch
        {
            MailTabType.Shop => ShopDescriptionText,
            MailTabType.Friend => FriendDescriptionText,
            _ => 0,
        };
        descLabel.GameObject.SetActive(description != 0);
        if (description != 0)
            descLabel.Text = description.ToText();

        MailTabType = mailType;
        goSubscriptionInfoBtn?.SetActive(mailType == MailTabType.Shop);
        foreach (var (tab, _, _) in TabTexts)
            TabOf(tab)?.SetEnable(tab == mailType);

        InitEmptyPage();
        LoadPage(0, mailType);
    }

    public void OnClickUserMailTab() => OnClickMailTab(MailTabType.User);

    public void OnClickShopMailTab() => OnClickMailTab(MailTabType.Shop);

    public void OnClickFriendMailTab() => OnClickMailTab(MailTabType.Friend);

    public void OnClickStreetStallBuyMailTab() => OnClickMailTab(MailTabType.StreetStallBuy);

    public void OnClickNFTMailTab() => OnClickMailTab(MailTabType.NFT);

    public void OnClickCouponMailTab() => OnClickMailTab(MailTabType.COUPON);

    public void InitPage()
    {
        SetTabRedDot();
        var sorter = mailSorter;
        ownCount.Text = string.Format(OwnCountText.ToText(), MailDataManager.MailOwnCount);
        var isEmpty = MailDataManager.IsEmptyMail;
        ScrollOffest.SetActive(!isEmpty);
        emptyMsgAligner.SetActive(isEmpty);
        if (!isEmpty)
        {
            sorter.SortMailPage();
            FillList();
        }

        MaintainUI = false;
    }

    public void InitEmptyPage()
    {
        SetTabRedDot();
        MailDataManager.RemoveAllMailInfoList();
        MailDataManager.MailOwnCount = 0;
        ownCount.Text = string.Format(OwnCountText.ToText(), 0);
        MailDataManager.IsEmptyMail = true;
        ScrollOffest.SetActive(false);
        emptyMsgAligner.SetActive(true);
        FillList();
        MaintainUI = false;
    }

    public void RenewalPage(bool maintainUI)
    {
        MaintainUI = maintainUI;
        InitPage();
    }

    public void RefreshPage() => InitPage();

    public void RefreshMailList() => LoadPage(0, MailTabType);

    public void SetTabRedDot()
    {
        foreach (var (tab, _, _) in TabTexts)
        {
            if (TabOf(tab) is { } widget && MailPage.DotOf(tab) is { } dot)
                widget.SetEnableNew(RedDotManager.GetActiveRedDot(dot));
        }
    }

    public void SetActiveReceiveAllDim(bool isActive) => GoReceiveAllDim.SetActive(isActive);

    public void OnTextInfoClick()
    {
        if (MailTabType == MailTabType.Shop)
            go_SubscriptionInfo?.SetActive(true);
    }

    public void CloseTextInfo() => go_SubscriptionInfo?.SetActive(false);

    public void OnInitializeItem(GameObject go, int wrapIndex, int realIndex)
    {
        if (go.GetComponent<MailWindowItem>() is not { } row)
            return;

        var mails = CurrentMailList;
        if (mails is null || realIndex < 0 || realIndex >= mails.Count)
        {
            go.SetActive(false);
            return;
        }

        go.SetActive(true);
        row.Init(mails[realIndex]);
    }

    private void FillList()
    {
        var count = MailDataManager.IsEmptyMail ? 0 : CurrentMailList?.Count ?? 0;
        wrapList.MinIndex = 0;
        wrapList.MaxIndex = count - 1;
        wrapList.OnInitializeItem = OnInitializeItem;
        if (MaintainUI || count > KeptScrollMails)
        {
            wrapList.Refresh();
            return;
        }

        wrapList.ResetToStart();
        scrollView.ResetPosition();
        wrapList.Refresh();
    }

    private UICommonTabNewWithMultiText? TabOf(MailTabType tab) =>
        tab switch
        {
            MailTabType.User => userTab,
            MailTabType.Shop => shopTab,
            MailTabType.Friend => friendTab,
            MailTabType.StreetStallBuy => stallTab,
            MailTabType.NFT => nftTab,
            MailTabType.COUPON => couponTab,
            _ => null,
        };
}
