/*
 * Holds the map view's bound widgets and its paging state, and feeds episodes to a wrapping list
 * of page objects. Init measures the width, sets up the list, renews the surroundings and resets
 * the scroll view; OnInitializeItem then fills a page object for each index the list asks for.
 * PageIndex is the shared centre: position, episode id, chapters and the renewals all derive from
 * it. Dragging and page moves share IsOnChangingEpisode and bIsMouseDragLocked, which are cleared
 * whenever the view is enabled or disabled.
 */
namespace Aldmere;

/// <summary>The chapter map's view: the pages of the episodes, their arrows, title, stars, difficulty and menus.</summary>
public sealed partial class ChaptermapManager : UIBase
{
    public const int FullStars = 30;
    private const int PageTurnThreshold = 100;

    [Bind]
    public ScrollView ScrollView = null!;

    [Bind]
    public WrapList WrapContent = null!;

    [Bind]
    public GameObject GoPrevOn = null!;

    [Bind]
    public GameObject GoPrevOff = null!;

    [Bind]
    public GameObject GoNextOn = null!;

    [Bind]
    public GameObject GoNextOff = null!;

    [Bind]
    public GameObject GoPrevNew = null!;

    [Bind]
    public GameObject GoNextNew = null!;

    [Bind]
    public UICommonTabNewWithMultiText GoReward = null!;

    [Bind]
    public ProgressBar pgb_ActiveStarGage = null!;

    [Bind]
    public ProgressBar pgb_InActiveStarGage = null!;

    [Bind]
    public GameObject GoComplete = null!;

    /// <summary>The line under the star gauge: what the stars lead to, or that the reward has been taken.</summary>
    [Bind]
    public Label? lbl_FullStarReward;

    [Bind]
    public TownMainButton btn_Shop = null!;

    [Bind]
    public TownMainButton btn_Equip = null!;

    [Bind]
    public TownMainButton btn_Skill = null!;

    [Bind]
    public GameObject GoNormalModeDim = null!;

    [Bind]
    public GameObject GoHardModeDim = null!;

    /// <summary>The lock over the hard mode's button while the page's episode has no hard mode.</summary>
    [Bind]
    public GameObject? GoHardModeLock;

    [Bind]
    public Widget TexHardDim = null!;

    [Bind]
    public MiniChatPanel? miniChat;

    [Bind]
    public GameObject go_Credential = null!;

    [Bind]
    public Sprite spr_CredentialIcon = null!;

    [Bind]
    public BoxCollider[] mapColliders = [];

    private bool isBound;
    private Routine? pageMove;

    public int PageIndex { get; private set; }

    public int PageMaxCount { get; private set; }

    public int PageWidth { get; private set; } = UIRoot.DesignWidth;

    public int MinRealIndex { get; private set; }

    public int MaxRealIndex { get; private set; }

    public int NextPageThreshold { get; } = PageTurnThreshold;

    public bool IsOnChangingEpisode { get; private set; }

    /// <summary>
    /// Setting it switches the map's colliders to the opposite value, so they are off during a
    /// drag; entries that are missing are passed over.
    /// </summary>
    public bool bIsMouseDragLocked
    {
        get;
        private set
        {
            field = value;
            foreach (var collider in mapColliders)
                collider.OrNull()?.Enabled = !value;
        }
    }

    public List<CChapterEnterInfo>? CurrentChapterInfo =>
        Episodes.EpisodeList is { } list && PageIndex < list.Count ? list[PageIndex].ChapterList : null;

    /// <summary>
    /// The content moves left as pages advance: with a width of 1000, page 2 lies at x = -2000.
    /// </summary>
    public Vector3 CurrentIndexToPosition => new(-PageIndex * PageWidth, 0, 0);

    /// <summary>The page to settle on after a drag: one further only when the drag went past the threshold.</summary>
    public int CurrentPositionToIndex
    {
        get
        {
            var target = CurrentIndexToPosition.X;
            var shown = ScrollView.Transform.LocalPosition.X;
            var distance = MathF.Abs(target - shown);
            // Take page 2 at width 1000, with its target at -2000. Content left at -2080 is within
            // 100 and stays on page 2; at -2150 it goes to page 3, and at -1850 to page 1. The
            // result is not limited to existing pages, which is left to the caller.
            if (distance <= NextPageThreshold)
                return PageIndex;

            return target > shown ? PageIndex + 1 : PageIndex - 1;
        }
    }

