namespace Aldmere.Journeys;

// The rows of the tables that the crafting steps use, and what the hero is given to use them.
internal static partial class CraftAndStrengthenJourney
{
    private const long StartingGold = 5000;

    /// <summary>The weapon's forging, four threads at 150, its evolution and the feast at 150.</summary>
    private const long GoldSpent = 300 + 500 + (4 * 150) + 150;

    private const int HeroClothBolt = 75002;
    private const int IronScrap = 75001;
    private const int HoneyLoaf = 8001;
    private const int BerryTart = 8003;
    private const int HeartyStew = 8002;
    private const int TrailRation = 16106;
    private const int GlimmerDust = 75003;
    private const int Quarzel = 30010;
    private const int Veltium = 50070;
    private const int Thread = 50030;
    private const int FineFeast = 15100;
    private const int ThreadRecipe = 4002;
    private const int FeastRecipe = 5003;

    /// <summary>Two cloth bolts a thread, for four threads.</summary>
    private const int ClothBolts = 8;

    private const int ThreadBatches = ClothBolts / 2;

    /// <summary>Three threads made, of which the evolution takes two.</summary>
    private const int ThreadsLeft = 1;

    /// <summary>A drag of the slider's thumb, in pixels of the window, and how many at most bring it to three.</summary>
    private const float SliderStep = 30;

    private const int SliderPushes = 12;

    /// <summary>
    /// What the hero carries in. Each stack takes a unique id before the crafted gear, and the server rolls the evolved
    /// weapon's strengthening from its id: with these, the road to +3 loses a level once and fails three times. The
    /// two meals at the end are there for that count alone, since every resident's gear takes ids before them too.
    /// </summary>
    private static readonly (int Item, int Count)[] Supplies =
    [
        (HeroClothBolt, ClothBolts),
        (IronScrap, 2),
        (Quarzel, 1),
        (Veltium, 1),
        (BerryTart, 2),
        (HoneyLoaf, 1),
        (InsightScroll, 1),
        (GlimmerDust, 2),
        (HeartyStew, 1),
        (TrailRation, 1),
    ];

    private static int HeroClass => (int)VData.Instance.UserData.GetActor().pClass;

    /// <summary>The hero's class's weapon of a tier, as the gear is numbered.</summary>
    private static int WeaponOf(int tier) => 100000 + (HeroClass * 100) + tier;

    private static int FirstWeapon => WeaponOf(1);

    private static int SecondWeapon => WeaponOf(2);

    private static int FirstWeaponRecipe => 1_000_000 + FirstWeapon;

    private static int EvolutionRecipe => 2_000_000 + SecondWeapon;
}
