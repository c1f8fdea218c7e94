/*
 * Sends updates of state, owner, player count and a camp's remaining time to Unbuilt.Reached, and
 * keeps none of them.
 */
namespace Aldmere;

public sealed class DominationInfoUI : Behaviour
{
    public void OnUpdateState() => Unbuilt.Reached();

    public void UpdateRemainTime(eCAMP camp, int seconds) => Unbuilt.Reached();

    public void OnOwnerChange() => Unbuilt.Reached();

    public void UpdatePlayerCount() => Unbuilt.Reached();
}
