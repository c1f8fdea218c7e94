/*
 * Holds the lobby's view and the data it shows. Init is the entry point: it binds the scroll
 * handlers once, copies the dungeon list from VData, sizes the wrap list to the screen and moves
 * to the asked page. The wrap list then calls OnInitializeItem for the items it needs, and each
 * becomes a GuildDungeonMapPage or is hidden. Update runs the button cool-downs and the season
 * clock. Buttons mostly send messages that GuildDungeonMainState answers, and the paging half of
 * the class moves PageIndex.
 */
using System.Globalization;
using AldNet.GuildDungeon;

namespace Aldmere;

/// <summary>
/// The lobby's view: a page for each episode with its dungeons, the guild's emblem and rank, the season's time left,
/// the free entries of the day, and the buttons for a refresh, the guild ranking, the members' record and the help.
/// </summary>
public sealed partial class GuildDungeonManager : UIBase
{
    public const int WrapCount = 3;
    private const float refreshCoolTime = 5;
    private const float rankCoolTime = 5;
    private const int RemainEntranceText = 161000076;
    private const int ContributionRankText = 100008401;
    private const int GuildRankText = 100008385;
    /// <summary>
    /// As the value of GuildDungeonLockEpisode, this means that no episode is locked.
    /// </summary>
    private const int NoEpisodeLock = -1;

    [Bind]
    public Label? LblRemain;

    [Bind]
    public Sprite? spr_GuildRank;

    [Bind]
    public Label? LblGuildRank;

    [Bind]
    public GameObject? go_RefreshDim;

    [Bind]
    public GameObject? go_RankDim;

    [Bind]
    public ScrollView? ScrollView;

    [Bind]
    public WrapList? WrapContent;

    [Bind]
    public GameObject? GoPreBtn;

    [Bind]
    public GameObject? GoNextBtn;

    [Bind]
    public GuildDungeonGuidePopup? GuidePopup;

    [Bind]
    public Label? remainEntranceTitle;

    [Bind]
    public Label? remainEntranceCount;

    [Bind]
    public Label? contributionRankBtnLabel;

    [Bind]
    public Label? guildRankBtnLabel;

    [Bind]
    public BoxCollider[] mapColliders = [];

    private bool isBound;

    /// <summary>The season's end has been told since the last list came; it is told once for each list.</summary>
    private bool isSeasonEndRaised;

    public GuildDungeonList? GDungonList { get; private set; }

    /// <summary>
    /// How far, in scroll units, a drag must go beyond the current page's position before the page
    /// turns.
    /// </summary>
    public int NextPageThreshold { get; } = 100;

    /// <summary>
    /// Counted from 0, while the episode keys in GDungeonDicList start at 1; it is -1 before Init.
    /// </summary>
    public int PageIndex { get; private set; } = -1;

    public int PageMaxCount { get; private set; }

    public int MaxRealIndex { get; private set; }

    public int MinRealIndex { get; private set; }

    public int PageWidth { get; private set; } = UIRoot.DesignWidth;

    public float DeactiveRefreshTime { get; private set; }

    public float DeactiveRankDimTime { get; private set; }

    /// <summary>
    /// True while a page move runs; the drag handlers do nothing until it is false.
    /// </summary>
    public bool IsOnChangingEpisode
    {
        get => isOnChangingEpisode;
        private set => isOnChangingEpisode = value;
    }

    private bool isOnChangingEpisode;

    /// <summary>
    /// Setting it also switches the map colliders, off when true, so the two cannot drift apart.
    /// </summary>
    public bool bIsMouseDragLocked
    {
        get => _bIsMouseDragLocked;
        set
        {
            _bIsMouseDragLocked = value;
            foreach (var collider in mapColliders)
                collider.OrNull()?.Enabled = !value;
        }
    }

    private bool _bIsMouseDragLocked;

    /// <summary>
    /// Later pages lie to the left: with a PageWidth of 1280, page 2 is at X = -2560.
    /// </summary>
    public Vector3 CurrentIndexToPosition => new(-PageIndex * PageWidth, 0, 0);

