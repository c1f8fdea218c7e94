/*
 * Keeps the control type in step across the hero, the HUD, the saved setting and the game speed.
 * ControlModeChange saves the requested type, caps it and sets the hero's flags; the type it
 * returns goes to UIViewControlType, which informs the skill buttons and potion slots, and
 * RenewalControlTypeSprite then redraws the label, icon and glow. The type in force and the type
 * shown are separate state and can differ for a while. Steps that must wait for the HUD, the hero
 * or the battle run as coroutines on CoroutineManager.
 */
namespace Aldmere;

// The three control types: by hand, aiming by itself, fighting by itself. The type is capped by the kind of
// battle and by a lock for the battle, cycled by the control button and pushed to the hero and the buttons.
public sealed partial class GameUIManager
{
    /// <summary>The battles in which the hero never fights by itself.</summary>
    public const DungeonType CappedDungeons =
        DungeonType.PvP | DungeonType.Collect | DungeonType.GuildWar | DungeonType.Scuffles;

    public const string AutoBattleEffect = "UI/FX_UI_AutoBtnEff";
    public const string AutoTargetEffect = "UI/FX_UI_AutoTargetBtnEff";

    /// <summary>
    /// Counted in unscaled time, so a game time scale of 0 does not stretch the wait.
    /// </summary>
    private const float AvatarWaitSeconds = 5;
    private const int AutoBattleText = 1000;
    private const int AutoTargetText = 1001;
    private const int ManualText = 1002;

    /// <summary>
    /// The type in force, after capping. It can lag behind uiControlMode: before a tower battle
    /// starts, SetControlModeChange changes only the shown and the saved type.
    /// </summary>
    public ControlType ControlType { get; private set; }

    public ControlType uiControlMode { get; private set; }

    /// <summary>
    /// LockAutoPlay sets this. While it is true, a wish for AutoBattle turns into AutoTarget in
    /// dungeons of every kind.
    /// </summary>
    public bool IsBlockAuto { get; private set; }

    public GameObject? AutoBtnEffect { get; private set; }

    public GameObject? SpeedUpEff { get; private set; }

    /// <summary>
    /// Reasons to hide the module, each held under its caller's id, so that one caller's release
    /// does not cancel another's hold.
    /// </summary>
    public StackableBoolean<string> IsDisableControllerModule { get; private set; } = new();

    public StackableBoolean<string> IsDisableAutoPlayFrame { get; private set; } = new();

    /// <summary>The type that the buttons show; a change is passed to every skill button and potion slot.</summary>
    public ControlType UIViewControlType
    {
        get => uiControlMode;
        set
        {
            // An unchanged value stops here, so the buttons and slots hear of real changes only;
            // code that needs a redraw regardless calls RenewalControlTypeSprite itself.
            if (uiControlMode == value)
                return;

            uiControlMode = value;
            foreach (var button in SkillButtons)
                button.UpdateUIViewControlType(value);

            foreach (var slot in ExpandItemButtons)
                slot.UpdateUseAutoSkillSetting(value);
        }
    }

    private static bool IsCapped(DungeonType type) => (type & CappedDungeons) != 0;

    public ControlType ConvertControlType(ControlType type) => CapControlType(type, curDungeonType, IsBlockAuto);

    /// <summary>The type in force for a wish: never above automatic aim where the battle or its lock forbids more.</summary>
    public static ControlType CapControlType(ControlType type, DungeonType dungeon, bool isBlockAuto)
    {
        // Takes the lower of the two types, which relies on the enum's order: in PvP, AutoBattle
        // becomes AutoTarget, while Default stays Default.
        if (IsCapped(dungeon))
            return type < ControlType.AutoTarget ? type : ControlType.AutoTarget;

        return isBlockAuto && type == ControlType.AutoBattle ? ControlType.AutoTarget : type;
    }

    /// <summary>The type that the control button moves to; a blocked cycle leaves automatic battle out.</summary>
    public static ControlType? NextControlType(ControlType shown, bool isBlockAuto) =>
        shown switch
        {
            ControlType.Default => ControlType.AutoTarget,
            ControlType.AutoTarget => isBlockAuto ? ControlType.Default : ControlType.AutoBattle,
            ControlType.AutoBattle => isBlockAuto ? ControlType.AutoTarget : ControlType.Default,
            _ => null,
        };

