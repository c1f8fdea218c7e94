namespace Aldmere;

/// <summary>Lets the unit shrug off hit reactions for a while.</summary>
public class SuperArmorEvent : TimedFlagEvent
{
    /// <summary>The timer of the super armour, while it runs.</summary>
    [NotCloned]
    public CoolTime? SuperArmorCool { get; private set; }

    protected override CoolTime? Timer
    {
        get => SuperArmorCool;
        set => SuperArmorCool = value;
    }

    public const string Holder = nameof(SuperArmorEvent);

    protected override void SwitchOn()
    {
        Owner?.SetSuperArmor(true, Holder);
        if (Owner.OrNull() is { } owner)
            Glimmark_OnCharUnit.ShowOn(owner, InvincibleEvent.GuardedOutline);
    }

    protected override void SwitchOff()
    {
        Owner?.SetSuperArmor(false, Holder);
        Glimmark_OnCharUnit.HideOn(Owner);
    }
}
