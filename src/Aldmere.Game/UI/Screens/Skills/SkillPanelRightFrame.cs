/*
 * Paints the detail side of the skill panel for one list button. Init stores that button and the
 * manager first, because Row and Info read the skill through the button, and then refreshes the
 * sections in turn. The current and the next level share one path: Figures fills the row's format
 * text, BoxText puts the hero level requirement above it, SetStatBoxLabel writes the labels, and
 * ShowRequirement colours the level and switches the decorations. A press of the learn button goes
 * out as the event OnClickSkillLearnBtn, which SkillPanelState hands back to this frame.
 */
using System.Globalization;
using FSkillInfo = Aldmere.SkillPanelListButton.FSkillInfo;

namespace Aldmere;

/// <summary>
/// The right of the skill panel: the chosen skill's name and description, its level now and next with their
/// figures, the price of the next level against what the player holds, the learn and reset buttons, and the hero
/// performing the skill.
/// </summary>
public sealed partial class SkillPanelRightFrame : Behaviour
{
    private const int LearnButtonText = 98140;
    private const int MaxLevelNoteText = 98174;
    private const int NeedLevelText = 100098159;
    private const int PassiveTypeText = 98100;
    private const string LevelFormat = "Lv.{0}";
    private const string FiguresEnd = "[-]";
    private const string FiguresGap = "\n\n";
    /// <summary>
    /// Turns values stored in hundredths into the shown number, so 1250 becomes 12.5.
    /// </summary>
    private const float Hundredth = 100f;

    [Bind]
    public Widget? WidgetTutorialSkillDesc;

    [Bind]
    public Widget? WidgetTutorialUpgradeMaterial;

    [Bind]
    public Widget? WidgetTutorialComparedSkill;

    [Bind]
    public Widget? WidgetTutorialSkillInfo;

    [Bind]
    public Label? LblName;

    [Bind]
    public Label? LblDesc;

    [Bind]
    public Label? LblLvCurr;

    [Bind]
    public Label? LblDescCurr;

    [Bind]
    public GameObject? go_currDeco_1;

    [Bind]
    public GameObject? go_currDeco_2;

    [Bind]
    public GameObject? go_NextInfo;

    [Bind]
    public Label? LblLvNext;

    [Bind]
    public Label? LblDescNext;

    [Bind]
    public GameObject? go_nextDeco_1;

    [Bind]
    public GameObject? go_nextDeco_2;

    [Bind]
    public Label? LblMax;

    public Color PriceDefaultFontColor = Color.White;

    public Color MaxSkillLevelFontColor = Color.White;

    /// <summary>
    /// Supplies the X and Z of the name label; setSkillNameAndDescPos replaces just the Y.
    /// </summary>
    public Vector3 getLvPos;

    public Vector3 getDescPos;

    public SkillPanelManager? SkillMng { get; private set; }

    public SkillPanelListButton? SelectBtn { get; private set; }

    /// <summary>
    /// Null until Init has stored a button, or when that button has no skill row; SetSkillDesc,
    /// SetCurrInfo and SetNextInfo then leave their labels as they were.
    /// </summary>
    private SkillActiveData? Row => SelectBtn?.SkillData;

    private FSkillInfo Info => SelectBtn?.SkillInfo ?? default;

    private static UserData User => VData.Instance.UserData;

    protected override void Awake()
    {
        base.Awake();
        // One default colour serves the three prices, so the last label present decides it; with
        // none bound it stays white.
        foreach (var price in new[] { LblPriceGold, LblPriceSp, LblPriceSt })
        {
            if (price != null)
                PriceDefaultFontColor = price.Color;
        }

        // A white label counts as having no colour of its own and gets the UI green; another
        // colour is kept.
        if (LblMax != null)
            MaxSkillLevelFontColor = LblMax.Color == Color.White ? GameUtility.GetColor(eUICOLOR.GREEN) : LblMax.Color;

        if (BtnLearnSkill != null)
        {
            BtnLearnSkill.SetLabelText(LearnButtonText.ToText(eSTRING_TYPE.UI));
            BtnLearnSkill.SetEventMessage("OnClickSkillLearnBtn");
        }
    }

