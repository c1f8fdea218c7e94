/*
 * Remembers which rewards of one scenario-pass step were taken. Each track has a single reward, so
 * index 1 is the one that counts: (NORMAL, 2) reads as false and sets nothing.
 */
namespace AldNet.ADVR_GrowScenarioClear;

/// <summary>Which rewards of one step of the scenario pass were taken.</summary>
public sealed class Reward : ClientRecord
{
    public int scenarioIndex;
    public bool receivable;
    public bool normal1;
    public bool special1;

    public void Clear() => clear();

    public bool IsReceived(RewardType type, int index) =>
        (type, index) switch
        {
            (RewardType.NORMAL, 1) => normal1,
            (RewardType.SPECIAL, 1) => special1,
            _ => false,
        };

    public void SetReceive(RewardType type, int index)
    {
        normal1 |= (type, index) is (RewardType.NORMAL, 1);
        special1 |= (type, index) is (RewardType.SPECIAL, 1);
    }
}
