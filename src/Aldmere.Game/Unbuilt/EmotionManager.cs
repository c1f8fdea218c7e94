/*
 * Emotion entry point on a singleton that, by its base, outlives scene changes.
 */
namespace Aldmere;

public partial class EmotionManager : MonoSingletonWithCreateDontDestroy<EmotionManager>
{
    public void OnEmotion(int emotionId, long heroIndex) => Unbuilt.Reached();
}
