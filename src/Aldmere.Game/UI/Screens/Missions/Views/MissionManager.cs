/*
 * Presents the cached missions of MissionStateManager in tabs and sends the request that claims a
 * whole tab. SetTabInfo must run first, as it builds the tab table from the event missions at
 * hand. A click goes through OnClickTab to OnClickTabForce, which settles TabType and calls
 * RenewalUI; that redraws the dots, the rows, the empty text and the claim-all cover. The row
 * lists then call back for each row, and the callbacks read the missions again by TabType, so
 * TabType has to be right before any refresh.
 */
using AldNet;

namespace Aldmere;

/// <summary>
/// The mission screen's view: a tab for the day's, the week's and the accumulated missions, and one for each kind of
/// event mission that the server sent; the tab's missions two to a row, each tab's red dot, a notice above the list,
/// and the button that claims every finished mission of the tab. The knights tab lists its missions one to a row.
/// </summary>
public sealed partial class MissionManager : UIBase
{
    private const int EmptyEventText = 7509;

    /// <summary>The knights' two tabs share one place among the tabs.</summary>
    private const int KnightsKey = (int)MissionTabType.Knights_BeforeCreate;

    [Bind]
    public TabButtonsControl tabButtonsControl = null!;

    [Bind]
    public Label lbl_Notice = null!;

    [Bind]
    public GameObject go_Notice = null!;

    [Bind]
    public Label LblEmptyText = null!;

    [Bind]
    public GameObject emptyMsgAligner = null!;

    [Bind]
    public GameObject go_MissionInfo = null!;

    [Bind]
    public ScrollView ScrollView = null!;

    [Bind]
    public WrapList WrapContent = null!;

    [Bind]
    public GameObject spr_GetAllDim = null!;

    /// <summary>
    /// Keyed by KeyOf, so either knights type finds the same entry. SetTabInfo replaces the whole
    /// table.
    /// </summary>
    [NotCloned]
    private Dictionary<int, TabInfo> tabInfos = [];

    /// <summary>
    /// SetTabInfo gives every tab an entry here, and SetDot writes only to entries that exist.
    /// </summary>
    [NotCloned]
    private readonly Dictionary<int, bool> tabRedDots = [];

    public MissionTabType TabType { get; private set; }

    /// <summary>Keeps the list where it is at the next redraw, instead of going back to its top.</summary>
    public bool IsMaintainUI { get; set; }

    /// <summary>The entries that show a mission now, for the journeys.</summary>
    public IEnumerable<MissionWindowItem> ShownEntries =>
        WrapContent
            .GameObject.GetComponentsInChildren<MissionWindowItem>()
            .Where(entry => entry.GameObject.ActiveInHierarchy);

    protected override void Awake()
    {
        base.Awake();
        // Only the fixed lower bound and the callbacks are set here; the upper bound follows the
        // tab and is set by ShownList at every redraw.
        WrapContent.MinIndex = 0;
        WrapContent.OnInitializeItem = OnInitializeItem;
        KnightsWrapContent.MinIndex = 0;
        KnightsWrapContent.OnInitializeItem = OnInitializeKnightsMissionItem;
    }

    public void Init() => SetTabInfo();

    /// <summary>The fixed tabs, then one for each kind of event mission that the server sent.</summary>
    public void SetTabInfo()
    {
        // Starts from an empty table because AddTab takes a tab's position from the current count.
        tabInfos = [];
        AddTab(MissionTabType.Day, MissionTabType.Day);
        AddTab(MissionTabType.Week, MissionTabType.Week);
        AddTab(MissionTabType.Accumulate, MissionTabType.Accumulate);
        if (MissionStateManager.Instance.EventMissionDic is { Count: > 0 } events)
        {
            if (events.ContainsKey(MissionTabType.Event))
                AddTab(MissionTabType.Event, MissionTabType.Event);

            // Only the knights type that fits the player's present standing is looked up, so
            // missions of the other one get no tab.
            var knights = KnightsTab();
            if (events.ContainsKey(knights))
                AddTab(knights, MissionTabType.Knights_BeforeCreate);

            if (events.ContainsKey(MissionTabType.NFT))
                AddTab(MissionTabType.NFT, MissionTabType.NFT);
        }

        tabButtonsControl.Init(tabInfos);
        // The dots start dark and get their real values in RefreshRedDot, at the next redraw.
        foreach (var key in tabInfos.Keys)
            tabRedDots[key] = false;
    }

    public void OnClickTab(MissionTabType type)
    {
        // Clicking the tab that shows does nothing, so its list keeps its position. Callers that
        // need a redraw use OnClickTabForce.
        if (type == TabType)
            return;

        // Relies on the enum order: types above Accumulate are event tabs. Opening one records its
        // missions as confirmed in the local settings, which selecting it through OnClickTabForce
        // does not do.
        if (type > MissionTabType.Accumulate && GetEventMissionList(type) is { } list)
        {
            var settings = ApplicationManager.Instance.LocalInfo;
            settings.OnConfirmEventMissionList(list);
            LocalAppInfo.SaveLocalAppInfo(settings);
        }

        OnClickTabForce(type);
    }

