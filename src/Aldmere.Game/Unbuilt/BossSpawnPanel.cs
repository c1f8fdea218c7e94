/*
 * Takes a boss's name and element, and only calls Unbuilt.Reached.
 */
namespace Aldmere;

public partial class BossSpawnPanel : Behaviour
{
    public void Init(string name, eMOB_ELEMENTAL element) => Unbuilt.Reached();
}
