/*
 * Accepts a hero index for removal but only calls Unbuilt.Reached.
 */
namespace Aldmere;

public partial class ActorManager
{
    public void RemoveActor(long heroIndex) => Unbuilt.Reached();
}
