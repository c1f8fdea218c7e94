/*
 * Runs the town's sub panel from creation to teardown. Awake makes the missing modules, copies
 * their widgets into this class's properties and only then builds the touch input, which needs the
 * stick's sprites. After that Update polls the guild war notice and the button row, LateUpdate
 * drives the touch input, and OnEnable restarts the stall countdown and refreshes the period
 * benefits' button. The remaining methods are called from outside to dim buttons, fold the menu,
 * answer the back key or aim the camera. Widgets and modules may be absent, so nearly every use
 * tests for null.
 */
namespace Aldmere;

/// <summary>
/// The view of the town's sub panel. It builds the stick and the folding menu as modules, owns the town's touch
/// input, starts the town's music, and keeps the panel's changing parts up to date.
/// </summary>
public sealed partial class TownSubManager : MonoSingleton<TownSubManager>
{
    public const string PanelModuleTemplate = "/Town/Main/Module/TownSubPanelModule";
    public const string MenuModuleTemplate = "/Town/Main/Module/PanelSubMenu";
    private const int KnightsEventTagSeq = 1;
    private const int FoldSound = 109;
    private const int UnfoldSound = 110;
    private const float MenuSoundVolume = 0.8f;
    private const int AdventureEventText = 100200026;

    /// <summary>
    /// Null before Awake and again after Clear, which is why callers here use a null-conditional
    /// call.
    /// </summary>
    public TouchInputManager? TouchInputMng { get; private set; }

    public Sprite? SpritePadPoint { get; private set; }

    public Sprite? SpritePad { get; private set; }

    public Widget? PadEffect { get; private set; }

    /// <summary>The town's buttons that the tutorials point at: the stick's, else the menu's of the same kind.</summary>
    public Widget? SpriteEquipBtn { get; private set; }

    public Widget? SpriteAdventureBtn { get; private set; }

    public Widget? SpriteShopBtn { get; private set; }

    public Widget? SpriteCraftBtn { get; private set; }

    public Widget? SpriteSkillBtn { get; private set; }

    public Widget? SpriteGuildBtn { get; private set; }

    public GameObject? go_btnAdventureHotTime { get; private set; }

    [Bind]
    public SubPanelModule? TownSubPanelModule;

    [Bind]
    public SubMenuModule? TownSubMenuModule;

    [Bind]
    public TweenPosition? TweenPositionLeftPopup;

    public Sprite? SpriteLeftPopupArrow { get; private set; }

    public GameObject? SpriteNewMenu { get; private set; }

    /// <summary>
    /// Copied from the menu when the modules are wired, and not updated by the folding methods
    /// here; stays true when there is no menu.
    /// </summary>
    public bool IsSubOpen { get; private set; } = true;

    [Bind]
    public CmsEventBannerFrame? BannerFrame;

    [Bind]
    public GameObject? GoEmoticonPopup;

    [Bind]
    public GameObject? GoEmoticonButtonOn;

    [Bind]
    public GameObject? GoEmoticonButtonOff;

    [Bind]
    public GameObject? emotionDim;

    [Bind]
    public GameObject? GoScreenShotButton;

    [Bind]
    public GameObject? GoTownSellingSuddenPacakgeButton;

    [Bind]
    public Grid? grid_SuddenAndFirst;

    [Bind]
    public Grid? bottomButtonGrid;

    [Bind]
    public GameObject? GoPeriodInfoButton;

    [Bind]
    public PeriodInfoPopup? dailyBuff;

    [Bind]
    public GameObject? go_dailyBuff_OnEff;

    [Bind]
    public UICommonTabNew? TabKnights;

    [Bind]
    public GameObject? knightsEvent;

    [Bind]
    public GameObject? spr_ActiveKnights;

    [Bind]
    public GameObject? spr_DeActiveKnights;

    [Bind]
    public Sprite? SprLevelUpPackage;

    [Bind]
    public Sprite? SprEventMain;

    [Bind]
    public AppealBoardButton? AppealBoard;

    [Bind]
    public AppealBoardExtendButton? AppealBoardExtend;

    [Bind]
    public Widget? widget_Tuto_AppealBoard;

    [Bind]
    public TownSubButton_FirstPayBonus? FirstPayBonus;

    [Bind]
    public GameObject? go_lounge;

    [Bind]
    public GameObject? go_pavo_wallet;

    [Bind]
    public GameObject? go_vip;

    protected override void Awake()
    {
        base.Awake();
        if (knightsEvent != null)
            knightsEvent.SetActive(BasisType.SetActiveEventTag.GetInt(KnightsEventTagSeq) != 0);

        // The order matters: the modules must exist before their widgets are copied, and the
        // copied stick sprites must be set before SetUI hands them to the touch input. Swapped,
        // the input would be given nulls.
        CreateModules();
        ControllerModuleInit();
        TouchInputMng = new TouchInputManager();
        TouchInputMng.SetUI(SpritePadPoint, SpritePad, PadEffect);
        SoundManager.Instance.PlayAsyncBGM(BasisType.TownBgSound.GetInt(), false);
        SetScreenShotBtn();
        GameUtility.SetActive(go_lounge, false);
        GameUtility.SetActive(go_pavo_wallet, true);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Enabling happens again each time the panel is shown, so the countdown is replaced rather
        // than added to, and the benefits' button catches up with what changed while the panel was
        // hidden.
        RestartStallCoolTime();
        InitPeriodInfoFrame();
    }

