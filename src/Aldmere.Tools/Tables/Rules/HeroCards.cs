/*
 * Turns the Cards table into rows for the game's data tables: an item row and two texts for each
 * card, then the rows of the card pack, of growth and of the sets. Rows is the way in and joins
 * these groups into one list. A card's rarity drives its numbers, since StepOf makes it a step
 * that multiplies the per-step amounts for ability, prices, experience and gold. The item id ties
 * the rows together, because text keys are a base plus that id. Nothing here changes at run time,
 * so a new card is a new table entry with an id that nothing else uses.
 */
namespace Aldmere.Tools;

/// <summary>
/// The cards that a hero sets into the sockets of its gear: a dozen of every element and kind, from plain to epic,
/// and the card pack that holds one of them.
/// </summary>
public sealed partial class HeroCards : BoxRule
{
    /// <summary>
    /// A name's text key is this base plus the item id, so card 90001 has 207090001 for its name
    /// and 208090001 for its description. The two bases lie a million apart, which keeps the ranges
    /// separate while ids stay below a million. The set items draw on the same bases, so their ids
    /// must differ from the cards'.
    /// </summary>
    private const int NameTexts = 207000000;
    private const int DescriptionTexts = 208000000;

    // What a card may ask on the exchange, by its rarity; the residents keep no cards in stock.
    private const int LowestExchangePricePerStep = 40;
    /// <summary>
    /// Multiplied by the step, as the lowest price is: a plain card ranges from 40 to 400, an epic
    /// one from 240 to 2400.
    /// </summary>
    private const int HighestExchangePricePerStep = 400;

    /// <summary>A pack of one card, which the first chapter gives on its first clear.</summary>
    public const int CardPack = 76010;

