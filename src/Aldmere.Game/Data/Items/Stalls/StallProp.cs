namespace Aldmere;

/// <summary>The props of a street stall; each has a template of its name.</summary>
public enum StallProp
{
    Prop_Auctioneer = 0,
}
