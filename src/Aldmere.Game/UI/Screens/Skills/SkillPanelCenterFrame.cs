using System.Collections;

namespace Aldmere;

/// <summary>
/// The centre of the skill panel: up to eight skill buttons, either the hero's five active and three passive
/// skills or the knights' overdrives of one class group, and the two tabs that switch between them.
/// </summary>
public sealed partial class SkillPanelCenterFrame : Behaviour
{
    private const int CharacterTab = 0;
    private const int KnightsTab = 1;
    private const int TabCount = 2;
    private const int CharacterTabText = 161000142;
    private const int KnightsTabText = 161000143;

    public static readonly Color passiveTypeStringColor = new(0.9215686f, 0.9215686f, 0.9215686f, 1f);

    [Bind]
    public Sprite? SprListBg;

    [Bind]
    public UICommonTab[] tabs = [];

    [Bind]
    public SkillPanelListButton[] SkillListButtons = [];

    /// <summary>Where the template lays the skill buttons out, and the rows that place them; the frame does not read them.</summary>
    [Bind]
    public GameObject? skillListButtonParent;

    [Bind]
    public GameObject[] skillListButtonOffsets = [];

    /// <summary>Shown when the list has nothing to show.</summary>
    [Bind]
    public GameObject? GoEmpty;

    private SkillType selectedSkillType = SkillType.None;

    /// <summary>The list on show.</summary>
    public enum SkillType
    {
        None = 0,
        CharacterSkill = 1,
        KnightsOverDrive = 2,
    }

    public SkillPanelManager? PanelMng { get; private set; }

    public int SelectButtonIndex { get; set; }

    /// <summary>The class whose class group the overdrive list shows.</summary>
    public eREQUIREMENT_CLASS eRequirementClass { get; set; }

    public SkillPanelTab CurrentTab => PanelMng?.CurrentTab ?? SkillPanelTab.None;

    public Dictionary<SkillPanelTab, int>? TabSelectDict => PanelMng?.TabSelectDict;

    public SkillType SelectedSkillType
    {
        get => selectedSkillType;
        set
        {
            if (value == selectedSkillType)
                return;

            selectedSkillType = value;
            UpdateSkillType();
        }
    }

    public SkillPanelListButton? SelectedButton =>
        SelectButtonIndex >= 0 && SelectButtonIndex < SkillListButtons.Length
            ? SkillListButtons[SelectButtonIndex]
            : null;

    protected override void Awake()
    {
        base.Awake();
        if (tabs.Length < TabCount)
            return;

        tabs[CharacterTab].SetString(CharacterTabText.ToText(eSTRING_TYPE.UI));
        tabs[KnightsTab].SetString(KnightsTabText.ToText(eSTRING_TYPE.UI));
    }

    protected override void Start()
    {
        base.Start();
        if (GetComponentInParent<SkillPanelManager>() is { } manager)
            Init(manager, SkillType.CharacterSkill, false, false);
    }

    public void Init(SkillPanelManager panelMng, SkillType targetTab, bool keepSelectSkill, bool refreshGoods)
    {
        PanelMng = panelMng;
        SelectedSkillType = targetTab;
        switch (SelectedSkillType)
        {
            case SkillType.KnightsOverDrive:
                MakeKnightsRaidOverDrives();
                break;
            case SkillType.CharacterSkill:
                MakeSkillList();
                break;
            default:
                return;
        }

        if (!refreshGoods)
            SetTopMenu();

        panelMng.TweenFov();
        OnSelectSkill(keepSelectSkill ? SelectButtonIndex : 0);
        InitRightFrame();
    }

    /// <summary>The character skills tab.</summary>
    public void OnClickCharacterTab()
    {
        if (PanelMng != null)
            Init(PanelMng, SkillType.CharacterSkill, false, false);
    }

    /// <summary>The knights tab: the overdrives of the hero's class group, with the hero's own class chosen.</summary>
    public void OnClickKnightsTab()
    {
        if (PanelMng == null)
            return;

        Init(PanelMng, SkillType.KnightsOverDrive, false, false);
        StartRoutine(ChooseOwnClass());
    }

    public void OnSelectSkill(int selectIdx)
    {
        SelectButtonIndex = selectIdx;
        if (selectIdx < 0 || selectIdx >= SkillListButtons.Length)
            return;

        foreach (var button in SkillListButtons)
        {
            if (button != null && button.GameObject.ActiveSelf)
                button.SetSelect(button.ButtonIndex == selectIdx);
        }
    }

    public void InitRightFrame()
    {
        if (PanelMng?.FrameRight is { } right)
            right.Init(SelectedButton, PanelMng);
    }

    /// <summary>A click on a list button: a new one is shown, the shown one plays its skill again.</summary>
    public void OnClickSkillListButton(int index)
    {
        PanelMng?.StopAndDestroyEffect();
        PanelMng?.TweenFov();
        if (index != SelectButtonIndex)
        {
            OnSelectSkill(index);
            InitRightFrame();
            return;
        }

        if (SelectedSkillType == SkillType.CharacterSkill)
            PanelMng?.FrameRight?.CoroutineSetPlayerSkillAnimation();
    }

    public void UpdateSkillType()
    {
        if (SelectedSkillType == SkillType.None)
            return;

        if (tabs.Length >= TabCount)
        {
            tabs[CharacterTab].SetEnable(SelectedSkillType == SkillType.CharacterSkill);
            tabs[KnightsTab].SetEnable(SelectedSkillType == SkillType.KnightsOverDrive);
        }

        if (SelectedSkillType == SkillType.KnightsOverDrive)
            PanelMng?.FrameRight?.ShowStillPreview();

        if (PanelMng != null)
            Init(PanelMng, SelectedSkillType, true, false);

        SelectButtonIndex = 0;
    }

    /// <summary>Rebuilds the overdrive list; nothing in the panel asks for it.</summary>
    public void UpdateClassCategory()
    {
        if (SelectedSkillType == SkillType.KnightsOverDrive && PanelMng != null)
            Init(PanelMng, SelectedSkillType, false, false);
    }

    private IEnumerator ChooseOwnClass()
    {
        yield return null;
        if (this == null || PanelMng == null)
            yield break;

        var hero = VData.Instance.UserData.GetActorOrNull();
        eRequirementClass = hero?.pClass ?? 0;
        if (SelectedSkillType == SkillType.KnightsOverDrive)
            MakeKnightsRaidOverDrives();

        OnSelectSkill(eRequirementClass.GetIndexInGroupCategory());
        InitRightFrame();
    }

    private void SetTopMenu()
    {
        if (!TownMainManager.IsValid())
            return;

        var isKnights = SelectedSkillType == SkillType.KnightsOverDrive;
        var inDungeon = GameStateManager.Instance.IsCurrentState<DungeonState_Base>();
        var menu = (inDungeon, isKnights) switch
        {
            (true, true) => eSUB_MENU_TYPE.KNIGHT_GUILD_DUNGEONSKILL,
            (true, false) => eSUB_MENU_TYPE.DUNGEONSKILL,
            (false, true) => eSUB_MENU_TYPE.KNIGHT_GUILD_SKILL,
            (false, false) => eSUB_MENU_TYPE.SKILL,
        };
        TownMainManager.Instance.SetTopMenu(menu);
    }
}
