namespace Aldmere;

// The moments of the finale that play in slow motion.
public sealed partial class OpeningTutorialManager
{
    private const float FinaleSlowValue = 0.12f;

    /// <summary>One moment of slow motion: ramps down to its value, holds it, and ramps back.</summary>
    public sealed class SlowMotionData
    {
        /// <summary>The time scale held during the moment.</summary>
        public float SlowValue { get; init; } = 1;

        /// <summary>Seconds after the finale's slow motion starts.</summary>
        public float StartTime { get; init; }

        public float FadeInDuration { get; init; }

        public float Duration { get; init; }

        public float FadeOutDuration { get; init; }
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
