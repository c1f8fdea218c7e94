/*
 * Static stall count, which passes 0 each time it is read.
 */
namespace Aldmere;

public partial class PartTimerManager
{
    public static int nStalls => Unbuilt.Reached(0);
}
