namespace Aldmere;

/// <summary>The history tab of the trade exchange: the player's trades, bought and sold, from the last history reply.</summary>
public sealed class ExchangeHistoryState : ExchangeBaseState
{
    public override void OnEnter()
    {
        base.OnEnter();
        if (MainWnd is null)
            return;

        MainWnd.Tabs.SetTab(ExchangeTabType.History);
        MainWnd.HistoryWnd.GameObject.SetActive(true);
        MainWnd.HistoryWnd.OnEnter();
    }

    public override void OnExit()
    {
        base.OnExit();
        MainWnd?.HistoryWnd.GameObject.SetActive(false);
    }
}
