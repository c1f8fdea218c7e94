namespace Aldmere;

/// <summary>Which stalls a removal applies to.</summary>
public enum StallDestroyTarget
{
    None = 0,

    /// <summary>A stall that is not open yet.</summary>
    Ready = 1,

    /// <summary>An open stall.</summary>
    Working = 2,

    Anything = 3,
}
