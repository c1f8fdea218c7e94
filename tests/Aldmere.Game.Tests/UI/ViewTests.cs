/*
 * Checks that dialogs and windows run their callbacks at the right moment of their animations, and
 * that a view restores saved values in reverse order. Each test builds components in the scene,
 * advances the engine loop by frames or seconds, and compares the end state. The dialog and window
 * tests also append to one shared list of calls, so the order of callbacks is asserted along with
 * their number.
 */
namespace Aldmere.Tests;

public class ViewTests : SceneTest
{
    private readonly List<string> calls = [];

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void ADialogCallsBackOnceEachAnimationHasEnded(bool fades, bool pops)
    {
        var parent = Add<UIBase>();
        var dialog = Add<Panel>().GameObject.AddComponent<UIDialog>();
        (dialog.mAlphaAniPlay, dialog.mScaleAniPlay) = (fades, pops);

        dialog.OpenModal(() => calls.Add("closed"), () => calls.Add("opened"), parent);
        // Two frames are too few for the animation to end, so escape must still be locked and
        // "opened" not yet called.
        Frames(2);
        Assert.True(dialog.LockEscape && calls.Count == 0);
        EngineLoop.Run(0.5f);
        Assert.True(dialog.IsShow() && !dialog.LockEscape && !parent.InputEnabled);
        Assert.Equal((1, Vector3.One), (dialog.panel!.Alpha, dialog.Transform.LocalScale));

        dialog.Close(() => calls.Add("ended"));
        EngineLoop.Run(0.5f);

        Assert.Equal(["opened", "closed", "ended"], calls);
        Assert.True(!dialog.GameObject.ActiveSelf && dialog.LockEscape && parent.InputEnabled);

        // An opening without animation must still end at full alpha and scale after the closing
        // animation has run.
        dialog.Open(aIsAniOn: false);
        EngineLoop.Run(0.5f);
        Assert.Equal((1, Vector3.One), (dialog.panel.Alpha, dialog.Transform.LocalScale));
    }

    [Fact]
    public void AFadingWindowOnlyCallsBackWhenItClosesAndNotWhenItHides()
    {
        var window = Add<Panel>().GameObject.AddComponent<UIWindow>();
        window.OpenOverLap(() => calls.Add("closing"), () => calls.Add("closed"), 0.2f);
        // Hiding cuts into the 0.2 s fade; the 0.3 s that follow would reveal a callback made by
        // mistake.
        window.Hide();
        EngineLoop.Run(0.3f);
        Assert.False(window.IsActive() || calls.Count > 0);

        window.Show();
        EngineLoop.Run(0.3f);
        window.Close();
        // "closing" comes from within Close itself, while "closed" has to wait for the fade.
        Assert.Equal(["closing"], calls);
        EngineLoop.Run(0.3f);

        Assert.Equal(["closing", "closed"], calls);
    }

    [Fact]
    public void SavedValuesComeBackOneLevelAtATime()
    {
        var view = Add<UIBase>();
        var range = new RangeVector();
        // Each turn saves one more level, so the restores unwind from the last: 2 with a level
        // left, then 1 with none.
        foreach (var start in new[] { 1f, 2f })
        {
            view.SaveUIState(0);
            view.AddSaveVariable(range, start, () => range.Start);
        }

        view.RestoreUIState();
        Assert.Equal((2, true), (range.Start, view.IsSavedUIState));
        view.RestoreUIState();
        Assert.Equal((1, false), (range.Start, view.IsSavedUIState));
    }
}
