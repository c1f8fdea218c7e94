using static Aldmere.GameConf;

namespace Aldmere;

/// <summary>Lets the unit pass through other units, for a while or until removed.</summary>
public class OnNotCollisionEvent : TimedFlagEvent
{
    /// <summary>The timer of the passing through, while it runs.</summary>
    [NotCloned]
    public CoolTime? notCollisionCool { get; private set; }

    protected override CoolTime? Timer
    {
        get => notCollisionCool;
        set => notCollisionCool = value;
    }

    protected override float? TimerSeconds() => IsParamType<float>(0) ? GetParam<float>(0) : null;

    protected override void SwitchOn() => Owner?.ChangeLayer(layer_Evade);

    protected override void SwitchOff() => Owner.OrNull()?.RestoreLayer();
}
