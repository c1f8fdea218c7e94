/*
 * Resembles ChapterInfoPacket without the episode id, so the shared keys are one lower, and adds
 * the action point cost.
 */
namespace Aldmere;

/// <summary>A chapter in the chapter-result list.</summary>
public sealed class ChapterArrayPacket : Packet
{
    [WireKey("1")]
    public int chapter_id;

    [WireKey("2")]
    public bool is_entered;

    [WireKey("3")]
    public bool is_cleared;

    [WireKey("4")]
    public int star_result;

    [WireKey("5")]
    public int chapter_state;

    [WireKey("6")]
    public int cost_action_point;
}
