namespace Aldmere;

public partial class TradingOrderTagClicker : Behaviour
{
    public void OnClickTradingOrderTag() => Unbuilt.Reached();
}
