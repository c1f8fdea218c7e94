/*
 * Serves as the base of timed avatar entries, handing 0 to Unbuilt.Reached as the remaining time.
 */
namespace Aldmere;

public partial class AvatarMonthlyInfo
{
    public long GetRemainTime() => Unbuilt.Reached(0L);
}
