/*
 * Exposes the gripped effect object, passing null, so callers must handle null.
 */
namespace Aldmere;

public partial class ParticleEffectGripper
{
    public GameObject? ParticleEffect => Unbuilt.Reached<GameObject?>(null);
}
