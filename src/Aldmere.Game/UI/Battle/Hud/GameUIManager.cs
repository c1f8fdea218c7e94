/*
 * Keeps the widgets and counters of the battle HUD and runs its setup. Awake obtains the
 * controller module and copies its widget references into this class, so that the region and skill
 * code can reach them directly. Init comes later, once the dungeon's type is known: it stores the
 * type and the control mode, clears the counters and then calls the region methods, which branch
 * on what it stored. OnDestroy releases the effects and raid panels and, for some battle types,
 * saves the local settings. The remaining methods pass single updates on to widgets.
 */
namespace Aldmere;

/// <summary>
/// The heads-up display of a battle: it holds every widget of the fight's interface and sets them up for the kind of
/// battle being fought. It wakes with the HUD panel, which the running battle screen loads.
/// </summary>
public sealed partial class GameUIManager : MonoSingleton<GameUIManager>
{
    public const string ControllerModuleTemplate = "/Dungeon/ControllerModule";

    /// <summary>The battles whose controller settings are kept in the local settings.</summary>
    public const DungeonType usingBattleControllerDungeons =
        DungeonType.Scenario
        | DungeonType.ChallengeTower
        | DungeonType.Daily
        | DungeonType.WorldBoss
        | DungeonType.Scuffles;

    /// <summary>
    /// Init sets this only for a Scenario battle, from the control type; for other types it leaves
    /// the value as it was.
    /// </summary>
    public bool IsAuto { get; private set; }

    public int Gold { get; private set; }

    public int Timer { get; private set; }

    public int Combo { get; private set; }

    /// <summary>
    /// A copy taken by Init, holding the default value until then. IsUseBattleController reads
    /// DungeonManager directly and does not depend on it.
    /// </summary>
    public DungeonType curDungeonType { get; private set; }

    public DungeonAutoPlayFrame? AutoPlayFrame { get; set; }

    /// <summary>
    /// Init only turns this on, for the guild dungeon, and does not clear it for other battles.
    /// </summary>
    public bool IsTime { get; private set; }

    [Bind]
    public Atlas? AtlasGamePlay;

    [Bind]
    public PlayerInfo? playerInfo;

    [Bind]
    public GameObject? go_WindowMode;

    [Bind]
    public Label? lbl_WindowModeTitle;

    [Bind]
    public DungeonFoodBuffFrame? FoodBuffFrame;

    [Bind]
    public BossInfo? bossInfo;

    [Bind]
    public Sprite? Spr_BossElement;

    [Bind]
    public Widget? WidgetCraftDungeonTutorialMaterials;

    [Bind]
    public GameObject? GoGhostBar;

    [Bind]
    public Sprite? SpriteGhostThumb;

    [Bind]
    public Sprite? SpriteGhostGauge;

    [Bind]
    public GameObject? go_DailyDungeonFrame;

    [Bind]
    public Label? lbl_DailyDungeonCount;

    [Bind]
    public Grid? grid_Menu;

    [Bind]
    public TownMenuGold? menuGold;

    [Bind]
    public TownMenuRuby? menuRuby;

    [Bind]
    public TownMenuDiamond? menuDiamond;

    [Bind]
    public GameObject? go_getGoldInfo;

    [Bind]
    public Label? lbl_getGold;

    [Bind]
    public GameObject? btn_Option;

    [Bind]
    public GameObject? btn_Chat;

    [Bind]
    public GameObject? spr_ChatNew;

    [Bind]
    public GameObject? btn_Equip;

    [Bind]
    public GameObject? spr_EquipNew;

    [Bind]
    public GameObject? btn_SelectEquip;

    [Bind]
    public GameObject? btn_Channer;

    [Bind]
    public Grid? grid_Tool;

    [Bind]
    public GameObject? go_CollectHotTime;

    [Bind]
    public GameObject? go_waitingOthers;

    [Bind]
    public GameObject? go_BottomInfo;

