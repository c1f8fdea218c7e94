/*
 * Reports no selected quest as null, not as an empty array.
 */
namespace Aldmere;

public partial class QuestStateManager
{
    public static int[]? GetSelectedQuestInfo() => Unbuilt.Reached<int[]?>(null);
}
