namespace Aldmere;

/// <summary>Invincibility that a clip starts and ends; it holds from the moment it is requested.</summary>
public class OnInvincibleEvent : TimedFlagEvent
{
    public const string Holder = "AniEvent";

    protected override float? TimerSeconds() => null;

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        Owner?.SetInvincible(true, Holder);
    }

    /// <summary>Already on since the request.</summary>
    protected override void SwitchOn() { }

    protected override void SwitchOff() => Owner?.SetInvincible(false, Holder);
}
