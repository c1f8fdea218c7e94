/*
 * Holds town interface objects that stay null until assigned; the camera and chat calls change
 * nothing.
 */
namespace Aldmere;

public partial class TownSubManager : MonoSingleton<TownSubManager>
{
    public GameObject? go_vip { get; set; }

    public GameObject? GoEmoticonPopup { get; set; }

    public void SetAvatarCamera(Transform target) => Unbuilt.Reached();

    public IEnumerator InitBannerFrame()
    {
        // Runs when the enumerator is first advanced, not when InitBannerFrame is called.
        Unbuilt.Reached();
        // Makes the method an iterator that ends on its first step.
        yield break;
    }

    public void SetCenterChatType(ChatType type) => Unbuilt.Reached();
}
