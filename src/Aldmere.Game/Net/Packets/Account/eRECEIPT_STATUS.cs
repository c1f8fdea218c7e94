namespace Aldmere;

/// <summary>How far a blockchain transaction has come.</summary>
public enum eRECEIPT_STATUS
{
    REGISTER = 0,
    CONFIRMING = 1,
    CONFIRMED = 2,
    ALREADY_CONFIRMD = 3,
    FAIL = 4,
    PERMANENT_FAIL = 5,
}
