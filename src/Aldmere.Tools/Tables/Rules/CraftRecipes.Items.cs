/*
 * Holds the fixed tables that the crafting recipes are built from, and turns the materials and
 * dishes among them into item rows. Rows sends each Ingredient through IngredientRows and each
 * Dish through DishRows, which hand a plain and a fine kind to HeroSupplies. SimpleRecipes reads
 * the same entries again to write the recipes, so the number of a fine kind is worked out in both
 * places and must agree. The tab tables supply captions and the tab of each worn piece, and
 * Classes drives the weapon and armour recipes.
 */
using static Aldmere.eREQUIREMENT_CLASS;

namespace Aldmere.Tools;

// The materials and dishes that only the forge and the kitchen make, and the captions of the crafting tabs.
public sealed partial class CraftRecipes
{
    /// <summary>A material's great success makes the fine kind of it, numbered one above.</summary>
    public const int Quarzel = 30010;
    /// <summary>
    /// The fine kind takes 50031, so that number has to stay free. Crownite is also spent on worn
    /// pieces and on weapon evolutions.
    /// </summary>
    public const int Crownite = 50030;
    public const int Veltium = 50070;

    /// <summary>A dish's great success makes the fine kind of it, numbered a hundred above.</summary>
    public const int EmberSkewer = 13000;
    /// <summary>
    /// The fine broth is 14100, well short of the feast at 15000.
    /// </summary>
    public const int MarrowBroth = 14000;
    public const int WayfarersFeast = 15000;

    /// <summary>
    /// These are recipe numbers, not item numbers. They share one table with the gear recipes,
    /// which start above a million, so the two sets cannot meet.
    /// </summary>
    public const int QuarzelRecipe = 4001;
    public const int CrowniteRecipe = 4002;
    public const int VeltiumRecipe = 4003;
    public const int EmberSkewerRecipe = 5001;
    public const int MarrowBrothRecipe = 5002;
    public const int WayfarersFeastRecipe = 5003;
    /// <summary>
    /// Numbers the recipe; the item it gives is HeroSupplies.Satchel.
    /// </summary>
    public const int FestivalSatchel = 6001;

    /// <summary>
    /// The hero level for each tier, indexed by the tier itself: tier 1 asks for level 1, tier 2
    /// for 20 and tier 3 for 40. The recipe loops start at tier 1, so entry 0 only fills the index.
    /// A GearOptions.TierCount above 3 needs more entries here, or the lookup throws.
    /// </summary>
    private static readonly int[] TierLevels = [1, 1, 20, 40];

    /// <summary>
    /// Each entry feeds both the item rows and the recipe. The two last numbers are the success and
    /// great success rates, so Quarzel succeeds at 7000, which is 70 percent, and greatly at 1500,
    /// which is 15.
    /// </summary>
    private static readonly Ingredient[] Ingredients =
    [
        new(
            Quarzel,
            QuarzelRecipe,
            CraftSubcategory.Quarzels,
            "Quarzel",
            "Clear Quarzel",
            "MAT_QUARZEL",
            "A grey crystal melted out of scrap iron. Smiths temper blades with it.",
            eRARITY.RARE,
            100,
            [(HeroSupplies.IronScrap, 2)],
            7000,
            1500
        ),
        new(
            Crownite,
            CrowniteRecipe,
            CraftSubcategory.Crownites,
            "Crownite",
            "Crownite Heart",
            "MAT_CROWNITE",
            "Thread spun from cloth and copper, stiff enough to hold a shape.",
            eRARITY.RARE,
            150,
            [(HeroSupplies.ClothBolt, 2)],
            7000,
            1500
        ),
        new(
            Veltium,
            VeltiumRecipe,
            CraftSubcategory.Veltiums,
            "Veltium",
            "Veltium Core",
            "MAT_VELTIUM",
            "A drop of glimmer bound in iron. It wakes what it touches.",
            eRARITY.SUPER_RARE,
            200,
            [(HeroSupplies.GlimmerDust, 1), (HeroSupplies.IronScrap, 1)],
            6000,
            1000
        ),
    ];

