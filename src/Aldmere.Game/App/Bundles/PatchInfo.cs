using System.Text.Json;

namespace Aldmere;

/// <summary>The patch list: every bundle that a content server publishes.</summary>
public sealed class PatchInfo
{
    public int Version;
    public string Platform = "";

    /// <summary>Whether bundles are held only while they are needed, by counting their uses.</summary>
    public bool IsBundleOptimize = true;
    public Dictionary<string, AssetBundleInfo> AssetBundleInfoDic = [];

    public string ToJson() => JsonSerializer.Serialize(this, new JsonSerializerOptions { IncludeFields = true });

    /// <summary>Bundle names become paths in the cache, so an entry that would lead out of it is dropped.</summary>
    internal PatchInfo WithoutUnsafeNames()
    {
        AssetBundleInfoDic ??= [];
        foreach (var (key, bundle) in AssetBundleInfoDic.ToList())
        {
            if (AssetName.StaysInsideFolder(bundle?.Name))
                continue;

            EngineLog.Warning($"The patch list's bundle '{bundle?.Name}' is refused for its name.");
            AssetBundleInfoDic.Remove(key);
        }

        return this;
    }
}

/// <summary>How a bundle reaches the device: with the application, at start-up, or when its content is entered.</summary>
public enum ePatchType
{
    STREAMING_ASSET,
    PATCH,
    NONE,
}

/// <summary>How long a loaded bundle stays loaded.</summary>
public enum eAssetBundleType
{
    ALWAYS_MAINTAIN,
    DUNGEON_MAINTAIN,
    DYNAMIC,
}

/// <summary>The content that a bundle belongs to, or that a patch is run for.</summary>
public enum eAssetBundleLoadSceneType
{
    ALL = -1,
    NONE,
    CHARACTER_CREATE,
    OPENING_TUTORIAL,
    TOWN,
    SCENARIO,
    CHALLENGE_TOWER,
    RAID,
}
