using System.Globalization;
using System.Text.Json;

namespace Aldmere.Engine;

/// <summary>Small named values that outlive the run. They reach the disk at <see cref="Save"/> and on quitting.</summary>
public static class Preferences
{
    private const string FileName = "preferences.json";

    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };
    private static Dictionary<string, string> values = [];
    private static string? loadedFile;
    private static bool isChanged;

    /// <summary>Whether the file could not be read, as while another program holds it: it is never written over.</summary>
    private static bool isUnread;

    static Preferences() => Application.Quitting += Save;

    /// <summary>The values of the current profile folder, read on first use.</summary>
    private static Dictionary<string, string> Values
    {
        get
        {
            var file = Path.Combine(Application.PersistentDataPath, FileName);
            if (loadedFile != file)
                (loadedFile, isChanged, (values, isUnread)) = (file, false, Read(file));

            return values;
        }
    }

    public static bool HasKey(string key) => Values.ContainsKey(key);

    public static string GetString(string key, string fallback = "") => Values.GetValueOrDefault(key) ?? fallback;

    public static int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Get(key, fallback);

    public static void SetString(string key, string value)
    {
        Values[key] = value;
        isChanged = true;
    }

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetFloat(string key, float value) =>
        SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void DeleteKey(string key) => isChanged = Values.Remove(key) | isChanged;

    /// <summary>Writes the values if any changed. A failure is logged, and the next save tries again.</summary>
    public static void Save()
    {
        if (!isChanged || isUnread)
            return;

        try
        {
            AtomicFile.Write(loadedFile!, JsonSerializer.SerializeToUtf8Bytes(values, Indented));
            isChanged = false;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"{loadedFile} could not be saved: {error.Message}");
        }
    }

    private static T Get<T>(string key, T fallback)
        where T : IParsable<T> =>
        T.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    /// <summary>
    /// The file's values. A damaged file is set aside; one that cannot be read is no damaged one: the defaults stand
    /// in for it in this run, and it is left as it is.
    /// </summary>
    private static (Dictionary<string, string> Values, bool IsUnread) Read(string file)
    {
        var (bytes, isUnreadable) = StoredFile.Read(file);
        if (bytes is null)
            return ([], isUnreadable);

        try
        {
            return (JsonSerializer.Deserialize<Dictionary<string, string>>(bytes) ?? [], false);
        }
        catch (JsonException error)
        {
            AtomicFile.SetAside(file, error.Message);
            return ([], false);
        }
    }
}