    protected override void Update()
    {
        base.Update();
        // Both calls poll state instead of waiting for an event, so they run each frame and must
        // stay cheap; the row is laid out only when its set of visible buttons differs from the
        // last one.
        UpdateGuildWarNoti();
        UpdateButtonRow();
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        // Done after the Update calls of the frame, so the input works on what they have already
        // settled.
        TouchInputMng?.Update();
    }

    protected override void OnDestroy()
    {
        Clear();
        base.OnDestroy();
    }

    /// <summary>
    /// Can be called before the object is destroyed: the second call, from OnDestroy, finds null
    /// and does nothing. From then on the panel takes no touch input, since only Awake builds it.
    /// </summary>
    public void Clear()
    {
        TouchInputMng?.Clear();
        TouchInputMng = null;
    }

    /// <summary>
    /// Advances the same touch input as LateUpdate does, so a frame in which this is called updates
    /// it twice.
    /// </summary>
    public void CharacterMoveUpdate() => TouchInputMng?.Update();

    /// <summary>
    /// A module already bound in the panel is kept; a template is loaded only for an empty field.
    /// </summary>
    private void CreateModules()
    {
        if (TownSubPanelModule == null)
            TownSubPanelModule = CreateModule<SubPanelModule>(PanelModuleTemplate);

        if (TownSubMenuModule == null)
        {
            TownSubMenuModule = CreateModule<SubMenuModule>(MenuModuleTemplate);
            // Only a menu made here gets this click; a bound one keeps the state it came with.
            TownSubMenuModule?.OnLeftPopupButtonClick();
        }
    }

    /// <summary>
    /// Gives null both when the template does not load and when the loaded object has no T on its
    /// root, so callers must allow for a missing module.
    /// </summary>
    private T? CreateModule<T>(string template)
        where T : Component
    {
        var module = ResManager.LoadAndInstantiate(
            eResourcePathCategoryTypes.UI,
            template,
            isLocalLoad: false,
            isManaged: true
        );
        if (module == null)
            return null;

        // Parenting under the panel also lets the searches in ActiveMainBtnDim and ActiveSubBtnDim
        // reach the buttons inside the module.
        GameUtility.AddChild(module.Transform, Transform);
        return module.GetComponent<T>();
    }

    /// <summary>Takes the module's parts, which the input and the menu need.</summary>
    private void ControllerModuleInit()
    {
        // The stick's block must come first: it assigns outright, while the menu's block fills
        // only what is still null. If the pad has a skill button but no craft button, skill stays
        // the pad's and craft comes from the menu.
        if (TownSubPanelModule is { } pad)
        {
            SpritePad = pad.SpritePad;
            PadEffect = pad.PadEffect;
            SpritePadPoint = pad.SpritePadPoint;
            SpriteEquipBtn = pad.SpriteEquipBtn;
            SpriteAdventureBtn = pad.SpriteAdventureBtn;
            SpriteShopBtn = pad.SpriteShopBtn;
            SpriteCraftBtn = pad.SpriteCraftBtn;
            SpriteSkillBtn = pad.SpriteSkillBtn;
            SpriteGuildBtn = pad.SpriteGuildBtn;
            go_btnAdventureHotTime = pad.go_btnAdventureHotTime;
        }

        if (TownSubMenuModule is { } menu)
        {
            SpriteLeftPopupArrow = menu.SpriteLeftPopupArrow;
            SpriteNewMenu = menu.SpriteNewMenu;
            IsSubOpen = menu.IsSubOpen;
            SpriteEquipBtn ??= menu.ButtonOf(TownMainButton.ButtonType.EQUIP);
            SpriteAdventureBtn ??= menu.ButtonOf(TownMainButton.ButtonType.CHALLENGE);
            SpriteSkillBtn ??= menu.ButtonOf(TownMainButton.ButtonType.SKILL);
            SpriteGuildBtn ??= menu.ButtonOf(TownMainButton.ButtonType.GUILD);
            SpriteCraftBtn ??= menu.SubButtonOf(TownSubButton.ButtonType.CRAFT);
            SpriteShopBtn ??= menu.SubButtonOf(TownSubButton.ButtonType.SHOP);
        }
    }

    /// <summary>Photo mode is offered in the town.</summary>
    /// <summary>The town keeps its camera button hidden: photo mode is opened by its state, not from the town.</summary>
    public void SetScreenShotBtn() => GameUtility.SetActive(GoScreenShotButton, false);

