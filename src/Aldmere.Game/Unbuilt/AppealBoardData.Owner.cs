/*
 * Hands 0 to Unbuilt.Reached for Cid; Clear resets no property itself.
 */
namespace Aldmere;

public static partial class AppealBoardData
{
    public static long Cid => Unbuilt.Reached(0L);

    public static void Clear() => Unbuilt.Reached();
}
