/*
 * Display calls for a monster's element and HP ratio; both arguments go unused.
 */
namespace Aldmere;

public partial class MonsterStatusInfo : Behaviour
{
    public void SetElemental(eMOB_ELEMENTAL element) => Unbuilt.Reached();

    public void SetHPGauge(float ratio) => Unbuilt.Reached();
}
