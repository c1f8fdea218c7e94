namespace Aldmere;

/// <summary>A tab of the trade exchange, which works in the exchange's one view.</summary>
public class ExchangeBaseState : UISubState_Base
{
    public ExchangeMainWnd? MainWnd { get; private set; }

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        MainWnd = ExchangeStateManager.Instance.MainWnd;
    }
}
