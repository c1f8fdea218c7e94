namespace Aldmere;

/// <summary>The tutorials that are played without a row of the tutorial table; their ids are below zero.</summary>
public enum eTUTORIAL_LOCAL_PROGRESS
{
    ADVENTURE = -1,
    CLEAR100101 = -2,
    CLEAR100102 = -3,
    CLEAR100105 = -4,
}
