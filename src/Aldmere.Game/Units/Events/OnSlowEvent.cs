namespace Aldmere;

/// <summary>Slows the whole game while a clip asks for it.</summary>
public class OnSlowEvent : TimedFlagEvent
{
    protected override float? TimerSeconds() => null;

    protected override void SwitchOn() => Time.TimeScale = GetParam<float>(0);

    protected override void SwitchOff() => Time.TimeScale = 1;
}
