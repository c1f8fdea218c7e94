/*
 * Runs the revive wait on a screen state of its own and follows its label and its refusal to
 * close. The constructor mounts a bare view, then makes WaitingScreen the current state, which
 * takes a frame before it can be fetched. The test adds the popup with five seconds, runs the
 * engine past them and tries to remove it before and after closing is allowed.
 */
namespace Aldmere.Tests;

/// <summary>
/// The wait of a fallen hero in a team match: it counts whole seconds down to nothing, and refuses to close until the
/// battle that opened it lets it.
/// </summary>
public sealed class ReviveWaitPopupTests : SceneTest
{
    private const string BareView = """
        <Widget script="ReviveWaitPopup"><Label bind="LblTitle" /><Label bind="LblTime" /></Widget>
        """;

    private readonly WaitingScreen screen;

    public ReviveWaitPopupTests()
    {
        // Template is joined straight to the folder name, so the separating slash has to come from
        // Template itself.
        Profile.Write("assets/UI" + ReviveWaitPopupState.Template + ".prefab", BareView);
        Resources.MountFolder(Profile["assets"]);
        ResManager.Instance.Init(false);
        UIStateManager.Instance.SetNextState(typeof(WaitingScreen));
        Frames(1);
        screen = (WaitingScreen)UIStateManager.Instance.GetCurState()!;
    }

    [Fact]
    public void TheWaitCountsWholeSecondsDownAndStaysUntilItsOpenerLetsItGo()
    {
        var wait = (ReviveWaitPopupState)screen.AddPopup(typeof(ReviveWaitPopupState), 7L, 5f)!;
        Frames(1);
        var time = wait.PopupMng!.LblTime!;
        Assert.Equal("5", time.Text);

        EngineLoop.Run(1.5f);
        // About 3.5 seconds remain and show as 4: part seconds round up.
        Assert.Equal("4", time.Text);
        screen.RecursiveRemovePopup(typeof(ReviveWaitPopupState), isActive: false);
        Assert.Contains(wait, screen.Popups);

        // Some 5.5 seconds have now passed, yet the label stops at 0 rather than going negative.
        EngineLoop.Run(4);
        Assert.Equal("0", time.Text);
        Assert.True(wait.RemainSec <= 0);

        wait.SetPossibleClose(true);
        screen.RecursiveRemovePopup(typeof(ReviveWaitPopupState), isActive: false);
        Frames(1);
        Assert.DoesNotContain(wait, screen.Popups);
    }

    private sealed class WaitingScreen : UIState_Base
    {
        /// <summary>
        /// Shows the popups still held, so that a refused removal can be told from one carried out.
        /// </summary>
        public IEnumerable<UISubState_Base> Popups => PopupFSM.CurrentStates.OfType<UISubState_Base>();
    }
}
