/*
 * Hands null to Unbuilt.Reached for both actor calls, so callers must handle a missing actor.
 */
namespace Aldmere;

public partial class ActorManager
{
    public ActorData? GetActor(long index) => Unbuilt.Reached<ActorData?>(null);

    public ActorData? SetActor(P_UserData user, P_PozData poz, bool isNetwork) => Unbuilt.Reached<ActorData?>(null);
}
