namespace Aldmere;

/// <summary>The amount frame of the use-amount popup.</summary>
public class ExpandItemUseAmountFrame : ExpandItemAmountFrameBase;
