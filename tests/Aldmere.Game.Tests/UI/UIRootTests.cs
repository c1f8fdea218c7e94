/*
 * Drives the interface root through its overlays, notices, toasts, alerts, resize events and click
 * relays, with a bare screen on top that records what reaches it. The constructor wires the root's
 * widgets by hand, resets both block stacks once their objects exist, and enters the Listening
 * screen. Tests then act on the root or the input feed, run the engine for a set time, and read
 * the widgets or the screen's record.
 */
namespace Aldmere.Tests;

public class UIRootTests : SceneTest
{
    private readonly UIManager root;
    private readonly Listening screen;

    public UIRootTests()
    {
        root = Add<UIManager>();
        root.lbl_Noti = Add<Label>();
        root.go_NotiPopup = root.lbl_Noti.GameObject;
        root.lbl_Toast = Add<Label>();
        root.go_ToastPopup = root.lbl_Toast.GameObject;
        root.NetBlockObject = Add<NetworkBlock>();
        root.NetBlockCollider = root.NetBlockObject.GameObject.AddComponent<BoxCollider>();
        root.UIBlockObject = new GameObject();
        root.ClearNetworkBlockStackable();
        root.ClearUIBlockStackable();

        UIStateManager.Instance.SetNextState(typeof(Listening));
        Frames(3);
        screen = (Listening)UIStateManager.Instance.GetCurState()!;
        // Events heard while the screen was being entered are dropped, so that tests can compare
        // the whole list.
        screen.Heard.Clear();
    }

    private (bool Network, bool General) Overlays =>
        (root.NetBlockObject!.GameObject.ActiveSelf, root.UIBlockObject!.ActiveSelf);

    [Fact]
    public void TheNetworkOverlayStopsTheBackKeyAtOnceAndTouchesAfterItsDelay()
    {
        root.SetNetworkBlock(true, "first", delay: 2);
        root.SetNetworkBlock(true, "second", delay: 0);
        InputFeed.PressKey(KeyCode.Escape);
        // Only 1.9 of the first request's 2 seconds have passed, and the second request's zero
        // delay does not bring the collider forward. The empty record shows that Escape was
        // stopped all the same.
        EngineLoop.Run(1.9f);
        Assert.False(root.NetBlockCollider!.Enabled);
        Assert.Empty(screen.Heard);

        EngineLoop.Run(0.2f);
        // Blocks are held by name: ending "first" leaves "second" holding the overlay.
        root.SetNetworkBlock(false, "first");
        Assert.True(root.NetBlockCollider.Enabled && root.IsActiveNetworkBlock);

        root.SetNetworkBlock(false, "second");
        Assert.Equal((false, false), Overlays);
    }

    [Fact]
    public void TheGeneralOverlayGivesWayToTheNetworkOneAndEndsWithTheViewThatHeldIt()
    {
        var view = Add<UIBase>().GameObject;
        // The same view asking twice is counted once, and the second call reports false.
        Assert.Equal([true, false], [root.SetWaitingAssetBundleLoadUI(view), root.SetWaitingAssetBundleLoadUI(view)]);

        root.SetNetworkBlock(true, "request");
        Assert.Equal((true, false), Overlays);
        root.SetNetworkBlock(false, "request");
        Assert.Equal((false, true), Overlays);

        EngineObject.DestroyImmediate(view);
        Assert.Equal((false, false), Overlays);
    }

    [Fact]
    public void NoticesShowInTurnWithoutRepeats()
    {
        root.SetNoti("The gate is open", delayTime: 0, showTime: 1);
        // "gate" is contained in the notice already given, so it counts as a repeat and is
        // dropped.
        root.SetNoti("gate", delayTime: 0, showTime: 1);
        root.SetNoti("Night falls", delayTime: 1, showTime: 1);
        List<string?> shown = [];

        EngineLoop.Run(0.5f);
        // The samples fall at 0.5, 1.5, 2.5 and 3.5 seconds. The first notice fills second 0 to 1,
        // the next waits out its own delay until 2 and shows until 3.
        for (var second = 0; second < 4; second++)
        {
            shown.Add(root.go_NotiPopup.ActiveSelf ? root.lbl_Noti.Text : null);
            EngineLoop.Run(1);
        }

        Assert.Equal(["The gate is open", null, "Night falls", null], shown);
    }

    [Fact]
    public void ASecondToastGetsItsFullTime()
    {
        root.SetToast("first");
        EngineLoop.Run(2);
        root.SetToast("second");

        // At this point 4.9 seconds have passed since the first toast but 2.9 since the second. A
        // timer left over from the first would already have hidden the strip.
        EngineLoop.Run(2.9f);
        Assert.True(root.go_ToastPopup.ActiveSelf && root.lbl_Toast.Text == "second");
        EngineLoop.Run(0.2f);
        Assert.False(root.go_ToastPopup.ActiveSelf);
    }

    /// <summary>
    /// A lack that leads to the shop gets a yes-or-no alert with a callback; for gold there is one
    /// button and nothing to call.
    /// </summary>
    [Theory]
    [InlineData(eREWARD_TYPE.RUBY, AlertPopupScript.BUTTONTYPE.YESORNO)]
    [InlineData(eREWARD_TYPE.ACTION_POINT, AlertPopupScript.BUTTONTYPE.YESORNO)]
    [InlineData(eREWARD_TYPE.GOLD, AlertPopupScript.BUTTONTYPE.OK)]
    public void OnlyWhatTheShopSellsLeadsThere(eREWARD_TYPE lacking, AlertPopupScript.BUTTONTYPE buttons)
    {
        root.OpenLackConfirmPopup(lacking);

        Assert.Equal(buttons, screen.Alert!.ButtonType);
        Assert.Equal(buttons == AlertPopupScript.BUTTONTYPE.YESORNO, screen.Alert.CallbackOk is not null);
    }

    [Fact]
    public void AResizeIsAnnouncedOnceAFrameLater()
    {
        // The screen hears nothing on the first frame after the resize, then a single event within
        // the next three.
        Screen.Resize(1600, 720);

        Frames(1);
        Assert.Empty(screen.Heard);
        Frames(3);
        Assert.Equal(["OnSafeAreaChanged"], screen.Heard);
    }

    [Fact]
    public void AClickOnASpriteWithARelayReachesTheScreen()
    {
        var panel = UIRoot.Create(GameConf.layer_Ui1).GetComponentInChildren<Panel>()!;
        var sprite = WidgetTools.AddWidget<Sprite>(panel.GameObject);
        sprite.GameObject.AddComponent<ClickEventMessage>().Msg = "OnClickMail";
        Frames(2);

        // The click lands in the middle of the screen, where the new sprite lies, and the relay's
        // Msg becomes the event's name.
        InputFeed.Click(Screen.Size / 2);
        Frames(3);

        Assert.Equal(["OnClickMail"], screen.Heard);
    }

    private sealed class Listening : UIState_Base
    {
        public List<string> Heard { get; } = [];
        public AlertPopupParam? Alert { get; private set; }

        public override void OnEvent(EventMessage msg)
        {
            Heard.Add(msg.Msg);
            // Each event overwrites Alert, and one without an alert parameter sets it to null, so
            // it must be read before another event arrives.
            Alert = msg.Params?.OfType<AlertPopupParam>().FirstOrDefault();
        }
    }
}
