/*
 * Fills three rosters of heroes, shows one of them in a recycled scrolling list and tracks which
 * tab is chosen. The Set...List methods rebuild the rosters; SetKnightsInfoTab points curInvenList
 * at one and redraws through InitCharacterList, so the rosters should be filled before it runs. A
 * tab press only records the tab and raises KnightsInfoTabSelect. Slot modes come from the saved
 * group at filling time and are changed afterwards on the entries themselves, which RefreshList
 * redraws.
 */
using System.Globalization;

namespace Aldmere;

/// <summary>The rosters of the group's tab: who is listed on each, how each hero is drawn, and which list shows.</summary>
public sealed partial class Knights_Info
{
    private const int BeginnerLevelDetail = 7;
    private const int FriendLevelNoticeText = 151000407;
    /// <summary>
    /// The tabs fill nearly the same row either way: 3 * 147 = 441 and 2 * 220 = 440.
    /// </summary>
    private const int ThreeTabWidth = 147;
    private const int TwoTabWidth = 220;
    private const int TabHeight = 50;

    public KnightsInfoTab curInfoTab { get; private set; }

    [Bind]
    public UICommonTabNew tab_Class = null!;

    [Bind]
    public UICommonTabNew tab_Friend = null!;

    [Bind]
    public UICommonTabNew tab_Beginner = null!;

    /// <summary>The looks of the roster's tabs, selected and not, which take the width that the tabs share.</summary>
    [Bind]
    public List<Widget> widgets_tabSelected = [];

    [Bind]
    public Grid gridTab = null!;

    [Bind]
    public GameObject go_ClassList = null!;

    [Bind]
    public ScrollView scrollView = null!;

    [Bind]
    public WrapList wrapContent = null!;

    /// <summary>The rune row: slot i shows rune i + 1.</summary>
    [Bind]
    public KnightsBuffSlot[] Buffslots = [];

    [Bind]
    public Label label_emptyList = null!;

    [Bind]
    public Label label_levelNotice = null!;

    /// <summary>
    /// A reference to one of the three rosters, not a copy: they are cleared and refilled in place,
    /// so it follows their changes, but the rows need RefreshList to catch up.
    /// </summary>
    public List<KnightsInvenData> curInvenList { get; private set; } = [];

    public List<KnightsInvenData> listMyCharacters { get; } = [];

    public List<KnightsInvenData> listFriendCharacters { get; } = [];

    public List<KnightsInvenData> listAICharacters { get; } = [];

    /// <summary>No own hero has grown past the level up to which computer-held heroes may fill the group.</summary>
    public static bool IsBeginner =>
        VData.Instance.UserData.MyHeroes.All(hero => hero.level <= BasisType.KnightsInfo.GetInt(BeginnerLevelDetail));

    protected override void Awake()
    {
        base.Awake();
        wrapContent.MinIndex = 0;
        wrapContent.OnInitializeItem = OnInitialize;
    }

    public void SetKnightsInfoTab(KnightsInfoTab tab, bool isResetPosition)
    {
        curInfoTab = tab;
        tab_Class.SetEnable(tab == KnightsInfoTab.CLASS);
        tab_Friend.SetEnable(tab == KnightsInfoTab.FRIEND);
        tab_Beginner.SetEnable(tab == KnightsInfoTab.BEGINNER);
        InitCharacterList(isResetPosition);
    }

    public void SetMyCharacterList()
    {
        listMyCharacters.Clear();
        var current = VData.Instance.UserData.GetActor().Class;
        // The flag passed on says whether the hero's class is in the current hero's group; heroes
        // outside it are listed too.
        foreach (var hero in VData.Instance.UserData.MyHeroes)
            listMyCharacters.Add(new KnightsInvenData(hero, current.IsMyGroup(hero.Class), SetInvenSlotMode(hero)));

        // Order matters beyond display: LineUpOf takes the first of equally high heroes as leader.
        listMyCharacters.Sort(new SortByKnightsInfo());
    }

