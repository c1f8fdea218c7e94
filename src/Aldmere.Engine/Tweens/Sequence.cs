/*
 * Plays other tweens as parts of one timeline. Insert takes a part out of Tweens.Running, so that
 * from then on the sequence moves it, by seeking it to its own time less the part's start. Each
 * Apply first takes back the parts that had gone beyond the new time, then moves the reached ones
 * forward in order of start.
 */
namespace Aldmere.Engine;

/// <summary>Tweens, pauses and calls on one timeline. Set a tween up fully before adding it.</summary>
public sealed class Sequence : Tween
{
    /// <summary>
    /// Lies below 0 so that even a part of no length at 0, such as a callback, gets a negative
    /// Elapsed and completes anew in the next loop.
    /// </summary>
    private const float BeforeStart = -1;

    private readonly List<(float Start, Tween Tween)> parts = [];
    private float lastAppendedAt;

    internal Sequence()
        : base(0, Ease.Linear) { }

    /// <summary>Plays a tween after everything so far.</summary>
    public Sequence Append(Tween tween)
    {
        lastAppendedAt = Duration;
        return Join(tween);
    }

    /// <summary>Plays a tween together with whatever was appended last.</summary>
    public Sequence Join(Tween tween) => Insert(lastAppendedAt, tween);

    public Sequence Insert(float time, Tween tween)
    {
        Tweens.Running.Remove(tween);
        // Keeps the parts sorted by start, with equal starts in the order they were added.
        parts.Insert(parts.FindLastIndex(part => part.Start <= time) + 1, (time, tween));
        Duration = Math.Max(Duration, time + tween.TotalDuration);
        return this;
    }

    public Sequence AppendInterval(float seconds) => Append(Tweens.Delay(seconds, null));

    public Sequence AppendCallback(Action action) => Append(Tweens.Delay(0, action));

    private protected override void Apply(float progress)
    {
        float time = progress * Duration;
        GoBackTo(time);
        for (int index = 0; index < parts.Count && IsActive; index++)
        {
            var (start, tween) = parts[index];
            if (!tween.IsComplete && Time.HasReached(time, start))
                tween.Seek(progress >= 1 ? tween.TotalDuration : Math.Max(0, time - start));
        }
    }

    private protected override void Rewind() => GoBackTo(BeforeStart);

    private protected override void OnKilled()
    {
        foreach (var (_, tween) in parts)
            tween.Kill();
    }

    private void GoBackTo(float time)
    {
        // Goes from last to first, so that where two parts change the same value, the earlier one
        // has the last word.
        for (int index = parts.Count - 1; index >= 0; index--)
        {
            var (start, tween) = parts[index];
            if (
                tween.HasStarted
                && tween.Elapsed >= 0
                && !Time.HasReached(time, start + Math.Min(tween.Elapsed, tween.TotalDuration))
            )
                tween.Seek(time - start);
        }
    }
}