    /// <summary>
    /// The number after the stat's name is the plain dish's buff and the next one the gold cost:
    /// Ember Skewer gives 30 attack for 50 gold. Rates are not listed, as SimpleRecipes gives all
    /// dishes the same ones.
    /// </summary>
    private static readonly Dish[] Dishes =
    [
        new(
            EmberSkewer,
            EmberSkewerRecipe,
            CraftSubcategory.Dusktars,
            "Ember Skewer",
            "FOOD_EMBER_SKEWER",
            eBUFF_GROUP_TYPE.BASIC,
            eOPTION_LIST.ability_attack_power,
            "Attack",
            30,
            50,
            [(HeroSupplies.HoneyLoaf, 2)]
        ),
        new(
            MarrowBroth,
            MarrowBrothRecipe,
            CraftSubcategory.Calvessas,
            "Marrow Broth",
            "FOOD_MARROW_BROTH",
            eBUFF_GROUP_TYPE.ADVENTURE,
            eOPTION_LIST.ability_hp,
            "Health",
            450,
            80,
            [(HeroSupplies.HeartyStew, 2)]
        ),
        new(
            WayfarersFeast,
            WayfarersFeastRecipe,
            CraftSubcategory.Premiums,
            "Wayfarer's Feast",
            "FOOD_WAYFARERS_FEAST",
            eBUFF_GROUP_TYPE.MAGIC,
            eOPTION_LIST.ability_defence_power,
            "Defence",
            30,
            150,
            [(HeroSupplies.BerryTart, 2), (HeroSupplies.HoneyLoaf, 1)]
        ),
    ];

    /// <summary>
    /// Rows writes each caption at SubTabTexts plus the key's number, and Recipe works out the same
    /// number for its tab. A tab used by a recipe therefore needs an entry here, or its row points
    /// at a text that this rule does not write. Weapon has no entry because its caption depends on
    /// the class.
    /// </summary>
    private static readonly Dictionary<CraftSubcategory, string> SubTabs = new()
    {
        [CraftSubcategory.Head] = "Helms",
        [CraftSubcategory.Upper] = "Jackets",
        [CraftSubcategory.Pants] = "Leggings",
        [CraftSubcategory.Gloves] = "Gloves",
        [CraftSubcategory.Boots] = "Boots",
        [CraftSubcategory.Quarzels] = "Crystals",
        [CraftSubcategory.Crownites] = "Threads",
        [CraftSubcategory.Veltiums] = "Essences",
        [CraftSubcategory.Dusktars] = "Grill",
        [CraftSubcategory.Calvessas] = "Pot",
        [CraftSubcategory.Premiums] = "Feasts",
        [CraftSubcategory.EVENT_1] = "Lantern Fair",
    };

    /// <summary>
    /// ArmourRecipes makes a recipe for each class, slot and tier from these pairs. A tab added
    /// here also needs its caption in SubTabs.
    /// </summary>
    private static readonly (eEQUIP_SLOT Slot, CraftSubcategory Tab)[] ArmourTabs =
    [
        (eEQUIP_SLOT.HEAD, CraftSubcategory.Head),
        (eEQUIP_SLOT.UPPER, CraftSubcategory.Upper),
        (eEQUIP_SLOT.PANTS, CraftSubcategory.Pants),
        (eEQUIP_SLOT.GLOVE, CraftSubcategory.Gloves),
        (eEQUIP_SLOT.BOOTS, CraftSubcategory.Boots),
    ];

    /// <summary>Every class that has gear, with the caption of its weapon tab.</summary>
    private static readonly ClassLook[] Classes =
    [
        new(SWORDMAN, "Swords"),
        new(THIEF, "Daggers"),
        new(MAGICIAN, "Wands"),
        new(MERCHANT, "Maces"),
        new(KNIGHT, "Greatswords"),
        new(CRUSADER, "Sword and Shield"),
        new(ROGUE, "Daggers"),
        new(ASSASSIN, "Katars"),
        new(WIZARD, "Staves"),
        new(SAGE, "Books"),
        new(BLACKSMITH, "Hammers"),
        new(ALCHEMIST, "Daggers"),
        new(LORDKNIGHT, "Spears"),
        new(PALADIN, "Spear and Shield"),
        new(STALKER, "Crossbows"),
        new(ASSASSINCROSS, "Claws"),
        new(HIGHWIZARD, "Staff and Book"),
        new(PROFESSOR, "Wand and Book"),
        new(WHITESMITH, "Hammers"),
        new(CREATOR, "Daggers"),
    ];

