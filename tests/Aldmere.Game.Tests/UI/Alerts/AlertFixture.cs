/*
 * Lets tests open alerts and read them without the game's real layouts. The constructor writes the
 * template into the test's profile folder, mounts that folder and makes AlertingScreen the current
 * state. From then on an "OpenAlertPopup" event reaches the screen, which puts up the alert, and
 * tests read it through Screen.Alerts.
 */
namespace Aldmere.Tests;

/// <summary>Mounts a bare alert template, in both places that alerts are loaded from, and a screen that shows them.</summary>
public abstract class AlertFixture : SceneTest
{
    // Every part that the alert's code reaches, without the look.
    private const string BareAlert = """
        <Panel depth="100" script="AlertPopupScript">
          <Label bind="LblTitle" />
          <Widget bind="BasicPopup" script="BasicPopupExpress"><Label bind="LabelText" /></Widget>
          <Widget bind="PricePopup" script="PricePopupExpress">
            <Label bind="LabelText" /><Sprite bind="SpritePrice" /><Label bind="LabelPrice" />
          </Widget>
          <Widget bind="PointPopup" script="PointPopupExpress">
            <Label bind="LabelText" /><Label bind="LabelPointDesc" /><Label bind="LabelPoint" /><Sprite bind="SpritePoint" />
          </Widget>
          <Widget bind="DescPopup" script="DescPopupExpress"><Label bind="LabelText" /><Label bind="LabelSubText" /></Widget>
          <Widget bind="go_BtnFrame">
            <Label name="Center" bind="GoCenterBtn LblCenterBtn" />
            <Label name="Confirm" bind="GoConfirmBtn LblConfirmBtn" />
            <Label name="Cancel" bind="GoCancelBtn LblCancelBtn" />
            <Widget bind="GoConfirmBtnDim" />
            <Widget bind="GoCloseBtn" />
          </Widget>
        </Panel>
        """;

    /// <summary>
    /// The order counts: the files must exist before the folder is mounted, and the mount must be
    /// there before ResManager starts. The screen is only read after a frame, which lets the state
    /// change take effect.
    /// </summary>
    protected AlertFixture()
    {
        Profile.Write("assets/LocalResource/" + AlertPopupState.BuiltInTemplate + ".prefab", BareAlert);
        Profile.Write("assets/UI" + AlertPopupState.Template + ".prefab", BareAlert);
        Resources.MountFolder(Profile["assets"]);
        ResManager.Instance.Init(false);
        UIStateManager.Instance.SetNextState(typeof(AlertingScreen));
        Frames(1);
        Screen = (AlertingScreen)UIStateManager.Instance.GetCurState()!;
    }

    protected AlertingScreen Screen { get; }

    /// <summary>
    /// One frame takes in the key and the second lets what it closed go away.
    /// </summary>
    protected static void PressBack()
    {
        InputFeed.PressKey(KeyCode.Escape);
        Frames(2);
    }

    /// <summary>
    /// A label under a switched-off parent counts as not shown and gives an empty text, so a test
    /// can't pass on text that the player would not see.
    /// </summary>
    protected static string Shown(Label? label) =>
        label != null && label.GameObject.ActiveInHierarchy ? label.Text : "";

    /// <summary>A screen that shows alerts, as the title and the town do.</summary>
    protected sealed class AlertingScreen : UIState_Base
    {
        /// <summary>
        /// Read from the popups' current states at each use, so it follows alerts as they open and
        /// close.
        /// </summary>
        public IEnumerable<AlertPopupState> Alerts => PopupFSM.CurrentStates.OfType<AlertPopupState>();

        public override void OnEvent(EventMessage msg)
        {
            base.OnEvent(msg);
            // Replace puts the new alert in the place of one that is open, which is why tests can
            // expect a single alert.
            if (msg.Msg == "OpenAlertPopup")
                AlertPopupState.Replace(this, msg);
        }
    }
}
