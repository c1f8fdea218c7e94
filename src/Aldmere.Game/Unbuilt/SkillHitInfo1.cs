/*
 * Records the call and stops no collider check.
 */
namespace Aldmere;

public partial class SkillHitInfo1 : Behaviour
{
    public void StopHitColliderCheck() => Unbuilt.Reached();
}
