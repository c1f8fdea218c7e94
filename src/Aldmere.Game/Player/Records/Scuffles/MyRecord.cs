/*
 * Holds the player's own scuffle standing and the entries of its reward list. The packet
 * constructor copies points, ranks and counts but not has_reward, which stays false until other
 * code sets it.
 */
namespace AldNet.Scuffles;

/// <summary>The player's own scuffle season.</summary>
public sealed class MyRecord : ClientRecord
{
    public int point;
    public int win_rank;
    public int win_count;
    public int kill_rank;
    public int kill_count;
    public bool has_reward;

    public MyRecord() { }

    public MyRecord(ScufflesMyRecordPacket packet)
    {
        point = packet.point;
        win_rank = packet.win_rank;
        win_count = packet.win_count;
        kill_rank = packet.kill_rank;
        kill_count = packet.kill_count;
    }
}

/// <summary>One scuffle reward, and whether it was taken.</summary>
public sealed class RewardList : ClientRecord
{
    public int index;
    public bool received;
}
