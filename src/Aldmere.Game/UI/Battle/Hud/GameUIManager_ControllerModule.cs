/*
 * Turns presses on the battle's bottom-right controls into input events for the hero, and sets the
 * captions and markers around them. An attack press and a skill press each pass a row of checks
 * and end in AddEvent on the live avatar, which is looked up anew for each press. While the static
 * flag AutoSkillManager.bUseAutoSkillSetting is on, a skill press changes that slot's auto-skill
 * setting instead of using the skill. Speed and control-mode clicks are handed on to
 * DungeonTimeScaleManager and GameUIManager.
 */
using System.Globalization;

namespace Aldmere;

/// <summary>
/// The bottom-right controls of a battle: the stick, the attack, skill and potion buttons, and the control-mode,
/// speed-up and auto-skill toggles. The HUD takes its parts and fills them.
/// </summary>
public sealed partial class GameUIManager_ControllerModule : Behaviour
{
    private const int AutoSkillSettingText = 100001007;
    private const string SpeedFormat = "x{0}";
    private const string FastSpeed = "2";
    private const string NormalSpeed = "1";

    [Bind]
    public Sprite? spr_pad;

    [Bind]
    public Sprite? spr_padPoint;

    [Bind]
    public Widget? padEff;

    [Bind]
    public Picture? TextureAttack;

    [Bind]
    public GameObject? go_normalAttackInvalid;

    [Bind]
    public GameObject? go_padInvalid;

    [Bind]
    public GameObject? go_padDirection;

    [Bind]
    public GameObject? go_autoBtnInvalid;

    [Bind]
    public SkillButton[] SkillButtons = [];

    [Bind]
    public Widget[]? TutorialWidgets;

    [Bind]
    public Sprite? SprAutoButton;

    /// <summary>The control button's picture of the mode it is in.</summary>
    [Bind]
    public Sprite? SprAutoButtonIcon;

    [Bind]
    public Label? LblAutoButton;

    [Bind]
    public Label? LblGameSpeed;

    [Bind]
    public ExpandItemButton? ExpandBtn1;

    [Bind]
    public ExpandItemButton? ExpandBtn2;

    [Bind]
    public Sprite? SprAutoPlayBtn;

    [Bind]
    public ChallengeTowerContinuousFrame? FrameChallengeTowerContinuous;

    [Bind]
    public CollectionPvPButton? CollectionPvPBtn;

    [Bind]
    public GameObject? GoJoinBtn;

    [Bind]
    public GameObject? GoJoinBtnDim;

    [Bind]
    public GameObject? GoSpeedToggle;

    [Bind]
    public VButton? UseAutoSkillSettingToggle;

    [Bind]
    public GameObject? autoSkillToggleEffect;

    [Bind]
    public GameObject? GoPad;

    /// <summary>Key captions, which the key caps beside the buttons already show.</summary>
    [Bind]
    public Label[]? LblExpandItemKeyCodes;

    [Bind]
    public Label[]? LblSkillKeyCodes;

    [Bind]
    public Label? LblOpeningTutorialComment;

    /// <summary>
    /// Adds the toggle's handler once, with the rest of the set-up. The handler flips a flag, so
    /// adding it twice would make one click flip it twice and leave it as it was.
    /// </summary>
    protected override void Awake()
    {
        base.Awake();
        GameUtility.SetActive(GoPad, true);
        SetGameSpeedLabel();
        if (UseAutoSkillSettingToggle is { } toggle)
        {
            toggle.SetLabelText(AutoSkillSettingText.ToText());
            toggle.ClickHandlers.Add(new EventDelegate(ToggleAutoSkillSetting));
        }
    }

    /// <summary>
    /// Reads the mode from the time-scale manager only if one exists; without it the label falls
    /// back to x1 instead of x2.
    /// </summary>
    public void SetGameSpeedLabel()
    {
        var isFast = DungeonTimeScaleManager.IsValid() && DungeonTimeScaleManager.Instance.IsSpeedUpMode;
        var speed = isFast ? FastSpeed : NormalSpeed;
        LblGameSpeed?.Text = string.Format(CultureInfo.InvariantCulture, SpeedFormat, speed);
    }

