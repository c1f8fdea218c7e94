/*
 * Compares the hero's attack, defence and elemental powers with what a raid recommends, and writes
 * both into labels. Init keeps the raid and the current avatar, and the two renewal methods work
 * from those kept values. Renewal repeats them once the hero's stats may have changed, so Init
 * must have run first. Each hero value passes through Judge, which sets its text and colour. The
 * elemental getters turn a unit into its stats and leave the calculation to
 * StageRecommendStatFrame.
 */
namespace Aldmere;

/// <summary>A raid's recommended attack, defence and elemental powers against the hero's own, green or red.</summary>
public sealed class RaidRecommendInfo : UIBase
{
    public static readonly Color ColorEnough = StageRecommendStatFrame.ColorEnough;
    public static readonly Color ColorLack = StageRecommendStatFrame.ColorLack;

    [Bind]
    public Sprite? Spr_ElementAtkIcon;

    [Bind]
    public Sprite? Spr_ElementAtkEffIcon;

    [Bind]
    public Label? Lb_RecommendElementAtk;

    [Bind]
    public Label? Lb_RecommendElementDef;

    [Bind]
    public Label? Lb_ElementAtk;

    [Bind]
    public Label? Lb_ElementDef;

    [Bind]
    public Label? Lb_RecommendAtk;

    [Bind]
    public Label? Lb_RecommendDef;

    [Bind]
    public Label? Lb_Atk;

    [Bind]
    public Label? Lb_Def;

    public RaidData? TableRaid { get; private set; }

    public PlayerUnit? PlayerUnit { get; private set; }

    public void Init(RaidData? tableRaid)
    {
        TableRaid = tableRaid;
        // The hero is fetched here alone, so Renewal goes on with this unit and a different avatar
        // needs a new Init. Without a unit manager it is null, and both renewals then leave the
        // labels untouched.
        PlayerUnit = GameUnitManager.IsValid() ? GameUnitManager.Instance.Avatar : null;
        RenewalElementPower();
        RenewalPower();
    }

    public void Renewal()
    {
        RenewalElementPower();
        RenewalPower();
    }

    public void RenewalElementPower()
    {
        if (TableRaid is not { } raid || PlayerUnit is not { } hero)
            return;

        // The raid's icon number also names the element to measure: one value picks both sprites
        // and the hero's attack power, so icon and figure agree.
        var attackElement = (eRECOMMEND_ELEMENT_ATTACK_TYPE)raid.recommend_elemental_attack_type_icon;
        Spr_ElementAtkIcon?.SpriteName = RaidBossInfo.GetElementSpriteName(attackElement);
        Spr_ElementAtkEffIcon?.SpriteName = RaidBossInfo.GetElementIconEffName(attackElement);
        Lb_RecommendElementAtk?.Text = GameUtility.GetIntFormat(raid.recommend_type_attack_power);
        Judge(Lb_ElementAtk, GetElementAtk(hero, attackElement), raid.recommend_type_attack_power);
        var defenceElement = (eRECOMMEND_ELEMENT_DEFENCE_TYPE)raid.recommend_elemental_defence_type_icon;
        Lb_RecommendElementDef?.Text = GameUtility.GetIntFormat(raid.recommend_type_defence_power);
        Judge(Lb_ElementDef, GetElementDef(hero, defenceElement), raid.recommend_type_defence_power);
    }

    public void RenewalPower()
    {
        if (TableRaid is not { } raid || PlayerUnit is not { } hero)
            return;

        var stats = CalculationHelper.StatsOf(hero);
        Lb_RecommendAtk?.Text = GameUtility.GetIntFormat(raid.recommend_attack);
        Judge(Lb_Atk, CalculationHelper.final_atkPower(stats), raid.recommend_attack);
        Lb_RecommendDef?.Text = GameUtility.GetIntFormat(raid.recommend_defence);
        Judge(Lb_Def, CalculationHelper.final_defPower(stats, 0), raid.recommend_defence);
    }

    public static float GetElementAtk(PlayerUnit unit, eRECOMMEND_ELEMENT_ATTACK_TYPE element) =>
        StageRecommendStatFrame.GetElementAtk(CalculationHelper.StatsOf(unit), element);

    public static float GetElementDef(PlayerUnit unit, eRECOMMEND_ELEMENT_DEFENCE_TYPE element) =>
        StageRecommendStatFrame.GetElementDef(CalculationHelper.StatsOf(unit), element);

    public static float GetElementResistRate(PlayerUnit unit, eRECOMMEND_ELEMENT_DEFENCE_TYPE element) =>
        StageRecommendStatFrame.GetElementResistRate(CalculationHelper.StatsOf(unit), unit.GetLevel(), element);

    // Values are compared as whole numbers, as they are shown.
    private static void Judge(Label? label, float mine, int recommended)
    {
        // The cast drops the fraction, so 1499.9 against 1500 becomes 1499 and takes ColorLack,
        // while exactly 1500 takes ColorEnough.
        var whole = (int)mine;
        label?.Text = GameUtility.GetIntFormat(whole);
        label?.Color = whole < recommended ? ColorLack : ColorEnough;
    }
}
