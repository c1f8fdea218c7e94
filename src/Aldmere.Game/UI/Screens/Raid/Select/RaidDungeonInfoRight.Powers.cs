/*
 * Compares the hero's attack and defence with what the raid recommends, once for the raid's
 * elements and once plain. Both methods read TableRaid and PlayerUnit, which OnEnter stores before
 * Renewal calls them, and do nothing if either is null. The hero's value goes through ShowOneOf,
 * which picks the label for a met or an unmet recommendation, and the recommended value goes to a
 * label of its own.
 */
namespace Aldmere;

// The powers the raid recommends against the hero's own: the elemental pair with the resistance that a defence
// gives against a foe of the hero's level, and the plain pair.
public sealed partial class RaidDungeonInfoRight
{
    public void RenewalElementPower()
    {
        if (TableRaid is not { } raid || PlayerUnit is not { } hero)
            return;

        var attackElement = (eRECOMMEND_ELEMENT_ATTACK_TYPE)raid.recommend_elemental_attack_type_icon;
        var defenceElement = (eRECOMMEND_ELEMENT_DEFENCE_TYPE)raid.recommend_elemental_defence_type_icon;
        var attack = RaidRecommendInfo.GetElementAtk(hero, attackElement);
        // The cast cuts off any fraction before the comparison, so 999.9 is compared and shown as
        // 999 and does not reach a recommendation of 1000.
        var defence = (int)RaidRecommendInfo.GetElementDef(hero, defenceElement);
        var resist = RaidRecommendInfo.GetElementResistRate(hero, defenceElement);
        var attackIcon = RaidDungeonInfoLeft.GetElementSpriteName(attackElement);
        // The icon table is keyed by the attack enum, so this cast relies on both enums giving an
        // element the same number. Renumbering one of them would show the wrong defence icon.
        var defenceIcon = RaidDungeonInfoLeft.GetElementSpriteName((eRECOMMEND_ELEMENT_ATTACK_TYPE)defenceElement);
        SpriteRecommendElementATK?.SpriteName = attackIcon;
        SpriteElementATK?.SpriteName = attackIcon;
        SpriteRecommendElementDEF?.SpriteName = defenceIcon;
        SpriteElementDEF?.SpriteName = defenceIcon;
        ShowOneOf(
            LabelElementATKGreat,
            LabelElementATKThan,
            attack >= raid.recommend_type_attack_power,
            GameUtility.GetIntFormat(attack)
        );
        // The hero's line carries the resistance rate whatever the element, unlike the recommended
        // line below.
        ShowOneOf(
            LabelElementDEFGreat,
            LabelElementDEFThan,
            defence >= raid.recommend_type_defence_power,
            WithResist(defence, resist)
        );
        LabelRecommendElementATK?.Text = GameUtility.GetIntFormat(raid.recommend_type_attack_power);
        // The recommended rate is worked out at the hero's level, so the same raid can show
        // another rate to another hero. With no defence element there is no rate to name, and the
        // number stands alone.
        LabelRecommendElementDEF?.Text =
            defenceElement is eRECOMMEND_ELEMENT_DEFENCE_TYPE.NONE
                ? GameUtility.GetIntFormat(raid.recommend_type_defence_power)
                : WithResist(
                    raid.recommend_type_defence_power,
                    StageRecommendStatFrame.GetRecommandElementResistRate(
                        raid.recommend_type_defence_power,
                        hero.GetLevel(),
                        defenceElement
                    )
                );
    }

    public void RenewalPower()
    {
        if (TableRaid is not { } raid || PlayerUnit is not { } hero)
            return;

        var stats = CalculationHelper.StatsOf(hero);
        var attack = CalculationHelper.final_atkPower(stats);
        var defence = CalculationHelper.final_defPower(stats, 0);
        // Reaching the recommendation exactly counts as met: an attack of 500 against 500 uses
        // LabelATKGreat, 499 uses LabelATKThan.
        ShowOneOf(LabelATKGreat, LabelATKThan, attack >= raid.recommend_attack, GameUtility.GetIntFormat(attack));
        ShowOneOf(LabelDEFGreat, LabelDEFThan, defence >= raid.recommend_defence, GameUtility.GetIntFormat(defence));
        LabelRecommendATK?.Text = GameUtility.GetIntFormat(raid.recommend_attack);
        LabelRecommendDEF?.Text = GameUtility.GetIntFormat(raid.recommend_defence);
    }

    private static string WithResist(int defence, float rate) =>
        $"{GameUtility.GetIntFormat(defence)}({GameUtility.GetRateFormat(rate, ResistShown)})";
}
