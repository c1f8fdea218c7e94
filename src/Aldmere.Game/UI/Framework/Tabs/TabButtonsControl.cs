/*
 * Feeds a recycling list of tab rows from a dictionary of descriptions. Awake hooks the row
 * callback and the lower bound, then Init copies the descriptions into a list, sets the upper
 * bound and resets the list. Each row that the list hands to OnInitializeItem takes its caption
 * and click action from the entry at its real index. That index is stored on the tab, and
 * RefreshRedDots uses it to get back from a tab to its entry.
 */
namespace Aldmere;

/// <summary>What one tab of a scrolling row shows and does. Red dots are keyed by its type.</summary>
public readonly record struct TabInfo(int Index, string Name, Action Callback, int TabType);

/// <summary>Builds a scrolling row of tabs from their descriptions.</summary>
public class TabButtonsControl : Behaviour
{
    private ScrollView? innerScrollView;
    private WrapList? innerWrapContent;
    private UICommonTabNewWithMultiText[] innerTabs = [];
    private IReadOnlyDictionary<int, TabInfo>? tabInfoDic;
    private List<TabInfo> tabInfoList = [];

    public ScrollView? ScrollView => innerScrollView ??= GetComponent<ScrollView>();

    public WrapList? WrapContent => innerWrapContent ??= GetComponentInChildren<WrapList>(includeInactive: true);

    /// <summary>
    /// An empty result is not kept for good: the search runs again on each read until it finds some
    /// tabs.
    /// </summary>
    public UICommonTabNewWithMultiText[] Tabs =>
        innerTabs =
            innerTabs.Length > 0
                ? innerTabs
                : GetComponentsInChildren<UICommonTabNewWithMultiText>(includeInactive: true);

    public void Init(IReadOnlyDictionary<int, TabInfo>? tabInfos)
    {
        if (tabInfos is null)
            return;

        tabInfoDic = tabInfos;
        // Tabs follow the dictionary's own order of values; the Index of a description is not
        // consulted.
        tabInfoList = [.. tabInfoDic.Values];
        WrapContent?.MaxIndex = tabInfoList.Count - 1;
        WidgetUtility.ResetWrapContent(ScrollView, WrapContent);
        WidgetUtility.SetEnableScrollView(ScrollView, WrapContent, tabInfoList.Count);
    }

    /// <summary>Sets the "new" marks of the tabs whose type is among the keys.</summary>
    public void RefreshRedDots(IReadOnlyDictionary<int, bool>? redDotInfos)
    {
        if (redDotInfos is null)
            return;

        // Rows hidden after the list shrank keep their old index: with 3 entries left, a tab still
        // at 4 is passed over instead of reading past the end.
        foreach (var tab in Tabs.Where(tab => tab.TabIndex < tabInfoList.Count))
        {
            if (redDotInfos.TryGetValue(tabInfoList[tab.TabIndex].TabType, out var isNew))
                tab.SetEnableNew(isNew);
        }
    }

    protected override void Awake()
    {
        WrapContent?.MinIndex = 0;
        WrapContent?.OnInitializeItem = OnInitializeItem;
    }

    private void OnInitializeItem(GameObject row, int wrapIndex, int realIndex)
    {
        // A row without a tab or an unselected-look button is hidden, as is one past the last
        // entry.
        if (
            row.GetComponent<UICommonTabNewWithMultiText>() is not { OffButton: { } button } tab
            || realIndex >= tabInfoList.Count
        )
        {
            row.SetActive(false);
            return;
        }

        row.SetActive(true);
        tab.TabIndex = realIndex;
        tab.SetString(tabInfoList[realIndex].Name);
        button.SetCallback(tabInfoList[realIndex].Callback);
    }
}
