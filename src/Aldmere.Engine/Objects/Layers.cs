namespace Aldmere.Engine;

/// <summary>The 32 layers that cameras and physics choose by. A mask is an int with one bit for each layer.</summary>
public static class Layers
{
    public const int Count = 32;
    public const int Default = 0;
    public const int IgnoreRaycast = 2;
    public const int UI = 5;
    public const int Everything = ~0;

    private static readonly Dictionary<int, string> Names = new()
    {
        [Default] = "Default",
        [IgnoreRaycast] = "Ignore Raycast",
        [UI] = "UI",
    };

    /// <summary>Names a layer. Names last for the whole run.</summary>
    public static void Define(int layer, string name) => Names[layer] = name;

    /// <summary>The layer of that name, or -1.</summary>
    public static int NameToLayer(string name)
    {
        foreach (var (layer, layerName) in Names)
        {
            if (layerName == name)
                return layer;
        }

        return -1;
    }

    public static string LayerToName(int layer) => Names.GetValueOrDefault(layer, "");

    /// <summary>The mask of the named layers; an unknown name adds nothing.</summary>
    public static int GetMask(params ReadOnlySpan<string> names)
    {
        int mask = 0;
        foreach (string name in names)
        {
            if (NameToLayer(name) is >= 0 and int layer)
                mask |= 1 << layer;
        }

        return mask;
    }

    public static bool Contains(int mask, int layer) => (mask & (1 << layer)) != 0;
}
