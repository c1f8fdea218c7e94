namespace Aldmere;

/// <summary>The base of the two main screens that the town shows while it loads and while it runs.</summary>
public class TownUI_Base : UIState_Base;
