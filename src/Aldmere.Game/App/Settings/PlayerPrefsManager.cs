/*
 * Stores small values for one account as a single JSON object under a preference named after the
 * account's index. Initialize must come first, since GetUserData, through which the values are
 * read and set, throws without it. The object is parsed on first use and then held in mUserData,
 * and SetValue writes the whole of it back at once. The typed getters build on GetString and turn
 * whatever does not parse into 0 or false.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Aldmere;

/// <summary>The fixed keys of an account's stored preferences. The member name is the stored name.</summary>
public enum ePLAYER_PREFS_KEY
{
    ITEMCRAFT_FILTER,
    FIRST_PURCHASE,
    FIRST_ENTER_SHOP,
    FIRST_UPGRADE_CARD,
    FIRST_NORMAL_CRAFT,
    FIRST_SPECIAL_CRAFT,
    FIRST_CRAFT_ITEM,
    FIRST_FAILED_CHAPTER,
    FIRST_FAILED_LAST_CHAPTER,
    FAILED_CHAPTER,
}

/// <summary>A key of an account's preferences: one of the fixed ones, or any text.</summary>
public readonly record struct PrefsKey(string Name)
{
    public static implicit operator PrefsKey(string name) => new(name);

    public static implicit operator PrefsKey(ePLAYER_PREFS_KEY key) => new(key.ToString());
}

/// <summary>Small memories of the signed-in account, kept as one JSON object in the stored preferences.</summary>
public static class PlayerPrefsManager
{
    private static JsonObject? mUserData;
    private static long mUserIndex;
    private static bool mInit;

    public static bool IsInit => mInit;

    private static string EntryName => $"USER_DATA_{mUserIndex}";

    public static void Initialize(long userIndex)
    {
        // Drops the former account's object, which would otherwise be read and saved under the new
        // account's name.
        Clear();
        (mUserIndex, mInit) = (userIndex, true);
    }

    public static void Clear() => (mInit, mUserData) = (false, null);

    /// <summary>
    /// A key stored with a null value counts as present here, though GetValue gives null for it
    /// just as for a missing key.
    /// </summary>
    public static bool IsHaveValue(PrefsKey key) => GetUserData()?.ContainsKey(key.Name) == true;

    public static bool IsHaveValue(PrefsKey key, string subKey) => GetObject(key)?.ContainsKey(subKey) == true;

    public static JsonNode? GetValue(PrefsKey key) => GetUserData()?[key.Name];

    public static JsonNode? GetValueInObject(PrefsKey key, string subKey) => GetObject(key)?[subKey];

    public static JsonObject? GetObject(PrefsKey key) => GetValue(key) as JsonObject;

    public static JsonArray? GetArray(PrefsKey key) => GetValue(key) as JsonArray;

    /// <summary>
    /// Null means that the account has no stored object at all; an empty text means that only the
    /// key is missing or null.
    /// </summary>
    public static string? GetString(PrefsKey key) => GetUserData() == null ? null : GetValue(key)?.ToString() ?? "";

    /// <summary>
    /// A number and a text of digits both work; 1.5 or a value beyond int gives 0.
    /// </summary>
    public static int GetInt(PrefsKey key) => int.TryParse(GetString(key), out var value) ? value : 0;

    public static long GetLong(PrefsKey key) => long.TryParse(GetString(key), out var value) ? value : 0;

    public static bool GetBool(PrefsKey key) => bool.TryParse(GetString(key), out var value) && value;

    public static void SetValue(PrefsKey key, JsonNode? value)
    {
        mUserData = GetUserData() ?? [];
        // A JsonNode can have only one parent, so a node that already sits in another tree could
        // not be added without the clone.
        mUserData[key.Name] = value?.DeepClone();
        SaveData();
    }

    public static void SetValueInObject(PrefsKey key, string subKey, JsonNode? value)
    {
        // A value under this key that is no object is replaced by a new one.
        var member = GetObject(key) ?? [];
        member[subKey] = value?.DeepClone();
        SetValue(key, member);
    }

    public static void Remove(PrefsKey key)
    {
        if (mUserData == null)
            return;

        mUserData.Remove(key.Name);
        SaveData();
    }

    private static JsonObject? GetUserData()
    {
        if (!mInit)
            throw new InvalidOperationException("The account's preferences were used before the login.");

        // A null result is not kept, so the entry is parsed again on each use until SetValue makes
        // an object.
        return mUserData ??= Parse(Preferences.GetString(EntryName));
    }

    private static JsonObject? Parse(string text)
    {
        try
        {
            // Valid JSON that is no object, such as an array, also gives null, but without the
            // warning.
            return text == "" ? null : JsonNode.Parse(text) as JsonObject;
        }
        catch (JsonException error)
        {
            EngineLog.Warning($"The preference {EntryName} is unreadable and starts afresh: {error.Message}");
            return null;
        }
    }

    private static void SaveData()
    {
        Preferences.SetString(EntryName, mUserData!.ToJsonString());
        Preferences.Save();
    }
}
