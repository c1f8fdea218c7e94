/*
 * Records the call and starts neither movement nor a spawn effect.
 */
namespace Aldmere;

public partial class TownNPCRandomMove : Behaviour
{
    public void InitPet(float remainTime, bool creatSpawnEff, bool isEquipPet) => Unbuilt.Reached();
}
