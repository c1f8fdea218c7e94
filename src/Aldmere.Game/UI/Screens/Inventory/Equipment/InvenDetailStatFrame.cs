/*
 * Fills the detail sheet from two sources: class, level and experience come from the player's own
 * actor data, while grade and stats come from the unit passed to Init and the actor found by its
 * id. Init is the entry; it draws the picture, the texts and the experience bar, then the grade
 * and the stats through HeroFigures.
 */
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

    /// <summary>
    /// Looked up anew at each use and null when there is no actor, so each reader allows for that.
    /// </summary>
    private static ActorData? Hero => VData.Instance.UserData.GetActorOrNull();

    public void Init(GameUnit? unit)
    {
        // Without a status or a known actor nothing is written, and the labels keep what they
        // showed.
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
        // The level passed on is that of the unit's actor, not of Hero; the rates are worked out
        // against it.
        ShowStats(StatsOf(unit), actor.level);
    }

    public void InitTexture() => HeroFigures.ShowClassPicture(tex_Class, Hero?.Class ?? eREQUIREMENT_CLASS.NONE);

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

        // Both figures are counted from the start of the level: with minLvExp 1000, addLvExp 1500
        // and exp 1200, the bar stands at 200 / 500 = 0.4 and the text reads "200 / 500".
        var gained = hero.exp - hero.minLvExp;
        var needed = hero.addLvExp - hero.minLvExp;
        // A span of zero or less gives an empty bar instead of a division by zero.
        pb_ExpBar?.Value = needed <= 0 ? 0 : (float)gained / needed;
        lbl_ExpCount?.Text = $"{(int)gained} / {(int)needed}";
    }

    public void SetPvPGradeInfo(ActorData actor) =>
        HeroFigures.ShowPvPGrade(go_PvPGrade, spr_PvPGrade, lbl_PvPName, actor);

    /// <summary>
    /// The labels are passed by position and share one type, so two swapped here would still
    /// compile and show each other's figures; keep the order of HeroFigureLabels.
    /// </summary>
    private void ShowStats(StatSource unit, int level) =>
        HeroFigures.Write(
            new(
                LblAtk,
                LblDef,
                LblHp,
                LblSp,
                LblHitR,
                LblEvadeR,
                LblCriHitR,
                LblCriEvadeR,
                LblHpRegen,
                LblSpRegen,
                LblAtkFire,
                LblAtkWater,
                LblAtkWind,
                LblAtkGround,
                LblDefFire,
                LblDefWater,
                LblDefWind,
                LblDefGround
            ),
            unit,
            level
        );
}
