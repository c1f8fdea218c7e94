/*
 * Creates no bubble and hands nothing back, so a caller has nothing to release.
 */
namespace Aldmere;

public partial class SpeechBubbleManager : MonoSingleton<SpeechBubbleManager>
{
    public void CreateSpeechBubble(AniDataData data, CharUnit owner) => Unbuilt.Reached();
}
