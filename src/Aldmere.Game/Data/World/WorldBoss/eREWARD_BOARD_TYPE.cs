namespace Aldmere;

/// <summary>The boards on which world boss rewards are listed.</summary>
public enum eREWARD_BOARD_TYPE
{
    NONE = 0,
    TOPRANK = 1,
    SPECIALRANK = 2,
    INCLUDE_REWARD = 3,
}