    /// <summary>The page to settle on after a drag: one further only when the drag went past the threshold.</summary>
    public int CurrentPositionToIndex
    {
        get
        {
            // On page 1 with a PageWidth of 1280 the target is -1280. Dragged to -1400, the
            // distance 120 passes the threshold of 100 and the page becomes 2; at -1380 the
            // distance is just 100 and it stays 1. The result may lie outside the list, so
            // OnDragFinished clamps it.
            var target = CurrentIndexToPosition.X;
            var shown = ScrollView?.Transform.LocalPosition.X ?? target;
            var distance = MathF.Abs(target - shown);
            if (distance <= NextPageThreshold)
                return PageIndex;

            return target > shown ? PageIndex + 1 : PageIndex - 1;
        }
    }

    protected override void Awake()
    {
        base.Awake();
        remainEntranceTitle?.Text = RemainEntranceText.ToText();
        contributionRankBtnLabel?.Text = ContributionRankText.ToText();
        guildRankBtnLabel?.Text = GuildRankText.ToText();
        UpdateGuildDungeonCount();
    }

    /// <summary>A list reply came: the season's end may be told again, once.</summary>
    public void OnListReceived() => isSeasonEndRaised = false;

    /// <summary>
    /// Can be called again at any time to refill the view. PageWidth, PageMaxCount and PageIndex
    /// are set before the move because the item size, the position and the arrows depend on them.
    /// </summary>
    public void Init(int page)
    {
        BindLists();
        GDungonList = VData.Instance.GuildDungeon.GDungeonList;
        PageMaxCount = GuildDungeonStateManager.Instance.GDungeonDicList?.Count ?? 0;
        if (spr_GuildRank != null && VData.Instance.UserData.GetActorOrNull()?.ShortGuildInfo is { } guild)
            GuildStateManager.SetEmblemImg(spr_GuildRank, guild.m_emblem_rank_id);

        LblGuildRank?.Text = GameUtility.GetCommaThreeDigits(GDungonList?.GuildRank ?? 0);
        PageWidth = GetComponentInParent<UIRoot>()?.ManualWidth ?? UIRoot.DesignWidth;
        PageIndex = page;
        if (WrapContent == null || ScrollView == null)
            return;

        WrapContent.ItemSize = PageWidth;
        WrapContent.MaxIndex = PageMaxCount - 1;
        MoveToPage(page);
        RenewalArrowInfo(page);
    }

    /// <summary>The free entries left today of the day's free entries, never below none.</summary>
    public static string EntryCountText(int entriesMade, int free) =>
        string.Format(CultureInfo.InvariantCulture, "{0}/{1}", Math.Clamp(free - entriesMade, 0, free), free);

    /// <summary>
    /// With 3 free entries, 1 made shows "2/3" and 5 made show "0/3". Before a list has come, the
    /// entries made count as 0.
    /// </summary>
    public void UpdateGuildDungeonCount()
    {
        var entries = VData.Instance.GuildDungeon.GDungeonList?.EntranceCount ?? 0;
        remainEntranceCount?.Text = EntryCountText(entries, BasisType.nGuildDungeonFreeAdmissions.GetInt());
    }

    /// <summary>A reward claimed: the dungeon's chest shows both of its rewards taken.</summary>
    public void GetRewardRefresh(int idx)
    {
        // The id is matched against MapID; when none matches, no status changes but the pages are
        // still redrawn.
        if (GDungonList?.Dungeons.FirstOrDefault(summary => summary.MapID == idx) is { } claimed)
        {
            claimed.ClearRewardStatus = RewardStatus.GotReward;
            claimed.RankRewardStatus = RewardStatus.GotReward;
        }

        // The pages read the statuses from the shared list again, so they must be redrawn after
        // the change above.
        foreach (var page in WrapContent?.GetComponentsInChildren<GuildDungeonMapPage>() ?? [])
            page.RenewalPage();
    }

    public void OnClickRefresh()
    {
        DeactiveRefreshTime = refreshCoolTime;
        GameUtility.SetActive(go_RefreshDim, true);
        NetworkManager.Instance.RequestGuildDungeonList().WrapNetworkErrors();
    }

    /// <summary>
    /// Despite its name, this shows the dim over the rank button and starts the cool-down; Update
    /// hides it again.
    /// </summary>
    public void DeactivateRankDimBtn()
    {
        DeactiveRankDimTime = rankCoolTime;
        GameUtility.SetActive(go_RankDim, true);
    }

    public void OnClickGuildRank() => UIStateManager.SendEventMessage("OnClickGuildRankInfoBtn");

    public void OnClickGuildDungeonRecord() => UIStateManager.SendEventMessage("OnClickGuildDungeonRecord");

