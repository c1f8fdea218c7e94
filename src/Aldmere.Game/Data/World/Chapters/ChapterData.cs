/*
 * Holds sixteen whole numbers in the order in which an episode row stores them, so the order of
 * the parameters is the column layout. MapEpisodeData repeats this block ten times from column 9:
 * the first chapter takes columns 9 to 24, the second 25 to 40 and the tenth 153 to 168. Adding or
 * removing a parameter changes that width and shifts the chapters after the first. The two
 * elements are kept as plain numbers and turned into enums only when read.
 */
namespace Aldmere;

/// <summary>One chapter as its episode lists it. The default value stands for no chapter.</summary>
public readonly record struct ChapterData(
    [Column(Name = "index"), RowRef(ResourceType.MapChapterDataDB)] int chapterIndex,
    [Column(Name = "string"), TextRef] int chapter_String,
    [TextRef] int storyDescString,
    int action_Point_Cost,
    [RowRef(ResourceType.ItemInfoDataDB)] int costItem,
    int costItemCount,
    int firstClearRewardGold,
    int firstClearRewardCash,
    int recommend_Attack_Power,
    int recommend_Defence,
    [Column(Name = "recommend_Element_Attack_Type", Enum = typeof(eRECOMMEND_ELEMENT_ATTACK_TYPE))]
        int _recommendElementAttackType,
    int recommend_Element_Attack_Power,
    [Column(Name = "recommend_Element_Defence_Type", Enum = typeof(eRECOMMEND_ELEMENT_DEFENCE_TYPE))]
        int _recommendElementDefenceType,
    int recommend_Element_Defence,
    [Column(Name = "reward_item_icon"), RowRef(ResourceType.MapRewardItemIconDataDB)] int chapterRewardItemIcon,
    [Column(Name = "mob_icon"), RowRef(ResourceType.MapMobIconDataDB)] int chapter_Mob_Icon
) : ISelfComparer<ChapterData>
{
    /// <summary>
    /// Differs from the main constructor only in the types of the two elements. The casts to int in
    /// the call are what select the main constructor; without them the call would resolve to this
    /// one again.
    /// </summary>
    public ChapterData(
        int index,
        int name,
        int story,
        int actionPoints,
        int costItem,
        int costItemCount,
        int firstClearGold,
        int firstClearCash,
        int attack,
        int defence,
        eRECOMMEND_ELEMENT_ATTACK_TYPE attackElement,
        int elementAttack,
        eRECOMMEND_ELEMENT_DEFENCE_TYPE defenceElement,
        int elementDefence,
        int rewardIcon,
        int mobIcon
    )
        : this(
            index,
            name,
            story,
            actionPoints,
            costItem,
            costItemCount,
            firstClearGold,
            firstClearCash,
            attack,
            defence,
            (int)attackElement,
            elementAttack,
            (int)defenceElement,
            elementDefence,
            rewardIcon,
            mobIcon
        ) { }

    /// <summary>
    /// A plain cast that checks no range, so a number outside the enum comes back as an unnamed
    /// value.
    /// </summary>
    public eRECOMMEND_ELEMENT_ATTACK_TYPE recommend_Element_Attack_Type =>
        (eRECOMMEND_ELEMENT_ATTACK_TYPE)_recommendElementAttackType;

    public eRECOMMEND_ELEMENT_DEFENCE_TYPE recommend_Element_Defence_Type =>
        (eRECOMMEND_ELEMENT_DEFENCE_TYPE)_recommendElementDefenceType;
}
