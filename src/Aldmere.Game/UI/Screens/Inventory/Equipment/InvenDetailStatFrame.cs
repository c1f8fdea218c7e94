using static Aldmere.CalculationHelper;

namespace Aldmere;

/// <summary>
/// The hero's full figures, opened from the equipment panel: class, level and experience, PvP grade, and every stat
/// with its rate against a foe of the hero's level.
/// </summary>
public class InvenDetailStatFrame : Behaviour
{
    private const int LevelText = 1232;
    private const int MaxLevelText = 20010;
    private const float RatePerValue = 0.01f;
    private const string WithRate = "{0}({1})";

    [Bind]
    public Picture? tex_Class;

    [Bind]
    public Label? lbl_Lv;

    [Bind]
    public Label? lbl_ClassName;

    [Bind]
    public ProgressBar? pb_ExpBar;

    [Bind]
    public Label? lbl_ExpCount;

    [Bind]
    public Label? LblAtk;

    [Bind]
    public Label? LblDef;

    [Bind]
    public Label? LblHp;

    [Bind]
    public Label? LblSp;

    [Bind]
    public Label? LblHitR;

    [Bind]
    public Label? LblEvadeR;

    [Bind]
    public Label? LblCriHitR;

    [Bind]
    public Label? LblCriEvadeR;

    [Bind]
    public Label? LblHpRegen;

    [Bind]
    public Label? LblSpRegen;

    [Bind]
    public Label? LblAtkFire;

    [Bind]
    public Label? LblAtkWater;

    [Bind]
    public Label? LblAtkWind;

    [Bind]
    public Label? LblAtkGround;

    [Bind]
    public Label? LblDefFire;

    [Bind]
    public Label? LblDefWater;

    [Bind]
    public Label? LblDefWind;

    [Bind]
    public Label? LblDefGround;

    [Bind]
    public GameObject? go_PvPGrade;

    [Bind]
    public Sprite? spr_PvPGrade;

    [Bind]
    public Label? lbl_PvPName;

    private static ActorData? Hero => VData.Instance.UserData.GetActorOrNull();

    public void Init(GameUnit? unit)
    {
        if (unit?.Status is not { } status || VData.Instance.ActorMng.GetActor(status.GetID()) is not { } actor)
            return;

        InitTexture();
        if (Hero is { } hero)
        {
            lbl_Lv?.Text = string.Format(LevelText.ToText(eSTRING_TYPE.UI), hero.level);
            lbl_ClassName?.Text = BasisType.ClassString.GetInt((int)hero.pClass).ToText(eSTRING_TYPE.NONE);
        }

        InitExp();
        SetPvPGradeInfo(actor);
        ShowStats(StatsOf(unit), actor.level);
    }

    public void InitTexture()
    {
        if (tex_Class is null)
            return;

        var texture = IconTextureManager.Instance.GetTexture(
            IconTexCategory.Job,
            IconTextureManager.GetProfileTextureName(),
            late =>
            {
                if (late != null && tex_Class != null)
                    tex_Class.Texture = late;
            }
        );
        if (texture != null)
            tex_Class.Texture = texture;
    }

    /// <summary>The share of the way from this level to the next; full, with its own words, at the last level.</summary>
    public void InitExp()
    {
        if (Hero is not { } hero)
            return;

        if (hero.level >= BasisType.MaxLevel.GetInt())
        {
            pb_ExpBar?.Value = 1;
            lbl_ExpCount?.Text = MaxLevelText.ToText(eSTRING_TYPE.UI);
            return;
        }

        var gained = hero.exp - hero.minLvExp;
        var needed = hero.addLvExp - hero.minLvExp;
        pb_ExpBar?.Value = needed <= 0 ? 0 : (float)gained / needed;
        lbl_ExpCount?.Text = $"{(int)gained} / {(int)needed}";
    }

    public void SetPvPGradeInfo(ActorData actor)
    {
        var row = actor.PvPGrade < 1 ? null : PvpGradeDataManager.Instance.Get(actor.PvPGrade);
        GameUtility.SetActive(go_PvPGrade, row is not null);
        if (row is null)
            return;

        spr_PvPGrade?.SpriteName = row.icon_name;
        lbl_PvPName?.Text = row.grade_name.ToText(eSTRING_TYPE.NONE);
    }

    private void ShowStats(StatSource unit, int level)
    {
        LblAtk?.Text = GameUtility.GetIntFormat(final_atkPower(unit));
        LblDef?.Text = Both(final_defPower(unit, 0), final_defPower_rate(unit, level, 0));
        LblHp?.Text = GameUtility.GetIntFormat(final_hp(unit));
        LblSp?.Text = GameUtility.GetIntFormat(final_sp(unit));
        LblHitR?.Text = Both(final_hit(unit), final_hit_rate(unit, level));
        LblEvadeR?.Text = Both(final_evade(unit), final_evade_rate(unit, level));
        LblCriHitR?.Text = Both(final_critical_hit(unit), final_critical_hit_rate(unit, level));
        LblCriEvadeR?.Text = Both(final_critical_evade(unit), final_critical_evade_rate(unit, level));
        LblHpRegen?.Text = GameUtility.GetIntFormat(final_hpRegen(unit));
        LblSpRegen?.Text = GameUtility.GetIntFormat(final_spRegen(unit));
        LblAtkFire?.Text = GameUtility.GetIntFormat(final_fire_attack_power(unit));
        LblAtkWater?.Text = GameUtility.GetIntFormat(final_water_attack_power(unit));
        LblAtkWind?.Text = GameUtility.GetIntFormat(final_wind_attack_power(unit));
        LblAtkGround?.Text = GameUtility.GetIntFormat(final_ground_attack_power(unit));
        LblDefFire?.Text = Elemental(
            unit,
            eOPTION_LIST.ability_fire_defence_power,
            final_fire_resist_power_rate(unit, level)
        );
        LblDefWater?.Text = Elemental(
            unit,
            eOPTION_LIST.ability_water_defence_power,
            final_water_resist_power_rate(unit, level)
        );
        LblDefWind?.Text = Elemental(
            unit,
            eOPTION_LIST.ability_wind_defence_power,
            final_wind_resist_power_rate(unit, level)
        );
        LblDefGround?.Text = Elemental(
            unit,
            eOPTION_LIST.ability_ground_defence_power,
            final_ground_resist_power_rate(unit, level)
        );
    }

    private static string Both(float value, float rate) =>
        string.Format(WithRate, GameUtility.GetIntFormat(value), GameUtility.GetRateFormat(rate, RatePerValue));

    private static string Elemental(StatSource unit, eOPTION_LIST option, float rate) =>
        Both(FinalElementalDefencePower(unit, option), rate);
}
