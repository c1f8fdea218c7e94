/*
 * Exercises the popups that stand on a screen and on each other: opening, closing, refusing,
 * hiding and passing events on. Each state holds its top popup in Popup, and each popup leads to
 * the one below it through PreState, so the popups form chains within chains. Tree writes that
 * structure as a string, which most tests compare after their steps. The constructor makes
 * MainScreen the current state, and the nested screen and popups write the events they get into
 * the shared list heard.
 */
namespace Aldmere.Tests;

public class PopupTreeTests : SceneTest
{
    /// <summary>More links than any test makes: a chain that leads back to itself is cut there.</summary>
    private const int LongestChain = 10;

    private static readonly List<string> heard = [];

    private readonly MainScreen screen;

    public PopupTreeTests()
    {
        // The list is static, so that the nested classes can reach it, and would otherwise carry
        // names over from the test before.
        heard.Clear();
        Add<ResManager>();
        UIStateManager.Instance.SetNextState(typeof(MainScreen));
        // The new state is entered during a frame, so the current state is read only after one has
        // run.
        Frames(1);
        screen = (MainScreen)UIStateManager.Instance.GetCurState()!;
    }

    [Fact]
    public void EachBackKeyClosesTheDeepestTopPopup()
    {
        screen.AddPopup(typeof(A));
        screen.AddPopup(typeof(B))!.AddPopup(typeof(C));
        List<string> trees = [];

        // The tree starts as A B(C). The presses close C, then B, then A, and the fourth finds
        // nothing and is counted by the screen.
        for (var press = 0; press < 4; press++)
        {
            PressBack();
            trees.Add(Tree(screen));
        }

        Assert.Equal(["A B", "A", "", ""], trees);
        Assert.Equal(1, screen.TimesNothingToClose);
    }

    [Fact]
    public void TheBackKeyCanBeBlockedAndPopupsLocked()
    {
        screen.AddPopup(typeof(A));

        // Two separate guards are tried in turn: the first press meets the blocked key, and the
        // second, with the key free again, meets the popups' lock.
        UIStateManager.BlockEscape(true);
        PressBack();
        UIStateManager.BlockEscape(false);
        UIStateManager.SendEventMessage("SetLockClosePopupSetting", true);
        PressBack();

        Assert.Equal("A", Tree(screen));
    }

    [Fact]
    public void TheBackKeyClosesAPopupAfterATutorialEndsBesideOneThatStarted()
    {
        // A new hero: the knights raid's and errand's tutorials unfinished, the share free, no knights tutorial begun.
        KnightsData.GetGroup.CanFreeShare = true;
        var tutorials = TutorialManager.Instance;
        tutorials.StartTutorial((int)eTUTORIAL_PROGRESS.CARD);
        tutorials.StartTutorial((int)eTUTORIAL_PROGRESS.BATTLE);
        tutorials.FinishTutorial((int)eTUTORIAL_PROGRESS.BATTLE);
        screen.AddPopup(typeof(A));

        try
        {
            PressBack();
        }
        finally
        {
            // These values are shared between tests, so they are put back even when the press
            // throws.
            KnightsData.GetGroup.CanFreeShare = false;
            (tutorials.TutorialIndex, tutorials.StoredTutorialIndex) = (0, 0);
        }

        Assert.Equal("", Tree(screen));
    }

    [Fact]
    public void APopupThatRefusesKeepsItsParentOpen()
    {
        var parent = screen.AddPopup(typeof(A))!;
        var stubborn = parent.AddPopup(typeof(B))!;
        stubborn.SetPossibleClose(false);
        parent.AddPopup(typeof(C));

        // The tree is A(B C) and B refuses. Both attempts to close leave B standing, and A with
        // it, while C is gone at the end.
        Assert.Equal(RemoveType.Block | RemoveType.Child, screen.RemoveAllPopup());
        parent.SelfRemove();
        Assert.Null(parent.CloseAddPopup(typeof(C)));
        Assert.Equal("A(B)", Tree(screen));
    }

    [Fact]
    public void SettingAPopupHidesTheOneBelowUntilItCloses()
    {
        var below = screen.AddPopup(typeof(A))!;
        var view = below.UIObj!;

        // Unlike AddPopup, SetPopup hides the view below, and a popup hidden in this way takes no
        // child until the one above closes with isActive true.
        var above = screen.SetPopup(typeof(B))!;
        Assert.False(view.ActiveSelf);
        Assert.Null(below.AddPopup(typeof(C)));

        above.SelfRemove(isActive: true);
        Assert.True(view.ActiveSelf && below.IsActive);

        // The message carries the view and not the popup, and the popup that owns that view
        // closes; the view itself is gone a frame later.
        UIStateManager.SendEventMessage("OnCloseUI", view);
        Frames(1);
        Assert.False(view.IsAlive);
        Assert.Null(screen.Popup);
    }

    [Fact]
    public void SettingAnOpenPopupGoesBackToIt()
    {
        var first = screen.AddPopup(typeof(A))!;
        var wanted = first.AddPopup(typeof(B), 1)!;
        wanted.AddPopup(typeof(C));
        first.AddPopup(typeof(C));
        var last = screen.AddPopup(typeof(C))!;

        // The tree is A(B(C) C) C. Asking the topmost C for B finds the one inside A, closes what
        // stands over it and hands it the new parameter, 2 in place of 1, without making a second
        // B.
        var reopened = last.SetPopup(typeof(B), 2);

        Assert.Equal("A(B)", Tree(screen));
        Assert.Same(wanted, reopened);
        Assert.Equal(2, wanted.GetParam<int>(0));
    }

