/*
 * Answers questions about hero classes from two ordered lists and a few switches: group, camp,
 * index in the group, basic class, sex and icon name. GetMyGroupList is the step that the index
 * and membership lookups go through, so its null for an ungrouped class decides their fallbacks.
 * Two further methods write and read a knights formation as text.
 */
using static Aldmere.eREQUIREMENT_CLASS;

namespace Aldmere;

// The classes fall into two groups, which decide a hero's camp. A class's place in its group is its index.
public static partial class ExtensionMethods
{
    /// <summary>
    /// The order is data: the first entry is what ToGroupCategory returns, and moving an entry
    /// changes the index of the others.
    /// </summary>
    private static readonly IReadOnlyList<eREQUIREMENT_CLASS> group1ClassValues =
    [
        SWORDMAN,
        CRUSADER,
        PALADIN,
        STALKER,
        ASSASSINCROSS,
        WIZARD,
        SAGE,
        PROFESSOR,
    ];

    private static readonly IReadOnlyList<eREQUIREMENT_CLASS> group2ClassValues =
    [
        KNIGHT,
        LORDKNIGHT,
        THIEF,
        ROGUE,
        ASSASSIN,
        MAGICIAN,
        HIGHWIZARD,
        ALCHEMIST,
    ];

    public static bool IsGroup1(this eREQUIREMENT_CLASS heroClass) => group1ClassValues.Contains(heroClass);

    /// <summary>
    /// Anything outside the first group lands in HELHEIM, including NONE and the MERCHANT line,
    /// which are in neither list.
    /// </summary>
    public static eCAMP GetCamp(this eREQUIREMENT_CLASS heroClass) =>
        heroClass.IsGroup1() ? eCAMP.VALHALLA : eCAMP.HELHEIM;

    /// <summary>The class's group; null for a class of neither.</summary>
    public static IReadOnlyList<eREQUIREMENT_CLASS>? GetMyGroupList(this eREQUIREMENT_CLASS heroClass)
    {
        if (heroClass.IsGroup1())
            return group1ClassValues;

        // Null, not an empty list, marks a class of neither group, and callers must handle it.
        return group2ClassValues.Contains(heroClass) ? group2ClassValues : null;
    }

    /// <summary>The first class of the group, which stands for it.</summary>
    public static eREQUIREMENT_CLASS ToGroupCategory(this eREQUIREMENT_CLASS heroClass) =>
        heroClass.GetGroupClassByIndex(0);

    /// <summary>
    /// An ungrouped class gives NONE for any index, but for a grouped one an index outside 0 to 7
    /// throws.
    /// </summary>
    public static eREQUIREMENT_CLASS GetGroupClassByIndex(this eREQUIREMENT_CLASS heroClass, int index) =>
        heroClass.GetMyGroupList()?[index] ?? NONE;

    /// <summary>
    /// Counts the classes ahead of this one: WIZARD has five before it, so its index is 5. An
    /// ungrouped class gives 0, the same as a group's first class.
    /// </summary>
    public static int GetIndexInGroupCategory(this eREQUIREMENT_CLASS heroClass) =>
        heroClass.GetMyGroupList()?.TakeWhile(other => other != heroClass).Count() ?? 0;

    /// <summary>
    /// Builds a new list on each call, so a caller may change it without touching the groups.
    /// </summary>
    public static List<eREQUIREMENT_CLASS> GetAllGroupList() => [.. group1ClassValues, .. group2ClassValues];

    /// <summary>
    /// An ungrouped class is not in a group even with itself.
    /// </summary>
    public static bool IsMyGroup(this eREQUIREMENT_CLASS myClass, eREQUIREMENT_CLASS otherClass) =>
        myClass.GetMyGroupList()?.Contains(otherClass) == true;

    /// <summary>The basic class of the line that this one belongs to.</summary>
    public static eREQUIREMENT_CLASS ToClassCategory(this eREQUIREMENT_CLASS heroClass) =>
        heroClass switch
        {
            SWORDMAN or KNIGHT or CRUSADER or LORDKNIGHT or PALADIN => SWORDMAN,
            THIEF or ROGUE or ASSASSIN or STALKER or ASSASSINCROSS => THIEF,
            MAGICIAN or WIZARD or SAGE or ALCHEMIST or HIGHWIZARD or PROFESSOR => MAGICIAN,
            MERCHANT or BLACKSMITH or WHITESMITH or CREATOR => MERCHANT,
            _ => NONE,
        };

    public static bool IsFemale(this eREQUIREMENT_CLASS heroClass) =>
        heroClass
            is SWORDMAN
                or THIEF
                or MAGICIAN
                or ASSASSIN
                or WIZARD
                or ALCHEMIST
                or PALADIN
                or ASSASSINCROSS
                or PROFESSOR;

    public static string ToSelectClassIconName(this eREQUIREMENT_CLASS heroClass, bool selected)
    {
        var state = selected ? "on" : "off";
        return heroClass.ToClassCategory() switch
        {
            SWORDMAN => $"icon_sword_class_btn_{state}",
            THIEF => $"icon_theif_class_btn_{state}",
            MAGICIAN => $"icon_magic_class_btn_{state}",
            _ => "",
        };
    }

    /// <summary>A knights formation as the server takes it: "uid:cid" for each place, between commas.</summary>
    public static string ParseGroupInfoToString(this IEnumerable<KnightsInvenData?> list) =>
        string.Join(
            ',',
            list.Select(member =>
                member switch
                {
                    null => "0:0",
                    { cid: < 0 } => $"-1:{-member.cid}",
                    _ => $"{member.uid}:{member.cid}",
                }
            )
        );

    /// <summary>
    /// Reads the pairs in order, but does not undo the writer's special cases: a member with cid -7
    /// is written as "-1:7" and comes back as (-1, 7), and an empty place comes back as (0, 0).
    /// Empty text throws, because Split still yields one empty place.
    /// </summary>
    public static (long uid, long cid)[] ParseStringToGroupInfo(this string text) =>
        Array.ConvertAll(
            text.Split(','),
            place =>
                place.Split(':') is [var uid, var cid]
                    ? (long.Parse(uid), long.Parse(cid))
                    : throw new FormatException($"\"{place}\" is not a pair of ids.")
        );
}
