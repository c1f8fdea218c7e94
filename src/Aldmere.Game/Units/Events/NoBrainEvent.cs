namespace Aldmere;

/// <summary>Pauses the unit's own decisions for a while.</summary>
public class NoBrainEvent : TimedFlagEvent
{
    public const string Holder = nameof(NoBrainEvent);

    protected override void SwitchOn() => Owner?.SetNoBrain(true, Holder);

    protected override void SwitchOff() => Owner?.SetNoBrain(false, Holder);
}
