namespace Aldmere.Engine;

/// <summary>
/// A moment some scaled seconds ahead, which a behaviour's update can watch instead of starting a routine that
/// waits: it passes in the same frame as a <see cref="WaitForSeconds"/> of those seconds started now would.
/// </summary>
public readonly record struct ScaledDeadline(double At)
{
    public static ScaledDeadline After(float seconds) => new(Time.ScaledExact + seconds);

    public bool HasPassed => Time.HasReached(Time.ScaledExact, At);
}
