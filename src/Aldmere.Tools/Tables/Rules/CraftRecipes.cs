/*
 * Builds the crafting table from the static tables of the class, along with the items and captions
 * it needs. Rows joins the sequences, and the recipe sequences all end in Recipe, which alone lays
 * out a craft row. Gear recipes get their numbers by adding a base to the number of the item they
 * make, so recipe and result can be found from each other. Weapons and worn pieces are only
 * referred to by number here, and those numbers must match the ones the gear rules give. No state
 * changes between calls.
 */
namespace Aldmere.Tools;

/// <summary>
/// What the forge and the kitchen make: three materials, three dishes and a festival satchel from gold and
/// ingredients; every class's weapon and worn pieces of each tier; and a weapon's evolution into the next tier, which
/// consumes the weapon itself. A recipe's rates are fractions in ten-thousandths.
/// </summary>
public sealed partial class CraftRecipes : TableRule
{
    /// <summary>
    /// An item's name text is this base plus its item number, and its description uses the next
    /// base in the same way.
    /// </summary>
    private const int NameTexts = 205000000;
    private const int DescriptionTexts = 206000000;
    /// <summary>
    /// This base and the two after it lie inside the range above NameTexts. An item numbered 800000
    /// or more would run into them; the highest one named here is 60005.
    /// </summary>
    private const int BuffTexts = 205800000;
    private const int SubTabTexts = 205900000;
    private const int WeaponTabTexts = 205901000;

    /// <summary>
    /// Each base is added to an item number below a million, which keeps the three kinds of recipe
    /// apart. For a class numbered 4, the tier 2 weapon is 100402, its forging 1100402, its
    /// evolution 2100402 and the companion 3100402.
    /// </summary>
    private const int PlainGearRecipes = 1_000_000;
    private const int EvolutionRecipes = 2_000_000;
    private const int CompanionRecipes = 3_000_000;

    /// <summary>
    /// Shared by weapons and worn pieces: 8000 is 80 percent. Evolving a weapon succeeds less
    /// often, at 70.
    /// </summary>
    private const int GearSuccess = 8000;
    private const int GearGreatSuccess = 1000;
    private const int EvolutionSuccess = 7000;
    private const int EvolutionGreatSuccess = 1000;

    /// <summary>The festival satchel may be made this many times in all.</summary>
    private const int FestivalLimit = 3;

    /// <summary>
    /// The spreads run each sequence to its end as the list is built, so a bad table entry, such as
    /// a tier without a level, fails during this call and not later.
    /// </summary>
    public override IEnumerable<SourceRow> Rows(ContentPaths paths) =>
        [
            .. Ingredients.SelectMany(IngredientRows),
            .. Dishes.SelectMany(DishRows),
            .. SubTabs.Select(tab => Text(SubTabTexts + (int)tab.Key, tab.Value)),
            .. Classes.Select(look => Text(WeaponTabTexts + (int)look.Class, look.WeaponTab)),
            .. ForgeAsh(),
            .. SimpleRecipes(),
            .. Classes.SelectMany(WeaponRecipes),
            .. Classes.SelectMany(ArmourRecipes),
        ];

    /// <summary>The weapon of a class in a tier, as the gear rule numbers it.</summary>
    public static int WeaponOf(eREQUIREMENT_CLASS heroClass, int tier) => 100000 + ((int)heroClass * 100) + tier;

    /// <summary>The recipe that forges a class's weapon of a tier.</summary>
    public static int WeaponRecipe(eREQUIREMENT_CLASS heroClass, int tier) =>
        PlainGearRecipes + WeaponOf(heroClass, tier);

    /// <summary>The evolution into a class's weapon of a tier, for a tradeable source.</summary>
    public static int EvolutionRecipe(eREQUIREMENT_CLASS heroClass, int tier) =>
        EvolutionRecipes + WeaponOf(heroClass, tier);

