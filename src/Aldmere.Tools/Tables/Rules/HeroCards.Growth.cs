namespace Aldmere.Tools;

// How the cards grow: their abilities at each level, the experience that each level needs, what evolving and changing
// a card costs, the album that lists them, and the packs that draw them.
public sealed partial class HeroCards
{
    /// <summary>A pack of eleven cards, of which at least the rarer grades come up now and then.</summary>
    public const int ElevenCardPack = 76011;

    /// <summary>The experience that a card at its first level gives, for each step of its rarity.</summary>
    private const int ExpPerStep = 100;

    /// <summary>The gold that each material costs, for each step of the target's rarity.</summary>
    private const int MaterialGoldPerStep = 20;

    private const int EvolutionGoldPerStep = 200;
    private const int LastLevel = 6;
    private const int OptionIds = 91000000;
    private const int AlbumIds = 1000;
    private const int AlbumTabTexts = 98320;
    private const int UiTexts = 100000000;

    /// <summary>What each of the five levels before the last needs, in steps of the card's rarity.</summary>
    private static readonly int[] LevelExpPerStep = [40, 60, 80, 100, 120];

    /// <summary>How likely each grade is in a pack, plain first, in ten-thousandths.</summary>
    private static readonly int[] PackOdds = [4500, 3000, 1500, 600, 300, 100];

    private static readonly eELEMENT[] AlbumElements = [eELEMENT.FIRE, eELEMENT.WATER, eELEMENT.WIND, eELEMENT.GROUND];

    /// <summary>The names of the abilities that cards give, each text numbered after its ability.</summary>
    private static readonly Dictionary<eOPTION_LIST, string> AbilityNames = new()
    {
        [eOPTION_LIST.ability_attack_power] = "Attack",
        [eOPTION_LIST.ability_defence_power] = "Defence",
        [eOPTION_LIST.ability_hp] = "Health",
        [eOPTION_LIST.ability_fire_attack_power] = "Fire attack",
        [eOPTION_LIST.ability_water_attack_power] = "Water attack",
        [eOPTION_LIST.ability_wind_attack_power] = "Wind attack",
        [eOPTION_LIST.ability_ground_attack_power] = "Earth attack",
        [eOPTION_LIST.ability_fire_defence_power] = "Fire defence",
        [eOPTION_LIST.ability_water_defence_power] = "Water defence",
        [eOPTION_LIST.ability_wind_defence_power] = "Wind defence",
        [eOPTION_LIST.ability_ground_defence_power] = "Earth defence",
        [eOPTION_LIST.ability_critical_hit_rate] = "Critical hit",
        [eOPTION_LIST.ability_evade_rate] = "Evasion",
        [eOPTION_LIST.ability_hp_regen] = "Health regen",
        [eOPTION_LIST.bonus_ability_attack_power_percent] = "Attack bonus",
        [eOPTION_LIST.bonus_ability_defence_power_percent] = "Defence bonus",
        [eOPTION_LIST.bonus_ability_hp_percent] = "Health bonus",
    };

    internal const int AbilityNameTexts = 100091000;

    private static IEnumerable<SourceRow> Growth() =>
        [
            .. AbilityNames.Select(name => Text(AbilityNameTexts + (int)name.Key, name.Value)),
            .. Cards.SelectMany(OptionRows),
            .. ExpRows(),
            .. Cards.Where(card => card.Rarity < eRARITY.EPIC).Select(EvolutionRow),
            .. ChangeRows(),
            .. AlbumRows(),
            .. PackRows(),
        ];

