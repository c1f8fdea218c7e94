namespace Aldmere.Engine;

/// <summary>Makes, finds and kills the tweens that code starts. They advance after the updates of each frame.</summary>
public static class Tweens
{
    /// <summary>The clock that new tweens get.</summary>
    public static TweenClock DefaultClock { get; set; }

    internal static LiveList<Tween> Running { get; } = new();

    /// <summary>Tweens a value from what the getter gives after the delay. The default ease is OutQuad.</summary>
    public static Tween To(Func<float> get, Action<float> set, float end, float duration) =>
        To(get, set, end, duration, float.Lerp);

    /// <inheritdoc cref="To(Func{float}, Action{float}, float, float)"/>
    public static Tween To(Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration) =>
        To(get, set, end, duration, Vector3.Lerp);

    /// <inheritdoc cref="To(Func{float}, Action{float}, float, float)"/>
    public static Tween To(Func<Color> get, Action<Color> set, Color end, float duration) =>
        To(get, set, end, duration, Color.LerpUnclamped);

    /// <summary>Tweens a value of any type, given a way to blend two of them.</summary>
    public static Tween To<T>(Func<T> get, Action<T> set, T end, float duration, Func<T, T, float, T> blend) =>
        From(get, (start, progress) => set(progress == 1 ? end : blend(start, end, progress)), duration);

    /// <summary>Hands each value between two numbers to an action.</summary>
    public static Tween Value(float from, float to, float duration, Action<float> set) =>
        Run(new ValueTween(from, to, set, duration));

    /// <summary>Calls an action after some seconds.</summary>
    public static Tween Delay(float seconds, Action? action) => Value(0, 1, seconds, _ => { }).OnComplete(action);

    public static Sequence Sequence() => Run(new Sequence());

    /// <summary>Whether a tween with this target or id is running. Those inside a sequence do not count.</summary>
    public static bool IsTweening(object? targetOrId)
    {
        foreach (var tween in Running)
        {
            if (Matches(tween, targetOrId) && !tween.IsComplete)
                return true;
        }

        return false;
    }

    /// <summary>Kills every tween with this target or id, and says how many there were.</summary>
    public static int Kill(object? targetOrId, bool complete = false)
    {
        int count = 0;
        foreach (var tween in Running)
        {
            if (!Matches(tween, targetOrId))
                continue;

            tween.Kill(complete);
            count++;
        }

        return count;
    }

    public static void KillAll()
    {
        foreach (var tween in Running)
            tween.Kill();
    }

    /// <summary>A tween that notes a starting state and then shows each share of the way from it.</summary>
    internal static Tween From<T>(Func<T> noteStart, Action<T, float> show, float duration) =>
        Run(new StateTween<T>(noteStart, show, duration));

    internal static void Advance(bool isPhysicsStep)
    {
        foreach (var tween in Running)
        {
            try
            {
                if (isPhysicsStep == (tween.Clock == TweenClock.PhysicsStep))
                    tween.Advance(tween.Clock == TweenClock.Unscaled ? Time.UnscaledDeltaTime : Time.DeltaTime);
            }
            catch (Exception exception)
            {
                Faults.Report(exception, $"a tween of {tween.Target}");
                tween.Kill();
            }
        }
    }

    internal static void Reset()
    {
        Running.Clear();
        DefaultClock = TweenClock.Scaled;
    }

    private static bool Matches(Tween tween, object? key) =>
        key is not null && (key.Equals(tween.Target) || key.Equals(tween.Id));

    private static T Run<T>(T tween)
        where T : Tween
    {
        Running.Add(tween);
        return tween;
    }

    private sealed class StateTween<T>(Func<T> noteStart, Action<T, float> show, float duration)
        : Tween(duration, Ease.OutQuad)
    {
        private T start = default!;

        private protected override void Begin() => start = noteStart();

        private protected override void Apply(float progress) => show(start, progress);
    }

    // A gauge starts one of these on every hit it shows, so it holds its two ends itself rather than in closures.
    private sealed class ValueTween(float from, float to, Action<float> set, float duration)
        : Tween(duration, Ease.OutQuad)
    {
        private protected override void Apply(float progress) =>
            set(progress == 1 ? to : float.Lerp(from, to, progress));
    }
}
