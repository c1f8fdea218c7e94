/*
 * Stores the remaining free count as given, with no lower limit.
 */
namespace Aldmere;

public partial class ChallengeTowerData
{
    public int RemainFreeCount { get; set; }
}
