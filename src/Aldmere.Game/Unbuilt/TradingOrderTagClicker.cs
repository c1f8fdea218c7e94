/*
 * A click on the tag is recorded and does not open the order screen.
 */
namespace Aldmere;

public sealed partial class TradingOrderTagClicker : Behaviour
{
    public void OnClickTradingOrderTag() => Unbuilt.Reached();
}