    /// <summary>
    /// A card's main ability grows with its level, its element's ability beside it; its bonus is a small flat one below
    /// the last level and a share of the whole at the last.
    /// </summary>
    private static IEnumerable<SourceRow> OptionRows(Card card)
    {
        var step = StepOf(card.Rarity);
        var first = OptionIds + ((card.Id % 1000) * 100);
        var (main, mainStep, sub, early, late) = card.Kind switch
        {
            eCARD_TYPE.WEAPON_CARD => (
                eOPTION_LIST.ability_attack_power,
                3,
                AttackOf(card.Element),
                eOPTION_LIST.ability_critical_hit_rate,
                eOPTION_LIST.bonus_ability_attack_power_percent
            ),
            eCARD_TYPE.ARMOR_CARD => (
                eOPTION_LIST.ability_defence_power,
                3,
                DefenceOf(card.Element),
                eOPTION_LIST.ability_evade_rate,
                eOPTION_LIST.bonus_ability_defence_power_percent
            ),
            _ => (
                eOPTION_LIST.ability_hp,
                25,
                DefenceOf(card.Element),
                eOPTION_LIST.ability_hp_regen,
                eOPTION_LIST.bonus_ability_hp_percent
            ),
        };
        var option = new Dictionary<string, object>
        {
            ["id"] = card.Id,
            ["bonus_Option"] = (card.Id * 10) + 1,
            ["bonus_Option2"] = (card.Id * 10) + 2,
        };
        for (var level = 1; level <= LastLevel; level++)
        {
            var grown = step * (level + 1);
            yield return Option(first + level, main, mainStep * grown, false);
            yield return Option(first + 10 + level, sub, 2 * grown, false);
            option[$"grade_{level}"] = first + level;
            option[$"add_grade_{level}"] = first + 10 + level;
        }

        yield return Option(first + 21, late, 100 * step, true);
        yield return Option(first + 22, early, 10 * step, false);
        yield return Row(ResourceType.ItemCardOptionDataDB, option);
        yield return Row(
            ResourceType.ItemAbilityRandomDataDB,
            new { id = (card.Id * 10) + 1, item_ability_1 = first + 21 }
        );
        yield return Row(
            ResourceType.ItemAbilityRandomDataDB,
            new { id = (card.Id * 10) + 2, item_ability_1 = first + 22 }
        );
    }

    private static SourceRow Option(int id, eOPTION_LIST ability, int value, bool isRate) =>
        Row(
            ResourceType.OptionDataDB,
            new
            {
                index = id,
                option_list = ability,
                ability_Value = value,
                text_string = AbilityNameTexts + (int)ability,
                israte = isRate,
            }
        );

    private static eOPTION_LIST AttackOf(eELEMENT element) =>
        element switch
        {
            eELEMENT.FIRE => eOPTION_LIST.ability_fire_attack_power,
            eELEMENT.WATER => eOPTION_LIST.ability_water_attack_power,
            eELEMENT.WIND => eOPTION_LIST.ability_wind_attack_power,
            _ => eOPTION_LIST.ability_ground_attack_power,
        };

    private static eOPTION_LIST DefenceOf(eELEMENT element) =>
        element switch
        {
            eELEMENT.FIRE => eOPTION_LIST.ability_fire_defence_power,
            eELEMENT.WATER => eOPTION_LIST.ability_water_defence_power,
            eELEMENT.WIND => eOPTION_LIST.ability_wind_defence_power,
            _ => eOPTION_LIST.ability_ground_defence_power,
        };

    private static IEnumerable<SourceRow> ExpRows()
    {
        for (var rarity = eRARITY.NORMAL; rarity <= eRARITY.EPIC; rarity++)
        {
            var step = StepOf(rarity);
            yield return Row(
                ResourceType.CardExpDataDB,
                new
                {
                    id = rarity,
                    card_Level_1_Exp = LevelExpPerStep[0] * step,
                    card_Level_2_Exp = LevelExpPerStep[1] * step,
                    card_Level_3_Exp = LevelExpPerStep[2] * step,
                    card_Level_4_Exp = LevelExpPerStep[3] * step,
                    card_Level_5_Exp = LevelExpPerStep[4] * step,
                }
            );
        }
    }

    /// <summary>A card evolves into one of the next rarity, of its own kind where there is one, for gold and scraps.</summary>
    private static SourceRow EvolutionRow(Card card)
    {
        var step = StepOf(card.Rarity);
        var next = Cards.Where(other => other.Rarity == card.Rarity + 1).ToList();
        var result =
            next.FirstOrDefault(other => other.Kind == card.Kind && other.Element == card.Element)
            ?? next.FirstOrDefault(other => other.Kind == card.Kind)
            ?? next[0];
        return Row(
            ResourceType.CardEvolutionDataDB,
            new
            {
                id = card.Id,
                material_Item_Codename = HeroSupplies.IronScrap,
                material_Item_Count = 2 * step,
                method_1_Material_Item_Codename = HeroSupplies.ClothBolt,
                method_1_Material_Item_Count = step,
                gold_Cost = EvolutionGoldPerStep * step,
                reward_card_codename = result.Id,
            }
        );
    }