    /// <summary>A material and its fine kind.</summary>
    private static IEnumerable<SourceRow> IngredientRows(Ingredient ingredient)
    {
        // Passed for both kinds, so the fine one differs in number, name, rarity and icon but not
        // in price.
        const int SellPrice = 10;

        // A level of its own, as the recipe list shows only items at or below the hero's level.
        const int ListedLevel = 1;
        (int Id, string Name, eRARITY Rarity, string Icon)[] kinds =
        [
            (ingredient.Id, ingredient.Name, ingredient.Rarity, ingredient.Icon),
            (ingredient.Id + 1, ingredient.FineName, ingredient.Rarity + 1, $"{ingredient.Icon}_FINE"),
        ];
        // Quarzel becomes 30010 and 30011, the second named Clear Quarzel, one rarity higher and
        // with the icon MAT_QUARZEL_FINE. Both share one description, so the line must suit either
        // kind.
        return kinds.SelectMany(kind =>
            HeroSupplies.MaterialRows(
                new(kind.Id, NameTexts, DescriptionTexts, kind.Name, ingredient.Line, $"Material/{kind.Icon}"),
                kind.Rarity,
                SellPrice,
                ListedLevel
            )
        );
    }

    /// <summary>A dish and its fine kind, which doubles the buff, each with the buff it gives for ten minutes.</summary>
    private static IEnumerable<SourceRow> DishRows(Dish dish)
    {
        const int SellPrice = 12;
        (int Id, string Name, int Amount, string Icon)[] kinds =
        [
            (dish.Id, dish.Name, dish.Amount, dish.Icon),
            (dish.Id + 100, $"Fine {dish.Name}", 2 * dish.Amount, $"{dish.Icon}_FINE"),
        ];
        // The amount in the description is the one given to the buff, so text and effect agree:
        // Marrow Broth reads health +450 and its fine kind +900. The ten minutes stand only in
        // this text, as no duration is passed on; a change of the buff's length must be made here
        // too.
        return kinds.SelectMany(kind =>
            HeroSupplies.FoodRows(
                new(
                    kind.Id,
                    NameTexts,
                    DescriptionTexts,
                    kind.Name,
                    $"Cooked at the town's kitchen: {dish.Stat.ToLowerInvariant()} +{kind.Amount} for ten minutes.",
                    $"Food/{kind.Icon}"
                ),
                new(dish.Kind, dish.Ability, kind.Amount, BuffTexts, dish.Stat),
                eRARITY.RARE,
                SellPrice
            )
        );
    }

    /// <summary>
    /// Id + 1 must be free for the fine kind, and Rarity must have a value one above it. Rarity
    /// also goes on the recipe, and Line describes both kinds. Several neighbouring parameters
    /// share a type, so swapped arguments would still compile.
    /// </summary>
    private sealed record Ingredient(
        int Id,
        int Recipe,
        CraftSubcategory Tab,
        string Name,
        string FineName,
        string Icon,
        string Line,
        eRARITY Rarity,
        long Gold,
        (int Item, int Count)[] Materials,
        int Success,
        int GreatSuccess
    );

    /// <summary>
    /// Stat is the wording for Ability, used for the buff's text and, in lower case, in the
    /// description, so the two must be changed together. Id + 100 must be free for the fine dish.
    /// </summary>
    private sealed record Dish(
        int Id,
        int Recipe,
        CraftSubcategory Tab,
        string Name,
        string Icon,
        eBUFF_GROUP_TYPE Kind,
        eOPTION_LIST Ability,
        string Stat,
        int Amount,
        long Gold,
        (int Item, int Count)[] Materials
    );

    /// <summary>
    /// The caption is stored under the class's number, so classes that share a word, such as
    /// Daggers, still have a text each.
    /// </summary>
    private sealed record ClassLook(eREQUIREMENT_CLASS Class, string WeaponTab);
}
