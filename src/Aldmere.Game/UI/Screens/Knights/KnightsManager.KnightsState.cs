namespace Aldmere;

public partial class KnightsManager
{
    /// <summary>The tabs of the knights panel.</summary>
    public enum KnightsState
    {
        NONE = 0,
        INFO = 1,
        SHARE = 2,
        BUFF = 3,
        SEARCH = 4,
        BOSS = 5,
        SHOP = 6,
    }
}
