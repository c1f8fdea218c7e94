/*
 * Fills the page of full figures from the preview's unit. OnEnter reads class, level and duel
 * grade from the unit's actor and the stats from CalculationHelper.StatsOf, while HeroFigures
 * writes the stats and the grade to the labels handed to it. The page keeps no reference to the
 * hero, so its text changes only when OnEnter or SetPvPGradeInfo is called again.
 * FriendInformationEquipFrame fills it once, when the unit exists, and then only switches it on
 * and off.
 */
namespace Aldmere;

/// <summary>Another player's hero in full figures: class, level and duel grade, then every stat with its rate.</summary>
public sealed class FriendInformationEquipDetailStatFrame : Behaviour
{
    private const int LevelText = 1232;

    [Bind]
    public Picture? tex_Class;

    [Bind]
    public Label? lbl_Lv;

    [Bind]
    public Label? lbl_ClassName;

    [Bind]
    public Label? LabelAtk;

    [Bind]
    public Label? LabelDef;

    [Bind]
    public Label? LabelHp;

    [Bind]
    public Label? LabelSp;

    [Bind]
    public Label? LabelHitR;

    [Bind]
    public Label? LabelCriHitR;

    [Bind]
    public Label? LabelEvadeR;

    [Bind]
    public Label? LabelCriEvadeR;

    [Bind]
    public Label? LabelHpRegen;

    [Bind]
    public Label? LabelSpRegen;

    [Bind]
    public Label? LabelAtkFire;

    [Bind]
    public Label? LabelAtkWater;

    [Bind]
    public Label? LabelAtkWind;

    [Bind]
    public Label? LabelAtkGround;

    [Bind]
    public Label? LabelDefFire;

    [Bind]
    public Label? LabelDefWater;

    [Bind]
    public Label? LabelDefWind;

    [Bind]
    public Label? LabelDefGround;

    [Bind]
    public GameObject? go_PvPGrade;

    [Bind]
    public Sprite? spr_PvPGrade;

    [Bind]
    public Label? lbl_PvPName;

    public void OnEnter(PlayerUnit unit)
    {
        // Without a status or an actor nothing is written, and the labels keep the text they had.
        if (unit.PcStatus?.Actor is not { } actor)
            return;

        HeroFigures.ShowClassPicture(tex_Class, actor.Class);
        lbl_Lv?.Text = string.Format(LevelText.ToText(eSTRING_TYPE.UI), actor.level);
        // Two lookups: the class's number picks an entry of BasisType.ClassString, and that entry
        // is the id of the text to show.
        lbl_ClassName?.Text = BasisType.ClassString.GetInt((int)actor.Class).ToText(eSTRING_TYPE.NONE);
        var stats = CalculationHelper.StatsOf(unit);
        // The labels are matched to stats by position and share one type, so a swapped pair would
        // still compile. LabelEvadeR comes before LabelCriHitR here, unlike in the fields above.
        HeroFigures.Write(
            new(
                LabelAtk,
                LabelDef,
                LabelHp,
                LabelSp,
                LabelHitR,
                LabelEvadeR,
                LabelCriHitR,
                LabelCriEvadeR,
                LabelHpRegen,
                LabelSpRegen,
                LabelAtkFire,
                LabelAtkWater,
                LabelAtkWind,
                LabelAtkGround,
                LabelDefFire,
                LabelDefWater,
                LabelDefWind,
                LabelDefGround
            ),
            stats,
            stats.Level
        );
        SetPvPGradeInfo(actor);
    }

    public void SetPvPGradeInfo(ActorData actor) =>
        HeroFigures.ShowPvPGrade(go_PvPGrade, spr_PvPGrade, lbl_PvPName, actor);
}
