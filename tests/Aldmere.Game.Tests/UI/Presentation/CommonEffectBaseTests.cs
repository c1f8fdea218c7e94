/*
 * Runs the fade sequences of CommonEffectBase on a bare panel with a real tween, in engine time.
 * The constructor sets the four durations, and each test starts a sequence, lets some seconds
 * pass, perhaps taps, and reads the tween's alpha. FadingPanel counts the two callbacks: Ended for
 * a panel that closes, Completed for a sequence that finishes with the panel still shown.
 */
namespace Aldmere.Tests;

public class CommonEffectBaseTests : PlayerStateTest
{
    private const float FadeIn = 0.4f;
    private const float Hold = 1f;
    private const float FadeOut = 0.6f;
    private const float TapFade = 0.2f;
    private const float Frame = 0.05f;

    private readonly FadingPanel panel;
    private readonly TweenAlpha tween;

    public CommonEffectBaseTests()
    {
        // Given in thousandths, so "400" is 0.4 seconds; these must match the constants above,
        // from which the tests work out their times.
        Constants(
            (BasisType.AcquireEffectFadeInTime, DataUnit.PerMille, "400"),
            (BasisType.AcquireEffectDurationTime, DataUnit.PerMille, "1000"),
            (BasisType.AcquireEffectFadeOutTime, DataUnit.PerMille, "600"),
            (BasisType.AcquireEffectClickFadeOutTime, DataUnit.PerMille, "200")
        );
        panel = Add<FadingPanel>("FadingPanel");
        panel.GameObject.AddComponent<Widget>();
        tween = panel.GameObject.AddComponent<TweenAlpha>();
        tween.IgnoreTimeScale = false;
    }

    [Fact]
    public void ANormalSequenceFadesInHoldsFromItsStartAndFadesOutOnce()
    {
        panel.StartAnimation(tween, isFadeOut: true);
        EngineLoop.Run(FadeIn + Frame);
        Assert.Equal(1f, tween.Value, 2);

        // Now at 1.05 seconds. The hold counts from the start and ends at 1.0, so the fade-out has
        // begun; counted from the end of the fade-in it would last until 1.4 and alpha would still
        // be 1.
        EngineLoop.Run(Hold - FadeIn);
        Assert.True(tween.Value < 1f, "the fade-out did not start when the hold ended");
        Assert.Equal(0, panel.Ended);

        EngineLoop.Run(FadeOut + Frame);
        Assert.Equal((0f, 1, 0), (tween.Value, panel.Ended, panel.Completed));
        Assert.Null(panel.NormalFadeRoutine);
    }

    [Fact]
    public void WithoutAFadeOutThePanelStaysAndALaterTapDoesNothing()
    {
        panel.StartAnimation(tween, isFadeOut: false);
        EngineLoop.Run(Hold + Frame * 2);
        Assert.Equal((1, 0), (panel.Completed, panel.Ended));

        // The sequence is over and the panel stays, so this tap must neither fade nor close it.
        panel.QucikFadeOut(tween);
        EngineLoop.Run(TapFade + Frame * 2);
        Assert.Equal((1f, 0), (tween.Value, panel.Ended));
    }

    [Fact]
    public void ATapDuringTheFadeInFadesDownOnTheTapTimeAndASecondTapIsIgnored()
    {
        panel.StartAnimation(tween, isFadeOut: true);
        EngineLoop.Run(FadeIn / 2);
        panel.QucikFadeOut(tween);
        var quick = panel.QuickFadeRoutine;
        panel.QucikFadeOut(tween);
        // The same routine shows that the second tap did not start the fade anew.
        Assert.Same(quick, panel.QuickFadeRoutine);
        Assert.Equal(TapFade, tween.Duration);

        EngineLoop.Run(TapFade + Frame * 2);
        Assert.Equal((0f, 1), (tween.Value, panel.Ended));
        // Runs for 1.6 seconds, as long as the whole normal sequence, to show that the tapped one
        // does not end a second time.
        EngineLoop.Run(Hold + FadeOut);
        Assert.Equal(1, panel.Ended);
    }

    /// <summary>
    /// The first tap comes with 0.5 of the 0.6 seconds left and gives a fade of the full 0.6; the
    /// second comes with 0.2 left and gives the tap's 0.2.
    /// </summary>
    [Theory]
    [InlineData(0.1f, FadeOut)]
    [InlineData(0.4f, TapFade)]
    public void ATapDuringTheFadeOutRunsTheWholeFadeOutWhenEarlyAndTheTapFadeWhenLate(float into, float expected)
    {
        panel.StartAnimation(tween, isFadeOut: true);
        EngineLoop.Run(Hold + into);
        panel.QucikFadeOut(tween);
        Assert.Equal(expected, tween.Duration);

        EngineLoop.Run(expected + Frame * 2);
        Assert.Equal(1, panel.Ended);
    }

    [Fact]
    public void AShopSequenceClosesAfterTheHoldAtFullAlpha()
    {
        panel.StartShopBuyAnimation(tween, isFadeOut: true);
        EngineLoop.Run(Hold + Frame * 2);
        // Alpha is still 1 at the end, so this sequence closes without fading out.
        Assert.Equal((1f, 1), (tween.Value, panel.Ended));
    }

    [Fact]
    public void AGetAllMailSequenceWaitsForATap()
    {
        panel.StartGetAllMailAnimation(tween, isFadeOut: true);
        // 1.65 seconds would be enough for a normal sequence to end, yet neither callback has
        // come.
        EngineLoop.Run(Hold + FadeOut + Frame);
        Assert.Equal((1f, 0, 0), (tween.Value, panel.Ended, panel.Completed));

        panel.QucikFadeOut(tween);
        EngineLoop.Run(TapFade + Frame * 2);
        Assert.Equal((0f, 1), (tween.Value, panel.Ended));
    }

    [Fact]
    public void AShopTapShowsThePanelAndClosesItAlsoWithNoSequence()
    {
        panel.StartShopBuyAnimation(tween, isFadeOut: true);
        EngineLoop.Run(FadeIn / 2);
        panel.ShopItemQucikFade(tween);
        Frames(1);
        Assert.Equal((1f, 1), (tween.Value, panel.Ended));

        // Nothing is running now, and the panel closes within the call, with no frame in between.
        panel.ShopItemQucikFade(tween);
        Assert.Equal(2, panel.Ended);
    }

    [Fact]
    public void WithoutATweenTheStepsOnlyCountTimeAndCloseAtOnce()
    {
        panel.StartAnimation(null, isFadeOut: true);
        // 1.1 seconds cover the hold but not a fade-out of 0.6, so without a tween that fade is
        // not waited for.
        EngineLoop.Run(Hold + Frame * 2);
        Assert.Equal(1, panel.Ended);

        panel.StartAnimation(null, isFadeOut: true);
        panel.QucikFadeOut(null);
        Frames(2);
        Assert.Equal(2, panel.Ended);
    }

    private sealed class FadingPanel : CommonEffectBase<FadingPanel>
    {
        public int Ended { get; private set; }

        public int Completed { get; private set; }

        public override void PostEndAnimation()
        {
            base.PostEndAnimation();
            Ended++;
        }

        public override void PostStartAnimationComplete()
        {
            base.PostStartAnimationComplete();
            Completed++;
        }
    }
}
