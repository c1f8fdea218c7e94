/*
 * Gives -1 as the roulette id, which callers must not use as an index.
 */
namespace Aldmere;

public static partial class RedDotManager
{
    public static int GetRoulletId() => Unbuilt.Reached(-1);
}
