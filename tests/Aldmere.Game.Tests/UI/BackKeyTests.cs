using BUTTONTYPE = Aldmere.AlertPopupScript.BUTTONTYPE;

namespace Aldmere.Tests;

/// <summary>The back key acts on its first press, on the thing on top, and a press waits out a request's reply.</summary>
public class BackKeyTests : AlertFixture
{
    private readonly UIManager root;
    private readonly SubMenuModule menu;

    public BackKeyTests()
    {
        root = UIManager.Instance;
        root.NetBlockObject = Add<NetworkBlock>();
        root.NetBlockCollider = root.NetBlockObject.GameObject.AddComponent<BoxCollider>();
        root.ClearNetworkBlockStackable();
        var town = Add<TownSubManager>();
        menu = town.TownSubMenuModule = Add<SubMenuModule>();
        menu.GoApps = new GameObject();
        menu.GoApps.Transform.SetParent(menu.Transform);
        menu.GoApps.SetActive(false);
    }

    /// <summary>What stands on top before the press.</summary>
    public enum OnTop
    {
        Nothing,
        Popup,
        TownMenu,
        PopupOverTheMenu,
        AlertOverTheMenu,
        GlobalAlertOverAnAlert,

        // The title's road.
        OpeningQuestion,
        OpeningNotice,
        Agreements,
        QuestionOverTheCharacterScreen,
    }

    /// <summary>What a press answered, in the order it ran.</summary>
    private readonly List<string> answered = [];

    private bool IsMenuOpen => menu.GoApps!.ActiveSelf;

    private int Popups => Screen.PopupFSM.CurrentStates.Count;

    private static bool IsGlobalAlertShown => GlobalPopupManager.Instance.IsAlertShown;

    [Theory]
    [InlineData(OnTop.Nothing, BackKeyTaker.Screen, 0, false, false)]
    [InlineData(OnTop.Popup, BackKeyTaker.Screen, 0, false, false)]
    [InlineData(OnTop.TownMenu, BackKeyTaker.TownMenu, 0, false, false)]
    [InlineData(OnTop.PopupOverTheMenu, BackKeyTaker.Screen, 0, true, false)]
    [InlineData(OnTop.AlertOverTheMenu, BackKeyTaker.Alert, 0, true, false)]
    [InlineData(OnTop.GlobalAlertOverAnAlert, BackKeyTaker.GlobalAlert, 1, false, false)]
    public void TheFirstPressActsOnTheThingOnTop(
        OnTop onTop,
        BackKeyTaker taker,
        int popupsLeft,
        bool menuLeftOpen,
        bool globalAlertLeft
    )
    {
        Put(onTop);

        PressBack();

        Assert.Equal(taker, UIStateManager.Instance.LastBackKeyTaker);
        Assert.Equal((popupsLeft, menuLeftOpen, globalAlertLeft), (Popups, IsMenuOpen, IsGlobalAlertShown));
    }

    /// <summary>
    /// On the way to a first hero, the first press answers a question as its cancel does, or its only button; the
    /// agreements, which cannot be left, ask to leave the game over themselves.
    /// </summary>
    [Theory]
    [InlineData(OnTop.OpeningQuestion, BackKeyTaker.OpeningAlert, "cancel", "")]
    [InlineData(OnTop.OpeningNotice, BackKeyTaker.OpeningAlert, "ok", "")]
    [InlineData(OnTop.Agreements, BackKeyTaker.Screen, "", "UserAgreementsPopupState, asking to leave the game")]
    [InlineData(OnTop.QuestionOverTheCharacterScreen, BackKeyTaker.Alert, "cancel", "CharacterSelectState")]
    public void TheFirstPressOnTheTitlesRoadAnswersAsItsButtons(
        OnTop onTop,
        BackKeyTaker taker,
        string answers,
        string left
    )
    {
        Put(onTop);

        PressBack();

        Assert.Equal(taker, UIStateManager.Instance.LastBackKeyTaker);
        Assert.Equal((answers, left), (string.Join(' ', answered), StillStanding()));
    }

