/*
 * Cancelling takes the unit itself, whereas OnEmotion identifies a hero by index.
 */
namespace Aldmere;

public partial class EmotionManager
{
    public void OnCancelEmotion(GameUnit unit) => Unbuilt.Reached();
}