    /// <summary>Shows a tab, or the day's tab when the one asked for is not there.</summary>
    public void OnClickTabForce(MissionTabType type)
    {
        TabType = type;
        var key = KeyOf(type);
        // The lookup uses the shared key while TabType keeps the exact type, which is needed to
        // fetch the right knights list. Without an entry both fall back to the day's tab, which
        // SetTabInfo always adds.
        if (!tabInfos.TryGetValue(key, out var info))
        {
            TabType = MissionTabType.Day;
            info = tabInfos[(int)MissionTabType.Day];
        }

        // The tab rows learn their places as the row list fills them.
        tabButtonsControl.WrapContent?.Refresh();
        foreach (var tab in tabButtonsControl.Tabs)
            tab.SetEnable(tab.TabIndex == info.Index);

        // A newly selected tab starts at its top. It must be cleared right before the redraw, as
        // RenewalUI leaves it set.
        IsMaintainUI = false;
        RenewalUI();
        // The notice is the tab's that shows, which is the day's when the one asked for is not there.
        var notice = GetTopText(KeyOf(TabType));
        go_Notice.SetActive(notice is not null);
        if (notice is not null)
            lbl_Notice.Text = notice;
    }

    public void RenewalUI()
    {
        RefreshRedDot();
        // Fetched before any refresh, because the call also switches the visible container and
        // sets the row range that the refresh works with.
        var list = ShownList();
        if (IsMaintainUI)
        {
            list.Refresh();
        }
        else
        {
            list.ResetToStart();
            (IsKnightsTab ? KnightsScrollView : ScrollView).ResetPosition();
            list.Refresh();
        }

        if (IsKnightsTab)
            SetKnightsInfo();

        // Only event tabs show the empty text; an empty daily, weekly or accumulated list just has
        // no rows.
        var isEventEmpty = TabType > MissionTabType.Accumulate && GetEventMissionList(TabType) is null;
        SetEmptyText(isEventEmpty, EmptyEventText.ToText(eSTRING_TYPE.UI));
        SetGetAllDim();
        // Later redraws of the same tab hold the position unless someone clears the flag again.
        IsMaintainUI = true;
    }

    public void RefreshRedDot()
    {
        SetDot(MissionTabType.Day, HasDone(GetMissionList(MissionTabType.Day)));
        SetDot(MissionTabType.Week, HasDone(GetMissionList(MissionTabType.Week)));
        SetDot(MissionTabType.Accumulate, GetAccumulateMissionList()?.Any(IsDone) == true);
        // Without event missions the event dots are not recalculated and keep their last values.
        if (MissionStateManager.Instance.EventMissionDic is { Count: > 0 })
        {
            SetDot(MissionTabType.Event, HasDone(GetEventMissionList(MissionTabType.Event)));
            // The missions come from the type that fits now, but the dot is stored under the
            // shared key.
            tabRedDots[KnightsKey] = HasDone(GetEventMissionList(KnightsTab()));
            SetDot(MissionTabType.NFT, HasDone(GetEventMissionList(MissionTabType.NFT)));
        }

        tabButtonsControl.RefreshRedDots(tabRedDots);
    }

    public static List<CUserMission>? GetMissionList(MissionTabType type)
    {
        var missions = MissionStateManager.Instance;
        var list = type switch
        {
            MissionTabType.Week => missions.WeekMissionList,
            MissionTabType.Day => missions.DailyMissionList,
            _ => null,
        };
        // An empty list is returned as null, as in the two getters below, so callers have one case
        // to test for "no missions".
        return list is { Count: > 0 } ? list : null;
    }

    public static List<CAccumulateMission>? GetAccumulateMissionList() =>
        MissionStateManager.Instance.AccumulateMissionList is { Count: > 0 } list ? list : null;

    public static List<CUserEventMission>? GetEventMissionList(MissionTabType type) =>
        MissionStateManager.Instance.EventMissionDic?.GetValueOrDefault(type) is { Count: > 0 } list ? list : null;

    /// <summary>The notice above a tab's list; none for the tabs without one.</summary>
    public static string? GetTopText(int key) =>
        key switch
        {
            (int)MissionTabType.Day => 100059013.ToText(),
            (int)MissionTabType.Week => 100059014.ToText(),
            KnightsKey or (int)MissionTabType.Knights_AfterCreate => 151000090.ToText(),
            (int)MissionTabType.NFT => 100010167.ToText(),
            _ => null,
        };

    public void SetEmptyText(bool isEmpty, string emptyText)
    {
        // The text is changed only when it becomes visible; hiding leaves the old one in the
        // label.
        emptyMsgAligner.SetActive(isEmpty);
        if (isEmpty)
            LblEmptyText.Text = emptyText;
    }

