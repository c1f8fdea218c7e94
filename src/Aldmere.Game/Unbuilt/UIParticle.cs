/*
 * Records the call and leaves the alpha as it was, without starting a tween.
 */
namespace Aldmere;

public partial class UIParticle : Behaviour
{
    public void SetTweenAlpha(float duration, float alpha, float fromAlpha) => Unbuilt.Reached();
}
