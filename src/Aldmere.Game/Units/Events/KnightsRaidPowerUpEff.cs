namespace Aldmere;

/// <summary>
/// A knight strengthened by the raid's attack skill, for the skill's seconds: it glows red while it lasts. The server
/// raises the damage that it judges for the same time.
/// </summary>
public class KnightsRaidPowerUpEff : TimedFlagEvent
{
    /// <summary>The red outline of a strengthened knight.</summary>
    public static readonly Color PoweredOutline = new(232 / 255f, 64 / 255f, 48 / 255f);

    [NotCloned]
    public CoolTime? PowerUpCool { get; private set; }

    protected override CoolTime? Timer
    {
        get => PowerUpCool;
        set => PowerUpCool = value;
    }

    protected override void SwitchOn()
    {
        if (Owner.OrNull() is { } owner)
            Glimmark_OnCharUnit.ShowOn(owner, PoweredOutline);
    }

    protected override void SwitchOff() => Glimmark_OnCharUnit.HideOn(Owner);
}