    /// <summary>
    /// Recipes open to all classes from level 1, numbered by constants and not by their results.
    /// </summary>
    private static IEnumerable<SourceRow> SimpleRecipes()
    {
        foreach (var ingredient in Ingredients)
        {
            // The great success must name the same number that IngredientRows gives the fine kind,
            // here one above the plain one.
            yield return Recipe(
                ingredient.Recipe,
                CraftCategory.CRAFT_ITEM,
                ingredient.Tab,
                eCRAFT_TYPE.CRAFT,
                eREQUIREMENT_CLASS.ALL,
                1,
                ingredient.Rarity,
                ingredient.Gold,
                ingredient.Materials,
                (ingredient.Id, ingredient.Success),
                (ingredient.Id + 1, ingredient.GreatSuccess)
            );
        }

        foreach (var dish in Dishes)
        {
            // The step of 100 must match DishRows. The recipe is of normal rarity although the
            // dish itself is rare.
            yield return Recipe(
                dish.Recipe,
                CraftCategory.FOOD,
                dish.Tab,
                eCRAFT_TYPE.CRAFT,
                eREQUIREMENT_CLASS.ALL,
                1,
                eRARITY.NORMAL,
                dish.Gold,
                dish.Materials,
                (dish.Id, 7500),
                (dish.Id + 100, 1500)
            );
        }

        // A rate of 10000 makes success certain, and the pair of zeros means there is no great
        // success. This is the one recipe that passes a limit; the others keep the default of 0.
        yield return Recipe(
            FestivalSatchel,
            CraftCategory.EVENT,
            CraftSubcategory.EVENT_1,
            eCRAFT_TYPE.CRAFT,
            eREQUIREMENT_CLASS.ALL,
            1,
            eRARITY.NORMAL,
            300,
            [(Quarzel, 2), (HeroSupplies.ClothBolt, 1)],
            (HeroSupplies.Satchel, 10000),
            (0, 0),
            FestivalLimit
        );
    }

    /// <summary>
    /// Gives one forging recipe per tier and, from tier 2 on, two evolutions as well, so three
    /// tiers make seven rows for a class.
    /// </summary>
    private static IEnumerable<SourceRow> WeaponRecipes(ClassLook look)
    {
        for (var tier = 1; tier <= GearOptions.TierCount; tier++)
        {
            var weapon = WeaponOf(look.Class, tier);
            // Costs grow with the tier: tier 3 takes 900 gold, 6 iron scrap and 3 Quarzel at level
            // 40. Both outcomes name the same weapon, because the number one above it belongs to
            // the next tier and not to a fine kind.
            yield return Recipe(
                WeaponRecipe(look.Class, tier),
                CraftCategory.WEAPON,
                CraftSubcategory.Weapon,
                eCRAFT_TYPE.CRAFT,
                look.Class,
                TierLevels[tier],
                RarityOf(tier),
                300 * tier,
                [(HeroSupplies.IronScrap, 2 * tier), (Quarzel, tier)],
                (weapon, GearSuccess),
                (weapon, GearGreatSuccess)
            );
            // The first tier has no weapon below it to consume.
            if (tier == 1)
                continue;

            // The evolution consumes the weapon of the tier below; the companion takes one that can no longer be traded.
            (int, int)[] materials = [(WeaponOf(look.Class, tier - 1), 1), (Crownite, tier), (Veltium, 1)];
            (int Id, int Companion)[] evolutions =
            [
                (EvolutionRecipe(look.Class, tier), CompanionRecipes + weapon),
                (CompanionRecipes + weapon, 0),
            ];
            // The first row names the second as its companion, and the second names none, which
            // ends the link. Apart from number and companion the two rows are alike.
            foreach (var (id, companion) in evolutions)
            {
                // Level and gold follow the tier below: evolving into tier 3 asks for level 20 and
                // 1000 gold, while forging the same weapon asks for level 40.
                yield return Recipe(
                    id,
                    CraftCategory.WEAPON,
                    CraftSubcategory.Weapon,
                    eCRAFT_TYPE.EVOLUTION,
                    look.Class,
                    TierLevels[tier - 1],
                    RarityOf(tier),
                    500 * (tier - 1),
                    materials,
                    (weapon, EvolutionSuccess),
                    (weapon, EvolutionGreatSuccess),
                    companion: companion
                );
            }
        }
    }

