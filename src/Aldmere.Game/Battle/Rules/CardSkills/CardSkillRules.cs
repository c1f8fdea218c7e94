namespace Aldmere;

/// <summary>
/// What the card skills in a caster's and a target's gear do to one hit, from their cards and the hit's draws alone:
/// the caster's card that strikes harder at a target whose health has fallen to its line, and the target's card that
/// may give it a short super armour, with a cool-down before it can come again. A hit volume in a scene and a battle
/// room on the server both apply them, after the hit is worked out and before its damage is taken.
/// </summary>
public static class CardSkillRules
{
    private const float PerTenThousand = 0.0001f;
    private const int ChanceScale = 10000;

    /// <summary>Adds a card's skill to those collected, cards of one option adding up; a card of no skill adds none.</summary>
    public static void Collect(Dictionary<eOPTION_LIST, CardSkillDataTable> collected, Equipment? card)
    {
        if (card is null || !CardSkillManager.IsCardSkillOption((eOPTION_LIST)card.ability_main.OptionType))
            return;

        var skill = new CardSkillDataTable(card.getItemInfoSet);
        if (!skill.IsValid())
            return;

        if (collected.TryGetValue(skill.Option, out var earlier))
            earlier.MainAbility!.Value += skill.MainAbility!.Value;
        else
            collected[skill.Option] = skill;
    }

    /// <summary>
    /// The caster's card that strikes harder at a weakened target: when the target's health share is at most the
    /// card's line, every damage of the hit is raised by the card's strength. Gives the card's row when it fired.
    /// </summary>
    public static CardSkillData? RaiseOnWeakened(
        IReadOnlyDictionary<eOPTION_LIST, CardSkillDataTable> caster,
        float targetHpRatio,
        SkillHitResult1 hit
    )
    {
        if (!TryComplete(caster, eOPTION_LIST.cardskill_1, out var row, out var value))
            return null;

        if (targetHpRatio > row.cardskill_value1 * PerTenThousand)
            return null;

        CardSkillManager.AddDamagePercent(hit, value);
        return row;
    }

    /// <summary>
    /// The target's card of a short super armour when hit: while its cool-down runs nothing comes; else a draw of the
    /// hit's dice below the card's strength in ten-thousandths gives it. Gives the card's row when it fired.
    /// </summary>
    public static CardSkillData? ArmourWhenHit(
        IReadOnlyDictionary<eOPTION_LIST, CardSkillDataTable> target,
        bool isCoolingDown,
        HitDice dice
    )
    {
        if (isCoolingDown || !TryComplete(target, eOPTION_LIST.cardskill_2, out var row, out var value))
            return null;

        return dice.Range(0, ChanceScale) < value ? row : null;
    }

    /// <summary>How long the armour of a card's row lasts, and how long until the card may give it again, in seconds.</summary>
    public static (float Armoured, float CoolDown) ArmourTimes(CardSkillData row) =>
        (MathF.Min(row.cardskill_value2, row.cardskill_value1), row.cardskill_value1);

    private static bool TryComplete(
        IReadOnlyDictionary<eOPTION_LIST, CardSkillDataTable> skills,
        eOPTION_LIST option,
        out CardSkillData row,
        out int value
    )
    {
        row = null!;
        value = 0;
        if (!skills.TryGetValue(option, out var skill) || !skill.IsValid())
            return false;

        row = skill.CardSkillTableData!;
        value = skill.MainAbility!.Value;
        return true;
    }
}
