namespace Aldmere.Engine;

/// <summary>A clock that moves only when told to, so that a run repeats exactly.</summary>
public sealed class ManualClock(DateTimeOffset start) : TimeProvider
{
    /// <summary>The date at which a clock starts unless it is given one.</summary>
    public static readonly DateTimeOffset DefaultStart = new(2026, 6, 1, 12, 0, 0, TimeSpan.Zero);

    private long ticks;

    public ManualClock()
        : this(DefaultStart) { }

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override long GetTimestamp() => Interlocked.Read(ref ticks);

    public override DateTimeOffset GetUtcNow() => start.AddTicks(GetTimestamp());

    public void Advance(double seconds) => Advance(new TimeSpan((long)Math.Round(seconds * TimeSpan.TicksPerSecond)));

    public void Advance(TimeSpan span) => Interlocked.Add(ref ticks, span.Ticks);
}
