using System.Text.Json.Nodes;

namespace Aldmere;

// The filter that the player's preferences keep, per job of the hero: the level type and the set of rarities.
public sealed partial class ItemCraftFilterUI
{
    /// <summary>The rarities from rare to epic, bits 2 to 6.</summary>
    public const int DefaultRarities = 124;

    /// <summary>Every rarity, as the crafting tutorial stores it.</summary>
    public const int EveryRarity = -1;

    public static int GetSavedFilter(eFILTER_TYPE filterType)
    {
        if (filterType == eFILTER_TYPE.LEVEL)
            return (int)LevelFilterType.Below;

        var stored = PlayerPrefsManager.GetValueInObject(ePLAYER_PREFS_KEY.ITEMCRAFT_FILTER, filterType.ToString());
        return stored switch
        {
            null => DefaultRarities,
            JsonObject byJob => byJob[JobName] is JsonValue value && value.TryGetValue(out int rarity)
                ? rarity
                : DefaultRarities,
            JsonValue number when number.TryGetValue(out int plain) => plain,
            _ => 0,
        };
    }

    /// <summary>Writes the level type or the rarities of the hero's job; the craft type is not kept.</summary>
    public static void SaveFilter(eFILTER_TYPE filterType, int value)
    {
        if (filterType is not (eFILTER_TYPE.LEVEL or eFILTER_TYPE.RARITY))
            return;

        var name = filterType.ToString();
        var byJob = PlayerPrefsManager.GetValueInObject(ePLAYER_PREFS_KEY.ITEMCRAFT_FILTER, name) is JsonObject stored
            ? (JsonObject)stored.DeepClone()
            : [];
        byJob[JobName] = value;
        PlayerPrefsManager.SetValueInObject(ePLAYER_PREFS_KEY.ITEMCRAFT_FILTER, name, byJob);
    }

    /// <summary>Lets every rarity through again for the hero's job, and the level type back to its first.</summary>
    public static void ResetSavedFilter()
    {
        foreach (var filterType in Enum.GetValues<eFILTER_TYPE>())
            SaveFilter(filterType, filterType == eFILTER_TYPE.RARITY ? EveryRarity : 0);
    }

    private static string JobName =>
        (VData.Instance.UserData.GetActorOrNull()?.getJob1 ?? eREQUIREMENT_JOB.NONE).ToString();
}
