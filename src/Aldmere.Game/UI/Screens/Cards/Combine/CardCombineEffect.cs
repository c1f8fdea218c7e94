/*
 * Runs a coroutine that puts the combination effect under this object, waits for its longest
 * particle duration, destroys it and reports the end by message.
 */
namespace Aldmere;

/// <summary>The light of a combination, played once.</summary>
public sealed class CardCombineEffect : Behaviour
{
    public const string EffectPath = "UI/Card/FX_UI_Card_Combine";

    public void OnEnter() => StartRoutine(CorEffect());

    public IEnumerator CorEffect()
    {
        var effect = ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.Effect, EffectPath);
        if (effect is not null)
        {
            GameUtility.SetInstancingObject(effect, Transform, isSameParentLayer: true);
            effect.Transform.LocalPosition = Vector3.Zero;
            yield return new WaitForSeconds(GameUtility.GetMaxParticleDuration(effect, true));

            ResManager.Destroy(effect);
        }

        // Sent even when the effect did not load, then without any wait.
        UIStateManager.SendEventMessage("CardCombineEffectEnd");
    }
}
