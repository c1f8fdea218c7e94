/*
 * Shows one tab's frame at a time and passes the values of the settings on to their lines. Awake
 * decides which tabs the scene and the build allow, captions them and opens the game settings.
 * After that GameOptionState drives it: tab events end in SetEnable, which goes over all five
 * pairs of tab and frame, and the option setters only move marks, without storing anything.
 */
namespace Aldmere;

/// <summary>The view of the options screen: its tabs and the frame of each.</summary>
public sealed class GameOptionPopup : Behaviour
{
    /// <summary>The tab to show.</summary>
    public enum GameOptionTabType
    {
        GameSetting = 0,
        PotionSetting = 1,
        GameInfo = 2,
        Language = 3,
        Controls = 4,
    }

    private const int GameSettingText = 10100;
    private const int PotionSettingText = 8823;
    private const int GameInfoText = 10102;
    private const int LanguageText = 7605;
    private const int ControlsText = 7770;

    [Bind]
    public Grid? GridTabs;

    [Bind]
    public UICommonTabWithMultiText? OptionTab;

    [Bind]
    public GameOptionFrame? OptionFrame;

    [Bind]
    public UICommonTabWithMultiText? PotionTab;

    [Bind]
    public GamePotionFrame? PotionFrame;

    [Bind]
    public UICommonTabWithMultiText? InfoTab;

    [Bind]
    public GameInfoFrame? InfoFrame;

    [Bind]
    public UICommonTabWithMultiText? LanguageTab;

    [Bind]
    public GameLanguageFrame? LanguageFrame;

    [Bind]
    public UICommonTabWithMultiText? ControlsTab;

    [Bind]
    public GameControlsFrame? ControlsFrame;

    protected override void Awake()
    {
        base.Awake();
        // This test guards the whole block: without an InfoTab, the controls and language tabs are
        // not switched here either, and the grid is not laid out again.
        if (InfoTab != null)
        {
            var isTown = UIManager.Instance.GetCurrentScene == SCENE_ORDER.TOWN;
            var isMultiLanguage = ApplicationManager.Instance.BuildInfo?.IsAvailableMultiLanguage == true;
            GameUtility.SetActive(InfoTab, isTown);
            GameUtility.SetActive(ControlsTab, isTown);
            // Needs both conditions: in town with a build of one language the tab is hidden, and
            // outside the town it is hidden whatever the build offers.
            GameUtility.SetActive(LanguageTab, isTown && isMultiLanguage);
            // Laid out after the tabs are switched, so that the hidden ones can leave no gap.
            GridTabs?.Reposition();
        }

        OptionTab?.SetString(GameSettingText);
        PotionTab?.SetString(PotionSettingText);
        InfoTab?.SetString(GameInfoText);
        LanguageTab?.SetString(LanguageText);
        ControlsTab?.SetString(ControlsText);
        InfoFrame?.Init(true, true);
        // Comes last and hides the other four frames, so the popup starts on one tab whatever the
        // template had switched on.
        SetEnable(GameOptionTabType.GameSetting);
    }

    public void SetEnable(GameOptionTabType type)
    {
        Show(OptionTab, OptionFrame, type == GameOptionTabType.GameSetting);
        Show(PotionTab, PotionFrame, type == GameOptionTabType.PotionSetting);
        Show(InfoTab, InfoFrame, type == GameOptionTabType.GameInfo);
        Show(LanguageTab, LanguageFrame, type == GameOptionTabType.Language);
        Show(ControlsTab, ControlsFrame, type == GameOptionTabType.Controls);
    }

    public void ClickGameSettingTab() => SetEnable(GameOptionTabType.GameSetting);

    public void ClickPotionSettingTab() => SetEnable(GameOptionTabType.PotionSetting);

    public void ClickGameInfoTab() => SetEnable(GameOptionTabType.GameInfo);

    public void ClickLanguageTab() => SetEnable(GameOptionTabType.Language);

    public void SetPlatformButtonState() => InfoFrame?.SetPlatformButtonState();

    public void SetConnectServer() => InfoFrame?.SetConnectServer();

    /// <summary>
    /// A missing frame or line drops the value silently, here and in the setters below. A bool
    /// picks the two-way overload of GameOptionLine.SetEnable: true marks choice 0, false marks
    /// choice 1.
    /// </summary>
    public void SetOptionAutoLock(bool value) => OptionFrame?.AutoLock?.SetEnable(value);

    public void SetOptionPushNotice(bool value) => OptionFrame?.PushNotice?.SetEnable(value);

    public void SetOptionPushEvent(bool value) => OptionFrame?.PushEvent?.SetEnable(value);

    public void SetOptionPushMiddleLand(bool value) => OptionFrame?.PushMiddleLand?.SetEnable(value);

    public void SetOptionBGM(bool value) => OptionFrame?.BGM?.SetEnable(value);

    public void SetOptionFxSound(bool value) => OptionFrame?.FxSound?.SetEnable(value);

    public void SetOptionEffects(bool value) => OptionFrame?.Effects?.SetEnable(value);

    public void SetRaidInvite(bool value) => OptionFrame?.RaidInvite?.SetEnable(value);

    public void SetPvPInvite(bool value) => OptionFrame?.PvPInvite?.SetEnable(value);

    /// <summary>
    /// An int picks the other overload, which marks the choice of that number, from 0 to 2. A value
    /// outside that range, such as 3, clears all three marks.
    /// </summary>
    public void SetFrameDegree(int value) => OptionFrame?.FrameDegree?.SetEnable(value);

    public void SetTownCameraFov(int value) => OptionFrame?.TownCameraFov?.SetEnable(value);

    private static void Show(UICommonTabWithMultiText? tab, Behaviour? frame, bool isShown)
    {
        // Without its tab a frame is neither shown nor hidden.
        if (tab == null)
            return;

        tab.SetEnable(isShown);
        GameUtility.SetActive(frame, isShown);
    }
}