    [Fact]
    public void APressDuringARequestActsWhenItsReplyComes()
    {
        Put(OnTop.Popup);
        root.SetNetworkBlock(true, "town entry");

        PressBack();
        EngineLoop.Run(0.5f);
        Assert.Equal(1, Popups);

        root.SetNetworkBlock(false, "town entry");
        Frames(1);
        Assert.Equal(0, Popups);
    }

    [Fact]
    public void APressIsDroppedOnceTheWaitShowsOrTheScreenChanges()
    {
        Put(OnTop.Popup);
        root.SetNetworkBlock(true, "slow");
        PressBack();
        EngineLoop.Run(1.5f);
        root.SetNetworkBlock(false, "slow");
        Frames(2);
        Assert.Equal(1, Popups);

        root.SetNetworkBlock(true, "loading");
        PressBack();
        UIStateManager.Instance.SetNextState(typeof(OtherScreen));
        Frames(1);
        root.SetNetworkBlock(false, "loading");
        Frames(2);
        Assert.Equal(0, ((OtherScreen)UIStateManager.Instance.GetCurState()!).TimesNothingToClose);
        Assert.Null(UIStateManager.Instance.LastBackKeyTaker);
    }

    /// <summary>What goes by itself just as the key goes down.</summary>
    public enum GoingByItself
    {
        /// <summary>The mail's receipt, which leaves the notice of the mails kept behind it.</summary>
        ReceiptBeforeItsNotice,

        /// <summary>A purchase's panel that fades out over the shop.</summary>
        PanelOverTheShop,
    }

    /// <summary>How the window hands the press over.</summary>
    public enum Press
    {
        /// <summary>Down and up read together, after one long frame.</summary>
        InOneLongFrame,

        /// <summary>Down read after one frame, up after the next.</summary>
        AcrossTwoFrames,

        /// <summary>Down while a request is out; the popup goes before its reply comes.</summary>
        WithAReplyInFlight,
    }

    /// <summary>
    /// A press made on a popup that goes by itself before the press is read, in a slow frame or while it waits for a
    /// reply, is spent on it: the notice that came after it and the screen under it stay.
    /// </summary>
    [Theory]
    [InlineData(GoingByItself.ReceiptBeforeItsNotice, Press.InOneLongFrame)]
    [InlineData(GoingByItself.ReceiptBeforeItsNotice, Press.AcrossTwoFrames)]
    [InlineData(GoingByItself.ReceiptBeforeItsNotice, Press.WithAReplyInFlight)]
    [InlineData(GoingByItself.PanelOverTheShop, Press.InOneLongFrame)]
    [InlineData(GoingByItself.PanelOverTheShop, Press.AcrossTwoFrames)]
    [InlineData(GoingByItself.PanelOverTheShop, Press.WithAReplyInFlight)]
    public void APressOnAPopupThatGoesByItselfActsOnNothingElse(GoingByItself going, Press press)
    {
        var shop = Screen.AddPopup(typeof(Plain))!;
        var panel = (Fading)shop.AddPopup(typeof(Fading))!;
        panel.LeavesNotice = going == GoingByItself.ReceiptBeforeItsNotice;
        Frames(1);
        var seen = Time.FrameCount;

        if (press == Press.WithAReplyInFlight)
        {
            root.SetNetworkBlock(true, "purchase");
            InputFeed.Key(KeyCode.Escape, down: true, seen);
            InputFeed.Key(KeyCode.Escape, down: false, seen);
            Frames(2);
            panel.GoByItself();
            Frames(1);
            root.SetNetworkBlock(false, "purchase");
        }
        else
        {
            // The window lags a frame behind: the panel went in the frame after the picture the press was made on.
            panel.GoByItself();
            Frames(1);
            InputFeed.Key(KeyCode.Escape, down: true, seen);
            if (press == Press.AcrossTwoFrames)
                Frames(1);

            InputFeed.Key(KeyCode.Escape, down: false, seen);
        }

        Frames(3);

        Assert.Equal(panel.LeavesNotice ? 1 : 0, Screen.Alerts.Count());
        Assert.Same(Screen, shop.Parent);
        Assert.Null(panel.Parent);
        Assert.Equal(BackKeyTaker.Gone, UIStateManager.Instance.LastBackKeyTaker);
    }

