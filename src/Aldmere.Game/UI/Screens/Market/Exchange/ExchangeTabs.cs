/*
 * Shows which exchange tab is current and turns clicks on the tabs into events. Awake marks buy as
 * current, then gives the buttons their events and the tabs their captions. A click does not call
 * SetTab here: it raises an event that ExchangeMainState answers by opening a tab or asking the
 * server for its list.
 */
namespace Aldmere;

/// <summary>The exchange's tab bar: buy, sell and history.</summary>
public sealed class ExchangeTabs : Behaviour
{
    private const int BuyText = 3000;
    private const int SellText = 785200;
    private const int HistoryText = 3002;

    [Bind]
    public UICommonTabNew? TabBuy;

    [Bind]
    public UICommonTabNew? TabSell;

    [Bind]
    public UICommonTabNew? TabHistory;

    public ExchangeTabType CurTabType { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        SetTab(ExchangeTabType.Buy);
        SetTabEvent();
        SetStringTab();
    }

    public void SetTab(ExchangeTabType type)
    {
        CurTabType = type;
        TabBuy?.SetEnable(type == ExchangeTabType.Buy);
        TabSell?.SetEnable(type == ExchangeTabType.Sell);
        TabHistory?.SetEnable(type == ExchangeTabType.History);
    }

    /// <summary>
    /// These names must match the cases in ExchangeMainState.OnEvent, or a click opens nothing.
    /// </summary>
    public void SetTabEvent()
    {
        SetButtnEvent(TabBuy, "OnTabClick1");
        SetButtnEvent(TabSell, "OnTabClick2");
        SetButtnEvent(TabHistory, "OnTabClick3");
    }

    public void SetStringTab()
    {
        TabBuy?.SetString(BuyText);
        TabSell?.SetString(SellText);
        TabHistory?.SetString(HistoryText);
    }

    /// <summary>
    /// Writes all three marks on each call, so marking one tab clears the other two, and isNew
    /// false clears all whatever the type.
    /// </summary>
    public void SetNew(ExchangeTabType type, bool isNew)
    {
        TabBuy?.SetEnableNew(isNew && type == ExchangeTabType.Buy);
        TabSell?.SetEnableNew(isNew && type == ExchangeTabType.Sell);
        TabHistory?.SetEnableNew(isNew && type == ExchangeTabType.History);
    }

    /// <summary>Gives the first button under a tab the event that it raises.</summary>
    public static void SetButtnEvent(Behaviour? component, string eventName)
    {
        if (component?.GetComponentInChildren<VButton>(true) is { } button)
            button.msg = eventName;
    }
}
