namespace Aldmere;

/// <summary>The view of the sell-amount popup.</summary>
public class ExpandItemSellPopup : ExpandItemPopupBase
{
    [Bind]
    public ExpandItemSellAmountFrame? AmountFrame;

    public override ExpandItemAmountFrameBase? Frame => AmountFrame;
}
