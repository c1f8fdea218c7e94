namespace Aldmere;

/// <summary>How a craft turned out.</summary>
public enum CraftResult
{
    BigFail = -2,
    Fail = -1,
    None = 0,
    Success = 1,
    GreatSuccess = 2,
}
