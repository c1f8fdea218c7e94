namespace Aldmere;

/// <summary>
/// The trade exchange over the town: its view, made through the exchange's holder, and one tab at a time as its
/// popup, buy, sell or history; the sell tab opens on the reply of the seller's own listings, which its button asks
/// for.
/// </summary>
public sealed class ExchangeMainState : UISubState_Base
{
    private const int TitleText = 7955;

    private static ExchangeStateManager Exchange => ExchangeStateManager.Instance;

    public override void OnEnter()
    {
        base.OnEnter();
        Exchange.CreateObject();
        Exchange.IsExchangeActive = true;
        SetTab1();
        SetTitle();
        SetTopMenu();
    }

    public override void OnActive()
    {
        base.OnActive();
        Exchange.MainWnd?.GameObject.SetActive(true);
        SetTitle();
        SetTopMenu();
    }

    public override void OnInactive()
    {
        base.OnInactive();
        Exchange.MainWnd?.GameObject.SetActive(false);
    }

    public override void OnExit()
    {
        base.OnExit();
        Exchange.DestroyObject();
        Exchange.ResetInfo();
    }

    public void SetTitle() =>
        UIStateManager.SendEventMessage("SetTownModeTitleText", TitleText.ToText(eSTRING_TYPE.UI));

    public void SetTab1()
    {
        RemoveAllPopup();
        SetPopup(typeof(ExchangeBuyState));
    }

    public void SetTab2()
    {
        RemoveAllPopup();
        SetPopup(typeof(ExchangeSellState));
    }

    /// <summary>The history tab opens when the history's reply comes.</summary>
    public void SetTab3()
    {
        RemoveAllPopup();
        NetworkManager.Instance.RequestTradeHistoryList().WrapNetworkErrors();
    }

    /// <summary>
    /// The back key on a bare tab closes the whole exchange; with a popup open on the tab, only that popup. Once the
    /// bare tab is gone this answers that nothing of its own was left open, so that whoever holds the exchange closes
    /// it in the same press instead of leaving an exchange without a tab.
    /// </summary>
    public override RemoveType RemovePopup(bool isActive = true)
    {
        var isBareTab = IsRemoveAllPopup();
        var removed = base.RemovePopup(isActive);
        if (!isBareTab || (removed & ~RemoveType.Block) == 0)
            return removed;

        RemoveAllPopup();
        return RemoveType.Nothing;
    }

    public bool IsRemoveAllPopup() => Popup is ExchangeBaseState { Popup: null };

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "OnTabClick1" when !IsShowing(Exchange.MainWnd?.BuyWnd):
                SetTab1();
                break;
            case "OnTabClick2" when !IsShowing(Exchange.MainWnd?.SellWnd):
                NetworkManager.Instance.RequestHeroTradeInventoryList().WrapNetworkErrors();
                break;
            case "OnTabClick3" when !IsShowing(Exchange.MainWnd?.HistoryWnd):
                SetTab3();
                break;
            case "RESHeroTradeInventoryList" when Popup is ExchangeSellState:
                UIStateManager.SendEventMessage("SetHeroTradeInventoryList");
                break;
            case "RESHeroTradeInventoryList":
                SetTab2();
                break;
            case "RESTradeItemResultList":
            case "RequsetTradeHistoryList":
                SetPopup(typeof(ExchangeHistoryState));
                break;
        }
    }

    private static bool IsShowing(Behaviour? view) => view != null && view.GameObject.ActiveSelf;

    private static void SetTopMenu()
    {
        if (TownMainManager.IsValid())
            TownMainManager.Instance.SetTopMenu(eSUB_MENU_TYPE.EXHIBIT);
    }
}