    public void InitKnightsRaid()
    {
        EnablePad(false);
        GameUtility.SetActive(go_autoBtnInvalid, true);
    }

    /// <summary>
    /// Keeps the two markers opposite: false shows go_padInvalid and hides go_padDirection, true
    /// does the reverse.
    /// </summary>
    public void EnablePad(bool isOn)
    {
        GameUtility.SetActive(go_padInvalid, !isOn);
        GameUtility.SetActive(go_padDirection, isOn);
    }

    public void UpdateUseAutoSkillSetting(bool bUse) => GameUtility.SetActive(autoSkillToggleEffect, bUse);

    public void KeyCodeInit() { }

    public void OnPressAttackBtn()
    {
        // A skill tapped under the held key comes first: the key goes on with the combo once the skill has started.
        if (IsSkillWaiting)
        {
            TakeWaitingSkill();
            return;
        }

        if (Hero() is not { IsInput: true } hero)
            return;

        // A hidden attack picture blocks the press, but only while a GameStateManager exists and
        // the picture is bound; otherwise the press goes through.
        if (GameStateManager.IsValid() && TextureAttack != null && !TextureAttack.GameObject.ActiveInHierarchy)
            return;

        hero.AddEvent(typeof(PlayerComboSkillInputEvent));
    }

    /// <summary>
    /// The checks run from slot to hero: range, visibility, auto-skill setting, waiting, input,
    /// overdrive points. The first that applies ends the press, so moving one changes which presses
    /// are swallowed.
    /// </summary>
    public void OnPressSkill(int index)
    {
        if (index < 0 || index >= SkillButtons.Length)
            return;

        if (GameStateManager.IsValid() && !SkillButtons[index].GameObject.ActiveInHierarchy)
            return;

        // Returns before the hero is looked at, so a slot can be set even with no hero or one that
        // takes no input. Index 2, for example, gives SkillNum.Skill1 + 2.
        if (AutoSkillManager.bUseAutoSkillSetting)
        {
            AutoSkillManager.ChangeAutoSkillSetting(SkillNum.Skill1 + index);
            return;
        }

        // Asked before the IsInput test, so it also gets its say while the hero takes no input; a
        // true answer ends the press without an event.
        if (WaitsForTheBlow(Hero(), index))
            return;

        if (Hero() is not { IsInput: true } hero)
            return;

        // Only the overdrive slot needs full points; the other slots skip this test.
        if (index == SkillButton.overdriveSkillIndex && !hero.IsFullOverDrivePoint())
            return;

        UseSkillButton(hero, index);
    }

    private void UseSkillButton(PlayerUnit hero, int index) =>
        hero.AddEvent(typeof(PlayerNormalSkillInputEvent), index, (Method.FunctionInt)CallbackUseSkill);

    public void OnClickGameSpeed()
    {
        // The toggle runs before the flag is read below, so a change it makes to the flag reaches
        // the effect.
        DungeonTimeScaleManager.Instance.OnClickSpeedToggle();
        if (GameUIManager.IsValid())
            GameUIManager.Instance!.MakeControlSpeedUpEffect(ApplicationManager.Instance.LocalInfo.IsDungeonSpeedUp);
    }

    public void OnPressControlModeChange()
    {
        if (GameUIManager.IsValid())
            GameUIManager.Instance!.OnPressControlModeChange();
    }

    public void CallbackUseSkill(int index) { }

    // The skill buttons of the template press these, one for each slot.
    public void OnPressSkill1() => OnPressSkill(0);

    public void OnPressSkill2() => OnPressSkill(1);

    public void OnPressSkill3() => OnPressSkill(2);

    public void OnPressSkill4() => OnPressSkill(3);

    public void OnPressSurvive() => OnPressSkill(4);

    public void OnPressOverDrive() => OnPressSkill(SkillButton.overdriveSkillIndex);

    /// <summary>
    /// Flips only the static flag, which OnPressSkill reads at the next press; the glow is switched
    /// separately by UpdateUseAutoSkillSetting.
    /// </summary>
    private static void ToggleAutoSkillSetting() =>
        AutoSkillManager.bUseAutoSkillSetting = !AutoSkillManager.bUseAutoSkillSetting;

    private static PlayerUnit? Hero() => GameUnitManager.LiveAvatar;
}