    /// <summary>Covers the claim-all button while the tab has no finished mission.</summary>
    public void SetGetAllDim()
    {
        var isCovered = TabType switch
        {
            MissionTabType.Day or MissionTabType.Week => !HasDone(GetMissionList(TabType)),
            MissionTabType.Accumulate => GetAccumulateMissionList()?.Any(IsDone) != true,
            _ => MissionStateManager.Instance.EventMissionDic?.GetValueOrDefault(TabType) is { } list && !HasDone(list),
        };
        spr_GetAllDim.SetActive(isCovered);
    }

    public void OnInitializeItem(GameObject go, int wrapIndex, int realIndex)
    {
        if (go.GetComponent<MissionSlotLine>() is not { } line)
            return;

        // With two slots, row 2 holds missions 4 and 5. If there are only 5 missions, position 5
        // gives null for the right slot while the row stays visible.
        var left = realIndex * line.nSlots;
        var right = left + 1;
        // The left slot decides: a row without a mission there is hidden, as is a negative row
        // number.
        go.SetActive(left < EntryCount() && realIndex >= 0);
        switch (TabType)
        {
            case MissionTabType.Day or MissionTabType.Week:
                var list = GetMissionList(TabType) ?? [];
                line.Init(list.ElementAtOrDefault(left), list.ElementAtOrDefault(right));
                break;
            case MissionTabType.Accumulate:
                var chains = GetAccumulateMissionList() ?? [];
                line.Init(chains.ElementAtOrDefault(left), chains.ElementAtOrDefault(right));
                break;
            default:
                var events = GetEventMissionList(TabType) ?? [];
                line.Init(events.ElementAtOrDefault(left), events.ElementAtOrDefault(right));
                break;
        }
    }

    /// <summary>Claims every finished mission of the tab.</summary>
    public void OnClickGetAll()
    {
        // For event tabs the two lists run in parallel, entry by entry: the mission row in one and
        // its event number in the other. For the other tabs the second list stays empty.
        var ids = new List<int>();
        var events = new List<int>();
        switch (TabType)
        {
            case MissionTabType.Day or MissionTabType.Week:
                ids.AddRange((GetMissionList(TabType) ?? []).Where(IsDone).Select(mission => mission.m_templateID));
                break;
            case MissionTabType.Accumulate:
                ids.AddRange((GetAccumulateMissionList() ?? []).Where(IsDone).Select(mission => mission.m_templateID));
                break;
            default:
                foreach (var mission in (GetEventMissionList(TabType) ?? []).Where(IsDone))
                {
                    ids.Add(mission.m_missionIndex);
                    events.Add((int)mission.m_index);
                }

                break;
        }

        NetworkManager.Instance.RequestRewardMissionGetAll(TabType, ids, events).WrapNetworkErrors();
    }

    public void OnClickMissionTabDaily() => OnClickTab(MissionTabType.Day);

    /// <summary>
    /// Counts missions and not rows; ShownList turns the count into rows for the two-column list.
    /// </summary>
    private int EntryCount() =>
        TabType switch
        {
            MissionTabType.Day or MissionTabType.Week => GetMissionList(TabType)?.Count ?? 0,
            MissionTabType.Accumulate => GetAccumulateMissionList()?.Count ?? 0,
            _ => GetEventMissionList(TabType)?.Count ?? 0,
        };

    private void AddTab(MissionTabType type, MissionTabType shownAs)
    {
        var caption = BasisType.MissionTabNameId.GetInt((int)type).ToText();
        var key = KeyOf(shownAs);
        // The position is the number of tabs added before, so day, week and accumulated get 0, 1
        // and 2. The click passes the real type, while the key is the shared one.
        tabInfos[key] = new TabInfo(tabInfos.Count, caption, () => OnClickTab(type), key);
    }

    private void SetDot(MissionTabType type, bool isNew)
    {
        // A tab that was never added gets no dot entry.
        if (tabRedDots.ContainsKey((int)type))
            tabRedDots[(int)type] = isNew;
    }

    /// <summary>
    /// Folds the knights type for players with an order into the other, so tab table, dots and
    /// notice all use one key for both.
    /// </summary>
    private static int KeyOf(MissionTabType type) =>
        type == MissionTabType.Knights_AfterCreate ? KnightsKey : (int)type;

    private static MissionTabType KnightsTab() =>
        KnightsData.CanEnter ? MissionTabType.Knights_AfterCreate : MissionTabType.Knights_BeforeCreate;

    /// <summary>
    /// A missing list counts as having nothing finished.
    /// </summary>
    private static bool HasDone(List<CUserMission>? missions) => missions?.Any(IsDone) == true;

    private static bool HasDone(List<CUserEventMission>? missions) => missions?.Any(IsDone) == true;

    private static bool IsDone(CUserMission mission) => mission.m_missionState == MissionProgress.DONE;

    private static bool IsDone(CAccumulateMission mission) => mission.m_missionState == MissionProgress.DONE;

    private static bool IsDone(CUserEventMission mission) => mission.m_status == (int)MissionProgress.DONE;
}
