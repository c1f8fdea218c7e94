namespace Aldmere;

/// <summary>The server environments that a build can be pointed at.</summary>
public enum ServerType
{
    Custom = 0,
    LOCAL_A = 1,
    LOCAL_B = 2,
    PH_TEST = 3,
    LIVE = 4,
}
