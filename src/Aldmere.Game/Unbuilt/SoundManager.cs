/*
 * Plays nothing, so neither the sound index nor the volume is checked.
 */
namespace Aldmere;

public partial class SoundManager : MonoSingletonWithCreate<SoundManager>
{
    public void PlaySFX(int soundInfoIndex, float volume) => Unbuilt.Reached();
}
