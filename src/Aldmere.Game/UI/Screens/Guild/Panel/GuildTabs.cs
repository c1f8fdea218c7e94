/*
 * Drives the guild screen's tabs from one table, GuildTabsInOrder, whose rows tie each member tab
 * to its type, its click message and its text number. Start wires the messages, writes the texts
 * and then picks the first tab through SetCurTab. SetCurTab is the single place that changes
 * curTabType; it also swaps the two sets of tabs by guild membership and renews the red dots.
 * Opening a page is not done here: the buttons only carry messages.
 */
namespace Aldmere;

/// <summary>
/// The guild screen's tab strip: seven tabs for a member of a guild, two for a player without one. A tab's off
/// button opens its page; its on button, pressed again, scrolls the page's list back to the start.
/// </summary>
public sealed class GuildTabs : Behaviour
{
    /// <summary>
    /// Shared by the on buttons of the member tabs, so the message itself does not say which tab
    /// was pressed; curTabType holds that.
    /// </summary>
    private const string ReopenEvent = "OnClickTab";

    [Bind]
    public UICommonTabNewWithMultiText GuildInfo = null!;

    [Bind]
    public UICommonTabNewWithMultiText GuildContents = null!;

    [Bind]
    public UICommonTabNewWithMultiText GuildSearch = null!;

    [Bind]
    public UICommonTabNewWithMultiText GuildEmblem = null!;

    [Bind]
    public UICommonTabNewWithMultiText GuildSkill = null!;

    [Bind]
    public UICommonTabNewWithMultiText GuildHistory = null!;

    [Bind]
    public UICommonTabNewWithMultiText GuildShop = null!;

    [Bind]
    public UICommonTabWithMultiText Empty_GuildRecommend = null!;

    [Bind]
    public UICommonTabWithMultiText Empty_GuildRequest = null!;

    public GuildTabType curTabType { get; private set; } = GuildTabType.Info;

    private static bool IsJoined => GuildStateManager.Instance.IsJoined;

    /// <summary>
    /// Built anew on each read, so it picks up the bound tabs as they stand at that moment; read it
    /// only once binding has filled them. A new member tab needs a row here to get its message,
    /// text and highlight.
    /// </summary>
    private (UICommonTabNewWithMultiText Tab, GuildTabType Type, string Event, int Text)[] GuildTabsInOrder =>
        [
            (GuildInfo, GuildTabType.Info, "ClickTab1", 1200),
            (GuildContents, GuildTabType.Contents, "ClickTab2", 8463),
            (GuildSearch, GuildTabType.Search, "ClickTab3", 8149),
            (GuildEmblem, GuildTabType.Emblem, "ClickTab4", 1202),
            (GuildSkill, GuildTabType.Skill, "ClickTab5", 7711),
            (GuildHistory, GuildTabType.History, "ClickTab6", 1535),
            (GuildShop, GuildTabType.Shop, "ClickTab7", 161000079),
        ];

    protected override void Start()
    {
        base.Start();
        SetTabEvent();
        SetStringTab();
        SetCurTab(IsJoined ? GuildTabType.Info : GuildTabType.GuildRecommend);
    }

    public void SetTabEvent()
    {
        foreach (var (tab, _, msg, _) in GuildTabsInOrder)
            SetButtonEvent(tab, msg);
    }

    public void SetStringTab()
    {
        foreach (var (tab, _, _, text) in GuildTabsInOrder)
            tab.SetString(text);

        Empty_GuildRecommend.SetString(1201);
        Empty_GuildRequest.SetString(1544);
    }

    /// <summary>
    /// Membership is read once, so the tabs shown and the tab lit follow the same answer. Without a
    /// guild the seven member tabs are switched off whatever the type; with one, Emblem for example
    /// lights GuildEmblem alone.
    /// </summary>
    public void SetCurTab(GuildTabType type)
    {
        curTabType = type;
        var joined = IsJoined;
        ChangeTabs(joined);
        foreach (var (tab, tabType, _, _) in GuildTabsInOrder)
            tab.SetEnable(joined && curTabType == tabType);

        Empty_GuildRecommend.SetEnable(!joined && curTabType == GuildTabType.Search);
        Empty_GuildRequest.SetEnable(!joined && curTabType == GuildTabType.Request);
        SetRedDot();
    }

    public void ChangeTabs(bool isGuildJoin)
    {
        GuildInfo.GameObject.SetActive(isGuildJoin);
        GuildSearch.GameObject.SetActive(isGuildJoin);
        GuildEmblem.GameObject.SetActive(isGuildJoin);
        GuildHistory.GameObject.SetActive(isGuildJoin);
        GuildShop.GameObject.SetActive(isGuildJoin);
        Empty_GuildRecommend.GameObject.SetActive(!isGuildJoin);
        Empty_GuildRequest.GameObject.SetActive(!isGuildJoin);
    }

    public void SetRedDot()
    {
        GuildEmblem.SetEnableNew(RedDotManager.GetActiveRedDot(ServerRedDotType.GUILD_EMBLEM_AUCTION_REWARD));
        // One dot stands for two causes: it stays lit until neither the daily reward nor the love
        // gift is active.
        GuildContents.SetEnableNew(
            RedDotManager.GetActiveRedDot(ServerRedDotType.GUILD_TREE_DAILY_REWARD)
                || RedDotManager.GetActiveRedDot(ServerRedDotType.GUILD_TREE_GIVE_LOVE)
        );
    }

    private static void SetButtonEvent(UICommonTabWithMultiText tab, string msg)
    {
        // A tab without one of these buttons is skipped for that button.
        tab.OffButton?.msg = msg;
        tab.OnButton?.msg = ReopenEvent;
    }
}

/// <summary>
/// The numbers are not the strip's order. Battle and Manage have no row in GuildTabsInOrder, so
/// SetCurTab with either leaves every tab unlit.
/// </summary>
public enum GuildTabType
{
    GuildRecommend = 0,
    Request = 1,
    Info = 2,
    Contents = 3,
    Search = 4,
    Emblem = 5,
    Skill = 6,
    History = 7,
    Shop = 8,
    Battle = 9,
    Manage = 10,
}
