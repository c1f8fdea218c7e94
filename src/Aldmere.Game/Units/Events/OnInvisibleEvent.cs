namespace Aldmere;

/// <summary>Hides the unit while a clip asks for it.</summary>
public class OnInvisibleEvent : TimedFlagEvent
{
    protected override float? TimerSeconds() => null;

    protected override void SwitchOn() => Owner?.SetVisible(false);

    protected override void SwitchOff() => Owner.OrNull()?.SetVisible(true);
}
