namespace Aldmere;

// Which emoticons the player's class has, and which of them a costume unlocks.
public sealed partial class EmotionManager
{
    /// <summary>The emoticons of the player's class in the picker's order, built the first time it is asked for.</summary>
    public List<EmoticonData> GetTableEmoticonDataList()
    {
        if (tableEmoticonDataList.Count > 0)
            return tableEmoticonDataList;

        var heroClass = VData.Instance.UserData.GetActorOrNull()?.pClass ?? eREQUIREMENT_CLASS.NONE;
        IEnumerable<EmoticonData> rows =
            EmoticonDataManager.Instance.GetClass((int)heroClass)?.Values ?? Enumerable.Empty<EmoticonData>();
        tableEmoticonDataList.AddRange(PickerOrder(rows));
        return tableEmoticonDataList;
    }

    /// <summary>Those that every hero has come first, then those that a costume unlocks; each by id.</summary>
    public static IEnumerable<EmoticonData> PickerOrder(IEnumerable<EmoticonData> rows) =>
        rows.OrderBy(row => row.use_emoticon_group != 0).ThenBy(row => row.id);

    /// <summary>Whether an emoticon can be played: it needs no costume, or one is worn.</summary>
    public static bool IsEmoticonEnable(ItemUnit? costume, EmoticonData? row) =>
        row is not null && (row.use_emoticon_group == 0 || costume is not null);

    /// <summary>The class's emoticons that a costume of that grade unlocks, in table order; null without a grade.</summary>
    public List<EmoticonData>? GetEmoticonDatas(ItemCostumeData costume)
    {
        var itemId = GetClassCostumeInfo(costume);
        if (itemId < 0)
            return null;

        var grade = GetCostumeGrade(itemId);
        if (grade <= 0)
            return null;

        var unlocking = 1 << (grade - 1);
        var heroClass = (int)(VData.Instance.UserData.GetActorOrNull()?.pClass ?? eREQUIREMENT_CLASS.NONE);
        IEnumerable<EmoticonData> rows =
            EmoticonDataManager.Instance.GetClass(heroClass)?.Values ?? Enumerable.Empty<EmoticonData>();
        return [.. rows.Where(row => (row.use_emoticon_group & unlocking) != 0)];
    }

    /// <summary>The costume's item for the player's class; -1 when the class is past the costume's list.</summary>
    public static int GetClassCostumeInfo(ItemCostumeData costume)
    {
        var heroClass = (int)(VData.Instance.UserData.GetActorOrNull()?.pClass ?? eREQUIREMENT_CLASS.NONE);
        var at = heroClass - 1;
        return at >= 0 && at < costume.classes.Count ? costume.classes[at] : -1;
    }

    public static int GetCostumeGrade(int itemId) =>
        ItemInfoDataManager.Instance.Get(itemId) is { } item ? (int)item.rarity : -1;
}
