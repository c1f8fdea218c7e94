using System.Globalization;

namespace Aldmere;

/// <summary>
/// One skill of a list: its icon, name, level, kind and lock. In the skill panel a click makes it the one that the
/// detail shows; in the class preview it tells the preview which skill by its place.
/// </summary>
public partial class SkillPanelListButton : Behaviour
{
    public const int PassiveType = 1;
    public const int NoRow = -1;
    private const int SkillNameText = 790001001;
    private const int SkillTypeText = 790000001;
    private const int ClassStride = 10000;
    private const int TypeStride = 100;
    private const string SkillPictureFormat = "Skillicon/{0}";

    [Bind]
    public Label? LblName;

    [Bind]
    public Label? LblLevel;

    [Bind]
    public GameObject? go_lock;

    [Bind]
    public GameObject? lockIcon;

    [Bind]
    public GameObject? dimBig;

    [Bind]
    public GameObject? dimSmall;

    [Bind]
    public Label? LblLimit;

    [Bind]
    public Label? LblType;

    [Bind]
    public Picture? TexIcon;

    [Bind]
    public GameObject? go_Select;

    [Bind]
    public GameObject? GoNewNoti;

    [Bind]
    public GameObject? GoSkillOnOutLine;

    [Bind]
    public Sprite? spr_Icon;

    /// <summary>The picture of a preview skill, which has one of its own for every skill of every class.</summary>
    [Bind]
    public Picture? tex_Icon;

    private FSkillInfo skillInfo;
    private SkillActiveData? _skillData;

    public int ButtonIndex { get; private set; }

    public FSkillInfo SkillInfo => skillInfo;

    /// <summary>The row of the level shown.</summary>
    public SkillActiveData? SkillData => _skillData;

    public string SkillName => LblName?.Text ?? "";

    public bool IsPassive => LblType?.Text == (SkillTypeText + PassiveType).ToText();

    public static int PreviewNameText(eREQUIREMENT_CLASS heroClass, int type, int stringIndex) =>
        SkillNameText + (int)heroClass * ClassStride + type * TypeStride + stringIndex;

    public static string PreviewIconName(eREQUIREMENT_CLASS heroClass, int type, int stringIndex) =>
        $"ICON_{(type == PassiveType ? "PASSIVE" : "ACTIVE")}_SKILL_{heroClass}_{stringIndex + 1}";

    public void Init(ref FSkillInfo info)
    {
        skillInfo = info;
        ButtonIndex = info.ButtonIndex;
        _skillData = DataManagerHelper.GetSkillData(info.SkillGroupID, info.SkillLevel);
        SetIcon();
        SetLabels();
        var rowId = _skillData?.id ?? NoRow;
        GameUtility.SetActive(GoNewNoti, RedDotManager.UpgradableSkillActiveIDs.Contains(rowId));
    }

    public void SetIcon()
    {
        if (TexIcon == null)
            return;

        var icon = _skillData?.icon;
        TexIcon.TexturePath = string.IsNullOrEmpty(icon) ? "" : string.Format(GameUIManager.SkillIconFormat, icon);
    }

    public void SetLabels()
    {
        LblName?.Text = skillInfo.DescriptionString;
        if (LblLevel != null)
        {
            LblLevel.Text = skillInfo.TitleString;
            LblLevel.Color =
                skillInfo.SkillType == eSKILL_TYPE.KnightsOverDrive
                    ? GameUtility.GetColor(eUICOLOR.BLUE)
                    : GameUtility.GetColor(eUICOLOR.WHITE);
        }

        LblLimit?.Text = skillInfo.LimitString;
        var state = skillInfo.UpgradeState;
        var isLocked = state is FSkillInfo.State.Locked or FSkillInfo.State.LockedKnightsSkill;
        GameUtility.SetActive(go_lock, isLocked);
        GameUtility.SetActive(lockIcon, isLocked);
        GameUtility.SetActive(dimBig, isLocked);
        GameUtility.SetActive(dimSmall, state == FSkillInfo.State.Locked);
        if (LblType != null)
        {
            LblType.Text = skillInfo.TypeString;
            LblType.Color = skillInfo.TypeStringColor;
        }
    }

    public void SetSelect(bool isSelect)
    {
        GameUtility.SetActive(go_Select, isSelect);
        GameUtility.SetActive(GoSkillOnOutLine, isSelect);
    }

    /// <summary>Shows a skill of the class preview, which runs before the skill tables are there.</summary>
    /// <remarks>Here a type of 1 is a passive skill and 2 an active one.</remarks>
    public void PreviewInit(eREQUIREMENT_CLASS eREQUIREMENT_CLASS, int btnIndex, int btnStrIndex, int skillType)
    {
        ButtonIndex = btnIndex;
        if (skillType == 0)
            return;

        LblName?.Text = PreviewNameText(eREQUIREMENT_CLASS, skillType, btnStrIndex).ToText();
        LblType?.Text = (SkillTypeText + skillType).ToText();
        var icon = PreviewIconName(eREQUIREMENT_CLASS, skillType, btnStrIndex);
        tex_Icon?.TexturePath = string.Format(CultureInfo.InvariantCulture, SkillPictureFormat, icon);
        // A sprite button keeps the kind's picture that its template gives, unless the atlas has the skill's own.
        if (spr_Icon?.AtlasOf(icon)?.GetSprite(icon) is not null)
            spr_Icon.SpriteName = icon;
    }

    /// <summary>The class preview hears its buttons by their place; the skill panel hears the event.</summary>
    public void OnClickSkill()
    {
        if (GetComponentInParent<CharacterPreviewManager>() is { } preview)
        {
            preview.OnSelectSkill(ButtonIndex);
            return;
        }

        UIStateManager.SendEventMessage("OnClickSkillListButton", ButtonIndex);
    }
}
