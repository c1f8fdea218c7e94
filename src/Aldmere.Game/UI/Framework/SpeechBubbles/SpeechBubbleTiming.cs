namespace Aldmere;

/// <summary>How long a speech bubble fades in, holds and fades out, from the tunable constants in hundredths.</summary>
public static class SpeechBubbleTiming
{
    private const float HundredthsToSeconds = 0.01f;

    public static float LifeTime => BasisType.SpeechBubbleLifeTime.GetInt() * HundredthsToSeconds;

    public static float FadeIn => BasisType.BubbleFadeInTime.GetInt() * HundredthsToSeconds;

    public static float FadeOut => BasisType.BubbleFadeOutTime.GetInt() * HundredthsToSeconds;

    /// <summary>Gives a look's smoother the fade times.</summary>
    public static void Apply(UICutInOutSmoother? smoother)
    {
        if (smoother?.Appear is { } appear)
            appear.Colortime = FadeIn;

        if (smoother?.CutoutDisappear is { } disappear)
            disappear.Colortime = FadeOut;
    }
}
