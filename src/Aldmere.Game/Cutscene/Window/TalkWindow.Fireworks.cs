/*
 * Loads an effect under the window, pins it near the top, plays its sound and destroys it after
 * the given seconds, all as a routine that the caller must run.
 */
namespace Aldmere;

// The fireworks over a reward talk.
public partial class TalkWindow
{
    private const string FireworkEffect = "UI/Scene/FX_UI_quest1";
    private const int FireworkSound = 167;
    /// <summary>
    /// Y grows upwards, so -130 lowers the effect 130 units from its top anchor.
    /// </summary>
    private static readonly Vector2 FireworkOffset = new(0, -130);

    public IEnumerator RunFireworkEffect(float duration)
    {
        var effect = ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.Effect, FireworkEffect);
        // With no effect loaded, the sound and the wait still run, so the talk's timing stays the
        // same.
        if (effect != null)
        {
            GameUtility.AddChild(effect.Transform, Transform, scale: Vector3.One);
            var anchor = effect.GetOrAddComponent<Anchor>();
            anchor.Side = Pivot.Top;
            anchor.PixelOffset = FireworkOffset;
        }

        SoundManager.Instance.PlaySFX(FireworkSound, WindowSoundVolume);
        yield return new WaitForSeconds(duration);
        ResManager.Destroy(effect);
    }
}
