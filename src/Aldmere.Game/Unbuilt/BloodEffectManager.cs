/*
 * Leaves showing, hiding and removing the blood and ghost effects to Unbuilt.Reached; hpRatio is
 * not compared with a threshold here.
 */
namespace Aldmere;

public partial class BloodEffectManager : MonoSingletonWithCreate<BloodEffectManager>
{
    public void ShowBloodEffect() => Unbuilt.Reached();

    public void HideBloodEffect() => Unbuilt.Reached();

    public void CheckRemoveBloodEffect(float hpRatio) => Unbuilt.Reached();

    public void RemoveGhostEffect() => Unbuilt.Reached();

    public void RemoveBloodEffect() => Unbuilt.Reached();
}
