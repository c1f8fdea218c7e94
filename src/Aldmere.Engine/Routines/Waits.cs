namespace Aldmere.Engine;

/// <summary>Something that a routine yields to pause. It holds no state, so it can be yielded many times.</summary>
public abstract class Wait
{
    internal virtual FramePhase Phase => FramePhase.Routines;

    /// <summary>The present on whichever clock the wait counts by.</summary>
    internal virtual double Now => 0;

    internal virtual bool IsOver(double startedAt) => true;
}

/// <summary>Waits for scaled seconds; zero or less still passes a frame.</summary>
public sealed class WaitForSeconds(float seconds) : Wait
{
    internal override double Now => Time.ScaledExact;

    internal override bool IsOver(double startedAt) => Time.HasReached(Now, startedAt + seconds);
}

/// <summary>Waits for real seconds, whatever the time scale; zero or less still passes a frame.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : Wait
{
    internal override double Now => Time.RealtimeExact;

    internal override bool IsOver(double startedAt) => Time.HasReached(Now, startedAt + seconds);
}

/// <summary>Waits until this frame has been drawn.</summary>
public sealed class WaitForEndOfFrame : Wait
{
    internal override FramePhase Phase => FramePhase.EndOfFrame;
}

/// <summary>Waits until a physics step has run.</summary>
public sealed class WaitForFixedUpdate : Wait
{
    internal override FramePhase Phase => FramePhase.Physics;
}

/// <summary>Waits until a condition holds, testing it once a frame from the next frame on.</summary>
public sealed class WaitUntil(Func<bool> condition) : Wait
{
    internal override bool IsOver(double startedAt) => condition();
}
