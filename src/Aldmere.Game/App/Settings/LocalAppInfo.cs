using System.Text.Json.Serialization;

namespace Aldmere;

/// <summary>What the client keeps on the device between runs. Whoever changes it also saves it.</summary>
public sealed partial class LocalAppInfo
{
    private const int NoLanguage = -1;

    public string BuildInfo = "";
    public bool IsAgreements;
    public bool IsPrivacyPolicyAgreements;
    public int ServerSelectIndex;
    public bool IsStayOn = true;
    public bool IsNotify = true;
    public bool IsNightNotify = true;
    public bool IsGameNotify = true;
    public bool IsEventNotify = true;
    public bool IsBGM = true;
    public bool IsSoundFx = true;
    public bool IsFx = true;
    public int FrameDegree;
    public int TownCameraFov;
    public int Language = NoLanguage;
    public bool IsDescendOrderItem = true;
    public bool IsDescendOrderCard = true;
    public bool IsDungeonSpeedUp;

    /// <summary>How far the first start has come: 0, then above 0 once patching began, 1000, 5000 and 10000.</summary>
    [JsonPropertyName("FirstDownProgress")]
    public float ApproachProgress;

    private static LocalAppInfo? Shared => ApplicationManager.IsValid() ? ApplicationManager.Instance.LocalInfo : null;

    private static eLANGUAGE_TYPE BuildLanguage =>
        ApplicationManager.IsValid()
            ? ApplicationManager.Instance.BuildInfo?.DefaultLanguage ?? eLANGUAGE_TYPE.en
            : eLANGUAGE_TYPE.en;

    public static string GetFilePath() => StorageInfo.GetAppStoragePath("/LocalAppInfo.json");

    /// <summary>
    /// Reads the stored record. A damaged file is set aside, and the defaults stand in for it. A file that cannot be
    /// read now, as while another program holds it, is no damaged one: the defaults stand in for it in this run, and
    /// it is left as it is, never saved over.
    /// </summary>
    public static LocalAppInfo GetCurLocalAppInfo()
    {
        var file = GetFilePath();
        var (bytes, isUnreadable) = StoredFile.Read(file);
        if (isUnreadable)
            return new();

        var info = bytes is null ? new() : Parsed(file, bytes);
        info.readFrom = file;
        return info;
    }

    /// <summary>
    /// The file whose settings this record holds: read from it, or the defaults where it held none or held damage.
    /// Null for a record that was only made, never read, which no save may put in the place of the stored one.
    /// </summary>
    private string? readFrom;

    /// <summary>
    /// Writes the record, if it was read from the file it would go to: defaults that stood in for settings never read,
    /// as an application object's before its start or once it has quit, or settings that could not be read, would
    /// otherwise take their place.
    /// </summary>
    public static void SaveLocalAppInfo(LocalAppInfo? info)
    {
        if (info == null)
            return;

        var file = GetFilePath();
        // A game closed during a chapter's talk ends the talk after the application object has gone, and its speed
        // choice comes here on a record made afresh: passing it over is the rule working, not a fault to warn of.
        if (info.readFrom != file)
        {
            EngineLog.Info($"Settings that were never read from {file} are not saved over it.");
            return;
        }

        var errorCode = info.StoreSecrets() ?? JsonFileHelper.WriteFile(file, info);
        if (errorCode != null && UIManager.IsValid())
        {
            UIManager.Instance.AlertPopupState(
                $"An error occurred while saving data.\nPlease contact support with this code: [{errorCode}]",
                AlertPopupScript.BUTTONTYPE.OK
            );
        }
    }

    /// <summary>Deletes the stored record with its secrets; true when there was one.</summary>
    public static bool RemoveLocalAppInfo()
    {
        if (!File.Exists(GetFilePath()))
            return false;

        File.Delete(GetFilePath());
        new LocalAppInfo().StoreSecrets();
        return true;
    }

    private static LocalAppInfo Parsed(string file, byte[] bytes)
    {
        if (JsonFileHelper.ReadFile(new MemoryStream(bytes), out LocalAppInfo? info))
            return info.WithStoredSecrets();

        AtomicFile.SetAside(file, "it holds no settings");
        return new();
    }

    /// <summary>True while no server has been chosen yet.</summary>
    public bool IsServerSelected() => ServerSelectIndex < 1;

    public bool IsInitializedLanguageSetting() => Language != NoLanguage;

    /// <summary>The chosen language, else the build's. Localised material exists only in Korean and English.</summary>
    public eLANGUAGE_TYPE GetLanguage(bool needsLocalization = false)
    {
        var language = IsInitializedLanguageSetting() ? (eLANGUAGE_TYPE)Language : BuildLanguage;
        return needsLocalization && language != eLANGUAGE_TYPE.ko ? eLANGUAGE_TYPE.en : language;
    }

    public string GetLocalizedCodename(bool isSupported) => GetLanguage(!isSupported).ToString();

    public void SetLanguage(eLANGUAGE_TYPE lang)
    {
        Language = (int)lang;
        Aldmere.Language.SetLanguageType(lang);
    }

    /// <summary>Applies the stored language if this build offers it; else stores and applies the build's own.</summary>
    public bool InitLanguage()
    {
        var settings = Shared ?? this;
        var stored = (eLANGUAGE_TYPE)settings.Language;
        var isOffered = ApplicationManager.Instance.BuildInfo?.SelectableLanguageList.Contains(stored) == true;
        settings.SetLanguage(isOffered ? stored : BuildLanguage);
        if (!isOffered)
            SaveLocalAppInfo(settings);

        return true;
    }
}
