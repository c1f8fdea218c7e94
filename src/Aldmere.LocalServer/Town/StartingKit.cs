namespace Aldmere.LocalServer;

/// <summary>
/// What a new hero starts with: a weapon and armour of its class, healing potions, cards and a pack of them, outfits,
/// its first skills and some rubies.
/// </summary>
public static class StartingKit
{
    public const int Rubies = 300;

    public const int PotionItemId = 7001;

    public const int PotionCount = 10;

    /// <summary>The potions in a new hero's bag, which the battle tutorial has the hero wear.</summary>
    public const int TutorialPotionItemId = 10011;

    public const int TutorialPotionCount = 3;

    /// <summary>The pack of eleven cards that a new hero finds in its bag.</summary>
    public const int ElevenCardPack = 76011;

    /// <summary>The first skill group of a class; a class has four skills in a row, learnt from the start.</summary>
    private const int SkillGroupsPerClass = 100;

    private const int StartingSkillCount = 4;

    /// <summary>The class's first passive, which it knows from the start: its group is 100 x class + 11.</summary>
    private const int FirstPassiveGroup = 11;

    /// <summary>The weapon of the class: its item id.</summary>
    public static int WeaponOf(eREQUIREMENT_CLASS classId) => 1000 + ((int)classId * 10) + 1;

    /// <summary>The armour of the class: its item id.</summary>
    public static int ArmourOf(eREQUIREMENT_CLASS classId) => 2000 + ((int)classId * 10) + 1;

    /// <summary>The items of a new hero, each with the slot that it is worn in.</summary>
    public static IReadOnlyList<(int ItemId, int Count, int Slot)> ItemsOf(eREQUIREMENT_CLASS classId) =>
        [
            (WeaponOf(classId), 1, (int)eEQUIP_SLOT.WEAPON),
            (ArmourOf(classId), 1, (int)eEQUIP_SLOT.UPPER),
            (PotionItemId, PotionCount, (int)eEQUIP_SLOT.EXPEND_1),
            (TutorialPotionItemId, TutorialPotionCount, HeroPurse.InBag),
            .. StarterCards.Select(card => (card, 1, HeroCards.InCardBag)),
            .. StarterOutfits.Select(outfit => (outfit, 1, HeroPurse.InBag)),
            (ElevenCardPack, 1, HeroPurse.InBag),
        ];

    /// <summary>The outfits of a new hero, in its bag: a festival dress, a moonlit robe and a parade plate.</summary>
    public static readonly int[] StarterOutfits = [190001, 190002, 190003];

    /// <summary>The cards of a new hero in its card bag: two for the weapon, two for the armour.</summary>
    public static readonly int[] StarterCards = [90001, 90005, 90002, 90010];

    /// <summary>
    /// The skill groups that a new hero has learnt, at level 1: its four skills, then its first passive. A skill stays
    /// locked until the hero reaches the level at which it opens.
    /// </summary>
    public static IEnumerable<int> SkillsOf(eREQUIREMENT_CLASS classId) =>
        Enumerable
            .Range(((int)classId * SkillGroupsPerClass) + 1, StartingSkillCount)
            .Append(((int)classId * SkillGroupsPerClass) + FirstPassiveGroup);
}