    /// <summary>Friends from the lowest level that may serve; one lent to another group is shown but not usable.</summary>
    public void SetFriendCharacterList()
    {
        listFriendCharacters.Clear();
        var entryLevel = BasisType.EntryLevel.GetInt();
        foreach (var friend in KnightsData.friendInfoList.Where(friend => friend.FriendLevel >= entryLevel))
            listFriendCharacters.Add(new KnightsInvenData(friend, !friend.isShareEmployed, SetInvenSlotMode(friend)));

        listFriendCharacters.Sort(new SortByKnightsInfo());
    }

    /// <summary>For beginners, the computer-held heroes of the current hero's class group, in the table's order.</summary>
    public void SetAICharacterList()
    {
        listAICharacters.Clear();
        // Returning after the clear leaves the roster empty, so neither the recommended line-up
        // nor AllEntries finds computer-held heroes.
        if (!IsBeginner)
            return;

        var isGroup1 = VData.Instance.UserData.GetActor().Class.IsGroup1();
        foreach (var bot in BotPlayerDataManager.Instance.GetShareBotList(isGroup1))
        {
            // A bot row becomes an actor in steps: battle info first, then the position and user
            // data drawn from it, then SetActor. A bot for which that yields null is left out.
            var hero = new CBattleHeroInfo(bot);
            var position = NetworkManager.GetPozData(hero);
            var user = NetworkManager.GetUserData(hero);
            if (VData.Instance.ActorMng.SetActor(user, position, false) is { } actor)
                listAICharacters.Add(new KnightsInvenData(actor, true, SetInvenSlotMode(actor)));
        }
    }

    public void InitCharacterList(bool isResetPosition)
    {
        go_ClassList.SetActive(true);
        // Any other tab, such as NONE, keeps the list already shown.
        curInvenList = curInfoTab switch
        {
            KnightsInfoTab.BEGINNER => listAICharacters,
            KnightsInfoTab.FRIEND => listFriendCharacters,
            KnightsInfoTab.CLASS => listMyCharacters,
            _ => curInvenList,
        };
        RefreshLabelAndScrollView();
        RefreshList(isResetPosition);
    }

    /// <summary>The empty list and the friends' level notice share one text: who may serve from which level.</summary>
    public void RefreshLabelAndScrollView()
    {
        var notice = string.Format(
            CultureInfo.CurrentCulture,
            FriendLevelNoticeText.ToText(),
            BasisType.EntryLevel.GetInt()
        );
        label_emptyList.Text = notice;
        label_levelNotice.Text = notice;
        // At most one label shows: the first on an empty roster, the second on the friends' tab
        // with at least one entry.
        label_emptyList.GameObject.SetActive(curInvenList.Count == 0);
        label_levelNotice.GameObject.SetActive(curInfoTab == KnightsInfoTab.FRIEND && curInvenList.Count > 0);
    }

    public void RefreshList(bool isResetPosition)
    {
        SetGrid(IsBeginner);
        // An empty roster gives -1 here, and OnInitialize then hides whichever rows it is handed.
        // The bound is set before Refresh so that the rows are drawn against the current roster.
        wrapContent.MaxIndex = curInvenList.Count - 1;
        if (isResetPosition)
        {
            wrapContent.ResetToStart();
            scrollView.ResetPosition();
        }

        wrapContent.Refresh();
    }

    /// <summary>Only beginners see the tab of computer-held heroes; the tabs shown share the row's width.</summary>
    public void SetGrid(bool isBeginner)
    {
        tab_Beginner.GameObject.SetActive(isBeginner);
        var width = isBeginner ? ThreeTabWidth : TwoTabWidth;
        foreach (var widget in widgets_tabSelected)
        {
            widget.SetDimensions(width, TabHeight);
            widget.GetComponent<BoxCollider>()?.Size = new Vector3(width, TabHeight, 0);
        }

        gridTab.CellWidth = width;
        gridTab.Reposition();
    }

