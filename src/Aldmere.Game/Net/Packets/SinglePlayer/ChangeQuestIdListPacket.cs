/*
 * Gives a quest's episode, condition, current and maximum count, and state, which is a plain int
 * and not an enumeration.
 */
namespace Aldmere;

/// <summary>One quest whose state changed.</summary>
public sealed class ChangeQuestIdListPacket : Packet
{
    [WireKey("1")]
    public int quest_id;

    [WireKey("2")]
    public int episode_id;

    [WireKey("3")]
    public int quest_condition;

    [WireKey("4")]
    public int quest_cur_count;

    [WireKey("5")]
    public int quest_max_count;

    [WireKey("6")]
    public int quest_state;

    [WireKey("7")]
    public bool is_changed;
}
