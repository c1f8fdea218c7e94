/*
 * Covers the loading screen from two sides: the progress that the state manager keeps, and the
 * widgets of LoadingUIModule. Progress tests start a ScreenOnTest through SetLoading and let the
 * engine run, while widget tests call Build and work on the module directly. ScreenOnTest joins
 * the two, since its MakeLoadingObject returns the same hand-built module. The target ratio is
 * what loading code asks for, and the loading ratio is what the bar has reached so far.
 */
namespace Aldmere.Tests;

public class LoadingStateTests : SceneTest
{
    private const float BarBackWidth = 550;

    private static GameStateManager Game => GameStateManager.Instance;

    [Fact]
    public void TheTargetOnlyRisesAndStopsAtOne()
    {
        Game.SetLoading<ScreenOnTest>(ContentType.None, 0.5f);
        Game.SetLoading(0.3f);
        // The later request for 0.3 is lower than 0.5, so it is ignored and the bar never has to
        // run backwards.
        Assert.Equal(0.5f, Game.GetLoadingTargetRatio());

        // A request above the range is cut to 1.
        Game.SetLoading(2);
        Assert.Equal(1, Game.GetLoadingTargetRatio());
    }

    [Fact]
    public void ABarWithAFullTargetReachesExactlyOne()
    {
        Game.SetLoading<ScreenOnTest>(ContentType.Town, 1);
        EngineLoop.Run(30);

        // Exact equality matters: a bar that only came close to 1 would leave code that waits for
        // completion waiting.
        Assert.Equal(1, Game.GetLoadingRatio());
        Assert.True(Game.IsCompletedLoading());
    }

    [Fact]
    public void AnUnfinishedTargetCreepsJustAheadOfTheBarButNeverPastNinetyNine()
    {
        Game.SetLoading<ScreenOnTest>(ContentType.Town, 0.4f);
        EngineLoop.Run(2);
        var early = Game.GetLoadingTargetRatio();
        EngineLoop.Run(60);

        // Two seconds in, the target has moved by at most 0.01 from the requested 0.4. A minute
        // later it has crept up to 0.99 and stops there, so a load that never asks for 1 is not
        // taken as complete.
        Assert.InRange(early, 0.4f, 0.41f);
        Assert.Equal(0.99f, Game.GetLoadingTargetRatio(), 3);
        Assert.False(Game.IsCompletedLoading());
    }

    [Fact]
    public void WithoutALoadingScreenEverythingCountsAsDone()
    {
        // No SetLoading call was made, so there is no screen to ask. Both ratios read 1, and code
        // that waits on them goes straight on.
        Assert.Equal((1f, 1f, true), (Game.GetLoadingRatio(), Game.GetLoadingTargetRatio(), Game.IsCompletedLoading()));
    }

    /// <summary>
    /// The expected values follow sine curves. At 0.5, EaseIn gives 1 - cos(45°) = 0.29289 and
    /// EaseOut gives sin(45°) = 0.70711. At 0.25, EaseInOut gives 0.25 - sin(90°) / 2π = 0.090845.
    /// The last row shows that a factor above 1 ends at 1.
    /// </summary>
    [Theory]
    [InlineData(LoadingState.ProgressMethod.Linear, 0.25f, 0.25f)]
    [InlineData(LoadingState.ProgressMethod.EaseIn, 0.5f, 0.29289f)]
    [InlineData(LoadingState.ProgressMethod.EaseOut, 0.5f, 0.70711f)]
    [InlineData(LoadingState.ProgressMethod.EaseInOut, 0.25f, 0.090845f)]
    [InlineData(LoadingState.ProgressMethod.EaseIn, 3f, 1f)]
    public void TheEasingsFollowTheirCurves(LoadingState.ProgressMethod method, float factor, float expected)
    {
        var loading = new ScreenOnTest { Method = method };
        Assert.Equal(expected, loading.ProgressSample(factor), 4);
    }

