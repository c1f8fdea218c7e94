/*
 * Takes the levels before and after a rise, and only calls Unbuilt.Reached.
 */
namespace Aldmere;

public static partial class AdjustManager
{
    public static void TrackEventAccountLevelUp(int preLevel, int newLevel) => Unbuilt.Reached();
}
