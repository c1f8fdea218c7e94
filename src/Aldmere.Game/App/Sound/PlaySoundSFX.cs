/*
 * Plays its sound at the volume buttons use, at once or after the delay; a negative index, the
 * default, plays nothing.
 */
namespace Aldmere;

/// <summary>Plays a sound once, when its object is first shown.</summary>
public sealed class PlaySoundSFX : Behaviour
{
    [RowRef(ResourceType.SoundInfoDataDB)]
    public int btnSoundIdx = -1;
    public float delay;

    protected override void Start()
    {
        if (delay > 0)
            Invoke(nameof(Play), delay);
        else
            Play();
    }

    private void Play()
    {
        // The manager may be gone by the time a delayed call runs.
        if (btnSoundIdx >= 0 && SoundManager.IsValid())
            SoundManager.Instance.PlaySFX(btnSoundIdx, ButtonSoundPlay.Volume);
    }
}