    /// <summary>Applies a type and gives the one in force.</summary>
    public ControlType ControlModeChange(ControlType type)
    {
        ControlType = ConvertControlType(type);
        // Saves the wish, not the capped result: asking for AutoBattle in a PvP battle puts
        // AutoTarget in force but stores AutoBattle, so the cap of one battle does not overwrite
        // the player's choice.
        ApplicationManager.Instance.LocalInfo.SetGameControlType(type);
        switch (ControlType)
        {
            case ControlType.AutoBattle:
                GameMain.Instance?.ChangeAutoBattle(true);
                StartAvatarAutoState(true, true);
                break;
            case ControlType.AutoTarget:
                StartAvatarAutoState(false, true);
                break;
            case ControlType.Default:
                GameMain.Instance?.ChangeAutoBattle(false);
                StartAvatarAutoState(false, false);
                break;
        }

        DungeonTimeScaleManager.Instance.OnChangeControlMode(ControlType);
        return ControlType;
    }

    /// <summary>The change that the story's focus tutorial and the tower's continuous climb ask for.</summary>
    public void SetControlModeChange(ControlType type, bool isScenarioTuro)
    {
        var tower = VData.Instance.ChallengeTower;
        if (tower is null || tower.IsGameStart)
        {
            // With no tower data, or once the tower's game has started, the change takes full
            // effect at once, and the buttons show the capped type.
            ApplyShownControlMode(ControlModeChange(type));
            return;
        }

        // Before the tower's game starts, the wish is only saved and shown, uncapped. The hero's
        // flags wait for the coroutine below, which the tutorial's call does not start.
        ApplicationManager.Instance.LocalInfo.SetGameControlType(type);
        ApplyShownControlMode(type);
        if (!isScenarioTuro)
            CoroutineManager.StartCoroutineOnManager(ChangeModeOnceBattleRuns(type));
    }

    public void OnPressControlModeChange()
    {
        // Ignored while the hero takes no input, and during repeat play, which sets the mode
        // itself.
        if (!CanControlHero() || DungeonAutoPlayManager.Instance.IsAutoPlay)
            return;

        SwitchMode(IsCapped(curDungeonType) || IsBlockAuto);
        RenewalControlTypeSprite(uiControlMode);
    }

    public void SwitchMode(bool isBlockAuto)
    {
        // Steps from the shown type, not the one in force. Unblocked, the cycle runs Default,
        // AutoTarget, AutoBattle and back to Default; blocked, it swaps Default and AutoTarget. An
        // unknown type gives null and changes nothing.
        if (NextControlType(uiControlMode, isBlockAuto) is { } type)
            UIViewControlType = ControlModeChange(type);
    }

    /// <summary>Drops automatic battle to automatic aim where this battle forbids it.</summary>
    public void CutDownMode()
    {
        if (!CanControlHero() || DungeonAutoPlayManager.Instance.IsAutoPlay)
            return;

        if (!IsCapped(curDungeonType) && !IsBlockAuto)
            return;

        // The hero is checked as well as the button, because its flags are set separately and it
        // may be fighting by itself while the HUD shows another mode.
        var heroIsAuto = GameUnitManager.Instance.Avatar.OrNull()?.IsAuto == true;
        if (uiControlMode != ControlType.AutoBattle && !heroIsAuto)
            return;

        UIViewControlType = ControlModeChange(ControlType.AutoTarget);
        RenewalControlTypeSprite(uiControlMode);
    }

    /// <summary>Locks automatic battle for this battle, now or as soon as the HUD and the hero are there.</summary>
    public static void LockAutoPlay()
    {
        if (!IsValid())
        {
            CoroutineManager.StartCoroutineOnManager(CutDownOnceHudExists());
            return;
        }

        var hud = Instance!;
        // Must be set before CutDownMode runs, which otherwise returns early in a dungeon that is
        // not capped by its kind.
        hud.IsBlockAuto = true;
        var settings = ApplicationManager.Instance.LocalInfo;
        // The saved type is lowered right away, even if the cut of the mode itself still has to
        // wait for the hero.
        if (settings.GetGameControlType() == ControlType.AutoBattle)
            settings.SetGameControlType(ControlType.AutoTarget);

        // CutDownMode does nothing while the hero takes no input, so in that case the call is put
        // off instead of being lost.
        if (CanControlHero())
            hud.CutDownMode();
        else
            CoroutineManager.StartCoroutineOnManager(CutDownOnceHeroListens());
    }

