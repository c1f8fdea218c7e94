namespace Aldmere.Tools;

// The card sets: every kind of weapon and armour earns, at each rarity above plain, a set item whose bonus grows with
// the rarity. Three cards of that rarity in a piece whose three sockets are open make the set whole.
public sealed partial class HeroCards
{
    /// <summary>The set item of the rare cards; the rarer grades follow it.</summary>
    private const int FirstSetItem = 90901;

    /// <summary>The option row of the set items, whose grades hold the bonus at each rarity.</summary>
    private const int SetOption = 90900;

    private const int SetOptionIds = OptionIds + 99000;
    private const int FirstSetRow = 1;

    /// <summary>The share of attack that a whole set adds, in ten-thousandths, for each step of its rarity.</summary>
    private const int SetBonusPerStep = 200;

    private static readonly (eRARITY Rarity, string Name)[] SetGrades =
    [
        (eRARITY.RARE, "Uncommon Card Set"),
        (eRARITY.SUPER_RARE, "Rare Card Set"),
        (eRARITY.SUPER_SPECIAL_RARE, "Epic Card Set"),
        (eRARITY.ULTRA_RARE, "Legendary Card Set"),
        (eRARITY.EPIC, "Mythic Card Set"),
    ];

    private static IEnumerable<SourceRow> Sets() => [.. SetItems(), .. SetOptions(), .. SetRows()];

    private static IEnumerable<SourceRow> SetItems()
    {
        foreach (var (grade, k) in SetGrades.Select((grade, k) => (grade, k)))
        {
            var id = FirstSetItem + k;
            yield return Row(
                ResourceType.ItemInfoDataDB,
                new
                {
                    index = id,
                    item_name = NameTexts + id,
                    description_name = DescriptionTexts + id,
                    main_Type = eITEM_MAIN_TYPE.ETC,
                    rarity = grade.Rarity,
                    requirement_Class = eREQUIREMENT_CLASS.ALL,
                    // Kept as a record, never held, so the slot shows no comparison with worn gear.
                    stack_Bool = true,
                    stack_Count = 1,
                    icon_Name_S = "Card/card_set_emblem",
                    icon_Name_L = "Card/card_set_emblem",
                    card_Option = SetOption,
                }
            );
            yield return Text(NameTexts + id, grade.Name);
            yield return Text(
                DescriptionTexts + id,
                "Earned by three cards of its rarity in a piece whose three sockets are open."
            );
        }
    }

    private static IEnumerable<SourceRow> SetOptions()
    {
        var option = new Dictionary<string, object> { ["id"] = SetOption };
        foreach (var (rarity, _) in SetGrades)
        {
            var step = StepOf(rarity);
            var id = SetOptionIds + step;
            yield return Option(id, eOPTION_LIST.bonus_ability_attack_power_percent, SetBonusPerStep * step, true);
            option[$"grade_{step}"] = id;
        }

        yield return Row(ResourceType.ItemCardOptionDataDB, option);
    }

    /// <summary>One row for every kind of weapon, then one for every kind of armour.</summary>
    private static IEnumerable<SourceRow> SetRows()
    {
        var weapons = Enum.GetValues<eWEAPON_TYPE>().Where(kind => kind is > eWEAPON_TYPE.NONE and < eWEAPON_TYPE.ALL);
        var armours = Enum.GetValues<eARMOR_TYPE>().Where(kind => kind > eARMOR_TYPE.NONE);
        (int Weapon, int Armour)[] pieces =
        [
            .. weapons.Select(kind => ((int)kind, 0)),
            .. armours.Select(kind => (0, (int)kind)),
        ];
        for (var row = 0; row < pieces.Length; row++)
        {
            yield return Row(
                ResourceType.CardSetInfoDataDB,
                new
                {
                    id = FirstSetRow + row,
                    weapon_type = pieces[row].Weapon,
                    armor_type = pieces[row].Armour,
                    r_grade_item = FirstSetItem,
                    sr_grade_item = FirstSetItem + 1,
                    ssr_grade_item = FirstSetItem + 2,
                    ur_grade_item = FirstSetItem + 3,
                    ep_grade_item = FirstSetItem + 4,
                    requirement_class = eREQUIREMENT_CLASS.ALL,
                }
            );
        }
    }
}
