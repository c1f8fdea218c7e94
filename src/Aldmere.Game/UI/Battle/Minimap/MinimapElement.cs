namespace Aldmere;

/// <summary>One thing that the radar tracks: whose it is, where it is, and the icon that shows it, if any.</summary>
public sealed class MinimapElement(string id, MinimapElementType type, Transform? trans, Sprite? icon)
{
    public string Id { get; } = id;

    public MinimapElementType ElemType { get; set; } = type;

    /// <summary>The place followed; reads as missing once the tracked thing is destroyed.</summary>
    public Transform? Trans { get; } = trans;

    public Sprite? SprIcon { get; set; } = icon;

    public bool IsCollectObj() =>
        ElemType is MinimapElementType.Mineral_1 or MinimapElementType.Mineral_2 or MinimapElementType.Mineral_3;
}