    public void Init(SkillPanelListButton? selectBtn, SkillPanelManager? skillMng)
    {
        // A null argument leaves the previous skill on show and the stored button unchanged.
        if (selectBtn == null || skillMng == null)
            return;

        SelectBtn = selectBtn;
        SkillMng = skillMng;
        var isHeroSkill = skillMng.FrameCenter?.SelectedSkillType == SkillPanelCenterFrame.SkillType.CharacterSkill;
        if (isHeroSkill)
            SetPlayer();

        SetSkillSlot();
        SetSkillDesc();
        SetCurrInfo();
        SetNextInfo();
        SetPrice();
        SetButtons();
        SetLearnBtnCollider(true);
        if (!isHeroSkill)
            ShowStillPreview();
    }

    /// <summary>The requirement line of a level: the hero level it needs, red while the hero is below it.</summary>
    public static string GetNeedLvText(SkillActiveData? data, bool isNext)
    {
        // A negative requirement gives no line at all, while 0 is still written out.
        if (data is null || data.need_Upgrade_Pc_Level < 0)
            return "";

        // A class the player has no hero of counts as level 0, so a requirement of 1 or more turns
        // red. With a need of 30 and a hero at 25, the 30 stands between a red colour tag and the
        // closing [-].
        var heroLevel = User.GetMyHeroActorOrNull(data.requirement_class)?.level ?? 0;
        var colour = heroLevel < data.need_Upgrade_Pc_Level ? eUICOLOR.RED : eUICOLOR.WHITE;
        return string.Format(
            CultureInfo.InvariantCulture,
            "{0} : [{1}]{2}[-]",
            NeedLevelText.ToText(),
            GameUtility.GetColorString(colour),
            data.need_Upgrade_Pc_Level
        );
    }

    public void SetStatBoxLabel(
        Label? levelLabel,
        string levelText,
        Label? figureLabel,
        string figureText,
        Label? maxLabel,
        string maxText,
        bool isMaxColor
    )
    {
        levelLabel?.Text = levelText;
        figureLabel?.Text = figureText;
        if (maxLabel == null)
            return;

        maxLabel.Text = maxText;
        // Without isMaxColor the label keeps whatever colour it already has.
        if (isMaxColor)
            maxLabel.Color = MaxSkillLevelFontColor;
    }

    /// <summary>Moves the name and the description to the given heights.</summary>
    public void setSkillNameAndDescPos(float LvYPos, float DescYPos)
    {
        LblName?.Transform.LocalPosition = getLvPos with { Y = LvYPos };
        LblDesc?.Transform.LocalPosition = getDescPos with { Y = DescYPos };
    }

    public void SetSkillSlot()
    {
        var name = SelectBtn?.LblName?.Text ?? "";
        // The button's text may hold several lines, of which the second is taken as the name; a
        // text without a line break is used whole.
        var lines = name.Split('\n');
        LblName?.Text = lines.Length > 1 ? lines[1] : name;
    }

    public void SetSkillDesc()
    {
        // The row's name_string is the key into SkillBasisDescription, which yields the id of the
        // description text.
        if (Row is { } row)
            LblDesc?.Text = BasisType.SkillBasisDescription.GetInt(row.name_string).ToText();
    }

    public void SetCurrInfo()
    {
        if (Row is not { } row)
            return;

        // Below level 1 the level label is blank, but the figures of the row are still written.
        var level = row.level < 1 ? "" : string.Format(CultureInfo.InvariantCulture, LevelFormat, row.level);
        SetStatBoxLabel(LblLvCurr, level, LblDescCurr, BoxText(row, isNext: false), null, "", false);
        ShowRequirement(IsRequirementMet(row, Info.SkillType), LblLvCurr, go_currDeco_1, go_currDeco_2);
    }