    /// <summary>
    /// A press made once the popup has gone, and a second press after a first that closed it, act on what is on top:
    /// the shop under it closes.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APressAfterThePopupWentActsOnTheScreenUnderIt(bool isSecondPress)
    {
        var shop = Screen.AddPopup(typeof(Plain))!;
        var panel = (Fading)shop.AddPopup(typeof(Fading))!;
        Frames(1);
        var seen = Time.FrameCount;
        if (isSecondPress)
            PressBack();
        else
            panel.GoByItself();

        Frames(1);
        InputFeed.Key(KeyCode.Escape, down: true, isSecondPress ? seen : null);
        InputFeed.Key(KeyCode.Escape, down: false);
        Frames(2);

        Assert.Equal(BackKeyTaker.Screen, UIStateManager.Instance.LastBackKeyTaker);
        Assert.Null(shop.Parent);
    }

    /// <summary>How the player touched the screen just before the panel went.</summary>
    public enum TouchMade
    {
        None,

        /// <summary>A finger went down and up after the picture that the press was made on.</summary>
        Tap,

        /// <summary>A finger held down from before that picture was lifted after it: the lift alone is the act.</summary>
        LiftOfAFingerHeldFromBefore,
    }

    /// <summary>
    /// A touch is the player's act, its finger going down or up: a panel that goes in the frame a finger lifts did not
    /// go by itself, so a press made on its picture just before is for what lies under it, and the shop closes; with no
    /// touch it is spent.
    /// </summary>
    [Theory]
    [InlineData(TouchMade.Tap, true)]
    [InlineData(TouchMade.LiftOfAFingerHeldFromBefore, true)]
    [InlineData(TouchMade.None, false)]
    public void APanelThatGoesUnderATouchWentByThePlayersHand(TouchMade touch, bool isByHand)
    {
        var shop = Screen.AddPopup(typeof(Plain))!;
        var panel = (Fading)shop.AddPopup(typeof(Fading))!;
        if (touch == TouchMade.LiftOfAFingerHeldFromBefore)
            InputFeed.Touch(Input.MouseFingerId, TouchPhase.Began, Vector2.One);

        EngineLoop.Run(1);
        var seen = Time.FrameCount;

        if (touch == TouchMade.Tap)
            InputFeed.Click(Vector2.One);
        else if (touch == TouchMade.LiftOfAFingerHeldFromBefore)
            InputFeed.Touch(Input.MouseFingerId, TouchPhase.Ended, Vector2.One);

        Frames(2);
        panel.GoByItself();
        InputFeed.Key(KeyCode.Escape, down: true, seen);
        InputFeed.Key(KeyCode.Escape, down: false, seen);
        Frames(3);

        var taker = isByHand ? BackKeyTaker.Screen : BackKeyTaker.Gone;
        Assert.Equal((taker, isByHand), (UIStateManager.Instance.LastBackKeyTaker, shop.Parent is null));
    }