    /// <summary>
    /// Called by wrapContent for a row object that gets reused, so a row hidden earlier must be
    /// switched on again. With 3 entries, realIndex 0 to 2 is drawn and 3 or -1 is hidden.
    /// </summary>
    public void OnInitialize(GameObject go, int wrapIndex, int realIndex)
    {
        if (go.GetComponent<KnightsInvenSlot>() is not { } slot)
            return;

        var isShown = realIndex >= 0 && realIndex < curInvenList.Count;
        go.SetActive(isShown);
        if (isShown)
            slot.Init(curInvenList[realIndex], false);
    }

    /// <summary>
    /// With isAll false, entries marked EQUIP or NOTSELECT keep their mode; with true, they are
    /// overwritten too.
    /// </summary>
    public void InitSelectMode(bool isAll)
    {
        foreach (var entry in AllEntries().Where(entry => isAll || entry.mode == eKNIGHTS_INVEN_SLOT_MODE.UNEQUIP))
            entry.SetMode(eKNIGHTS_INVEN_SLOT_MODE.SELECTMODE, false);
    }

    public void SetKnightsData(int cid, KnightsInfoTab type) =>
        GetKnightsData(cid, type)?.SetMode(eKNIGHTS_INVEN_SLOT_MODE.SELECTMODE, false);

    /// <summary>
    /// Searches one roster by cid; a type without a roster or an unknown cid gives null, which
    /// SetKnightsData ignores.
    /// </summary>
    public KnightsInvenData? GetKnightsData(int cid, KnightsInfoTab type) =>
        ListOf(type)?.FirstOrDefault(entry => entry.cid == cid);

    /// <summary>Another player has taken this friend's hero: it stays listed but can no longer be placed.</summary>
    public void UpdateFriendEmployed(int fCid)
    {
        if (GetKnightsData(fCid, KnightsInfoTab.FRIEND) is not { } friend)
            return;

        // Matches the flag that SetFriendCharacterList gives a friend whose isShareEmployed is
        // set. Passing false to RefreshList below keeps the player's scroll position.
        friend.isMyGroup = false;
        friend.SetMode(eKNIGHTS_INVEN_SLOT_MODE.NOTSELECT, false);
        RefreshList(false);
    }

    public static eKNIGHTS_INVEN_SLOT_MODE SetInvenSlotMode(ActorData hero) =>
        ModeOf(hero.accountIndex, (int)hero.index);

    public static eKNIGHTS_INVEN_SLOT_MODE SetInvenSlotMode(CUserFriend friend) =>
        ModeOf(friend.FriendAccountID, (int)friend.FriendCharacterID);

    public void OnClickClassTab() => OnRosterTab(KnightsInfoTab.CLASS);

    public void OnClickFriendTab() => OnRosterTab(KnightsInfoTab.FRIEND);

    public void OnClickBeginnerTab() => OnRosterTab(KnightsInfoTab.BEGINNER);

    private void OnRosterTab(KnightsInfoTab tab)
    {
        if (curInfoTab == tab)
            return;

        // Stored before the event, so that a listener reading curInfoTab sees the new tab.
        curInfoTab = tab;
        UIStateManager.SendEventMessage("KnightsInfoTabSelect");
    }

    private static eKNIGHTS_INVEN_SLOT_MODE ModeOf(long account, int character)
    {
        // Compares against KnightsData.GetGroup, the saved group, rather than curKnightsData.
        // Account and character must both match, and empty places are skipped.
        var isSaved = KnightsData
            .GetGroup.GetMember()
            .Any(member => member is not null && member.uid == account && member.cid == character);
        return isSaved ? eKNIGHTS_INVEN_SLOT_MODE.EQUIP : eKNIGHTS_INVEN_SLOT_MODE.UNEQUIP;
    }

    private List<KnightsInvenData>? ListOf(KnightsInfoTab type) =>
        type switch
        {
            KnightsInfoTab.CLASS => listMyCharacters,
            KnightsInfoTab.FRIEND => listFriendCharacters,
            KnightsInfoTab.BEGINNER => listAICharacters,
            _ => null,
        };

    /// <summary>
    /// A new sequence over the same entry objects, so a mode set through it shows in the rosters.
    /// </summary>
    private IEnumerable<KnightsInvenData> AllEntries() =>
        [.. listMyCharacters, .. listFriendCharacters, .. listAICharacters];
}
