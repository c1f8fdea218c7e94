namespace Aldmere;

/// <summary>The exchange's tab bar: buy and history; the sell tab has no button of its own.</summary>
public sealed class ExchangeTabs : Behaviour
{
    private const int BuyText = 3000;
    private const int HistoryText = 3002;

    [Bind]
    public UICommonTabNew? TabBuy;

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
        TabHistory?.SetEnable(type == ExchangeTabType.History);
    }

    public void SetTabEvent()
    {
        SetButtnEvent(TabBuy, "OnTabClick1");
        SetButtnEvent(TabHistory, "OnTabClick3");
    }

    public void SetStringTab()
    {
        TabBuy?.SetString(BuyText);
        TabHistory?.SetString(HistoryText);
    }

    public void SetNew(ExchangeTabType type, bool isNew)
    {
        TabBuy?.SetEnableNew(isNew && type == ExchangeTabType.Buy);
        TabHistory?.SetEnableNew(isNew && type == ExchangeTabType.History);
    }

    /// <summary>Gives the first button under a tab the event that it raises.</summary>
    public static void SetButtnEvent(Behaviour? component, string eventName)
    {
        if (component?.GetComponentInChildren<VButton>(true) is { } button)
            button.msg = eventName;
    }
}