    /// <summary>
    /// Ids must be unique, because each serves as item index, text offset and option id. The name
    /// is more than display text: Icon derives the picture's path from it, so renaming a card also
    /// needs a picture under the new name.
    /// </summary>
    private static readonly Card[] Cards =
    [
        new(
            90001,
            "Ember Fang",
            eCARD_TYPE.WEAPON_CARD,
            eELEMENT.FIRE,
            eRARITY.NORMAL,
            "A spark caught in a wolf's tooth."
        ),
        new(90002, "Brook Shell", eCARD_TYPE.ARMOR_CARD, eELEMENT.WATER, eRARITY.NORMAL, "Smooth as river stone."),
        new(90003, "Gale Feather", eCARD_TYPE.WEAPON_CARD, eELEMENT.WIND, eRARITY.NORMAL, "It never quite settles."),
        new(
            90004,
            "Clay Ward",
            eCARD_TYPE.ARMOR_CARD,
            eELEMENT.GROUND,
            eRARITY.NORMAL,
            "Baked hard in a potter's kiln."
        ),
        new(
            90005,
            "Cinder Hound",
            eCARD_TYPE.WEAPON_CARD,
            eELEMENT.FIRE,
            eRARITY.RARE,
            "It bites, and the bite burns."
        ),
        new(
            90006,
            "Tide Turtle",
            eCARD_TYPE.ARMOR_CARD,
            eELEMENT.WATER,
            eRARITY.RARE,
            "Slow, patient and hard to move."
        ),
        new(
            90007,
            "Storm Hawk",
            eCARD_TYPE.WEAPON_CARD,
            eELEMENT.WIND,
            eRARITY.SUPER_RARE,
            "It strikes before the thunder."
        ),
        new(
            90008,
            "Stone Golem",
            eCARD_TYPE.ARMOR_CARD,
            eELEMENT.GROUND,
            eRARITY.SUPER_RARE,
            "Blows ring off it like bells."
        ),
        new(
            90009,
            "Lantern Sprite",
            eCARD_TYPE.COSTUM_CARD,
            eELEMENT.FIRE,
            eRARITY.RARE,
            "A small light that follows its keeper."
        ),
        new(
            90010,
            "Mist Heron",
            eCARD_TYPE.ARMOR_CARD,
            eELEMENT.WIND,
            eRARITY.RARE,
            "Where it stands, arrows go astray."
        ),
        new(
            90011,
            "Deep Serpent",
            eCARD_TYPE.WEAPON_CARD,
            eELEMENT.WATER,
            eRARITY.ULTRA_RARE,
            "Sailors tell of it in low voices."
        ),
        new(
            90012,
            "Mountain King",
            eCARD_TYPE.ARMOR_CARD,
            eELEMENT.GROUND,
            eRARITY.EPIC,
            "The old ruler under the hills."
        ),
        new(90013, "Badger Hide", eCARD_TYPE.ARMOR_CARD, eELEMENT.GROUND, eRARITY.RARE, "Tough, and stubborn with it."),
        new(90014, "Flare Lynx", eCARD_TYPE.WEAPON_CARD, eELEMENT.FIRE, eRARITY.SUPER_RARE, "Quick as a struck match."),
        new(
            90015,
            "Coral Guard",
            eCARD_TYPE.ARMOR_CARD,
            eELEMENT.WATER,
            eRARITY.SUPER_RARE,
            "Grown slowly, broken never."
        ),
        new(
            90016,
            "Phoenix Plume",
            eCARD_TYPE.WEAPON_CARD,
            eELEMENT.FIRE,
            eRARITY.SUPER_SPECIAL_RARE,
            "It burns and is not burnt."
        ),
        new(
            90017,
            "Frost Whale",
            eCARD_TYPE.ARMOR_CARD,
            eELEMENT.WATER,
            eRARITY.SUPER_SPECIAL_RARE,
            "A song under the ice."
        ),
        new(
            90018,
            "Cyclone Stag",
            eCARD_TYPE.WEAPON_CARD,
            eELEMENT.WIND,
            eRARITY.SUPER_SPECIAL_RARE,
            "Its antlers split the gale."
        ),
        new(
            90019,
            "Iron Boar",
            eCARD_TYPE.ARMOR_CARD,
            eELEMENT.GROUND,
            eRARITY.SUPER_SPECIAL_RARE,
            "It charges through walls."
        ),
        new(
            90020,
            "Magma Drake",
            eCARD_TYPE.WEAPON_CARD,
            eELEMENT.FIRE,
            eRARITY.ULTRA_RARE,
            "Born in the mountain's heart."
        ),
        new(
            90021,
            "Thunder Roc",
            eCARD_TYPE.WEAPON_CARD,
            eELEMENT.WIND,
            eRARITY.ULTRA_RARE,
            "Its wings bring the storm."
        ),
        new(
            90022,
            "Granite Titan",
            eCARD_TYPE.ARMOR_CARD,
            eELEMENT.GROUND,
            eRARITY.ULTRA_RARE,
            "It has stood since the first day."
        ),
        new(90023, "Sun Empress", eCARD_TYPE.WEAPON_CARD, eELEMENT.FIRE, eRARITY.EPIC, "The dawn bows to her."),
        new(90024, "Tide Sovereign", eCARD_TYPE.ARMOR_CARD, eELEMENT.WATER, eRARITY.EPIC, "The sea keeps her counsel."),
        new(90025, "Sky Warden", eCARD_TYPE.WEAPON_CARD, eELEMENT.WIND, eRARITY.EPIC, "Nothing flies past unseen."),
    ];

    /// <summary>
    /// The spreads run every generator at once, so the caller gets a finished list and not a lazy
    /// sequence. Growth and Sets live in the class's other parts and read the same rarities.
    /// </summary>
    public override IEnumerable<SourceRow> Rows(ContentPaths paths) =>
        [.. Cards.SelectMany(CardRows), .. Pack(), .. Growth(), .. Sets()];

