/*
 * Draws the friends screen from a CFriend that its caller hands in. OnEnter stores the list and
 * calls OnTapClickForce, which marks the tab, sorts the entries, sets the labels and fills the
 * wrap list. The wrap list gets OnInitializeItem as its callback, and that draws a row through
 * FriendItem.Init. FriendTabLook supplies a tab's texts, counters and action. Clicks on the tabs
 * are sent out as messages, so the view changes when a caller comes back with a list or a tab.
 */
using AldNet;

namespace Aldmere;

/// <summary>
/// The friends screen's view: six tabs, the open tab's explanation and two counters, its list of heroes, the search
/// field and the tab's action button with its cover.
/// </summary>
public sealed class FriendManager : Behaviour
{
    private const float RefreshCoverSeconds = 1f;

    [Bind]
    public ScrollView ScrollView = null!;

    [Bind]
    public WrapList WrapContent = null!;

    [Bind]
    public InputField InputSearch = null!;

    [Bind]
    public GameObject inputObject = null!;

    [Bind]
    public VButton ButtonInvite = null!;

    [Bind]
    public VButton ButtonBatch = null!;

    [Bind]
    public GameObject GoOffBatch = null!;

    [Bind]
    public Label? LblEmpty;

    [Bind]
    public GameObject aligner = null!;

    [Bind]
    public UICommonTabNew TapFriend = null!;

    [Bind]
    public UICommonTabNew TapAccept = null!;

    [Bind]
    public UICommonTabNew TapRequest = null!;

    [Bind]
    public UICommonTabNew TapRecommend = null!;

    [Bind]
    public UICommonTabNew TapSearch = null!;

    [Bind]
    public UICommonTabNew TapBlock = null!;

    [Bind]
    public Label counter1Title = null!;

    [Bind]
    public Label counter1Count = null!;

    [Bind]
    public Label counter2Title = null!;

    [Bind]
    public Label counter2Count = null!;

    [Bind]
    public Label hint = null!;

    [Bind]
    public Label BatchCaption = null!;

    [Bind]
    public Sprite BatchIcon = null!;

    [NotCloned]
    private Routine? coverRoutine;

    public CFriend? FriendData { get; set; }

    public FriendType TabType { get; private set; } = FriendType.Friend;

    /// <summary>The entries of the list shown; none when the tab holds no list.</summary>
    public List<CFriendInfo> CurrentFriendList => FriendData?.FriendList ?? [];

    /// <summary>The rows that show a hero now, for the journeys.</summary>
    public IEnumerable<FriendItem> ShownRows =>
        WrapContent
            .GameObject.GetComponentsInChildren<FriendItem>()
            .Where(row => row.GameObject.ActiveSelf && row.FriendInfo is not null);

    protected override void Awake()
    {
        base.Awake();
        // The wrap list stays hidden until FillList has given it a range and a callback.
        WrapContent.GameObject.SetActive(false);
    }

    public string GetSearchUserHexCode() => InputSearch.Value;

    /// <summary>
    /// Does nothing for the tab already open, and TabType starts as Friend, so the first draw has
    /// to come through OnEnter or OnTapClickForce. FriendData is left as it is; a tab with another
    /// list needs it set beforehand.
    /// </summary>
    public void OnTapClick(FriendType tab)
    {
        if (tab != TabType)
            OnTapClickForce(tab, true);
    }

    public void OnEnter(CFriend? list, FriendType tab, bool resetScroll)
    {
        FriendData = list;
        OnTapClickForce(tab, resetScroll);
    }

    /// <summary>Shows another list on the current tab, where the player had scrolled to.</summary>
    public void OnEnter(CFriend? list)
    {
        FriendData = list;
        OnTapClickForce(TabType, false);
    }

    /// <summary>Draws a tab: its look, its texts and counters, and its list, sorted as the tab wants.</summary>
    public void OnTapClickForce(FriendType tab, bool resetScroll)
    {
        TabType = tab;
        foreach (var (each, widget) in Tabs())
            widget.SetEnable(each == tab);

        RenewalNewIcon();
        ButtonInvite.GameObject.SetActive(false);
        // A cover timer still running from the Recommend tab has to stop before the new tab is
        // drawn. Left alone, it would lift GoOffBatch up to a second later, even where the Friend
        // tab had put it on because today's gifts are used up.
        StopRoutine(coverRoutine);
        coverRoutine = null;
        ButtonBatch.IsEnabled = true;
        var entries = CurrentFriendList;
        // Sorts the list in place, so the caller's CFriend is reordered too. It must happen before
        // FillList, because rows find their entries by position. Search results keep the order
        // they came in.
        if (tab != FriendType.Search && entries.Count > 1)
            entries.Sort(FriendUtil.Comparer);

        SetLabels(tab, entries.Count);
        // The aligner goes with the empty-list text; where no such label is bound, it is left
        // untouched.
        if (LblEmpty != null)
            aligner.SetActive(entries.Count == 0);

        FillList(resetScroll);
    }

    /// <summary>The received tab's mark follows whether a request waits for an answer.</summary>
    public void RenewalNewIcon() =>
        TapAccept.SetEnableNew(RedDotManager.GetActiveRedDot(ServerRedDotType.FRIEND_REQUEST_RECEIVED));

    public void OnFriendClick() => UIStateManager.SendEventMessage("OnFriendClick");

    public void OnAcceptClick() => UIStateManager.SendEventMessage("OnAcceptClick");

    public void OnRequestClick() => UIStateManager.SendEventMessage("OnRequestClick");