    public void OnHelpPopupActive(bool isActive)
    {
        GameUtility.SetActive(GuidePopup, isActive);
        if (isActive)
            GuidePopup?.Open();
    }

    /// <summary>The dims' cool-downs and the season's clock; at the season's end the lobby is told once per list.</summary>
    protected override void Update()
    {
        base.Update();
        // Nothing counts down until Init has found a list.
        if (GDungonList is null)
            return;

        DeactiveRefreshTime = CoolDown(DeactiveRefreshTime, go_RefreshDim);
        DeactiveRankDimTime = CoolDown(DeactiveRankDimTime, go_RankDim);
        if (LblRemain == null)
            return;

        // The label gets whole seconds, cut down, so 0.4 seconds left shows as 0 while the season
        // end waits for the true value to reach 0.
        var left = (GDungonList.ExpireDate - ServerTime.UtcNow).TotalSeconds;
        LblRemain.Text = GameUtility.GetRemainTimeStr((int)left);
        if (left <= 0 && !isSeasonEndRaised)
        {
            // Set before the message, so that neither its handling nor the next frames raise it
            // again.
            isSeasonEndRaised = true;
            UIStateManager.SendEventMessage("CalcGuildDungeonSeason");
        }
    }

    private static float CoolDown(float left, GameObject? dim)
    {
        if (left > 0)
            left -= Time.DeltaTime;

        // The time left may end slightly below 0, which does no harm because a new cool-down
        // overwrites it rather than adding to it.
        if (left <= 0)
            GameUtility.SetActive(dim, false);

        return left;
    }

    public void RenewalArrowInfo(int page)
    {
        // With 5 pages and a lock value of 3, pages 0 and 1 offer the next arrow and page 2 does
        // not, which matches the pages OnInitializeItem shows.
        var locked = BasisType.GuildDungeonLockEpisode.GetInt();
        GameUtility.SetActive(GoPreBtn, page != 0);
        GameUtility.SetActive(GoNextBtn, (locked == NoEpisodeLock || page < locked - 1) && page < PageMaxCount - 1);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        IsOnChangingEpisode = false;
        bIsMouseDragLocked = false;
    }

    /// <summary>
    /// A slide or drag cut short cannot clear its own flags; left set, they would block dragging
    /// and the map colliders.
    /// </summary>
    protected override void OnDisable()
    {
        IsOnChangingEpisode = false;
        bIsMouseDragLocked = false;
        base.OnDisable();
    }

    private void BindLists()
    {
        // Init calls this each time, but the handlers are attached once; if a list is missing, the
        // next Init tries again.
        if (isBound || ScrollView == null || WrapContent == null)
            return;

        isBound = true;
        ScrollView.OnDragStarted = OnDragStarted;
        ScrollView.OnDragMoved = OnDragging;
        ScrollView.OnDragFinished = OnDragFinished;
        WrapContent.MinIndex = 0;
        WrapContent.OnInitializeItem = OnInitializeItem;
    }

    private void OnInitializeItem(GameObject item, int wrapIndex, int realIndex)
    {
        // An item is shown when its episode exists under key realIndex + 1 and lies below the
        // lock; with a lock value of 3, items 0 to 2 pass.
        var locked = BasisType.GuildDungeonLockEpisode.GetInt();
        var isShown =
            GuildDungeonStateManager.Instance.GDungeonDicList?.ContainsKey(realIndex + 1) == true
            && (locked == NoEpisodeLock || realIndex < locked);
        item.SetActive(isShown);
        if (!isShown || item.GetComponent<GuildDungeonMapPage>() is not { } page)
            return;

        // Runs after SetActive, because ResetRealIndex counts the active children and this item
        // must be among them.
        ResetRealIndex(realIndex);
        page.InitPage(realIndex);
    }

    /// <summary>
    /// Works out the range of pages the active items cover. With 3 active and MaxRealIndex 3, item
    /// 4 gives a range of 2 to 4; going back, item 0 gives 0 to 2.
    /// </summary>
    private void ResetRealIndex(int realIndex)
    {
        var shown = WrapContent?.Transform.Children.Count(child => child.GameObject.ActiveSelf) ?? 0;
        var added = shown - 1;
        MaxRealIndex = Math.Min(realIndex + added, Math.Max(realIndex, MaxRealIndex));
        MinRealIndex = MaxRealIndex - added;
    }
}
