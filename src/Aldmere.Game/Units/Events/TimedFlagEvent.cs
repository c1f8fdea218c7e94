namespace Aldmere;

/// <summary>
/// A condition that holds while the event runs: switched on as the event enters and off as it leaves, however it
/// leaves. With a timer, the event ends itself when the timer runs out.
/// </summary>
public abstract class TimedFlagEvent : CharEvent
{
    /// <summary>The running timer; each timed member keeps it in a field of its own name.</summary>
    [NotCloned]
    protected virtual CoolTime? Timer { get; set; }

    /// <summary>The seconds the event lasts, or null when only its adder ends it: by default its first parameter.</summary>
    protected virtual float? TimerSeconds() => IsParamType<float>(0) ? GetParam<float>(0) : 0;

    public override void OnEnter()
    {
        base.OnEnter();
        Timer = TimerSeconds() is { } seconds ? new CoolTime(seconds) : null;
        SwitchOn();
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (Timer is not { } timer)
            return;

        timer.TimeUpdate();
        if (!timer.IsCool)
            return;

        Timer = null;
        Remove();
    }

    public override void OnExit()
    {
        SwitchOff();
        Timer = null;
        base.OnExit();
    }

    /// <summary>The seconds left, 0 without a running timer.</summary>
    public float RemainingTime => Timer?.RemainingTime ?? 0;

    /// <summary>Restarts the timer with a longer time; a shorter one is ignored.</summary>
    public void SetCooltime(float seconds)
    {
        if (Timer is { } timer && seconds > timer.RemainingTime)
            timer.SetTime(seconds);
    }

    protected abstract void SwitchOn();

    protected abstract void SwitchOff();
}
