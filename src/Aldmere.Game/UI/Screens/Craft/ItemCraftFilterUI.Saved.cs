using System.Text.Json.Nodes;

namespace Aldmere;

// The filter that the player's preferences keep, per job of the hero: the level type and the set of rarities.
public sealed partial class ItemCraftFilterUI
{
    /// <summary>
    /// The rarities from normal to epic, bits 1 to 6: a first visit lists the plain grade too, that of the first
    /// recipes a new hero can craft.
    /// </summary>
    public const int DefaultRarities = 126;

    /// <summary>Every rarity, as the crafting tutorial stores it.</summary>
    public const int EveryRarity = -1;

    public static int GetSavedFilter(eFILTER_TYPE filterType)
    {
        if (filterType == eFILTER_TYPE.LEVEL)
            return (int)LevelFilterType.Below;

        var stored = PlayerPrefsManager.GetValueInObject(ePLAYER_PREFS_KEY.ITEMCRAFT_FILTER, filterType.ToString());
        var rarities = stored switch
        {
            JsonObject byJob => byJob[JobName] is JsonValue value && value.TryGetValue(out int rarity)
                ? rarity
                : NoRarity,
            JsonValue number when number.TryGetValue(out int plain) => plain,
            _ => NoRarity,
        };
        return rarities == NoRarity ? DefaultRarities : rarities;
    }

    /// <summary>
    /// A set that lets nothing through, never stored by the toggles, which keep one rarity ticked: a store without a
    /// set for the job, or one that cannot be read, starts again from the default rather than list nothing under
    /// ticked toggles.
    /// </summary>
    private const int NoRarity = 0;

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
