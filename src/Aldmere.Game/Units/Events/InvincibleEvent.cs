namespace Aldmere;

/// <summary>Makes the unit invincible for a while.</summary>
public class InvincibleEvent : TimedFlagEvent
{
    public const string Holder = nameof(InvincibleEvent);

    protected override void SwitchOn() => Owner?.SetInvincible(true, Holder);

    protected override void SwitchOff() => Owner?.SetInvincible(false, Holder);
}