    [Fact]
    public void ClosingByTypeSearchesTheWholeTreeAndMendsTheChain()
    {
        screen.AddPopup(typeof(A))!.AddPopup(typeof(B));
        screen.AddPopup(typeof(B));
        var top = screen.AddPopup(typeof(C));
        Assert.Same(top, screen.AddSinglePopup(typeof(C)));

        // The tree is A(B) B C. Both Bs go, the nested one too, and a new A opens on top; C, which
        // stood on a B, must now lead down to the first A.
        screen.CloseAddPopup(typeof(B), typeof(A));

        Assert.Equal("A C A", Tree(screen));
    }

    [Fact]
    public void APopupThatLeavesByItselfLeavesTheChainAndItsStateServesTheNextCleanly()
    {
        var below = screen.AddPopup(typeof(A))!;
        var leaving = screen.SetPopup(typeof(B))!;

        leaving.Remove();
        Frames(1);
        Assert.Equal("A", Tree(screen));
        Assert.True(below.IsActive);

        // Opening the same type again must not bring back links from its earlier use, which would
        // show in the tree.
        screen.AddPopup(typeof(B));
        Assert.Equal("A B", Tree(screen));
    }

    [Fact]
    public void EventsReachPopupsFirstThenTheScreenThePendingScreenAndRunningSubScreens()
    {
        screen.AddPopup(typeof(A))!.AddPopup(typeof(B));
        UIStateManager.Instance.AddSubState(typeof(C));
        Frames(1);
        // No frame runs after this, so this A is not yet running and hears nothing; the one A in
        // the list is the popup. The pending MainScreen does hear, which makes its name come
        // twice.
        UIStateManager.Instance.AddSubState(typeof(A));
        UIStateManager.Instance.SetNextState(typeof(MainScreen));

        UIStateManager.SendEventMessage("Roll call");

        Assert.Equal(["B", "A", "MainScreen", "MainScreen", "C"], heard);
    }

    [Fact]
    public void AReceiverThatThrowsDoesNotUseUpTheMessages()
    {
        for (var attempt = 0; attempt < 21; attempt++)
        {
            // Each attempt must end in the receiver's own exception, by either way of sending, and
            // not in a failure of the sender for want of messages.
            Assert.Throws<InvalidOperationException>(() => UIStateManager.SendEventMessage("Fail"));
            Assert.Throws<InvalidOperationException>(() => UIStateManager.SendEventMessageDontRemove("Fail"));
        }
    }

    [Fact]
    public void APopupMadeAgainOverTheViewItHoldsKeepsThatView()
    {
        var popup = screen.AddPopup(typeof(A))!;
        var held = popup.UIObj!.AddComponent<Label>();

        // The path names no view, so the label can only be the one already on the popup's object.
        var made = popup.CreateUI<Label>("/Nowhere/NoSuchView", UIManager.Instance.PanelVell2, addChild: false);

        Assert.Same(held, made);
        Assert.Same(held.GameObject, popup.UIObj);
    }

    private static void PressBack()
    {
        InputFeed.PressKey(KeyCode.Escape);
        Frames(2);
    }

    /// <summary>The chain from its bottom up, with each popup's own chain in brackets.</summary>
    private static string Tree(UIState state)
    {
        // Walks from the top popup down and inserts each name at the front, so the result reads
        // from the bottom up. B inside A with C on top of A gives "A(B) C".
        List<string> chain = [];
        for (var popup = state.Popup; popup is not null && chain.Count < LongestChain; popup = popup.PreState)
            chain.Insert(0, popup.GetType().Name + (popup.Popup is null ? "" : $"({Tree(popup)})"));

        return string.Join(' ', chain);
    }

    private sealed class MainScreen : UIState_Base
    {
        public int TimesNothingToClose { get; private set; }

        public override void OnNothingPopupToClose() => TimesNothingToClose++;

        public override void OnEvent(EventMessage msg)
        {
            base.OnEvent(msg);
            switch (msg.Msg)
            {
                case "Roll call":
                    heard.Add(nameof(MainScreen));
                    break;
                // Writing this message down as well makes it show up in any test that compares the
                // whole list.
                case "OpenReserveState":
                    heard.Add(msg.Msg);
                    break;
                case "Fail":
                    throw new InvalidOperationException();
            }
        }
    }

    private abstract class TestPopup : UISubState_Base
    {
        /// <summary>
        /// An empty object serves as the view, so the popups need no template.
        /// </summary>
        public override void OnEnter() => UIObj = new GameObject();

        public override void OnEvent(EventMessage msg)
        {
            // The base handles the event before the name is written, so whatever it passes the
            // event on to is heard first.
            base.OnEvent(msg);
            if (msg.Msg == "Roll call")
                heard.Add(GetType().Name);
        }
    }

    private sealed class A : TestPopup;

    private sealed class B : TestPopup;

    private sealed class C : TestPopup;
}