    public void SetNextInfo()
    {
        if (Row is not { } row)
            return;

        var next = DataManagerHelper.GetSkillData(row.grade_Group, row.level + 1);
        // Falling back to the current level's row lets a skill with no further level pass the null
        // check below and reach the maximum note.
        if (next is null || !row.upgrade_Boolean)
            next = DataManagerHelper.GetSkillData(row.grade_Group, row.level);

        if (next is null)
            return;

        if (!row.upgrade_Boolean)
        {
            GameUtility.SetActive(go_NextInfo, false);
            LblLvNext?.Text = "";
            LblDescNext?.Text = "";
            SetStatBoxLabel(null, "", null, "", LblMax, MaxLevelNoteText.ToText(eSTRING_TYPE.UI), true);
            GameUtility.SetActive(LblMax, true);
            return;
        }

        GameUtility.SetActive(go_NextInfo, true);
        var level = string.Format(CultureInfo.InvariantCulture, LevelFormat, row.level + 1);
        // The empty text is what blanks the maximum note here, since the label's object is not
        // switched off.
        SetStatBoxLabel(LblLvNext, level, LblDescNext, BoxText(next, isNext: true), LblMax, "", true);
        ShowRequirement(IsRequirementMet(next, Info.SkillType), LblLvNext, go_nextDeco_1, go_nextDeco_2);
    }

    /// <summary>Whether the hero that the level is for has the hero level that it needs.</summary>
    private static bool IsRequirementMet(SkillActiveData row, eSKILL_TYPE type)
    {
        // An overdrive skill is measured against the hero of the class it requires, and fails when
        // the player has none; other types use the current hero.
        if (type == eSKILL_TYPE.KnightsOverDrive)
        {
            return User.GetMyHeroActorOrNull(row.requirement_class) is { } owner
                && owner.level >= row.need_Upgrade_Pc_Level;
        }

        return User.GetActor().level >= row.need_Upgrade_Pc_Level;
    }

    /// <summary>
    /// The two decorations exclude each other: one is on while the requirement is met, the other
    /// while it is not.
    /// </summary>
    private static void ShowRequirement(bool isMet, Label? level, GameObject? metDeco, GameObject? unmetDeco)
    {
        level?.Color = GameUtility.GetColor(isMet ? eUICOLOR.WHITE : eUICOLOR.RED);
        GameUtility.SetActive(metDeco, isMet);
        GameUtility.SetActive(unmetDeco, !isMet);
    }

    /// <summary>
    /// Null from Figures empties the whole box, whereas an empty string keeps the requirement line
    /// with nothing under it.
    /// </summary>
    private string BoxText(SkillActiveData row, bool isNext) =>
        Figures(row) is { } figures ? $"{GetNeedLvText(row, isNext)}{FiguresGap}{figures}{FiguresEnd}" : "";

    /// <summary>A level's figures written into its format text; nothing without a format.</summary>
    private string? Figures(SkillActiveData row)
    {
        var format = row.desc_Strng < 1 ? "" : row.desc_Strng.ToText();
        if (string.IsNullOrEmpty(format))
            return null;

        // Passive or active is told from the text on the button's type label, so that label must
        // be filled in before this runs.
        var isPassive = SelectBtn?.LblType?.Text == PassiveTypeText.ToText(eSTRING_TYPE.UI);
        if (!isPassive)
        {
            // The format's places are {0} damage, {1} cooldown, {2} sp and {3} the number of hits.
            // A damage_Percent of 12550 is written as 125.5, and 150000 as 1,500.
            return string.Format(
                CultureInfo.InvariantCulture,
                format,
                (row.damage_Percent / Hundredth).ToString("#,0.##", CultureInfo.InvariantCulture),
                (row.cool_Time / Hundredth).ToString("#,0.##", CultureInfo.InvariantCulture),
                row.sp,
                row.hit_Data.Count
            );
        }

        // Returns an empty string, not null, so that BoxText still shows the level requirement.
        if (row.passive_Ability <= 0 || OptionDataManager.Instance.Get(row.passive_Ability) is not { } option)
            return "";

        // A rate is divided by a hundred, so 250 is written as 2.5; a flat value goes in
        // unchanged.
        var value = option.israte ? option.ability_Value / Hundredth : option.ability_Value;
        return string.Format(CultureInfo.InvariantCulture, format, value);
    }
}
