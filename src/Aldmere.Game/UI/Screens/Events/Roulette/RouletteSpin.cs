namespace Aldmere;

/// <summary>
/// How the roulette's highlight runs: fast for most of three or four turns, slowing over its last ten steps, and
/// stopping on the drawn slot. Each step is the slot lit and how long it stays lit, in seconds of game time.
/// </summary>
public static class RouletteSpin
{
    public const int SlowSteps = 10;
    public const float CURVE_WEIGHT = 7.0f;
    public const float LINEAR_WEIGHT = 2.0f;
    public const float BaseSeconds = 0.02f;
    private const int FastFactor = 2;
    private const int SlowFactor = 5;
    private const int ShortRing = 10;

    /// <summary>The steps that the highlight makes in all, less one: three turns past the drawn slot, four when it is early in the ring.</summary>
    public static int TotalIndexCount(int drawn, int ringLength) =>
        drawn + (2 * ringLength) + (drawn <= ShortRing ? ringLength : 0);

    /// <summary>The wait of each slowing step, from the first to the tenth.</summary>
    public static float SlowSeconds(int step, int ringLength) =>
        BaseSeconds
        + (
            BaseSeconds
            * SlowFactor
            * MathF.Pow(MathF.Pow((step + 1) / (float)ringLength, 1 / LINEAR_WEIGHT), CURVE_WEIGHT)
        );

    /// <summary>Every step of a spin that lands on the drawn slot, its fast part one step longer or shorter by the jitter.</summary>
    public static List<(int Slot, float Seconds)> Steps(int drawn, int ringLength, int jitter)
    {
        var totalIdxCnt = TotalIndexCount(drawn, ringLength);
        var normalSpeedIdx = totalIdxCnt - SlowSteps + jitter;
        var steps = new List<(int Slot, float Seconds)>();
        var currentIdx = 0;
        var totalIdx = 0;
        void Step(float seconds)
        {
            steps.Add((currentIdx % ringLength, seconds));
            currentIdx++;
            totalIdx++;
        }

        for (var step = 0; step < normalSpeedIdx; step++)
            Step(FastFactor * BaseSeconds);

        var currentSpeed = BaseSeconds;
        for (var step = 0; step < SlowSteps; step++)
        {
            currentSpeed = SlowSeconds(step, ringLength);
            Step(currentSpeed);
            if (totalIdx == totalIdxCnt)
                break;
        }

        while (totalIdx <= totalIdxCnt)
            Step(currentSpeed);

        return steps;
    }
}
