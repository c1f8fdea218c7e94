/*
 * Remembers which rewards of one season-pass step were taken, with one flag per track, so the
 * track number alone picks it.
 */
namespace AldNet.AdventurerLevelEvent;

/// <summary>Which rewards of one step of the season pass were taken.</summary>
public sealed class Reward : ClientRecord
{
    public int level;
    public int eventIndex;
    public bool receivable;
    public int rewardType;
    public double rewardEnd;
    public bool normal;
    public bool special1;

    public void Clear() => clear();

    public bool IsReceived(int type) =>
        (RewardType)type switch
        {
            RewardType.NORMAL => normal,
            RewardType.SPECIAL => special1,
            _ => false,
        };

    public void SetReceive(int type)
    {
        // A type of 1 raises this flag and 2 the next; other numbers change neither.
        normal |= (RewardType)type == RewardType.NORMAL;
        special1 |= (RewardType)type == RewardType.SPECIAL;
    }
}
