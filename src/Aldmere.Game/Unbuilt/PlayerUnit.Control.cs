/*
 * IsHostNetwork answers false, so code that branches on it takes the non-host path.
 */
namespace Aldmere;

public partial class PlayerUnit
{
    public bool IsHostNetwork() => Unbuilt.Reached(false);

    public void AddInputLockNetEvent(string waitMsg) => Unbuilt.Reached();
}