    /// <summary>
    /// Yields three rows for a card: the item first, then the name and description that the item
    /// refers to by key.
    /// </summary>
    private static IEnumerable<SourceRow> CardRows(Card card)
    {
        // The cast in StepOf makes the enum's numeric values part of the balance: renumbering the
        // rarities would shift every amount below.
        var step = StepOf(card.Rarity);
        // The kind picks both the ability and its rate. An epic armour card gets 3 * 6 = 18
        // defence. Any kind other than weapon or armour, such as the costume card in the table,
        // falls to the last arm and gets 25 health a step.
        var (ability, value) = card.Kind switch
        {
            eCARD_TYPE.WEAPON_CARD => (eOPTION_LIST.ability_attack_power, 3 * step),
            eCARD_TYPE.ARMOR_CARD => (eOPTION_LIST.ability_defence_power, 3 * step),
            _ => (eOPTION_LIST.ability_hp, 25 * step),
        };
        var icon = $"Card/{card.Icon}";
        // The card's own id doubles as its option id and, below epic, as its evolution id. An epic
        // card gets 0 there, as the top of the rarities; that test relies on EPIC comparing higher
        // than the other rarities in the table.
        yield return Row(
            ResourceType.ItemInfoDataDB,
            new
            {
                index = card.Id,
                item_name = NameTexts + card.Id,
                description_name = DescriptionTexts + card.Id,
                main_Type = eITEM_MAIN_TYPE.CARD,
                card_Type = card.Kind,
                element = card.Element,
                rarity = card.Rarity,
                requirement_Class = eREQUIREMENT_CLASS.ALL,
                requirement_Level = 1,
                ability_1_type = ability,
                ability_1_value = value,
                stack_Count = 1,
                icon_Name_S = icon,
                icon_Name_L = icon,
                sell_bool = true,
                sell_Price = 10 * step,
                exchange_type = eEXCHANGE_TYPE.CARD,
                exchange_Price_Min = LowestExchangePricePerStep * step,
                exchange_Price_Max = HighestExchangePricePerStep * step,
                card_Option = card.Id,
                card_Exp = ExpPerStep * step,
                material_Cost = MaterialGoldPerStep * step,
                storage_cost = step,
                card_Evolution = card.Rarity < eRARITY.EPIC ? card.Id : 0,
            }
        );
        // These keys must be built exactly as item_name and description_name are above, or the
        // item would point at texts that do not exist.
        yield return Text(NameTexts + card.Id, card.Name);
        yield return Text(DescriptionTexts + card.Id, card.Line);
    }

    /// <summary>How far up the rarities a card stands: 1 for plain, 6 for epic.</summary>
    private static int StepOf(eRARITY rarity) => (int)rarity;

    /// <summary>
    /// The pack's texts use the box bases instead of the card bases, and all three rows share the
    /// CardPack id.
    /// </summary>
    private static IEnumerable<SourceRow> Pack() =>
        [
            Box(CardPack, "BOX_CARD_PACK", eGACHA_REWARD_TYPE.CARD_GACHA, eRARITY.RARE),
            Text(BoxNameTexts + CardPack, "Card Pack"),
            Text(BoxDescriptionTexts + CardPack, "One card of any element. The rarer ones turn up less often."),
        ];

    /// <summary>
    /// Gives the ids in table order, and an empty array when no card passes the test.
    /// </summary>
    private static int[] IdsOf(Func<Card, bool> takes) => [.. Cards.Where(takes).Select(card => card.Id)];

    private sealed record Card(int Id, string Name, eCARD_TYPE Kind, eELEMENT Element, eRARITY Rarity, string Line)
    {
        /// <summary>
        /// Lower-cases the name and turns spaces into underscores, so "Ember Fang" gives
        /// "card_ember_fang". Other punctuation passes through unchanged and would end up in the
        /// path.
        /// </summary>
        public string Icon => $"card_{Name.Replace(' ', '_').ToLowerInvariant()}";
    }
}
