namespace Aldmere;

/// <summary>The trade exchange's view: its tab bar and the buy and history views, of which the open tab shows one.</summary>
public sealed class ExchangeMainWnd : Behaviour
{
    [Bind]
    public ExchangeTabs Tabs = null!;

    [Bind]
    public ExchangeBuyWnd BuyWnd = null!;

    [Bind]
    public ExchangeSellWnd SellWnd = null!;

    [Bind]
    public ExchangeHistoryWnd HistoryWnd = null!;

    [Bind]
    public Label? ExchangeMainWndTitle;

    protected override void Awake()
    {
        base.Awake();
        BuyWnd.GameObject.SetActive(false);
        SellWnd.GameObject.SetActive(false);
        HistoryWnd.GameObject.SetActive(false);
    }
}
