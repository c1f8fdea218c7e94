namespace Aldmere;

/// <summary>Pauses the unit's own decisions for a while.</summary>
public class NoBrainEvent : TimedFlagEvent
{
    /// <summary>The timer of the pause, while it runs.</summary>
    [NotCloned]
    public CoolTime? SpwanCool { get; private set; }

    protected override CoolTime? Timer
    {
        get => SpwanCool;
        set => SpwanCool = value;
    }

    public const string Holder = nameof(NoBrainEvent);

    protected override void SwitchOn() => Owner?.SetNoBrain(true, Holder);

    protected override void SwitchOff() => Owner?.SetNoBrain(false, Holder);
}
