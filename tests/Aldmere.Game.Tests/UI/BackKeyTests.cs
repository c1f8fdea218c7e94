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
    }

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
        }

        Frames(1);
    }

    private sealed class Plain : UISubState_Base
    {
        public override void OnEnter() => UIObj = new GameObject();
    }

    private sealed class OtherScreen : UIState_Base
    {
        public int TimesNothingToClose { get; private set; }

        public override void OnNothingPopupToClose() => TimesNothingToClose++;
    }
}
