/*
 * Remembers which of the four rewards on one level-pass step were taken, addressed by track and an
 * index counted from 1. SetReceive raises the flag that IsReceived reads back for the same pair.
 */
namespace AldNet.ADVR_GrowLv;

/// <summary>Which rewards of one step of the level pass were taken.</summary>
public sealed class Reward : ClientRecord
{
    public int level;
    public bool receivable;
    public bool normal1;
    public bool normal2;
    public bool special1;
    public bool special2;

    public void Clear() => clear();

    public bool IsReceived(RewardType type, int index) =>
        (type, index) switch
        {
            (RewardType.NORMAL, 1) => normal1,
            (RewardType.NORMAL, 2) => normal2,
            (RewardType.SPECIAL, 1) => special1,
            (RewardType.SPECIAL, 2) => special2,
            _ => false,
        };

    public void SetReceive(RewardType type, int index)
    {
        // Or-ing can raise a flag but not lower it, and a pair without a flag, such as (SPECIAL,
        // 3), changes nothing.
        normal1 |= (type, index) is (RewardType.NORMAL, 1);
        normal2 |= (type, index) is (RewardType.NORMAL, 2);
        special1 |= (type, index) is (RewardType.SPECIAL, 1);
        special2 |= (type, index) is (RewardType.SPECIAL, 2);
    }
}