    private static EpisodeManager Episodes => VData.Instance.EpisodeMng;

    private EpisodeData? PageEpisode => Episodes.GetEpisode(GetEpisodeID(-1));

    public void Init(int curEpisodeID, bool isResolutionChanged)
    {
        BindDragging();
        // Negative when the episode is not in the list; the map then opens on page 0.
        var moveCount = Episodes.GetEpisodeListIndex(curEpisodeID);
        var root = GetComponentInParent<UIRoot>();
        PageWidth = root?.ManualWidth ?? UIRoot.DesignWidth;
        TexHardDim.Width = PageWidth;
        var episodeCount = Episodes.EpisodeList?.Count ?? 0;
        WrapContent.ItemSize = PageWidth;
        WrapContent.MinIndex = 0;
        WrapContent.MaxIndex = episodeCount - 1;
        WrapContent.OnInitializeItem = OnInitializeItem;
        // After a resolution change the list starts at page 0 and the move at the end of Init
        // carries it forward to the episode; otherwise it starts there directly.
        WrapContent.StartIndex = isResolutionChanged ? 0 : Math.Max(moveCount, 0);
        // Must be set before the wrap content is reset, because OnInitializeItem hides every index
        // at or beyond this count.
        PageMaxCount = episodeCount;
        PageIndex = Math.Max(moveCount, 0);
        RenewalUI();
        WidgetUtility.ResetWrapContent(ScrollView, WrapContent);
        // Cleared before the move below, which sets it again; the other way round, the running
        // move would lose its lock.
        IsOnChangingEpisode = false;
        if (moveCount > 0 && isResolutionChanged)
            StartPageMove(forward: true, moveCount);
    }

    /// <summary>
    /// Changes the index and what depends on it but does not move the scroll view; the index is
    /// stored as given.
    /// </summary>
    public void InitPage(int pageIdx)
    {
        PageIndex = pageIdx;
        RenewalUI();
    }

    /// <summary>The episode id of a page; -1 is the current page, and a page beyond the list has none.</summary>
    public int GetEpisodeID(int pageIdx)
    {
        var page = pageIdx == -1 ? PageIndex : pageIdx;
        // 0 stands for no episode, which covers a null list as well as an index out of range.
        return Episodes.EpisodeList is { } list && page >= 0 && page < list.Count ? list[page].EpisodeId : 0;
    }

    public void RenewalChapterMapPages()
    {
        foreach (var page in WrapContent.GetComponentsInChildren<ChaptermapPage>(includeInactive: true))
            page.RenewalPage();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // A move cut short never reaches the line that clears this flag, and the view would then
        // go on ignoring drags.
        IsOnChangingEpisode = false;
        bIsMouseDragLocked = false;
    }

    protected override void OnDisable()
    {
        IsOnChangingEpisode = false;
        bIsMouseDragLocked = false;
        base.OnDisable();
    }

    private void BindDragging()
    {
        // Init may run again on the same view, for instance after a resolution change, and the
        // handlers need attaching only once.
        if (isBound)
            return;

        isBound = true;
        ScrollView.OnDragStarted = OnDragStarted;
        ScrollView.OnDragMoved = OnDragging;
        ScrollView.OnDragFinished = OnDragFinished;
    }

    private void OnInitializeItem(GameObject item, int wrapIndex, int realIndex)
    {
        if (item.GetComponent<ChaptermapPage>() is not { } page)
            return;

        if (realIndex < 0 || realIndex >= PageMaxCount)
        {
            item.SetActive(false);
            return;
        }

        // The item is activated before ResetRealIndex, which counts the active children.
        item.SetActive(true);
        ResetRealIndex(realIndex);
        page.InitPage(realIndex, GetEpisodeID(realIndex));
    }

    private void ResetRealIndex(int realIndex)
    {
        var shown = WrapContent.Transform.Children.Count(child => child.GameObject.ActiveSelf);
        // Keeps the range of indexes on show as the list wraps. With 3 active items and a maximum
        // of 5, index 6 gives 4 to 6; index 3 then caps the maximum at 3 + 3 - 1 = 5 and gives 3
        // to 5.
        MaxRealIndex = Math.Min(Math.Max(realIndex, MaxRealIndex), realIndex + shown - 1);
        MinRealIndex = MaxRealIndex - shown + 1;
    }
}
