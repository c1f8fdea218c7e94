namespace Aldmere;

/// <summary>The amount frame of the sell-amount popup.</summary>
public class ExpandItemSellAmountFrame : ExpandItemAmountFrameBase;
