/*
 * Extension methods for classes, rewards, logs and text that pass a fixed value to Unbuilt.Reached
 * without reading their arguments.
 */
namespace Aldmere;

public static partial class ExtensionMethods
{
    public static eREQUIREMENT_CLASS ToGroupCategory(this eREQUIREMENT_CLASS heroClass) =>
        Unbuilt.Reached(eREQUIREMENT_CLASS.NONE);

    /// <summary>
    /// The text is not parsed: an empty array is passed, so a loop over it has no passes.
    /// </summary>
    public static (long, long)[] ParseStringToGroupInfo(this string text) => Unbuilt.Reached<(long, long)[]>([]);

    public static eREWARD_TYPE Package2RewardType(this PackageItem package, eREQUIREMENT_CLASS heroClass) =>
        Unbuilt.Reached(eREWARD_TYPE.NONE);

    public static string ToText(this eLog_TYPE log) => Unbuilt.Reached("");

    public static bool IsFemale(this eREQUIREMENT_CLASS heroClass) => Unbuilt.Reached(false);

    public static string GetName(this eREWARD_TYPE type, int id) => Unbuilt.Reached("");
}
