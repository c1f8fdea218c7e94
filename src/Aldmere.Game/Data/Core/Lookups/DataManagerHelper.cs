namespace Aldmere;

/// <summary>Look-ups that cross several tables. A scan gives the first match in table order.</summary>
public static partial class DataManagerHelper
{
    /// <summary>The position of a name among an enumeration's members by ascending value; 0 when it is none.</summary>
    public static int GetCategoryNameForIndex<T>(string labelName)
        where T : struct, Enum => Math.Max(0, Array.IndexOf(Enum.GetNames<T>(), labelName));

    public static bool IsBanned(string str, in eTEXT_BAN_TYPE banType) =>
        banType switch
        {
            eTEXT_BAN_TYPE.CHAT => TextBanDataManager.Instance.OccursIn(str),
            eTEXT_BAN_TYPE.NAME => NicknameFilterDataManager.Instance.OccursIn(str),
            _ => false,
        };

    /// <summary>The text with each banned word starred out. Unlike <see cref="IsBanned"/>, letter case counts.</summary>
    public static string GetFilteringBannedStr(string str) =>
        TextBanDataManager
            .Instance.EntireItems.Select(row => row.ban_word)
            .Where(word => word.Length > 0 && str.Contains(word))
            .Aggregate(str, (text, word) => text.Replace(word, new string('*', word.Length)));
}
