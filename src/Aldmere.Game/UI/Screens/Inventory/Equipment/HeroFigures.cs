using static Aldmere.CalculationHelper;

namespace Aldmere;

/// <summary>The labels of a hero's full figures, in the order that the sheet lists them.</summary>
public readonly record struct HeroFigureLabels(
    Label? Atk,
    Label? Def,
    Label? Hp,
    Label? Sp,
    Label? HitR,
    Label? EvadeR,
    Label? CriHitR,
    Label? CriEvadeR,
    Label? HpRegen,
    Label? SpRegen,
    Label? AtkFire,
    Label? AtkWater,
    Label? AtkWind,
    Label? AtkGround,
    Label? DefFire,
    Label? DefWater,
    Label? DefWind,
    Label? DefGround
);

/// <summary>
/// A hero's full figures, as the bag shows the player's own and the information popup another player's: each stat,
/// with its rate against a foe of the hero's level where it has one, the class's picture and the duel grade.
/// </summary>
public static class HeroFigures
{
    private const float RatePerValue = 0.01f;
    private const string WithRate = "{0}({1})";

    public static void Write(HeroFigureLabels labels, StatSource unit, int level)
    {
        labels.Atk?.Text = GameUtility.GetIntFormat(final_atkPower(unit));
        labels.Def?.Text = Both(final_defPower(unit, 0), final_defPower_rate(unit, level, 0));
        labels.Hp?.Text = GameUtility.GetIntFormat(final_hp(unit));
        labels.Sp?.Text = GameUtility.GetIntFormat(final_sp(unit));
        labels.HitR?.Text = Both(final_hit(unit), final_hit_rate(unit, level));
        labels.EvadeR?.Text = Both(final_evade(unit), final_evade_rate(unit, level));
        labels.CriHitR?.Text = Both(final_critical_hit(unit), final_critical_hit_rate(unit, level));
        labels.CriEvadeR?.Text = Both(final_critical_evade(unit), final_critical_evade_rate(unit, level));
        labels.HpRegen?.Text = GameUtility.GetIntFormat(final_hpRegen(unit));
        labels.SpRegen?.Text = GameUtility.GetIntFormat(final_spRegen(unit));
        labels.AtkFire?.Text = GameUtility.GetIntFormat(final_fire_attack_power(unit));
        labels.AtkWater?.Text = GameUtility.GetIntFormat(final_water_attack_power(unit));
        labels.AtkWind?.Text = GameUtility.GetIntFormat(final_wind_attack_power(unit));
        labels.AtkGround?.Text = GameUtility.GetIntFormat(final_ground_attack_power(unit));
        labels
            .DefFire
            ?.Text = Elemental(
                unit,
                eOPTION_LIST.ability_fire_defence_power,
                final_fire_resist_power_rate(unit, level)
            );
        labels
            .DefWater
            ?.Text = Elemental(
                unit,
                eOPTION_LIST.ability_water_defence_power,
                final_water_resist_power_rate(unit, level)
            );
        labels
            .DefWind
            ?.Text = Elemental(
                unit,
                eOPTION_LIST.ability_wind_defence_power,
                final_wind_resist_power_rate(unit, level)
            );
        labels
            .DefGround
            ?.Text = Elemental(
                unit,
                eOPTION_LIST.ability_ground_defence_power,
                final_ground_resist_power_rate(unit, level)
            );
    }

    /// <summary>The class's picture, now or when it has loaded.</summary>
    public static void ShowClassPicture(Picture? picture, eREQUIREMENT_CLASS heroClass)
    {
        if (picture is null)
            return;

        var texture = IconTextureManager.Instance.GetTexture(
            IconTexCategory.Job,
            IconTextureManager.GetProfileTextureName(heroClass),
            late =>
            {
                if (late != null && picture != null)
                    picture.Texture = late;
            }
        );
        if (texture != null)
            picture.Texture = texture;
    }

    /// <summary>The grade's block shows only for a grade that the grade table knows.</summary>
    public static void ShowPvPGrade(GameObject? block, Sprite? icon, Label? name, ActorData actor)
    {
        var row = actor.PvPGrade < 1 ? null : PvpGradeDataManager.Instance.Get(actor.PvPGrade);
        GameUtility.SetActive(block, row is not null);
        if (row is null)
            return;

        icon?.SpriteName = row.icon_name;
        name?.Text = row.grade_name.ToText(eSTRING_TYPE.NONE);
    }

    /// <summary>"{0}({1})": the value, and its rate in hundredths of a percent written as a percentage.</summary>
    public static string Both(float value, float rate) =>
        string.Format(WithRate, GameUtility.GetIntFormat(value), GameUtility.GetRateFormat(rate, RatePerValue));

    private static string Elemental(StatSource unit, eOPTION_LIST option, float rate) =>
        Both(FinalElementalDefencePower(unit, option), rate);
}
