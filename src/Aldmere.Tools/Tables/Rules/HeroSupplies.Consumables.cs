/*
 * Builds the rows for potions and food. Potions writes its texts by hand and gets item rows from
 * Potion, while Foods keeps a local list and turns each entry into a Named and a Buff for
 * FoodRows. FoodRows uses one id for the dish, its buff and the buff's option, so the item leads
 * to the buff and the buff to the option. It takes its text bases from its arguments, so a caller
 * may number its texts from bases other than this class's own.
 */
namespace Aldmere.Tools;

// What a hero drinks and eats: potions, and food with the buff that each gives.
public sealed partial class HeroSupplies
{
    private static IEnumerable<SourceRow> Potions()
    {
        yield return Text(DescriptionTexts + HealingPotion, "Gives back three tenths of your health at once.");
        // Amounts are parts of ten thousand: 6000 is the six tenths that the description promises,
        // and the tonic's 4000 its four tenths. The sentences are typed by hand, so a new amount
        // needs new wording too. The last argument is the level.
        yield return Potion(GreaterPotion, "HP_POTION_2", eOPTION_LIST.heal_hp_percent, 6000, 10);
        yield return Text(NameTexts + GreaterPotion, "Greater Healing Draught");
        yield return Text(DescriptionTexts + GreaterPotion, "Gives back six tenths of your health at once.");
        yield return Potion(SpiritTonic, "SP_POTION_1", eOPTION_LIST.heal_sp_percent, 4000, 1);
        yield return Text(NameTexts + SpiritTonic, "Spirit Tonic");
        yield return Text(DescriptionTexts + SpiritTonic, "Fills four tenths of your spirit for the next skill.");
    }

    /// <summary>
    /// Rarity is not passed but follows from the level: level 10 gives RARE and level 1 gives
    /// NORMAL. The amount is marked as a rate, and the potions made here share one cool time, cool
    /// time group, stack size and price.
    /// </summary>
    private static SourceRow Potion(int id, string icon, eOPTION_LIST effect, int amount, int level) =>
        Row(
            ResourceType.ItemInfoDataDB,
            new
            {
                index = id,
                item_name = NameTexts + id,
                description_name = DescriptionTexts + id,
                main_Type = eITEM_MAIN_TYPE.USE,
                equip_Slot = eEQUIP_SLOT.EXPEND_1,
                rarity = level > 1 ? eRARITY.RARE : eRARITY.NORMAL,
                requirement_Class = eREQUIREMENT_CLASS.ALL,
                requirement_Level = level,
                ability_1_type = effect,
                ability_1_isRate = true,
                ability_1_value = amount,
                stack_Bool = true,
                stack_Count = 99,
                sell_bool = true,
                sell_Price = 5,
                cool_Time = 5,
                cool_Time_Group = 1,
                use_Fx_Info = 9,
                icon_Name_S = $"Potion/{icon}",
                etc_Type = eETC_TYPE.POTION,
            }
        );

