/*
 * Shows one guild skill's current and next level and decides whether its raise button is covered.
 * Init is the entry point: it stores the chosen row, looks up the following level through
 * GuildSkillWnd.NextSkillData, then refreshes each section. The sections share
 * CurrentGuildSkillData and NextGuildSkillData, so both must be set before any section is drawn.
 * Guild level, gold and officer rank are read live from GuildStateManager, so Init must run again
 * after they change. The static helpers build the text and need no instance.
 */
namespace Aldmere;

/// <summary>
/// The chosen guild skill: its name and what it does, its level now and the next with the guild level each asks, the
/// price of the next from the funds, and the button that raises it, covered for whoever may not or cannot.
/// </summary>
public sealed class GuildSkillRightFrame : Behaviour
{
    private const int LevelText = 100001232;
    private const int TopLevelText = 100098174;
    private const int SecondsOption = 221;
    private const string IconFormat = "Skillicon/{0}";

    [Bind]
    public Label LblSkillName = null!;

    [Bind]
    public Label LblSkillDesc = null!;

    [Bind]
    public Label LblLvCurr = null!;

    [Bind]
    public Label LblDescCurr = null!;

    [Bind]
    public GameObject go_curDeco_1 = null!;

    [Bind]
    public GameObject go_curDeco_2 = null!;

    [Bind]
    public GameObject go_NextInfo = null!;

    [Bind]
    public Label LblLvNext = null!;

    [Bind]
    public Label LblDescNext = null!;

    [Bind]
    public GameObject go_nextDeco_1 = null!;

    [Bind]
    public GameObject go_nextDeco_2 = null!;

    [Bind]
    public Label LblMax = null!;

    [Bind]
    public Label? LblPriceGold;

    [Bind]
    public VButton BtnLearnSkill = null!;

    [Bind]
    public GameObject GoDimLearnBtn = null!;

    public GuildSkillData? CurrentGuildSkillData { get; private set; }

    public GuildSkillData? NextGuildSkillData { get; private set; }

    private static GuildStateManager Guild => GuildStateManager.Instance;

    private static int GuildLevel => Guild.InGuildInfo?.m_guildLevel ?? 0;

    /// <summary>The picture of a skill, or none.</summary>
    public static string IconPath(GuildSkillData? row) =>
        string.IsNullOrEmpty(row?.guild_skill_icon) ? "" : string.Format(IconFormat, row.guild_skill_icon);

    /// <summary>
    /// The index is a position in GuildSkillList and must belong to the same skill as the row,
    /// since the group comes from the index and the level from the row.
    /// </summary>
    public void Init(GuildSkillData data, GuildSkillWnd skillMng, int idx)
    {
        CurrentGuildSkillData = data;
        var skills = Guild.GuildSkillList ?? [];
        // An index outside the list gives group 0, for which NextSkillData returns null, so the
        // frame then shows the skill as having no next level.
        var group = idx >= 0 && idx < skills.Count ? skills[idx].m_skillGroupID : 0;
        // NextSkillData finds this id in the group's ordered levels and takes the one after it:
        // with levels 11, 12, 13, id 12 gives 13 and id 13 gives null. An id of 0 gives the first
        // level, 11.
        NextGuildSkillData = GuildSkillWnd.NextSkillData(group, data.id);
        SetNameAndDesc(data);
        SetCurrent(data);
        SetNext(data);
        SetGold();
        SetLearnBtn();
    }

    private void SetNameAndDesc(GuildSkillData data)
    {
        LblSkillName.Text = data.guild_skill_name.ToText();
        LblSkillDesc.Text = data.guild_skill_desc.ToText();
        if (data.guild_passive_ability >= 1 && OptionDataManager.Instance.Get(data.guild_passive_ability) is { } option)
        {
            // The description serves as a format string for the option's value divided by 100, so
            // 250 is passed as 2.5. A description id below 1 formats an empty string, which blanks
            // the label written above.
            var desc = data.guild_skill_desc < 1 ? "" : data.guild_skill_desc.ToText();
            LblSkillDesc.Text = string.Format(desc, GameUtility.GetCommaThreeDigits(option.ability_Value * 0.01));
        }
    }

    private void SetCurrent(GuildSkillData data)
    {
        // A row below level 1 leaves the level label blank instead of showing a level of zero.
        var level = data.guild_skill_level >= 1 ? string.Format(LevelText.ToText(), data.guild_skill_level) : "";
        SetStatBoxLabel(
            LblLvCurr,
            level,
            LblDescCurr,
            $"{GetNeedLvText(data, false)}\n\n{GetStatStr(data)}",
            null,
            "",
            true
        );
        // Meeting the required level exactly counts as reached; the two decorations are opposites,
        // so one of them shows at a time.
        var reached = GuildLevel >= data.need_upgrade_guild_level;
        LblLvCurr.Color = GameUtility.GetColor(reached ? eUICOLOR.WHITE : eUICOLOR.RED);
        go_curDeco_1.SetActive(reached);
        go_curDeco_2.SetActive(!reached);
    }

