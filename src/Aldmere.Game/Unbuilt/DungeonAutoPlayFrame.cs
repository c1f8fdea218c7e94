/*
 * Makes the frame a Behaviour and sends OnReset to Unbuilt.Reached.
 */
namespace Aldmere;

public partial class DungeonAutoPlayFrame : Behaviour
{
    public void OnReset() => Unbuilt.Reached();
}
