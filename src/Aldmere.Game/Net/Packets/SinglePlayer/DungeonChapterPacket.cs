/*
 * Carries one chapter's layout as plain values under keys 1 to 8; DungeonInfoPacket holds one and
 * wraps it in a CDungeonChapter in its Initialize.
 */
namespace Aldmere;

/// <summary>Chapter layout.</summary>
public sealed class DungeonChapterPacket : Packet
{
    [WireKey("1")]
    public int index;

    [WireKey("2")]
    public int episodeIndex;

    [WireKey("3")]
    public int action_point_Cost;

    [WireKey("4")]
    public int cost_Item;

    [WireKey("5")]
    public int cost_Item_Count;

    [WireKey("6")]
    public int before_Chapter_index;

    [WireKey("7")]
    public int after_Chapter_index;

    [WireKey("8")]
    public bool has_Boss_Mob;
}