    private static IEnumerable<SourceRow> Foods()
    {
        // Stat puts Ability into a word, and Line repeats the amount and the duration for the
        // player, so a change to one of them has to be carried to the others.
        Food[] foods =
        [
            new(
                HoneyLoaf,
                "Honey Loaf",
                "FOOD_HONEY_LOAF",
                eBUFF_GROUP_TYPE.BASIC,
                eOPTION_LIST.ability_attack_power,
                "attack",
                20,
                "Warm bread and wild honey: attack +20 for ten minutes."
            ),
            new(
                HeartyStew,
                "Hearty Stew",
                "FOOD_HEARTY_STEW",
                eBUFF_GROUP_TYPE.ADVENTURE,
                eOPTION_LIST.ability_hp,
                "health",
                300,
                "A bowl that sticks to the ribs: health +300 for ten minutes."
            ),
            new(
                TrailRation,
                "Trail Ration",
                "FOOD_TRAIL_RATION",
                eBUFF_GROUP_TYPE.BASIC,
                eOPTION_LIST.ability_attack_power,
                "attack",
                10,
                "Dried meat and hard cheese for the road: attack +10 for ten minutes."
            ),
            new(
                BerryTart,
                "Berry Tart",
                "FOOD_BERRY_TART",
                eBUFF_GROUP_TYPE.MAGIC,
                eOPTION_LIST.ability_defence_power,
                "defence",
                20,
                "Sweet and sharp: defence +20 for ten minutes."
            ),
        ];
        const int SellPrice = 8;
        // The stat's first letter is raised to make the option's name, so attack becomes Attack;
        // an empty Stat would throw, as its first character is read. The Food folder is put before
        // the icon here because FoodRows writes the icon path just as it is given.
        return foods.SelectMany(food =>
            FoodRows(
                new(food.Id, NameTexts, DescriptionTexts, food.Name, food.Line, $"Food/{food.Icon}"),
                new(
                    food.Kind,
                    food.Ability,
                    food.Amount,
                    BuffTexts,
                    char.ToUpperInvariant(food.Stat[0]) + food.Stat[1..]
                ),
                eRARITY.NORMAL,
                SellPrice
            )
        );
    }

    /// <summary>A dish of the bag with the buff that it gives for ten minutes, and the buff's option.</summary>
    public static IEnumerable<SourceRow> FoodRows(Named item, Buff buff, eRARITY rarity, int sellPrice)
    {
        // Counted in seconds, 600 for ten minutes. It holds for each dish built here, and the
        // descriptions in Foods state it in words, so the two have to change together.
        const int TenMinutes = 600;
        // food_Effect holds the id of the buff row that follows, which is the dish's own id. For
        // the honey loaf all three rows carry 8001, and its texts are 202008001, 203008001 and
        // 204008001.
        yield return Row(
            ResourceType.ItemInfoDataDB,
            new
            {
                index = item.Id,
                item_name = item.NameTexts + item.Id,
                description_name = item.DescriptionTexts + item.Id,
                main_Type = eITEM_MAIN_TYPE.FOOD,
                food_Type = buff.Kind,
                food_Effect = item.Id,
                rarity,
                requirement_Class = eREQUIREMENT_CLASS.ALL,
                requirement_Level = 1,
                stack_Bool = true,
                stack_Count = 99,
                sell_bool = true,
                sell_Price = sellPrice,
                icon_Name_S = item.Icon,
            }
        );
        // food_ability is the index of the option row below, and food_type has to be the same kind
        // as the item's food_Type, so both are read from buff.Kind.
        yield return Row(
            ResourceType.FoodBuffDataDB,
            new
            {
                id = item.Id,
                food_type = buff.Kind,
                food_level = 1,
                food_ability = item.Id,
                food_effecttime = TenMinutes,
                food_icon = item.Icon,
                food_buff_name = buff.NameTexts + item.Id,
            }
        );
        // The amount is a flat number here, unlike a potion's: with israte false, the honey loaf's
        // 20 is the +20 attack of its description.
        yield return Row(
            ResourceType.OptionDataDB,
            new
            {
                index = item.Id,
                option_list = buff.Ability,
                ability_Value = buff.Amount,
                text_string = buff.NameTexts + item.Id,
                israte = false,
            }
        );
        yield return Text(item.NameTexts + item.Id, item.Name);
        yield return Text(item.DescriptionTexts + item.Id, item.Line);
        // The buff's option is named by its stat alone, as the screens put its amount after it.
        yield return Text(buff.NameTexts + item.Id, buff.Stat);
    }

    /// <summary>What a dish gives: the kind of buff, its stat and amount, and where its names begin.</summary>
    public sealed record Buff(eBUFF_GROUP_TYPE Kind, eOPTION_LIST Ability, int Amount, int NameTexts, string Stat);

    private sealed record Food(
        int Id,
        string Name,
        string Icon,
        eBUFF_GROUP_TYPE Kind,
        eOPTION_LIST Ability,
        string Stat,
        int Amount,
        string Line
    );
}
