using static Aldmere.eOPTION_LIST;

namespace Aldmere.Tools;

/// <summary>
/// The random options that gear can roll, in groups: one for weapons, one for worn pieces and one for trinkets at each
/// tier, and one for pets. A group lists each option with its range and its weight within the group; a piece names its
/// group in <c>rnd_value_type_1</c> and the number of random lines it can open in <c>rnd_count</c>.
/// </summary>
public sealed class GearOptions : TableRule
{
    public const int TierCount = 3;
    private const int WeaponGroups = 100;
    private const int ArmourGroups = 200;
    private const int TrinketGroups = 300;
    public const int PetGroup = 401;
    private const int OptionsPerGroup = 100;

    /// <summary>The weight of the empty option, which rolls nothing; no shown chance counts it.</summary>
    private const int EmptyWeight = 0;

    /// <summary>A rate option's value is in ten-thousandths: 150 is 1.50 percent.</summary>
    private static readonly Line[] WeaponLines =
    [
        new(ability_attack_power, false, 6, 18, 30),
        new(ability_critical_hit_rate, true, 50, 150, 15),
        new(bonus_ability_attack_power_percent, true, 100, 300, 10),
        new(ability_fire_attack_power, false, 4, 12, 12),
        new(ability_water_attack_power, false, 4, 12, 12),
        new(ability_wind_attack_power, false, 4, 12, 11),
        new(ability_hp, false, 20, 60, 10),
    ];

    private static readonly Line[] ArmourLines =
    [
        new(ability_defence_power, false, 4, 12, 30),
        new(ability_hp, false, 30, 90, 25),
        new(ability_evade_rate, false, 3, 9, 15),
        new(bonus_ability_defence_power_percent, true, 100, 300, 10),
        new(ability_fire_defence_power, false, 3, 9, 10),
        new(ability_ground_defence_power, false, 3, 9, 10),
    ];

    private static readonly Line[] TrinketLines =
    [
        new(ability_hp, false, 20, 60, 30),
        new(ability_attack_power, false, 3, 9, 25),
        new(ability_critical_hit_rate, true, 30, 90, 20),
        new(ability_hp_regen, false, 2, 6, 25),
    ];

    private static readonly Line[] PetLines =
    [
        new(ability_hp, false, 40, 120, 35),
        new(ability_attack_power, false, 5, 15, 25),
        new(ability_defence_power, false, 4, 12, 25),
        new(bonus_ability_hp_percent, true, 100, 250, 15),
    ];

    /// <summary>The group of a weapon of a tier (1 to 3).</summary>
    public static int WeaponGroup(int tier) => WeaponGroups + tier;

    /// <summary>The group of a worn piece of a tier (1 to 3).</summary>
    public static int ArmourGroup(int tier) => ArmourGroups + tier;

    /// <summary>The group of a trinket of a tier (1 to 3).</summary>
    public static int TrinketGroup(int tier) => TrinketGroups + tier;

    /// <summary>How many random lines a piece of a tier can open: one a tier.</summary>
    public static int LinesOf(int tier) => tier;

    public override IEnumerable<SourceRow> Rows(ContentPaths paths)
    {
        for (var tier = 1; tier <= TierCount; tier++)
        {
            foreach (var row in Group(WeaponGroup(tier), WeaponLines, tier))
                yield return row;
            foreach (var row in Group(ArmourGroup(tier), ArmourLines, tier))
                yield return row;
            foreach (var row in Group(TrinketGroup(tier), TrinketLines, tier))
                yield return row;
        }

        foreach (var row in Group(PetGroup, PetLines, 1))
            yield return row;
    }

    /// <summary>The group's lines with their ranges grown by the tier, and the empty option last.</summary>
    private static IEnumerable<SourceRow> Group(int group, Line[] lines, int tier)
    {
        var first = group * OptionsPerGroup;
        for (var index = 0; index < lines.Length; index++)
        {
            var line = lines[index];
            yield return Row(
                ResourceType.ItemRandomOptionDataDB,
                new
                {
                    id = first + index + 1,
                    group_id = group,
                    value_type = line.Option,
                    line.israte,
                    value_min = line.Min * tier,
                    value_max = line.Max * tier,
                    rate = line.Weight,
                }
            );
        }

        yield return Row(
            ResourceType.ItemRandomOptionDataDB,
            new
            {
                id = first + OptionsPerGroup - 1,
                group_id = group,
                value_type = none,
                rate = EmptyWeight,
            }
        );
    }

    private sealed record Line(eOPTION_LIST Option, bool israte, int Min, int Max, int Weight);
}
