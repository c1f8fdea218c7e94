/*
 * Builds the rows behind two timed benefits, numbered 107 and 108: a thirty-day pass and a
 * fourteen-day package. Rows of ShopStock spreads them in among the shop's other rows. The pass
 * points at an option row for its attack bonus, so those two must change together. Names are only
 * ids here; EntryRows writes the text of that id for a shop entry with the same number.
 */
namespace Aldmere.Tools;

// The shop's benefits that run for days once their mail is taken: a pass and a daily package.
public sealed partial class ShopStock
{
    private const int WayfarersPass = 107;
    private const int BakersFortnight = 108;
    /// <summary>
    /// Joins the pass to its bonus: ability_type in the premium row and index in the option row
    /// must hold the same number.
    /// </summary>
    private const int PassOption = 990101;

    /// <summary>The pass raises attack by three percent; option rates are in hundredths of a percent.</summary>
    private const int PassAttackBonus = 300;

    private static IEnumerable<SourceRow> Periods() =>
        [
            Row(
                ResourceType.PremiumDataDB,
                new
                {
                    id = 1,
                    premium_info = WayfarersPass,
                    premium_name = NameTexts + WayfarersPass,
                    premium_icon = "icon_buf_atk_001",
                    day = 30,
                    reward_type = eREWARD_TYPE.RUBY,
                    reward_count = 50,
                    daily_reward_type = eREWARD_TYPE.GOLD,
                    daily_reward_count = 300,
                    ability_type = PassOption,
                }
            ),
            Row(
                ResourceType.OptionDataDB,
                new
                {
                    index = PassOption,
                    option_list = eOPTION_LIST.bonus_ability_attack_power_percent,
                    ability_Value = PassAttackBonus,
                    text_string = HeroCards.AbilityNameTexts + (int)eOPTION_LIST.bonus_ability_attack_power_percent,
                    israte = true,
                }
            ),
            Row(
                ResourceType.DailyPackageDataDB,
                new
                {
                    id = 1,
                    daily_package_info = BakersFortnight,
                    daily_package_name = NameTexts + BakersFortnight,
                    day = 14,
                    instant_reward = new[] { Reward(eREWARD_TYPE.ITEM, HoneyLoaf, 2) },
                    daily_reward = new[]
                    {
                        Reward(eREWARD_TYPE.GOLD, 0, 200),
                        Reward(eREWARD_TYPE.ITEM, HealingPotion, 1),
                    },
                }
            ),
        ];

    /// <summary>
    /// Row flattens this by property name, so the names are column endings: the second daily reward
    /// fills daily_reward_2_type, daily_reward_2_index and daily_reward_2_count. The index is the
    /// item's id, and 0 for gold.
    /// </summary>
    private static object Reward(eREWARD_TYPE type, int index, int count) =>
        new
        {
            type,
            index,
            count,
        };
}