    /// <summary>
    /// Worn pieces are only forged, never evolved, so each slot and tier gives a single row.
    /// </summary>
    private static IEnumerable<SourceRow> ArmourRecipes(ClassLook look)
    {
        foreach (var (slot, tab) in ArmourTabs)
        {
            for (var tier = 1; tier <= GearOptions.TierCount; tier++)
            {
                // The recipe number is built on the same base as a weapon's, so a piece must never
                // share its number with a weapon.
                var piece = HeroGear.PieceOf(look.Class, slot, tier);
                // Tier 2 takes 400 gold, 4 cloth bolts and 2 Crownite at level 20.
                yield return Recipe(
                    PlainGearRecipes + piece,
                    CraftCategory.ARMOR,
                    tab,
                    eCRAFT_TYPE.CRAFT,
                    look.Class,
                    TierLevels[tier],
                    RarityOf(tier),
                    200 * tier,
                    [(HeroSupplies.ClothBolt, 2 * tier), (Crownite, tier)],
                    (piece, GearSuccess),
                    (piece, GearGreatSuccess)
                );
            }
        }
    }

    /// <summary>What a failed craft leaves, as its outcome shows it: nothing worth keeping.</summary>
    private static IEnumerable<SourceRow> ForgeAsh()
    {
        // No recipe row carries this number, so a change to it would not show up in the recipes.
        const int Ash = 60005;
        yield return Row(
            ResourceType.ItemInfoDataDB,
            new
            {
                index = Ash,
                item_name = NameTexts + Ash,
                description_name = DescriptionTexts + Ash,
                main_Type = eITEM_MAIN_TYPE.ETC,
                etc_Type = eETC_TYPE.MATERIAL,
                rarity = eRARITY.NORMAL,
                requirement_Class = eREQUIREMENT_CLASS.ALL,
                icon_Name_S = "Material/MAT_FORGE_ASH",
            }
        );
        // This number and the next must equal item_name and description_name in the row above, or
        // the item loses its texts.
        yield return Text(NameTexts + Ash, "Forge Ash");
        yield return Text(DescriptionTexts + Ash, "All that is left when the fire takes the work.");
    }

    /// <summary>
    /// The caption depends on the tab: a weapon recipe takes its class's caption, any other the
    /// caption of its tab. A weapon recipe therefore needs a class listed in Classes, not ALL.
    /// Without gold the cost type becomes NONE. A companion of 0 means no linked evolution. The
    /// keys are the column names of the table and must keep their spelling.
    /// </summary>
    private static SourceRow Recipe(
        int id,
        CraftCategory category,
        CraftSubcategory tab,
        eCRAFT_TYPE type,
        eREQUIREMENT_CLASS usableClass,
        int level,
        eRARITY rarity,
        long gold,
        (int Item, int Count)[] materials,
        (int Item, int Rate) success,
        (int Item, int Rate) greatSuccess,
        int limit = 0,
        int companion = 0
    ) =>
        Row(
            ResourceType.ItemCraftDataDB,
            new Dictionary<string, object>
            {
                ["ID"] = id,
                ["LargeCategory"] = category,
                ["Subcategory"] = tab,
                ["SubcategoryNameID"] =
                    tab == CraftSubcategory.Weapon ? WeaponTabTexts + (int)usableClass : SubTabTexts + (int)tab,
                ["CraftType"] = type,
                ["UsableClass"] = usableClass,
                ["UsableLevel"] = level,
                ["Rarity"] = rarity,
                ["cost_type"] = gold > 0 ? eREWARD_TYPE.GOLD : eREWARD_TYPE.NONE,
                ["cost_amount"] = gold,
                ["material"] = materials.Select(material => new { item = material.Item, count = material.Count }),
                ["success_item"] = success.Item,
                ["success_rate"] = success.Rate,
                ["great_success_item"] = greatSuccess.Item,
                ["great_success_rate"] = greatSuccess.Rate,
                ["tradeItemEvolution"] = companion,
                ["craft_limit_count"] = limit,
            }
        );

    /// <summary>
    /// Accepts any tier, with everything from 3 up as SUPER_RARE, so a further tier needs no change
    /// here, unlike in TierLevels.
    /// </summary>
    private static eRARITY RarityOf(int tier) =>
        tier switch
        {
            <= 1 => eRARITY.NORMAL,
            2 => eRARITY.RARE,
            _ => eRARITY.SUPER_RARE,
        };
}