    public void OnRecommendClick() => UIStateManager.SendEventMessage("OnRecommendClick");

    public void OnSearchClick() => UIStateManager.SendEventMessage("OnSearchClick");

    public void OnBlockClick() => UIStateManager.SendEventMessage("OnBlockClick");

    public void OnInitializeItem(GameObject go, int wrapIndex, int realIndex)
    {
        if (go.GetComponent<FriendItem>() is not { } row)
            return;

        var entries = CurrentFriendList;
        // The wrap list may ask for a position outside the list, and that row is hidden: with 3
        // entries, 0 to 2 are drawn and 3 is not. A hidden row is switched on again once its
        // position is valid.
        if (realIndex < 0 || realIndex >= entries.Count)
        {
            go.SetActive(false);
            return;
        }

        go.SetActive(true);
        row.Init(entries[realIndex], TabType);
    }

    private void SetLabels(FriendType tab, int count)
    {
        var look = FriendTabLook.Of[tab];
        var friends = FriendDataManager.Instance;
        hint.Text = string.Join("\n", look.Hint.Select(text => text.ToText()));
        SetCounter(counter1Title, counter1Count, look.Counter1, $"{count}/{BasisType.FriendMaxCount.GetInt()}");
        SetCounter(counter2Title, counter2Count, look.Counter2, SecondCounter(tab, count));
        if (LblEmpty != null)
            LblEmpty.Text = look.EmptyText.ToText();

        inputObject.SetActive(tab == FriendType.Search);
        ButtonBatch.GameObject.SetActive(look.Action is not null);
        // The pattern does not match when the tab has no action; the button, hidden just above,
        // then keeps its earlier message, caption and icon.
        if (look.Action is var (caption, name, icon))
        {
            ButtonBatch.SetEventMessage(name);
            BatchCaption.Text = caption.ToText();
            BatchIcon.SpriteName = icon;
        }

        // The cover goes on once the day's count reaches the limit: with a limit of 20, the 20th
        // gift brings it up. On other tabs this switches the cover off.
        var isGiftDone = friends.FriendGiftDailyCount >= BasisType.DailyFriendGiftSendMaxCount.GetInt();
        GoOffBatch.SetActive(tab == FriendType.Friend && isGiftDone);
        ButtonInvite.GameObject.SetActive(tab == FriendType.Friend);

        // Stays below the line that sets GoOffBatch, which would otherwise take away the cover
        // that the routine puts on.
        if (tab == FriendType.Recommend)
            coverRoutine = StartRoutine(CorRefreshRecommended());
    }

    private static string SecondCounter(FriendType tab, int count)
    {
        var friends = FriendDataManager.Instance;
        // Friend counts down the gifts left today, so a limit of 20 with 3 sent reads 17/20, while
        // the others count up. Search takes the number of friends from FriendDataManager, because
        // the open list there holds search results.
        return tab switch
        {
            FriendType.Friend => Ratio(
                BasisType.DailyFriendGiftSendMaxCount.GetInt() - friends.FriendGiftDailyCount,
                BasisType.DailyFriendGiftSendMaxCount.GetInt()
            ),
            FriendType.Request => Ratio(count, BasisType.DailyFriendRequestSendMaxCount.GetInt()),
            FriendType.Search => Ratio(friends.FriendList.FriendList.Count, BasisType.FriendMaxCount.GetInt()),
            FriendType.Block => Ratio(count, BasisType.MaxBlockCharacterCount.GetInt()),
            _ => "",
        };
    }

    private static string Ratio(int count, int most) => $"{count}/{most}";

    /// <summary>
    /// A text of 0 means that the tab has no such counter: both labels are hidden and keep their
    /// old text.
    /// </summary>
    private static void SetCounter(Label title, Label value, int text, string shown)
    {
        title.GameObject.SetActive(text != 0);
        value.GameObject.SetActive(text != 0);
        if (text == 0)
            return;

        title.Text = text.ToText();
        value.Text = shown;
    }

    /// <summary>The refresh of the suggestions rests for a second after each showing.</summary>
    private System.Collections.IEnumerator CorRefreshRecommended()
    {
        GoOffBatch.SetActive(true);
        // If the routine is stopped during this wait, the cover stays on until SetLabels sets it
        // for the next tab drawn.
        yield return new WaitForSeconds(RefreshCoverSeconds);
        GoOffBatch.SetActive(false);
    }

    private void FillList(bool resetScroll)
    {
        WrapContent.MinIndex = 0;
        // The last position is inclusive: 5 entries give 4, and an empty list gives -1, which is
        // below MinIndex.
        WrapContent.MaxIndex = CurrentFriendList.Count - 1;
        WrapContent.OnInitializeItem = OnInitializeItem;
        WrapContent.GameObject.SetActive(true);
        if (!resetScroll)
        {
            WrapContent.Refresh();
            return;
        }

        // The reset comes before the refresh, so that the rows are drawn for the start of the
        // list.
        WrapContent.ResetToStart();
        ScrollView.ResetPosition();
        WrapContent.Refresh();
    }

    /// <summary>
    /// Pairs the tabs with their widgets for OnTapClickForce; a new tab needs its pair here, or its
    /// widget is not switched on and off with the others.
    /// </summary>
    private IEnumerable<(FriendType Tab, UICommonTabNew Widget)> Tabs() =>
        [
            (FriendType.Friend, TapFriend),
            (FriendType.Accept, TapAccept),
            (FriendType.Request, TapRequest),
            (FriendType.Recommend, TapRecommend),
            (FriendType.Search, TapSearch),
            (FriendType.Block, TapBlock),
        ];
}
