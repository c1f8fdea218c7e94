namespace Aldmere;

/// <summary>Makes the unit invincible for a while.</summary>
public class InvincibleEvent : TimedFlagEvent
{
    /// <summary>The timer of the invincibility, while it runs.</summary>
    [NotCloned]
    public CoolTime? InvincibleCool { get; private set; }

    protected override CoolTime? Timer
    {
        get => InvincibleCool;
        set => InvincibleCool = value;
    }

    public const string Holder = nameof(InvincibleEvent);

    /// <summary>The gold outline of a unit that nothing can hurt.</summary>
    public static readonly Color GuardedOutline = new(218 / 255f, 208 / 255f, 27 / 255f);

    /// <summary>A second parameter of true outlines the unit while it lasts.</summary>
    private bool IsOutlined => IsParamType<bool>(1) && GetParam<bool>(1);

    protected override void SwitchOn()
    {
        Owner?.SetInvincible(true, Holder);
        if (IsOutlined && Owner.OrNull() is { } owner)
            Glimmark_OnCharUnit.ShowOn(owner, GuardedOutline);
    }

    protected override void SwitchOff()
    {
        Owner?.SetInvincible(false, Holder);
        if (IsOutlined)
            Glimmark_OnCharUnit.HideOn(Owner);
    }
}
