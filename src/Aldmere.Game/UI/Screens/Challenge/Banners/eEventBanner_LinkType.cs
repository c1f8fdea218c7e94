namespace Aldmere;

/// <summary>Where an event banner's tap leads.</summary>
public enum eEventBanner_LinkType
{
    NONE = 0,
    InGame = 1,
    WebSite = 2,

    /// <summary>The game's forum, outside the game, whatever the banner's link id.</summary>
    Forum = 3,
}