    /// <summary>
    /// A notice that comes after a press was made, before the press is read, came by the player's hand when a finger
    /// went down in the frame before it showed: the press is for it and closes it. One that shows a frame later, or
    /// with no touch at all, came by itself, and the press made before it is spent: the notice stays.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(null, false)]
    public void ANoticeThatCameAfterThePressTakesItOnlyWhenTheFingerBroughtIt(int? framesAfterTheTouch, bool isTaken)
    {
        var shop = Screen.AddPopup(typeof(Plain))!;
        EngineLoop.Run(1);
        if (framesAfterTheTouch is { } frames)
        {
            InputFeed.Touch(Input.MouseFingerId, TouchPhase.Began, Vector2.One);
            Frames(1 + frames);
        }

        var seen = Time.FrameCount;
        UIManager.Instance.AlertPopupState("Your order has arrived.");
        Frames(1);
        InputFeed.Key(KeyCode.Escape, down: true, seen);
        InputFeed.Key(KeyCode.Escape, down: false, seen);
        Frames(3);

        var taker = isTaken ? BackKeyTaker.Alert : BackKeyTaker.Gone;
        Assert.Equal((taker, isTaken ? 0 : 1), (UIStateManager.Instance.LastBackKeyTaker, Screen.Alerts.Count()));
        Assert.Same(Screen, shop.Parent);
    }

    /// <summary>
    /// The notice that a receipt leaves as it goes by itself came by itself: a press made in the moment after, before
    /// the notice could be read, was meant for the receipt and is spent, and the notice stays; a press once it can be
    /// read closes the notice alone.
    /// </summary>
    [Theory]
    [InlineData(0.15f, 1)]
    [InlineData(0.22f, 1)]
    [InlineData(UIStateManager.ReadingSeconds + 0.05f, 0)]
    public void ANoticeThatCameByItselfTakesNoPressMadeBeforeItCouldBeRead(float secondsAfter, int noticesLeft)
    {
        var shop = Screen.AddPopup(typeof(Plain))!;
        var receipt = (Fading)shop.AddPopup(typeof(Fading))!;
        receipt.LeavesNotice = true;
        EngineLoop.Run(1);

        receipt.GoByItself();
        EngineLoop.Run(secondsAfter);
        PressBack();

        Assert.Equal(noticesLeft, Screen.Alerts.Count());
        Assert.Same(Screen, shop.Parent);
        var taker = noticesLeft == 1 ? BackKeyTaker.Gone : BackKeyTaker.Alert;
        Assert.Equal(taker, UIStateManager.Instance.LastBackKeyTaker);
    }

    /// <summary>
    /// A player who touched the screen after the receipt went has seen what came in its place: a press made at once,
    /// within the moment in which the notice could not yet be read, is for the notice and closes it.
    /// </summary>
    [Fact]
    public void APressAfterATouchSinceTheReceiptWentIsForTheNotice()
    {
        var shop = Screen.AddPopup(typeof(Plain))!;
        var receipt = (Fading)shop.AddPopup(typeof(Fading))!;
        receipt.LeavesNotice = true;
        EngineLoop.Run(1);

        receipt.GoByItself();
        Frames(1);
        var wentAt = Time.Unscaled;
        InputFeed.Click(Vector2.One);
        Frames(2);
        Assert.Single(Screen.Alerts);
        PressBack();

        Assert.True(Time.Unscaled - wentAt < UIStateManager.ReadingSeconds, "the press came after the moment");
        Assert.Empty(Screen.Alerts);
        Assert.Equal(BackKeyTaker.Alert, UIStateManager.Instance.LastBackKeyTaker);
    }

