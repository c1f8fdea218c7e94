namespace Aldmere.Widgets;

/// <summary>How a tween's progress speeds up and slows down.</summary>
public enum TweenMethod
{
    Linear,
    EaseIn,
    EaseOut,
    EaseInOut,
    BounceIn,
    BounceOut,

    /// <summary>Draws back past the start before it speeds to the end.</summary>
    BackIn,
}

/// <summary>What a tween does when it reaches its end.</summary>
public enum TweenStyle
{
    Once,
    Loop,
    PingPong,
}

/// <summary>A component that moves a value between two ends over time. It runs exactly while it is enabled.</summary>
public abstract class Tweener : Behaviour
{
    private float progress;
    private float waited;

    public TweenMethod Method { get; set; }

    public TweenStyle Style { get; set; }

    /// <summary>Reshapes the progress after <see cref="Method"/> has eased it.</summary>
    public AnimationCurve? Curve { get; set; }

    public bool IgnoreTimeScale { get; set; } = true;

    public float Delay { get; set; }

    public float Duration { get; set; } = 1f;

    public List<EventDelegate> FinishedHandlers { get; set; } = [];

    public bool IsForward { get; private set; } = true;

    /// <summary>The progress before easing: 0 at the start value, 1 at the end value.</summary>
    public float TweenFactor
    {
        get => progress;
        set => progress = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Restarts the object's tween of this type, or adds one, as a single forward run without delay.</summary>
    public static T Begin<T>(GameObject target, float duration)
        where T : Tweener
    {
        T tween = target.GetOrAddComponent<T>();
        tween.Duration = duration;
        tween.Delay = 0f;
        tween.Style = TweenStyle.Once;
        tween.IsForward = true;
        tween.progress = 0f;
        tween.waited = 0f;
        tween.Enabled = true;
        return tween;
    }

    public void PlayForward() => Play(forward: true);

    public void PlayReverse() => Play(forward: false);

    /// <summary>Runs on from the current progress in the given direction.</summary>
    public void Play(bool forward)
    {
        IsForward = forward;
        Enabled = true;
        Advance(0f);
    }

    /// <summary>Turns round, toward whichever end it was not heading for.</summary>
    public void Toggle() => Play(progress <= 0f || !IsForward);

    /// <summary>Goes back to where the current direction starts, with the delay to be waited again.</summary>
    public void ResetToBeginning()
    {
        waited = 0f;
        progress = IsForward ? 0f : 1f;
        Sample(progress, isFinished: false);
    }

    /// <summary>Shows the state at a progress without moving the tween there.</summary>
    public void Sample(float factor, bool isFinished)
    {
        float eased = TweenEasing.Apply(Method, Math.Clamp(factor, 0f, 1f));
        OnUpdate(Curve is { Length: > 0 } ? Curve.Evaluate(eased) : eased, isFinished);
    }

    public void SetOnFinished(Action callback) => EventDelegate.Set(FinishedHandlers, callback);

    public void AddOnFinished(Action callback) => EventDelegate.Add(FinishedHandlers, callback);

    /// <summary>Applies an eased progress, which a curve may take beyond 0 and 1.</summary>
    protected abstract void OnUpdate(float factor, bool isFinished);

    /// <summary>A tween of no duration shows its end at once instead of a frame later.</summary>
    protected void FinishIfInstant()
    {
        if (Duration > 0f)
            return;

        progress = 1f;
        Sample(1f, isFinished: true);
        Enabled = false;
    }

    protected override void Start() => Advance(0f);

    protected override void Update() => Advance(IgnoreTimeScale ? Time.UnscaledDeltaTime : Time.DeltaTime);

    protected override void OnDisable() => waited = 0f;

    private void Advance(float seconds)
    {
        if (waited < Delay)
        {
            waited += seconds;
            if (waited < Delay)
                return;

            seconds = waited - Delay;
        }

        float step = Duration > 0f ? seconds / Duration : 1f;
        progress += IsForward ? step : -step;

        if (Style == TweenStyle.Once && (IsForward ? progress >= 1f : progress <= 0f))
        {
            Finish();
            return;
        }

        if (progress is < 0f or > 1f)
            Repeat();

        Sample(progress, isFinished: false);
    }

    private void Repeat()
    {
        progress -= MathF.Floor(progress);
        if (Style != TweenStyle.PingPong)
            return;

        progress = 1f - progress;
        IsForward = !IsForward;
    }

    private void Finish()
    {
        progress = IsForward ? 1f : 0f;
        Sample(progress, isFinished: true);
        Enabled = false;
        EventDelegate.Execute(FinishedHandlers);
    }
}
