namespace Aldmere;

/// <summary>The view of the use-amount popup.</summary>
public class ExpandItemUsePopup : ExpandItemPopupBase
{
    [Bind]
    public ExpandItemUseAmountFrame? AmountFrame;

    public override ExpandItemAmountFrameBase? Frame => AmountFrame;
}
