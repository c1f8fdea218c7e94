namespace Aldmere.Engine;

/// <summary>A change over time, made by <see cref="Tweens"/> and set up by chaining its setters.</summary>
/// <remarks>It runs from the next tween update, and is killed when it completes or its target is destroyed.</remarks>
public abstract class Tween
{
    public const int Forever = -1;

    private Ease ease;
    private float delay;
    private int loops = 1;
    private LoopType loopType;
    private int cycle;
    private Action? started;
    private Action? updated;
    private Action? stepCompleted;
    private Action? completed;
    private Action? killed;

    private protected Tween(float duration, Ease ease)
    {
        Duration = Math.Max(0, duration);
        this.ease = ease;
    }

    /// <summary>The length of one loop in seconds.</summary>
    public float Duration { get; private protected set; }

    public object? Target { get; private set; }

    public object? Id { get; private set; }

    /// <summary>False once the tween has been killed or has completed.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsPaused { get; set; }

    public bool IsComplete { get; private set; }

    internal TweenClock Clock { get; private set; } = Tweens.DefaultClock;

    internal bool HasStarted { get; private set; }

    internal float Elapsed { get; private set; }

    /// <summary>The delay and all loops; an endless tween counts as one loop.</summary>
    internal float TotalDuration => delay + (Duration * Math.Max(loops, 1));

    public Tween SetEase(Ease value) => Set(ref ease, value);

    public Tween SetDelay(float seconds) => Set(ref delay, seconds);

    /// <summary>Plays a number of times in all, or <see cref="Forever"/>.</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        loopType = type;
        return Set(ref loops, count == 0 ? 1 : count);
    }

    public Tween SetClock(TweenClock clock)
    {
        Clock = clock;
        return this;
    }

    /// <summary>Names what the tween acts on, to kill or find it by; it dies with an engine object.</summary>
    public Tween SetTarget(object? target)
    {
        Target = target;
        return this;
    }

    /// <summary>Gives the tween any tag to kill or find it by.</summary>
    public Tween SetId(object? id)
    {
        Id = id;
        return this;
    }

    /// <summary>Runs once, when the delay is over.</summary>
    public Tween OnStart(Action? action) => Set(ref started, action);

    /// <summary>Runs after each change.</summary>
    public Tween OnUpdate(Action? action) => Set(ref updated, action);

    /// <summary>Runs at the end of each loop.</summary>
    public Tween OnStepComplete(Action? action) => Set(ref stepCompleted, action);

    public Tween OnComplete(Action? action) => Set(ref completed, action);

    /// <summary>Runs when the tween is killed, which it also is right after completing.</summary>
    public Tween OnKill(Action? action) => Set(ref killed, action);

    /// <summary>Stops the tween where it is, or first jumps to its end if it has one.</summary>
    public void Kill(bool complete = false)
    {
        if (complete && IsActive && !IsComplete && loops > 0)
            Seek(TotalDuration);

        if (!IsActive)
            return;

        IsActive = false;
        Tweens.Running.Remove(this);
        OnKilled();
        Notify(killed);
    }

    internal void Advance(float seconds)
    {
        Seek(IsPaused ? Elapsed : Elapsed + seconds);
        if (IsComplete)
            Kill();
    }

    /// <summary>Shows the tween as it stands at a time. Only a sequence that loops goes backward.</summary>
    internal void Seek(float time)
    {
        if (Target is EngineObject { IsAlive: false })
            Kill();

        bool isForward = time > Elapsed || !HasStarted;
        if (!IsActive || IsPaused)
            return;

        Elapsed = time;
        if (!HasStarted && !Time.HasReached(time, delay))
            return;

        if (!HasStarted)
            Start();

        IsComplete = loops > 0 && Time.HasReached(time, TotalDuration);
        float cycles =
            IsComplete ? loops
            : Duration > 0 ? Math.Max(0, time - delay) / Duration
            : 0;
        int reached = IsComplete ? loops - 1 : (int)cycles;
        FinishCyclesBefore(reached);
        Show(cycles - reached);
        Notify(updated);
        if (IsComplete && isForward && IsActive)
        {
            Notify(stepCompleted);
            Notify(completed);
        }
    }

    private protected virtual void Begin() { }

    private protected abstract void Apply(float progress);

    /// <summary>Prepares for a loop that starts from the beginning again.</summary>
    private protected virtual void Rewind() { }

    private protected virtual void OnKilled() { }

    private static void Notify(Action? callback) => Faults.Guard(callback, "a tween's callback");

    private void Start()
    {
        HasStarted = true;
        Notify(started);
        Begin();
    }

    private void FinishCyclesBefore(int reached)
    {
        for (; cycle < reached && IsActive; cycle++)
        {
            Show(1);
            Notify(stepCompleted);
            if (loopType == LoopType.Restart)
                Rewind();
        }

        cycle = reached;
    }

    private void Show(float share)
    {
        bool isReturning = loopType == LoopType.Yoyo && int.IsOddInteger(cycle);
        if (IsActive)
            Apply(ease.Evaluate(isReturning ? 1 - share : share));
    }

    private Tween Set<T>(ref T setting, T value)
    {
        setting = value;
        return this;
    }
}

/// <summary>How a tween's next loop follows the last.</summary>
public enum LoopType
{
    Restart,
    Yoyo,
}

/// <summary>What moves a tween on.</summary>
public enum TweenClock
{
    Scaled,
    Unscaled,
    PhysicsStep,
}
