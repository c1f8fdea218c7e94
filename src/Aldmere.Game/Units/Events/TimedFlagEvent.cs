namespace Aldmere;

/// <summary>
/// A condition that holds while the event runs: switched on as the event enters and off as it leaves, however it
/// leaves. With a timer, the event ends itself when the timer runs out.
/// </summary>
public abstract class TimedFlagEvent : CharEvent
{
    [NotCloned]
    private CoolTime? timer;

    /// <summary>The seconds the event lasts, or null when only its adder ends it: by default its first parameter.</summary>
    protected virtual float? TimerSeconds() => IsParamType<float>(0) ? GetParam<float>(0) : 0;

    public override void OnEnter()
    {
        base.OnEnter();
        timer = TimerSeconds() is { } seconds ? new CoolTime(seconds) : null;
        SwitchOn();
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (timer is null)
            return;

        timer.TimeUpdate();
        if (!timer.IsCool)
            return;

        timer = null;
        Remove();
    }

    public override void OnExit()
    {
        SwitchOff();
        timer = null;
        base.OnExit();
    }

    /// <summary>The seconds left, 0 without a running timer.</summary>
    public float RemainingTime => timer?.RemainingTime ?? 0;

    /// <summary>Restarts the timer with a longer time; a shorter one is ignored.</summary>
    public void SetCooltime(float seconds)
    {
        if (timer is not null && seconds > timer.RemainingTime)
            timer.SetTime(seconds);
    }

    protected abstract void SwitchOn();

    protected abstract void SwitchOff();
}
