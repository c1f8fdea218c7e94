/*
 * Maps a button's press, release and click to trigger values, and plays the sound only for the one
 * chosen in triggerType while the component is enabled.
 */
namespace Aldmere;

/// <summary>Gives a button its sound.</summary>
public sealed class ButtonSoundPlay : Behaviour, IPressHandler, IClickHandler
{
    public const int ClickSound = 141;
    public const float Volume = 0.8f;

    public TriggerType triggerType = TriggerType.OnClick;

    [RowRef(ResourceType.SoundInfoDataDB)]
    public int btnSoundIdx = ClickSound;

    public enum TriggerType
    {
        OnPress,
        OnRelease,
        OnClick,
    }

    public void OnPress(bool isPressed) => PlayOn(isPressed ? TriggerType.OnPress : TriggerType.OnRelease);

    public void OnClick() => PlayOn(TriggerType.OnClick);

    private void PlayOn(TriggerType trigger)
    {
        // An index of 0 or below keeps the button silent.
        if (Enabled && trigger == triggerType && btnSoundIdx > 0)
            SoundManager.Instance.PlaySFX(btnSoundIdx, Volume);
    }
}
