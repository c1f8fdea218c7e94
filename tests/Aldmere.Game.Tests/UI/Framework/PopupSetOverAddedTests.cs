/*
 * Drives a host screen through SetPopup, which hides the popups showing, and AddPopup, which
 * leaves them visible. Each popup creates a game object as it is entered, and the tests compare
 * which of these are active before, during and after a popup lies on top.
 */
namespace Aldmere.Tests.UI.Framework;

/// <summary>
/// A popup set over one that was added over another, as a screen opened from a board under its step's reward: both
/// popups that showed hide under it, so that nothing stays drawn over it, and both show again once it closes.
/// </summary>
public class PopupSetOverAddedTests : SceneTest
{
    /// <summary>
    /// The ways in which a popup can be closed; each has to bring back the popups beneath it.
    /// </summary>
    public enum Closing
    {
        ByItsParent,
        BySelf,
        ByItsMachine,
    }

    [Theory]
    [InlineData(Closing.ByItsParent)]
    [InlineData(Closing.BySelf)]
    [InlineData(Closing.ByItsMachine)]
    public void EveryPopupShowingUnderASetOneHidesAndShowsAgainAsItCloses(Closing closing)
    {
        // The host becomes the current state only after a frame, so it is fetched after that.
        UIStateManager.Instance.SetNextState(typeof(Host));
        Frames(1);
        var host = (Host)UIStateManager.Instance.GetCurState()!;
        var town = host.SetPopup(typeof(Town))!;
        var board = host.SetPopup(typeof(Board))!;
        var reward = host.AddPopup(typeof(Reward))!;
        // Setting the board hid the town, while adding the reward left the board visible.
        Assert.Equal([false, true, true], Shown(town, board, reward));

        var screen = host.SetPopup(typeof(Screen))!;
        Assert.Equal([false, false, false, true], Shown(town, board, reward, screen));
        Assert.False(board.IsActive, "the board under the reward still opens popups over the screen");

        Close(host, screen, closing);
        // Only the popups that the screen itself hid return. The town was hidden earlier by the
        // board, so it must stay hidden.
        Assert.Equal([false, true, true], Shown(town, board, reward));
        Assert.True(board.IsActive && reward.IsActive, "the board and its reward do not answer again");
        // The reward, not the board, is the host's current popup again, since it was the upper
        // one.
        Assert.Same(reward, host.Popup);
    }

    /// <summary>
    /// An added popup hides nothing, so its removal has nothing to restore and must leave both
    /// popups visible.
    /// </summary>
    [Fact]
    public void APopupAddedOverASetOneLeavesEverythingAsItWas()
    {
        UIStateManager.Instance.SetNextState(typeof(Host));
        Frames(1);
        var host = (Host)UIStateManager.Instance.GetCurState()!;
        var board = host.SetPopup(typeof(Board))!;
        var reward = host.AddPopup(typeof(Reward))!;
        var notice = host.AddPopup(typeof(Screen))!;

        host.RemovePopup(notice, isActive: true);

        Assert.Equal([true, true], Shown(board, reward));
    }

    private static void Close(Host host, UISubState_Base screen, Closing closing)
    {
        switch (closing)
        {
            case Closing.ByItsParent:
                host.RemovePopup(screen, isActive: true);
                break;
            case Closing.BySelf:
                screen.SelfRemove();
                break;
            case Closing.ByItsMachine:
                screen.RemoveStateImmediately();
                break;
        }
    }

    /// <summary>
    /// A popup without a view object counts as not shown, just as one whose object is inactive.
    /// </summary>
    private static bool[] Shown(params UISubState_Base[] popups) =>
        [.. popups.Select(popup => popup.UIObj is { ActiveSelf: true })];

    private sealed class Host : UIState_Base;

    private class Viewed : UISubState_Base
    {
        public override void OnEnter()
        {
            // UIObj is what Shown reads, so each test popup needs an object of its own once
            // entered.
            base.OnEnter();
            UIObj = new GameObject(GetType().Name);
        }
    }

    private sealed class Town : Viewed;

    private sealed class Board : Viewed;

    private sealed class Reward : Viewed;

    private sealed class Screen : Viewed;
}