    /// <summary>The next level, shown whenever the chosen skill has one; a skill at its last shows the top.</summary>
    private void SetNext(GuildSkillData data)
    {
        // Both tests are needed: the row must allow an upgrade and the group must hold a following
        // level.
        if (!data.guild_skill_upgrade_boolean || NextGuildSkillData is not { } next)
        {
            go_NextInfo.SetActive(false);
            SetStatBoxLabel(LblLvNext, "", LblDescNext, "", LblMax, TopLevelText.ToText(), true);
            LblMax.GameObject.SetActive(true);
            return;
        }

        go_NextInfo.SetActive(true);
        var level = string.Format(LevelText.ToText(), next.guild_skill_level);
        // The empty text clears the top-level caption left by a skill viewed earlier, because this
        // branch does not hide LblMax. The closing [-] ends the colour that GetNeedLvText opens
        // when the guild level is too low, so the red also runs over the stat line.
        SetStatBoxLabel(
            LblLvNext,
            level,
            LblDescNext,
            $"{GetNeedLvText(next, true)}\n\n{GetStatStr(next)}[-]",
            LblMax,
            "",
            true
        );
        var reached = GuildLevel >= next.need_upgrade_guild_level;
        LblLvNext.Color = GameUtility.GetColor(reached ? eUICOLOR.WHITE : eUICOLOR.RED);
        go_nextDeco_1.SetActive(reached);
        go_nextDeco_2.SetActive(!reached);
    }

    private void SetGold()
    {
        if (LblPriceGold is null)
            return;

        if (CurrentGuildSkillData is { guild_skill_upgrade_boolean: true } && NextGuildSkillData is { } next)
        {
            // Funds equal to the price stay white: at a price of 1,000, a guild with 1,000 is
            // white and one with 999 is red.
            LblPriceGold.Text = $"{next.need_upgrade_guild_gold:N0}";
            LblPriceGold.Color = GameUtility.GetColor(
                Guild.GuildGold < next.need_upgrade_guild_gold ? eUICOLOR.RED : eUICOLOR.WHITE
            );
            return;
        }

        LblPriceGold.Text = "";
        // The colour is reset along with the text, so red from an earlier skill does not linger.
        LblPriceGold.Color = GameUtility.GetColor(eUICOLOR.WHITE);
    }

    /// <summary>Covered unless an officer may raise the skill now: a next level, its guild level and its gold.</summary>
    private void SetLearnBtn()
    {
        if (!GuildStateManager.IsValid())
            return;

        var next = NextGuildSkillData;
        // The null test must come first, because the gold and level tests read the next row.
        var covered =
            next is null
            || !(Guild.IsMaster || Guild.IsSubMaster)
            || Guild.GuildGold < next.need_upgrade_guild_gold
            || GuildLevel < next.need_upgrade_guild_level
            || CurrentGuildSkillData is not { guild_skill_upgrade_boolean: true };
        GoDimLearnBtn.SetActive(covered);
    }

    /// <summary>The guild level that a level asks, in red while the guild is below it.</summary>
    public static string GetNeedLvText(GuildSkillData? row, bool isNext)
    {
        // A negative requirement means no text, while 0 is still formatted as a level.
        if (row is null || row.need_upgrade_guild_level < 0)
            return "";

        var text = string.Format(LevelText.ToText(), row.need_upgrade_guild_level);
        // The colour tag is left open here; SetNext closes it after appending the stat text.
        return GuildLevel < row.need_upgrade_guild_level ? $"[{GameUtility.GetColorString(eUICOLOR.RED)}]{text}" : text;
    }

    /// <summary>What a level adds: "stat : value", a rate as a percentage and a duration in seconds.</summary>
    public static string GetStatStr(GuildSkillData? row)
    {
        // A row with no passive ability, an ability missing from the table, or an option without a
        // text id gives an empty string.
        if (
            row is not { guild_passive_ability: > 0 }
            || OptionDataManager.Instance.Get(row.guild_passive_ability) is not { text_string: > 0 } option
        )
            return "";

        // Rates are stored in hundredths of a percent, so 150 becomes 1.5 and is shown with %.
        // Other values pass through unscaled.
        var value = option.israte ? option.ability_Value * 0.01 : option.ability_Value;
        // The seconds test comes first, so it decides the unit even for a rate: a value of 500 on
        // such an option is scaled to 5 and marked as seconds.
        var unit =
            (int)option.option_list == SecondsOption ? " sec"
            : option.israte ? "%"
            : "";
        return $"{option.text_string.ToText()} : {GameUtility.GetCommaThreeDigits(value)}{unit}";
    }

    public static void SetStatBoxLabel(
        Label? lblLv,
        string lvStr,
        Label? LblDesc,
        string descStr,
        Label? lblMax,
        string maxStr,
        bool isMaxColor
    )
    {
        lblLv?.Text = lvStr;
        LblDesc?.Text = descStr;
        if (lblMax is null)
            return;

        lblMax.Text = maxStr;
        lblMax.Color = GameUtility.GetColor(isMaxColor ? eUICOLOR.GREEN : eUICOLOR.RED);
    }
}
