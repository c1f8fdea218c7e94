/*
 * Hands null to Unbuilt.Reached for the particle, so callers must be ready to get none.
 */
namespace Aldmere;

public partial class CharUnit
{
    public ParticleEffectGripper? AddParticle(
        FxInfoData? fx,
        bool isAutoRemove,
        bool isWeaponL,
        eEQUIP_SLOT activeWeaponSlot
    ) => Unbuilt.Reached<ParticleEffectGripper?>(null);
}
