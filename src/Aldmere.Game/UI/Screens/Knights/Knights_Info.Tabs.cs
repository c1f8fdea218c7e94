namespace Aldmere;

/// <summary>The knights screen's tab that shows the group and the heroes who can join it.</summary>
public sealed partial class Knights_Info
{
    /// <summary>The rosters: the player's own heroes, friends' heroes and computer-controlled ones.</summary>
    public enum KnightsInfoTab
    {
        NONE = 0,
        CLASS = 1,
        FRIEND = 2,
        BEGINNER = 3,
        BUFF = 4,
    }
}