    private void Put(OnTop onTop)
    {
        switch (onTop)
        {
            case OnTop.Popup:
                Screen.AddPopup(typeof(Plain));
                break;
            case OnTop.TownMenu:
                menu.GoApps!.SetActive(true);
                break;
            case OnTop.PopupOverTheMenu:
                menu.GoApps!.SetActive(true);
                Screen.AddPopup(typeof(Plain));
                break;
            case OnTop.AlertOverTheMenu:
                menu.GoApps!.SetActive(true);
                UIManager.Instance.AlertPopupState("Skip this?", BUTTONTYPE.YESORNO);
                break;
            case OnTop.GlobalAlertOverAnAlert:
                UIManager.Instance.AlertPopupState("Leave the game?", BUTTONTYPE.YESORNO);
                GlobalPopupManager.Instance.OpenAlertPopup("Connection lost.", BUTTONTYPE.OK);
                break;
            case OnTop.OpeningQuestion:
                OpeningAlert(BUTTONTYPE.YESORNO, "Download 53.00 MB of data?");
                break;
            case OnTop.OpeningNotice:
                OpeningAlert(BUTTONTYPE.OK, "The servers are closed for maintenance.");
                break;
            case OnTop.Agreements:
                Screen.AddPopup(typeof(UserAgreementsPopupState), root.PanelVell3);
                break;
            case OnTop.QuestionOverTheCharacterScreen:
                QuestionOverTheCharacterScreen();
                break;
        }

        Frames(1);
    }

    /// <summary>The opening's own alert, as the opening shows it before anything has been downloaded.</summary>
    private void OpeningAlert(BUTTONTYPE buttons, string text)
    {
        var alert = Add<TitleAlertPopup>("AlertPopup");
        (alert.Lb_Title, alert.Lb_Desc, alert.Lb_OK, alert.Lb_Cancel) = (
            Add<Label>(),
            Add<Label>(),
            Add<Label>(),
            Add<Label>()
        );
        (alert.OKBtn, alert.CancleBtn) = (Add<VButton>(), Add<VButton>());
        alert.OpenAlertPopup(buttons, "Notice", text, "OK", "Cancel", () => answered.Add("ok"), Cancel);
    }

    // The character screen locks its main screen's closing and answers the back key itself, as the game has it; its
    // question stands straight over it, once the camp has been chosen.
    private void QuestionOverTheCharacterScreen()
    {
        UIStateManager.SendEventMessage("SetLockClosePopupSetting", true);
        var select = Screen.AddPopup(typeof(CharacterSelectState))!;
        Frames(1);

        // No server answers the screen's requests here: their wait and the alert of the lost connection are put away.
        root.ClearNetworkBlockStackable();
        GlobalPopupManager.Instance.CloseAlertPopup(isImmediatly: true);
        UIStateManager.SendEventMessage("RemoveThatState");
        var question = new BasicPopupParam(
            "Make Swordsman your first hero?",
            BUTTONTYPE.YESORNO,
            callbackCancel: Cancel
        );
        select.AddPopup(typeof(AlertPopupState), question);
    }

    private void Cancel() => answered.Add("cancel");

    /// <summary>The screen's popups at every depth, and the question that needs no screen.</summary>
    private string StillStanding()
    {
        List<string> standing = [];
        for (UIState? state = Screen.Popup; state is not null; state = state.Popup)
            standing.Add(state.GetType().Name);

        var asked = GlobalPopupManager.Instance.AlertPopup?.BasicPopup?.LabelText.Text;
        if (IsGlobalAlertShown)
            standing.Add(
                asked == UIManager.QuitQuestionText.ToText(eSTRING_TYPE.APK)
                    ? "asking to leave the game"
                    : $"asking \"{asked}\""
            );

        return string.Join(", ", standing);
    }

    private sealed class Plain : UISubState_Base
    {
        public override void OnEnter() => UIObj = new GameObject();
    }

    /// <summary>A panel that goes by itself, as a purchase's fades out; the mail's receipt leaves its notice as it goes.</summary>
    private sealed class Fading : UISubState_Base
    {
        public bool LeavesNotice { get; set; }

        public override void OnEnter() => UIObj = new GameObject();

        public void GoByItself() => SelfRemove(false);

        public override void OnExit()
        {
            base.OnExit();
            if (LeavesNotice)
                UIManager.Instance.AlertPopupState("Some mails stay until you have room.");
        }
    }

    private sealed class OtherScreen : UIState_Base
    {
        public int TimesNothingToClose { get; private set; }

        public override void OnNothingPopupToClose() => TimesNothingToClose++;
    }
}
