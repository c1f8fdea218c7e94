/*
 * AddActor queues nothing, so the count stays 0 and loading reads as finished: a wait on either
 * ends at once.
 */
namespace Aldmere;

public static partial class TownUnitLoadmanager
{
    public static void AddActor(ActorData actor) => Unbuilt.Reached();

    public static int WaitLoadUnitCount => Unbuilt.Reached(0);

    public static bool IsLoadAllUnit => Unbuilt.Reached(true);
}
