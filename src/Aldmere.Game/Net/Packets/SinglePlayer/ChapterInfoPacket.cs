/*
 * Leads with the episode id, so chapter_id is key 2 here but key 1 in ChapterArrayPacket.
 */
namespace Aldmere;

/// <summary>One chapter of an episode.</summary>
public sealed class ChapterInfoPacket : Packet
{
    [WireKey("1")]
    public int episode_id;

    [WireKey("2")]
    public int chapter_id;

    [WireKey("3")]
    public bool is_entered;

    [WireKey("4")]
    public bool is_cleared;

    [WireKey("5")]
    public int star_result;

    [WireKey("6")]
    public AldNet.ChapterState chapter_state;
}
