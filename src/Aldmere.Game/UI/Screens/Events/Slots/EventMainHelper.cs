/*
 * Sorts reward ids into two tracks by plain range checks, with no table lookup and no state. The
 * public methods for the different seasons all lead to the same three private checks, so a changed
 * bound changes every season at once.
 */
namespace Aldmere;

/// <summary>Which track of a total-level race a reward id belongs to: its band tells it, for every season alike.</summary>
public static class EventMainHelper
{
    /// <summary>
    /// The bands are half-open and touch: 1,800,000 to 1,849,999 is normal, 1,850,000 to 1,899,999
    /// is special, and 1,900,000 is in neither. An id inside the race bands is therefore in exactly
    /// one track.
    /// </summary>
    private const int NormalFirst = 1_800_000;
    private const int SpecialFirst = 1_850_000;
    private const int End = 1_900_000;

    public static bool IsReward_TotalLv10Hero(int index) => IsInRaceBands(index);

    public static bool IsReward_TotalLv10HeroS2(int index) => IsInRaceBands(index);

    public static bool IsReward_TotalLv10HeroS3(int index) => IsInRaceBands(index);

    public static bool IsReward_TotalLv(int index) => IsInRaceBands(index);

    public static bool IsNormalReward_TotalLv10Hero(int index) => IsNormal(index);

    public static bool IsNormalReward_TotalLv10HeroS2(int index) => IsNormal(index);

    public static bool IsNormalReward_TotalLv10HeroS3(int index) => IsNormal(index);

    public static bool IsNormalReward_TotalLv(int index) => IsNormal(index);

    public static bool IsSpecialReward_TotalLv10Hero(int index) => IsSpecial(index);

    public static bool IsSpecialReward_TotalLv10HeroS2(int index) => IsSpecial(index);

    public static bool IsSpecialReward_TotalLv10HeroS3(int index) => IsSpecial(index);

    public static bool IsSpecialReward_TotalLv(int index) => IsSpecial(index);

    private static bool IsInRaceBands(int index) => index is >= NormalFirst and < End;

    private static bool IsNormal(int index) => index is >= NormalFirst and < SpecialFirst;

    private static bool IsSpecial(int index) => index is >= SpecialFirst and < End;
}
