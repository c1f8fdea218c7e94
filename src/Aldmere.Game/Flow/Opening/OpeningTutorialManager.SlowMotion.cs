namespace Aldmere;

// The moments of the finale that play in slow motion.
public sealed partial class OpeningTutorialManager
{
    private const float FinaleSlowValue = 0.12f;

    /// <summary>One moment of slow motion: ramps down to its value, holds it, and ramps back.</summary>
    public sealed class SlowMotionData
    {
        private const float LeastSlowValue = 0.001f;

        /// <summary>The time scale held during the moment.</summary>
        public float SlowValue { get; set; } = 1;

        /// <summary>Seconds of real time after the finale's slow motion starts.</summary>
        public float StartTime { get; set; }

        public float FadeInDuration { get; set; }

        public float Duration { get; set; }

        public float FadeOutDuration { get; set; }

        /// <summary>Whether the moment slows anything; one that does has its ramps and value kept in bounds.</summary>
        public bool Clamp()
        {
            if (Duration <= 0 || SlowValue <= 0 || SlowValue >= 1)
                return false;

            FadeInDuration = Math.Max(FadeInDuration, 0);
            FadeOutDuration = Math.Max(FadeOutDuration, 0);
            SlowValue = Math.Max(SlowValue, LeastSlowValue);
            return true;
        }

        /// <summary>The time scale at that many seconds into the moment; none before it starts or after it ends.</summary>
        public float? TimeScaleAt(float elapsed)
        {
            var slowed = StartTime + FadeInDuration;
            var held = slowed + Duration;
            var end = held + FadeOutDuration;
            if (elapsed < StartTime || elapsed > end)
                return null;

            if (elapsed <= slowed)
                return 1 + (Ramp(elapsed - StartTime, FadeInDuration) * (SlowValue - 1));

            if (elapsed <= held)
                return SlowValue;

            return SlowValue + (Ramp(elapsed - held, FadeOutDuration) * (1 - SlowValue));
        }

        /// <summary>How far a ramp has come, 0 to 1; a ramp of no length is over at once.</summary>
        private static float Ramp(float time, float length) => length <= 0 ? 1 : Math.Clamp(time / length, 0, 1);
    }

    /// <summary>The title's own list when it has one, else the finale's three moments.</summary>
    public void InitLastSlotMotion()
    {
        if (TitleManager.IsValid() && TitleManager.Instance.SlowMotionList.Count > 0)
        {
            SlowMotionList = TitleManager.Instance.SlowMotionList;
            return;
        }

        SlowMotionList =
        [
            new()
            {
                SlowValue = FinaleSlowValue,
                StartTime = 0.1f,
                Duration = 2,
            },
            new()
            {
                SlowValue = FinaleSlowValue,
                StartTime = 18.3f,
                FadeInDuration = 0.3f,
                Duration = 0.32f,
            },
            new()
            {
                SlowValue = FinaleSlowValue,
                StartTime = 19.1f,
                FadeInDuration = 0.9f,
                Duration = 0.3f,
            },
        ];
    }
}