    [Fact]
    public void TheBarIsMeasuredFromItsBackgroundAndHidesNearZero()
    {
        var module = ScreenOnTest.Build();
        module.SetProgressRatio(0.5f);
        // Half progress gives 252, so a full bar would be about 504 wide, less than the 550 of its
        // background.
        Assert.Equal(252, module.Spr_LoadingBar.Width);

        module.SetProgressRatio(0.00005f);
        Assert.False(module.Spr_LoadingBar.GameObject.ActiveSelf);
        // A ratio this small hides the bar but is not stored, so CurProgress keeps the 0.5 set
        // before.
        Assert.Equal(0.5f, module.CurProgress);
    }

    [Fact]
    public void TheCaptionShowsOnlyWhileBothProgressTextsAreEmpty()
    {
        var module = ScreenOnTest.Build();
        module.Init(ContentType.None, isOnlyBackground: false);
        Assert.True(module.loadingLabel.GameObject.ActiveSelf);

        // One filled text is enough to hide the caption, even with the second left empty.
        module.SetProgressText("Downloading", "");
        Assert.False(module.loadingLabel.GameObject.ActiveSelf);
    }

    /// <summary>A match's own loading view stands in the place of the screen's backdrop; other loadings keep it.</summary>
    [Theory]
    [InlineData(ContentType.PvP, false)]
    [InlineData(ContentType.Scuffle, false)]
    [InlineData(ContentType.None, true)]
    [InlineData(ContentType.Raid, true)]
    public void AMatchsLoadingHidesTheBackdrop(ContentType type, bool isShown)
    {
        var module = ScreenOnTest.Build();
        var backdrop = new GameObject("Backdrop", module.Transform);
        module.Backdrops = [backdrop];

        module.Init(type, isOnlyBackground: false);

        Assert.Equal(isShown, backdrop.ActiveSelf);
    }

    /// <summary>A download's percentage is written as the loading screen writes it, and whole only at the end.</summary>
    [Theory]
    [InlineData(0f, "0.00%")]
    [InlineData(0.4567f, "45.67%")]
    [InlineData(0.99999f, "99.99%")]
    [InlineData(1f, "100.00%")]
    [InlineData(1.5f, "100.00%")]
    public void ADownloadsPercentageReadsWholeOnlyAtTheEnd(float share, string shown)
    {
        // Digits past the second decimal are cut, not rounded: 0.99999 would round to 100.00% but
        // must read 99.99%. A share above 1 is held at 100.00%.
        Assert.Equal(shown, LoadingUIModule.PercentText(share));
    }

    /// <summary>
    /// The last line of a patch gives the download's percentage when files were fetched, and none after a check of
    /// files that fetched nothing, which has no share to tell.
    /// </summary>
    [Theory]
    [InlineData(0f, "")]
    [InlineData(1f, "100.00%")]
    public void APatchsLastLineGivesAPercentageOnlyAfterADownload(float share, string percent)
    {
        var module = ScreenOnTest.Build();

        module.ShowPatchChecked("Checking files (16/16)", share);

        Assert.Equal("Checking files (16/16)", module.Lb_Loading.Text);
        Assert.Equal(percent, module.Lb_Loading2.Text);
    }

    /// <summary>A loading state whose screen is made here, not from the built template.</summary>
    internal sealed class ScreenOnTest : LoadingState
    {
        public static LoadingUIModule Build()
        {
            var root = new GameObject("Loading");
            // The root stays inactive until the fields below are assigned, so the module first
            // becomes active with its sprites and labels in place.
            root.SetActive(false);
            var module = root.AddComponent<LoadingUIModule>();
            module.Spr_LoadingBg = Part<Sprite>(root);
            module.Spr_LoadingBg.SetDimensions((int)BarBackWidth, 22);
            module.Spr_LoadingBar = Part<Sprite>(root);
            module.Lb_Loading = Part<Label>(root);
            module.Lb_Loading2 = Part<Label>(root);
            module.loadingLabel = Part<Label>(root);
            module.dots = Part<Label>(root);
            root.SetActive(true);
            return module;
        }

        protected override LoadingUIModule MakeLoadingObject() => Build();

        /// <summary>
        /// Puts each widget on a child object of its own, so hiding one, such as the bar or the
        /// caption, leaves the others as they are.
        /// </summary>
        private static T Part<T>(GameObject root)
            where T : Component, new() => new GameObject(typeof(T).Name, root.Transform).AddComponent<T>();
    }
}