    /// <summary>
    /// The labels may be missing from a layout, so texts are written through a null-conditional
    /// assignment, which skips an absent label.
    /// </summary>
    [Bind]
    public Label? lbl_DungeonName;

    [Bind]
    public Label? lbl_MainTitle;

    [Bind]
    public Label? lbl_Time;

    [Bind]
    public Label? lbl_SubTitle;

    [Bind]
    public GameUIStar Stars = new();

    [Bind]
    public Transform? MinimapParent;

    /// <summary>
    /// This and the properties down to GoPad mirror the controller module. ControllerModuleInit
    /// fills them, and they are null or empty before that, so code using them has to allow for a
    /// module that did not load.
    /// </summary>
    public Picture? TextureAttack { get; private set; }

    public GameObject? go_normalAttackInvalid { get; private set; }

    /// <summary>
    /// Starts as an empty array, so loops over the buttons simply do nothing before the module is
    /// there.
    /// </summary>
    public SkillButton[] SkillButtons { get; private set; } = [];

    public Widget[] TutorialWidgets { get; private set; } = [];

    public Sprite? SpriteAutoButton { get; private set; }

    public Label? LabelAutoButton { get; private set; }

    public GameObject? go_SpeedUpBtn { get; private set; }

    public ExpandItemButton? expandBtn1 { get; private set; }

    public ExpandItemButton? expandBtn2 { get; private set; }

    public Sprite? SprAutoPlayBtn { get; private set; }

    public GameObject? GoPad { get; private set; }

    public GameUIManager_ControllerModule? ControllerModule { get; private set; }

    /// <summary>
    /// Built afresh on each read, so it follows a change of module; OfType drops the nulls, which
    /// leaves zero, one or two buttons.
    /// </summary>
    public IEnumerable<ExpandItemButton> ExpandItemButtons =>
        new[] { expandBtn1, expandBtn2 }.OfType<ExpandItemButton>();

    /// <summary>
    /// A flag test: one bit shared with the mask is enough. Daily gives true, while Raid or PvP
    /// gives false.
    /// </summary>
    public static bool IsUseBattleController() => (DungeonManager.DungeonType & usingBattleControllerDungeons) != 0;

    protected override void Awake()
    {
        base.Awake();
        // Runs before Awake assigns the two switches below, so setup code reached from here cannot
        // count on the values given there.
        SetControllerModule();
        IsDisableControllerModule = new StackableBoolean<string>(init: false, isError: true);
        IsDisableAutoPlayFrame = new StackableBoolean<string>(init: false, isError: true);
    }

    protected override void OnDestroy()
    {
        DestroyEffect(AutoBtnEffect);
        AutoBtnEffect = null;
        DestroyEffect(SpeedUpEff);
        SpeedUpEff = null;
        DestroyRaidPlayersInfo();
        // The application manager can be gone already when the program shuts down, so its validity
        // is checked before Instance is touched. Battles outside the mask save nothing.
        if (IsUseBattleController() && ApplicationManager.IsValid())
            LocalAppInfo.SaveLocalAppInfo(ApplicationManager.Instance.LocalInfo);

        base.OnDestroy();
    }

    /// <summary>Takes the controller module from under the same parent, or makes one there.</summary>
    public void SetControllerModule()
    {
        // Only the property is checked: a second call keeps the module already held and just
        // repeats the copying step.
        if (ControllerModule == null)
        {
            var module = ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.UI, ControllerModuleTemplate);
            // The module becomes a sibling of the HUD, not its child, so switching the HUD's own
            // object does not switch the module; Init activates it separately.
            GameUtility.AddChild(module?.Transform, Transform.Parent);
            ControllerModule = module?.GetComponent<GameUIManager_ControllerModule>();
        }

