/*
 * Gives an empty sprite name for every reward type, so no icon can be chosen.
 */
namespace Aldmere;

public static partial class UIUtility
{
    public static string GetSpriteNameOfPointType(eREWARD_TYPE type) => Unbuilt.Reached("");
}
