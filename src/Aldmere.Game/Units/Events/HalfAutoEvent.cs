namespace Aldmere;

/// <summary>Holds back automatic play for a while after the player took the hero in hand.</summary>
public class HalfAutoEvent : TimedFlagEvent
{
    /// <summary>The timer of the half-automatic spell, while it runs.</summary>
    [NotCloned]
    public CoolTime? SpwanCool { get; private set; }

    protected override CoolTime? Timer
    {
        get => SpwanCool;
        set => SpwanCool = value;
    }

    public PlayerUnit? OwnerPc => Owner as PlayerUnit;

    protected override void SwitchOn()
    {
        OwnerPc?.IsHalfAuto = true;
        AutoSkillManager.bUseAutoSkillSetting = false;
    }

    protected override void SwitchOff() => OwnerPc?.IsHalfAuto = false;
}