        ControllerModuleInit();
    }

    public void ControllerModuleInit()
    {
        // With no module the references copied earlier stay as they are.
        if (ControllerModule is not { } module)
            return;

        TextureAttack = module.TextureAttack;
        go_normalAttackInvalid = module.go_normalAttackInvalid;
        SkillButtons = module.SkillButtons;
        // The module's list may be null; an empty array keeps this property free of null for its
        // readers.
        TutorialWidgets = module.TutorialWidgets ?? [];
        SpriteAutoButton = module.SprAutoButton;
        LabelAutoButton = module.LblAutoButton;
        go_SpeedUpBtn = module.GoSpeedToggle;
        expandBtn1 = module.ExpandBtn1;
        expandBtn2 = module.ExpandBtn2;
        SprAutoPlayBtn = module.SprAutoPlayBtn;
        GoPad = module.GoPad;
        // Runs last, when the references above already point at this module's widgets.
        ControllerModuleModeParts(module);
    }

    /// <summary>Sets the HUD up for the battle that the dungeon has been set up for.</summary>
    public void Init()
    {
        // Has to come first, because the region methods below compare against this stored type.
        curDungeonType = DungeonManager.DungeonType;
        ControlType = ConvertControlType(ApplicationManager.Instance.LocalInfo.GetGameControlType());
        // The displayed control type starts out equal to the real one.
        UIViewControlType = ControlType;
        if (curDungeonType == DungeonType.Scenario)
            IsAuto = ControlType == ControlType.AutoBattle;

        Combo = 0;
        Timer = 0;
        Gold = 0;
        InitTopLUI();
        InitTopUI();
        InitTopRUI();
        // Only a raid begins with the waiting plate showing; ViewWaitOtherHeroMessage switches it
        // afterwards.
        SetWaitingOthersObject(curDungeonType == DungeonType.Raid);
        InitBotLUI();
        InitBotUI();
        InitBotRUI();
        GameUtility.SetActive(ControllerModule, true);
        InitGuildWarPlayerInfo();
        // The flag is true only when the guild war's current play type is PLAYER.
        InitGuildWar(VData.Instance.GuildWar.CurrentPlayType == GuildWarData.Play.PLAYER);
        if (curDungeonType == DungeonType.GuildDungeon)
            IsTime = true;
    }

    public void SetWaitingOthersObject(bool isOn) => GameUtility.SetActive(go_waitingOthers, isOn);

    /// <summary>Shows the frame of a window that covers the battle, in place of the hero's panel, or the reverse.</summary>
    public void setWindowMode(bool isWindowMode)
    {
        GameUtility.SetActive(go_WindowMode, isWindowMode);
        GameUtility.SetActive(playerInfo, !isWindowMode);
    }

    public void setWindowModeTitle(string text) => lbl_WindowModeTitle?.Text = text;

    public void SetTopMenu(bool isActive)
    {
        // Without the grid the currency widgets are not refreshed either; with it they are
        // refreshed even when the menu is being hidden.
        if (grid_Menu == null)
            return;

        GameUtility.SetActive(grid_Menu, isActive);
        grid_Menu.Reposition();
        RefreshTopMenu();
    }

    public void RefreshTopMenu()
    {
        menuGold?.OnReflash();
        menuRuby?.OnReflash();
        menuDiamond?.OnReflash();
    }

    public static Sprite? GetUISprite() => null;

    /// <summary>Told by the story's running state of each monster that spawns.</summary>
    public void SpawnMonster(CharUnit? unit) => RenewalBossMonster(unit);

    /// <summary>Asks the monster whether it is a boss; the boss's own status sets its panel up.</summary>
    public static void RenewalBossMonster(CharUnit? unit) => _ = (unit as MonsterUnit)?.MobStatus.IsBossObject();

    /// <summary>The hero's panel shows the HP that the hero's status now holds.</summary>
    public void RefreshPlayerPanelHp() => playerInfo?.UpdateHp();

    public void RefreshPlayerPanelSp() => playerInfo?.UpdateSp();

    private static void DestroyEffect(GameObject? effect)
    {
        // OnDestroy passes its effects unchecked, so one that was never made, or is already
        // destroyed, is skipped here.
        if (effect != null)
            ResManager.Destroy(effect);
    }
}
