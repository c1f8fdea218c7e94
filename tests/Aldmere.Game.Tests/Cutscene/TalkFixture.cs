/*
 * Writes two small prefabs into the test profile, mounts its assets folder and sets up the
 * resource and cutscene managers, in that order, before a derived test's body runs. A test then
 * fills dialogue rows, starts a talk through Cutscenes, and moves it on with frames and with
 * messages sent straight to the manager.
 */
namespace Aldmere.Tests;

/// <summary>
/// A bare dialogue window and focus panel, with the parts that the code reaches and no look, and the dialogue rows
/// that a test gives.
/// </summary>
public abstract class TalkFixture : PlayerStateTest
{
    /// <summary>
    /// A bind with two names lets one widget fill two places: "LName SpriteBG" is both the box's
    /// left plate and that plate's own sprite. The Msg of NextBtn is the same "ClickNext" that
    /// tests pass to Click.
    /// </summary>
    private const string BareTalkPanel = """
        <Panel script="TalkWindow">
          <Widget bind="ScreenBg" as="Sprite" />
          <Widget bind="LeftChar" script="TalkImage">
            <Widget bind="Frame" as="Sprite" /><Widget bind="Img videoTexture" as="Picture" />
          </Widget>
          <Widget bind="RightChar" script="TalkImage">
            <Widget bind="Frame" as="Sprite" /><Widget bind="Img videoTexture" as="Picture" />
          </Widget>
          <Widget bind="GoBottomFrame TextBox" script="TalkBox">
            <Widget bind="Background" as="Sprite" />
            <Label bind="Text" />
            <Widget bind="GoTalkerName">
              <Widget bind="LName SpriteBG" as="Sprite" script="TalkName">
                <Label bind="ClassName" /><Label bind="Name" />
              </Widget>
              <Widget bind="RName SpriteBG" as="Sprite" script="TalkName">
                <Label bind="ClassName" /><Label bind="Name" />
              </Widget>
            </Widget>
            <Widget bind="NextBtn" hit="true" script="ClickEventMessage" Msg="ClickNext" />
            <Widget bind="RewardBtn" hit="true" />
          </Widget>
          <Widget bind="CompleteBtn" />
          <Widget bind="SkipBtn collider_skipBtn" hit="true" />
        </Panel>
        """;

    private const string BareFocusPanel = """
        <Panel script="TutorialFocusPanel">
          <Widget bind="TutorialFocusProtector" script="TutorialFocusProtector" />
          <Panel bind="PanelItems" />
          <Widget bind="TutorialFocusEffect" script="TutorialFocusEffect" />
          <Widget bind="TutorialFocusTouch" script="TutorialFocusTouch" />
          <Panel bind="PanelSkipBtn" />
        </Panel>
        """;

    protected TalkFixture()
    {
        Profile.Write("assets/UI/Common/TalkPanel.prefab", BareTalkPanel);
        Profile.Write("assets/UI/Common/Tutorial/TutorialFocusPanel.prefab", BareFocusPanel);
        Resources.MountFolder(Profile["assets"]);
        ResManager.Instance.Init(false);
        // The value is discarded: the read is there to have the manager in place once the
        // resources are mounted.
        _ = CutsceneManager.Instance;
    }

    protected static CutsceneManager Cutscenes => CutsceneManager.Instance;

    /// <summary>A chain of lines with the given ids, the left talker speaking, without portraits.</summary>
    protected void Lines(params int[] ids)
    {
        // Each row points to the id after it and the last to 0, which ends the chain: Lines(5, 7)
        // gives 5 to 7 and 7 to 0. No ids give no rows.
        var rows = ids.Select(
                (id, index) =>
                    (object)
                        new
                        {
                            id,
                            next_codename = index + 1 < ids.Length ? ids[index + 1] : 0,
                            dialog_talker = 1,
                        }
            )
            .ToArray();
        Fill(QuestDialogDataManager.Instance, rows);
    }

    /// <summary>Runs frames until the window has finished writing its line, or gives up after a while.</summary>
    protected static void SettleLine()
    {
        const int FramesToSettle = 180;
        // All 180 frames run, however soon the line is done, and IsPrinting is not read here, so a
        // test that depends on the line's end asserts it itself.
        Frames(FramesToSettle);
    }

    /// <summary>
    /// Goes past the pointer and the colliders, so it does not show that a button can be hit.
    /// </summary>
    protected static void Click(string msg) => CutsceneManager.SendEventMessage(msg);
}
