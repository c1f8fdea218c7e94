namespace Aldmere;

/// <summary>
/// Hosts the adventure pass view over the town: chooses its first tab, asks the server for the pass it shows, hands
/// the stored data back, follows season roll-over and red dots, and holds the popups that its claims open.
/// </summary>
public sealed partial class GrowEventState : HeldViewState
{
    public const string Template = "Common/GrowEvent/GrowthEventReward";

    private const int TitleText = 8471;
    private const int SeasonEndedText = 161000089;
    private const int BoughtInMailText = 140000087;
    private const int ShopBoughtText = 40000087;
    private const int ActionPointOverText = 98314;
    private const int LevelTab = (int)eGROW_EVENT_TYPE.Level;

    private eGROW_EVENT_TYPE? firstTab;

    public AdventureEventPopup? popup { get; private set; }

    public eGROW_EVENT_TYPE licenseBuyType { get; private set; }

    public CShopInfo? shopInfo { get; internal set; }

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        firstTab = stateParams is [eGROW_EVENT_TYPE kind, ..] ? kind : null;
    }

    public override void OnEnter()
    {
        base.OnEnter();
        popup ??= CreateUI<AdventureEventPopup>(Template, UIManager.Instance.PanelVell2, addChild: false);
        if (popup is null)
            return;

        SetTitle();
        SetTopMenu();
        popup.Init();
        if (FirstTabOf(firstTab) is { } tab)
            popup.OnclickTab((int)tab);
    }

    public override void OnActive()
    {
        var wasHidden = popup is not null && !popup.GameObject.ActiveSelf;
        base.OnActive();
        if (popup is null)
            return;

        if (wasHidden)
            RefreshProgress(popup.CurrentTab, false);

        SetTopMenu();
        SetTitle();
    }

    public override void OnExit()
    {
        base.OnExit();
        popup = null;
    }

    public static void SetTitle() =>
        UIStateManager.SendEventMessage("SetTownModeTitleText", TitleText.ToText(eSTRING_TYPE.UI));

    /// <summary>Asks again for the progress of a pass kind.</summary>
    public static void RefreshProgress(eGROW_EVENT_TYPE type, bool isReset)
    {
        var progressEvent = AdventureEventPopup.ProgressEventOf(type);
        if (progressEvent.Length > 0)
            UIStateManager.SendEventMessage(progressEvent);
    }

    private static void SetTopMenu()
    {
        if (TownMainManager.IsValid())
            TownMainManager.Instance.SetTopMenu(eSUB_MENU_TYPE.ADVENTURE_EVENT);
    }

    /// <summary>The tab to open with: a season's own while it runs, else last season's while it has rewards left, else the level pass.</summary>
    private static eGROW_EVENT_TYPE? FirstTabOf(eGROW_EVENT_TYPE? asked) =>
        asked switch
        {
            null or eGROW_EVENT_TYPE.Adventure => AdventureEventData.CurrSchedule is not null
                ? eGROW_EVENT_TYPE.Adventure
                : FallbackOf(eGROW_EVENT_TYPE.PrevAdventure),
            eGROW_EVENT_TYPE.PrevAdventure => FallbackOf(eGROW_EVENT_TYPE.PrevAdventure),
            eGROW_EVENT_TYPE.Level => eGROW_EVENT_TYPE.Level,
            eGROW_EVENT_TYPE.Scenario => eGROW_EVENT_TYPE.Scenario,
            eGROW_EVENT_TYPE.NFT => AdventureEventData.CurrScheduleNFT is not null
                ? eGROW_EVENT_TYPE.NFT
                : FallbackOf(eGROW_EVENT_TYPE.PrevNFT),
            eGROW_EVENT_TYPE.PrevNFT => FallbackOf(eGROW_EVENT_TYPE.PrevNFT),
            _ => null,
        };

    private static eGROW_EVENT_TYPE FallbackOf(eGROW_EVENT_TYPE kind) =>
        RedDotManager.AdventureEventTabRedDots.GetValueOrDefault((int)kind) ? kind : eGROW_EVENT_TYPE.Level;
}
