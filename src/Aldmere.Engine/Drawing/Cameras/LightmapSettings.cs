namespace Aldmere.Engine;

/// <summary>How baked light is read: its colour alone, or also the direction it came from.</summary>
public enum LightmapsMode
{
    NonDirectional = 0,
    CombinedDirectional = 1,
}

/// <summary>One picture of baked light.</summary>
public sealed class LightmapData
{
    /// <summary>The light that falls on each texel, at twice its value, so that 0.5 is the light of open ground.</summary>
    public Texture2D? LightmapColor { get; set; }
}

/// <summary>
/// The baked light of the scenery in the present scene. A renderer whose lightmap index names one of these pictures
/// is lit by it instead of by the light that travels with the camera.
/// </summary>
public static class LightmapSettings
{
    static LightmapSettings() => EngineLoop.Resetting += Reset;

    public static LightmapData[] Lightmaps
    {
        get;
        set
        {
            field = value;
            LitMaterials.Forget();
        }
    } = [];

    public static LightmapsMode LightmapsMode { get; set; }

    /// <summary>The picture of an index, or null where there is none.</summary>
    public static Texture2D? ColorOf(int index) =>
        (uint)index < (uint)Lightmaps.Length ? Lightmaps[index].LightmapColor : null;

    private static void Reset()
    {
        Lightmaps = [];
        LightmapsMode = LightmapsMode.NonDirectional;
    }
}
