namespace Aldmere;

/// <summary>A countdown in seconds, which its owner advances once per frame or physics step.</summary>
public class CoolTime
{
    private const float Negligible = 0.001f;

    public CoolTime(float time = 0, Method.FunctionVoid? callback = null, bool useUnscaledTime = false) =>
        SetTime(time, callback, useUnscaledTime);

    public float TotalTime { get; set; }
    public float RemainingTime { get; set; }

    /// <summary>Whether the countdown has run out, or was stopped or filled.</summary>
    public bool IsCool { get; private set; }

    /// <summary>Whether the countdown follows real time instead of frame times.</summary>
    public bool IsAbsolute { get; private set; }

    public float StartTime { get; private set; }

    /// <summary>Called once when the countdown runs out, and forgotten afterwards.</summary>
    public Method.FunctionVoid? CallbackCoolTime { get; set; }

    public void SetTime(float time, Method.FunctionVoid? callback = null, bool useUnscaledTime = false)
    {
        TotalTime = time;
        RemainingTime = time;
        IsCool = false;
        CallbackCoolTime = callback;
        IsAbsolute = useUnscaledTime;
        StartTime = useUnscaledTime ? Time.RealtimeSinceStartup : 0;
    }

    public void SetAbsolute()
    {
        IsAbsolute = true;
        StartTime = Time.RealtimeSinceStartup;
    }

    public void TimeUpdate(bool timeUnScale = false)
    {
        if (IsCool)
            return;

        RemainingTime -= TakeStep(timeUnScale);
        if (RemainingTime > 0)
            return;

        Full();
        CallbackCoolTime?.Invoke();
        CallbackCoolTime = null;
    }

    /// <summary>Restarts from the full length.</summary>
    public void Heat()
    {
        IsCool = false;
        RemainingTime = TotalTime;
        if (IsAbsolute)
            StartTime = Time.RealtimeSinceStartup;
    }

    /// <summary>Ends the countdown at once, without calling back.</summary>
    public void Full()
    {
        RemainingTime = 0;
        IsCool = true;
    }

    /// <summary>Stops the countdown with its whole length remaining.</summary>
    public void Stop()
    {
        IsCool = true;
        RemainingTime = TotalTime;
    }

    /// <summary>The remaining time, or the elapsed time when <paramref name="increase"/> is set.</summary>
    public TimeSpan GetTimeSpan(bool increase = false)
    {
        var seconds = increase ? TotalTime - RemainingTime : RemainingTime;
        return new TimeSpan((long)((double)seconds * TimeSpan.TicksPerSecond));
    }

    /// <summary>The elapsed fraction.</summary>
    public float GetRatio() => IsCool || TotalTime <= Negligible ? 1 : 1 - RemainingTime / TotalTime;

    /// <summary>The remaining fraction.</summary>
    public float GetRevRatio() => IsCool || TotalTime == 0 ? Negligible : RemainingTime / TotalTime;

    private float TakeStep(bool timeUnScale)
    {
        if (!IsAbsolute)
            return timeUnScale ? Time.UnscaledDeltaTime : Time.DeltaTime;

        var step = Time.RealtimeSinceStartup - StartTime;
        StartTime = Time.RealtimeSinceStartup;
        return step;
    }
}