    /// <summary>Repeat play starts: the hero fights by itself as far as the battle allows.</summary>
    public void OnAutoPlay()
    {
        ControlType = IsCapped(curDungeonType) || IsBlockAuto ? ControlType.AutoTarget : ControlType.AutoBattle;
        ApplicationManager.Instance.LocalInfo.SetGameControlType(ControlType.AutoBattle);
        GameMain.Instance?.ChangeAutoBattle(true);
        StartAvatarAutoState(true, true);
        UIViewControlType = ControlType.AutoBattle;
        RenewalControlTypeSprite(uiControlMode);
        DungeonTimeScaleManager.Instance.SetGameSpeed(true);
    }

    public void StopAutoPlayWithTutorial()
    {
        VictoryStateManager.Instance.IsTutorial = true;
        AutoPlayFrame?.StopAutoPlayWithTutorial();
    }

    public void RenewalControlTypeSprite() => RenewalControlTypeSprite(uiControlMode);

    public void RenewalControlTypeSprite(ControlType type)
    {
        var text = type switch
        {
            ControlType.AutoBattle => AutoBattleText,
            ControlType.AutoTarget => AutoTargetText,
            ControlType.Default => ManualText,
            _ => 0,
        };
        // An unknown type has no text and leaves the label as it was; the icon below follows the
        // same rule.
        if (text != 0)
            LabelAutoButton?.Text = text.ToText(eSTRING_TYPE.UI);

        if (ModeIcon(type) is { } icon)
            ControllerModule.OrNull()?.SprAutoButtonIcon?.SpriteName = icon;

        MakeControlModeEffect(type);
        // Without the controller module the label and glow are already up to date, and only the
        // two toggles are skipped.
        if (ControllerModule is not { } module)
            return;

        GameUtility.SetActive(module.GoSpeedToggle, DungeonTimeScaleManager.IsUsableDungeon);
        var offersSkillSetting = type == ControlType.AutoBattle && !DungeonManager.IsDungeon(DungeonType.KnightsRaid);
        GameUtility.SetActive(module.UseAutoSkillSettingToggle, offersSkillSetting);
    }

    /// <summary>The picture of each mode, as the guide to the button shows them.</summary>
    public static string? ModeIcon(ControlType type) =>
        type switch
        {
            ControlType.AutoBattle => "icon_control_auto",
            ControlType.AutoTarget => "icon_control_target",
            ControlType.Default => "icon_control_manual",
            _ => null,
        };

    public void MakeControlModeEffect() => MakeControlModeEffect(uiControlMode);

    public void MakeControlModeEffect(ControlType type)
    {
        // The old glow goes first, so repeated calls never stack effects on the button. Default
        // has no glow, so for it this removal is all that happens.
        DestroyEffect(AutoBtnEffect);
        AutoBtnEffect = null;
        var effect = type switch
        {
            ControlType.AutoBattle => AutoBattleEffect,
            ControlType.AutoTarget => AutoTargetEffect,
            _ => null,
        };
        if (effect is not null && SpriteAutoButton != null)
            AutoBtnEffect = AttachEffect(effect, SpriteAutoButton.GameObject);
    }

    /// <summary>
    /// Rebuilds the glow in the same way as the mode button's and borrows the automatic battle
    /// effect; false just removes it.
    /// </summary>
    public void MakeControlSpeedUpEffect(bool isActive)
    {
        DestroyEffect(SpeedUpEff);
        SpeedUpEff = null;
        if (isActive && go_SpeedUpBtn != null)
            SpeedUpEff = AttachEffect(AutoBattleEffect, go_SpeedUpBtn);
    }

    public void DisableControllerModule(bool beDisable, string id)
    {
        HoldReason(IsDisableControllerModule, beDisable, id);
        // Visibility follows the combined reasons, not beDisable: releasing one id need not show
        // the module again.
        GameUtility.SetActive(ControllerModule, !IsDisableControllerModule.Value);
    }

