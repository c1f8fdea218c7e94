namespace Aldmere.LocalServer.Tests;

/// <summary>A server clock that stands still until a test moves it on.</summary>
internal sealed class SteppedClock(DateTimeOffset start) : TimeProvider
{
    public static readonly DateTimeOffset Noon = new(2026, 3, 2, 12, 0, 0, TimeSpan.Zero);

    private DateTimeOffset now = start;

    public SteppedClock()
        : this(Noon) { }

    public override DateTimeOffset GetUtcNow() => now;

    public void Advance(TimeSpan by) => now += by;
}
