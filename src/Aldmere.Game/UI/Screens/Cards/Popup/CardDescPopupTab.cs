namespace Aldmere;

/// <summary>The inner tabs of the card description popup.</summary>
public enum CardDescPopupTab
{
    None = 0,
    CardAttribute = 1,
    CardDesc = 2,
}
