/*
 * Carries a chapter's stars, experience and gold under keys 1 to 5; is_episode_reward has no key
 * of its own.
 */
namespace Aldmere;

/// <summary>The result of a chapter.</summary>
public sealed class MapChapterResultPacket : Packet
{
    [WireKey("1")]
    public int star_result;

    [WireKey("2")]
    public int reward_exp;

    [WireKey("3")]
    public int reward_gold;

    [WireKey("4")]
    public int play_gold;

    [WireKey("5")]
    public bool is_chapter_first_reward;

    public bool is_episode_reward;
}
