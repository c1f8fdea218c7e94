namespace Aldmere;

/// <summary>The emoticons by id.</summary>
public sealed class EmoticonDataManager()
    : DataTable<EmoticonDataManager, EmoticonData>(ResourceType.EmoticonDataDB, row => row.id)
{
    /// <summary>A new map of one class's emoticons by id; null while the table is empty.</summary>
    public Dictionary<int, EmoticonData>? GetClass(int classId) =>
        IsInitialized ? EntireItems.Where(row => row.class_use_emoticon == classId).ToDictionary(row => row.id) : null;
}
