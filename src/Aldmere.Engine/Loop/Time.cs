namespace Aldmere.Engine;

/// <summary>Frame time, real time and the date, all from the one clock that the loop was reset with.</summary>
public static class Time
{
    /// <summary>The length of a physics step in scaled seconds.</summary>
    public const float FixedDeltaTime = 0.02f;

    /// <summary>The longest that a measured frame counts for, so that a stall does not hurl things about.</summary>
    public const float MaximumDeltaTime = 1f / 3;

    private const double RoundingSlack = 1e-6;

    private static long startStamp;
    private static long frameStamp;
    private static long fixedSteps;
    private static float frameDelta;
    private static bool inFixedStep;

    public static TimeProvider Clock { get; private set; } = new ManualClock();

    /// <summary>How fast scaled time runs; 0 stops it. A change counts from the next frame.</summary>
    public static float TimeScale
    {
        get;
        set => field = Math.Max(0, value);
    } = 1;

    /// <summary>The scaled length of this frame, or during a physics step that of the step.</summary>
    public static float DeltaTime => inFixedStep ? FixedDeltaTime : frameDelta;

    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds from the start to this frame.</summary>
    public static float Scaled => (float)ScaledExact;

    /// <summary>Unscaled seconds from the start to this frame.</summary>
    public static float Unscaled => (float)UnscaledExact;

    /// <summary>The clock's seconds since the start, read now.</summary>
    public static float RealtimeSinceStartup => (float)RealtimeExact;

    public static int FrameCount { get; private set; }

    public static DateTime UtcNow => Clock.GetUtcNow().UtcDateTime;

    /// <summary>The date and time in the device's time zone.</summary>
    public static DateTime Now => Clock.GetLocalNow().DateTime;

    internal static double ScaledExact { get; private set; }

    internal static double UnscaledExact { get; private set; }

    internal static double RealtimeExact => Clock.GetElapsedTime(startStamp).TotalSeconds;

    /// <summary>Compares times so that ten steps of a tenth do reach one second.</summary>
    internal static bool HasReached(double now, double time) => now + RoundingSlack >= time;

    internal static void Reset(TimeProvider clock)
    {
        Clock = clock;
        startStamp = frameStamp = clock.GetTimestamp();
        ScaledExact = UnscaledExact = 0;
        frameDelta = UnscaledDeltaTime = 0;
        fixedSteps = FrameCount = 0;
        inFixedStep = false;
        TimeScale = 1;
    }

    internal static float MeasureFrame() =>
        Math.Min((float)Clock.GetElapsedTime(frameStamp).TotalSeconds, MaximumDeltaTime);

    internal static void BeginFrame(float seconds)
    {
        frameStamp = Clock.GetTimestamp();
        FrameCount++;
        UnscaledDeltaTime = seconds;
        frameDelta = seconds * TimeScale;
        UnscaledExact += seconds;
        ScaledExact += frameDelta;
    }

    /// <summary>Enters the next physics step if scaled time has reached it.</summary>
    internal static bool BeginFixedStep()
    {
        inFixedStep = HasReached(ScaledExact, (fixedSteps + 1) * (double)FixedDeltaTime);
        if (inFixedStep)
            fixedSteps++;

        return inFixedStep;
    }

    internal static void EndFixedStep() => inFixedStep = false;
}