    /// <summary>Two cards of a rarity make another of that rarity: plain ones for gold, the rarer ones for rubies.</summary>
    private static IEnumerable<SourceRow> ChangeRows()
    {
        var id = 1;
        for (var rarity = eRARITY.NORMAL; rarity <= eRARITY.EPIC; rarity++)
        {
            foreach (var kind in new[] { eCARD_TYPE.WEAPON_CARD, eCARD_TYPE.ARMOR_CARD, eCARD_TYPE.COSTUM_CARD })
            {
                var isForGold = rarity <= eRARITY.SUPER_RARE;
                yield return Row(
                    ResourceType.CardChangeDataDB,
                    new
                    {
                        id = id++,
                        card_rarity = rarity,
                        card_type = kind,
                        change_show_bool = kind != eCARD_TYPE.COSTUM_CARD,
                        change_cost_type = isForGold ? eCHANGE_COST_TYPE.GOLD : eCHANGE_COST_TYPE.RUBY,
                        change_cost_count = isForGold ? 100 * StepOf(rarity) : 10 * StepOf(rarity),
                    }
                );
            }
        }
    }

    /// <summary>The rubies that an album pays, once, to a hero who holds every card of it, from the plainest rarity up.</summary>
    private static readonly int[] AlbumRubies = [20, 40, 80, 150, 300, 500];

    /// <summary>
    /// One page of the album for each element, one list of it for each rarity; the shop's packs hold them all, and
    /// no floor of the tower pays a card, so no album sends the player there.
    /// </summary>
    private static IEnumerable<SourceRow> AlbumRows()
    {
        string[] names = ["Fire", "Water", "Wind", "Ground"];
        string[] grades =
        [
            "card_grade_n",
            "card_grade_r",
            "card_grade_sr",
            "card_grade_ssr",
            "card_grade_ur",
            "card_grade_ep",
        ];
        for (var page = 0; page < AlbumElements.Length; page++)
        {
            var element = AlbumElements[page];
            var id = AlbumIds * (page + 1);
            var info = new Dictionary<string, object> { ["id"] = id, ["card_tap_name"] = AlbumTabTexts + page };
            for (var rarity = eRARITY.NORMAL; rarity <= eRARITY.EPIC; rarity++)
            {
                var album = id + (int)rarity;
                info[grades[(int)rarity - 1]] = album;
                var shown = Cards
                    .Where(card => card.Element == element && card.Rarity == rarity)
                    .Select(card => card.Id);
                yield return Row(
                    ResourceType.CardAlbumDataDB,
                    new
                    {
                        index = album,
                        album = shown.ToArray(),
                        reward = new[]
                        {
                            new
                            {
                                type = eREWARD_TYPE.RUBY,
                                index = 0,
                                count = AlbumRubies[(int)rarity - 1],
                            },
                        },
                        drop_Tower = false,
                        drop_Shop_Card = true,
                    }
                );
            }

            yield return Row(ResourceType.CardAlbumInfoDataDB, info);
            yield return Text(UiTexts + AlbumTabTexts + page, names[page]);
        }
    }

    /// <summary>The one-card pack of the first chapter and the eleven-card pack: a grade by its odds, then any card of it.</summary>
    private static IEnumerable<SourceRow> PackRows()
    {
        yield return Box(ElevenCardPack, "BOX_CARD_PACK", eGACHA_REWARD_TYPE.CARD_GACHA_ITEM_GROUP, eRARITY.SUPER_RARE);
        yield return Text(BoxNameTexts + ElevenCardPack, "Grand Card Pack");
        yield return Text(BoxDescriptionTexts + ElevenCardPack, "Eleven cards at once, and now and then a rare one.");
        foreach (var pack in new[] { CardPack, ElevenCardPack })
        {
            var lists = new int[PackOdds.Length];
            for (var grade = 0; grade < PackOdds.Length; grade++)
            {
                lists[grade] = (pack * 10) + grade + 1;
                var rarity = (eRARITY)(grade + 1);
                yield return Row(
                    ResourceType.ItemCardGachaListDataDB,
                    new { id = lists[grade], card_List = IdsOf(card => card.Rarity == rarity) }
                );
            }

            yield return Row(
                ResourceType.ItemCardGachaInfoDataDB,
                new
                {
                    id = pack,
                    item_Card_Gacha_Name = BoxNameTexts + pack,
                    icon_Name = "Box/BOX_CARD_PACK",
                    card_gacha_random = lists,
                    customer_card_rating = PackOdds,
                }
            );
        }
    }
}