    public void DisableAutoPlayFrame(bool beDisable, string id)
    {
        HoldReason(IsDisableAutoPlayFrame, beDisable, id);
        GameUtility.SetActive(AutoPlayFrame, !IsDisableAutoPlayFrame.Value);
    }

    /// <summary>Sets the hero's automatic flags once it exists; a won story battle leaves them off.</summary>
    public static IEnumerator SetAvatarAutoState(bool isAutoBattle, bool isAutoTarget)
    {
        var waitTime = AvatarWaitSeconds;
        // Checks once per frame until the hero exists or the wait runs out; a hero that is already
        // there costs no wait.
        while (Hero() is null && waitTime > 0)
        {
            yield return null;
            waitTime -= Time.UnscaledDeltaTime;
        }

        // After the time limit the request is dropped without a retry, and no flags are set.
        if (Hero() is not { } hero)
            yield break;

        // Read after the wait, so a victory that came in the meantime still keeps both flags off.
        var isWon =
            GameStateManager.IsValid() && GameStateManager.Instance.IsCurrentState<DungeonState_ResultSucceed>();
        hero.IsAutoMode = isAutoBattle && !isWon;
        hero.IsAutoTarget = isAutoTarget && !isWon;
    }

    private static PlayerUnit? Hero() => GameUnitManager.LiveAvatar;

    /// <summary>
    /// False also when there is no hero, so callers need no null check of their own.
    /// </summary>
    private static bool CanControlHero() => Hero() is { IsInput: true };

    private static void StartAvatarAutoState(bool isAutoBattle, bool isAutoTarget) =>
        CoroutineManager.StartCoroutineOnManager(SetAvatarAutoState(isAutoBattle, isAutoTarget));

    private void ApplyShownControlMode(ControlType type)
    {
        UIViewControlType = type;
        RenewalControlTypeSprite(uiControlMode);
        // Passes on the shown type. Before the tower's game starts this is the only notice the
        // time scale manager gets, because ControlModeChange has not run.
        DungeonTimeScaleManager.Instance.OnChangeControlMode(uiControlMode);
    }

    private IEnumerator ChangeModeOnceBattleRuns(ControlType type)
    {
        // Has no time limit, unlike the wait for the hero in SetAvatarAutoState. The type is
        // capped only afterwards, by the battle and lock in force at that moment.
        while (!IsBattleOfferingSpeedUp())
            yield return null;

        ApplyShownControlMode(ControlModeChange(type));
    }

    /// <summary>
    /// All four must hold: a battle is running, its kind allows the speed-up, and the controller
    /// module exists and is visible.
    /// </summary>
    private bool IsBattleOfferingSpeedUp() =>
        DungeonTimeScaleManager.Instance.IsOnBattle
        && DungeonTimeScaleManager.IsUsableDungeon
        && ControllerModule != null
        && ControllerModule.GameObject.ActiveInHierarchy;

    private static IEnumerator CutDownOnceHudExists()
    {
        while (!IsValid())
            yield return null;

        while (!CanControlHero())
            yield return null;

        // Checked again because the HUD may have gone during the wait for the hero, which can last
        // many frames.
        if (IsValid())
            Instance!.CutDownMode();
    }

    private static IEnumerator CutDownOnceHeroListens()
    {
        while (!CanControlHero())
            yield return null;

        // The HUD existed when this wait began but may be gone by now; then there is nothing left
        // to cut down.
        if (IsValid())
            Instance!.CutDownMode();
    }

    private static void HoldReason(StackableBoolean<string> reasons, bool hold, string id)
    {
        // Push and Pop must get the same id, or the reason stays held.
        if (hold)
            reasons.Push(id, true);
        else
            reasons.Pop(id);
    }

    /// <summary>An effect over a button, on the button's layer, its own placement kept.</summary>
    public static GameObject? AttachEffect(string path, GameObject target)
    {
        var effect = ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.Effect, path);
        // A failed load gives null, which callers store as having no effect; DestroyEffect is
        // later handed that same field.
        if (effect == null)
            return null;

        GameUtility.AddChild(effect.Transform, target.Transform);
        GameUtility.SetLayer(effect, target.Layer);
        return effect;
    }
}