    public void SetEventBtn()
    {
        GameUtility.SetActive(SprLevelUpPackage, false);
        GameUtility.SetActive(SprEventMain, true);
    }

    public void OnLeftPopupButtonClick()
    {
        if (TweenPositionLeftPopup == null)
            return;

        TweenPositionLeftPopup.Enabled = true;
        SoundManager.Instance.PlaySFX(FoldSound, MenuSoundVolume);
        // The panel's present place decides the direction, with no flag to keep in step: at X 0 or
        // more the tween plays forward, at a negative X it plays back.
        if (TweenPositionLeftPopup.Transform.LocalPosition.X >= 0)
        {
            TweenPositionLeftPopup.PlayForward();
            SoundManager.Instance.PlaySFX(FoldSound, MenuSoundVolume);
        }
        else
        {
            TweenPositionLeftPopup.PlayReverse();
            SoundManager.Instance.PlaySFX(UnfoldSound, MenuSoundVolume);
        }
    }

    public void OnClickAdventureEventDim() => UIManager.Instance.AlertPopupState(AdventureEventText.ToText());

    /// <summary>Bound to buttons that wait for a content of their own.</summary>
    public void DelayEvent() { }

    /// <summary>
    /// The flag is turned round: an active stall (true) switches the moving pad off, and closing it
    /// (false) gives the pad back.
    /// </summary>
    public void PostActivateMerchantStall(bool isActive) => TownSubPanelModule?.ActivateMovingPad(!isActive);

    public void SetKnightsBtn(bool isEnter) => TabKnights?.SetEnable(isEnter);

    public void UpdateAppealBoard() => AppealBoard?.UpdateAppealBoardCurrentStep();

    /// <summary>Lets the bottom grid lay itself out again once the first-purchase button has shown or hidden.</summary>
    public void UpdateFirstPayCanReceive()
    {
        if (bottomButtonGrid == null)
            return;

        bottomButtonGrid.Enabled = false;
        GameUtility.RunCallbackOneFrameLater(() =>
        {
            // The grid is tested again because the panel may have been destroyed in the frame
            // between.
            if (bottomButtonGrid != null)
                bottomButtonGrid.Enabled = true;
        });
    }

    public void RenewalEmoticonButton()
    {
        // IsValid is asked before Instance, so a missing manager counts as closed and the off
        // button shows.
        var isOpen = EmotionManager.IsValid() && EmotionManager.Instance.IsPopup;
        GameUtility.SetActive(GoEmoticonButtonOn, isOpen);
        GameUtility.SetActive(GoEmoticonButtonOff, !isOpen);
    }

    public void CloseButtonFolder() => TownSubMenuModule?.ClosePopup();

    /// <summary>The back key folds the menu or closes the emoticons while one stands open; true when one did.</summary>
    public bool AnswerBackKey()
    {
        // The emoticons are asked before the menu and each press answers one of them: with both
        // open, the first press sends the close message and the next folds the menu. A hidden
        // panel leaves the emoticons' press to others.
        if (EmotionManager.IsValid() && EmotionManager.Instance.IsPopup && GameObject.ActiveInHierarchy)
        {
            UIStateManager.SendEventMessage("CloseEmoticonBox");
            return true;
        }

        // A missing module, a missing object and a hidden one all count as folded, and the key is
        // then left unanswered.
        if (TownSubMenuModule?.GoApps.OrNull() is not { ActiveInHierarchy: true })
            return false;

        CloseButtonFolder();
        return true;
    }

    /// <summary>
    /// Passing true includes inactive children, so a button in a folded menu is dimmed too. Only
    /// the first button of the type changes, and none is needed for the call to pass quietly. The
    /// search walks the whole panel, so it does not belong in a per-frame path.
    /// </summary>
    public void ActiveMainBtnDim(TownMainButton.ButtonType type, bool dim) =>
        GameObject
            .GetComponentsInChildren<TownMainButton>(true)
            .FirstOrDefault(b => b.buttonType == type)
            ?.ChangeDim(dim);

    /// <summary>
    /// Works as ActiveMainBtnDim does, but for sub buttons; derived ones such as the first-purchase
    /// bonus are searched as well.
    /// </summary>
    public void ActiveSubBtnDim(TownSubButton.ButtonType type, bool dim) =>
        GameObject
            .GetComponentsInChildren<TownSubButton>(true)
            .FirstOrDefault(b => b.buttonType == type)
            ?.ChangeDim(dim);

    public void SetAvatarCamera(Transform target)
    {
        var camera = Camera.Main;
        if (camera == null)
            return;

        // Reuses the camera's component when it has one, so calling this again for a new target
        // does not stack followers.
        var follow = camera.GameObject.GetOrAddComponent<TargetCamera>();
        follow.Target = target;
        follow.SetCamera(true, DungeonType.None);
        // Read after SetCamera, so the input gets the rotation that goes with this set-up. Before
        // Awake or after Clear there is no input to take it, and this step is skipped.
        TouchInputMng?.SetFixedRotate(follow.CameraRotation);
    }
}
