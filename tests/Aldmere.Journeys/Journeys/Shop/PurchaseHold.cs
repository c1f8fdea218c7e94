namespace Aldmere.Journeys;

/// <summary>
/// How long a purchase's panel stands by itself, untouched: it comes in, stands whole until the reward panels' hold
/// time has passed since it began to come in, then fades out over their fade-out time and goes; it waits for no touch.
/// </summary>
internal static class PurchaseHold
{
    /// <summary>Game seconds that a frame may put between a moment and the frame that sees it.</summary>
    private const float FrameSlack = 2 * Journey.StepSeconds;

    private const float Whole = 1;

    /// <summary>Watches the purchase's panel from its first frame to its going, with no input meanwhile.</summary>
    public static void Watch(Journey journey, string what)
    {
        journey.Until($"the panel of {what}", () => ShopJourney.Effect() is { IsShopItem: true });
        var begun = Time.Scaled - Journey.StepSeconds;
        float? fading = null;
        var wasWhole = false;
        journey.Until(
            $"the panel of {what} to go by itself",
            () =>
            {
                if (ShopJourney.Effect() is not { } panel)
                    return true;

                var alpha = panel.tweenAlpha?.Value ?? Whole;
                wasWhole |= alpha >= Whole;
                if (wasWhole && alpha < Whole)
                    fading ??= Time.Scaled;

                return false;
            },
            Hold + FadeOut + 1
        );
        var gone = Time.Scaled - begun;
        Assert.True(wasWhole, $"the panel of {what} never stood whole");
        var fadedAfter = (fading ?? Time.Scaled) - begun;
        Console.WriteLine(
            $"{journey.Name}: the panel of {what} stood whole until {fadedAfter:0.00} s and went at {gone:0.00} s"
        );
        Assert.True(
            fadedAfter >= Hold - FrameSlack,
            $"the panel of {what} began to fade {fadedAfter:0.00} s after it began to come in, before its {Hold:0.00} s"
        );
        Assert.True(
            gone >= Hold + FadeOut - FrameSlack,
            $"the panel of {what} went {gone:0.00} s after it began to come in, before its {Hold + FadeOut:0.00} s"
        );
    }

    private static float Hold => BasisType.AcquireEffectDurationTime.GetFloat();

    private static float FadeOut => BasisType.AcquireEffectFadeOutTime.GetFloat();
}
