/*
 * Fills two reward slots from the tower's progress: the floor last cleared, and the floor to climb
 * next if there is one. The stamp's routine runs on this frame, so OnCompleteEffect can stop it
 * here before it asks the item for its final look. TowerFloors turns a floor's number into its
 * row.
 */
namespace Aldmere;

/// <summary>The reward of the floor just cleared beside the next floor's; after the top floor, the one alone.</summary>
public sealed class VictoryChallengeRewardFrame : Behaviour
{
    [Bind]
    public VictoryChallengeRewardItem RewardItem = null!;

    [Bind]
    public VictoryChallengeRewardItem NextRewardItem = null!;

    public TowerOfChallengeData? TableChellenge { get; private set; }

    public void OnEnter()
    {
        var tower = VData.Instance.ChallengeTower;
        TableChellenge = TowerOfChallengeDataManager.Instance.Get(tower.ChallengeTowerIndex);
        if (TableChellenge is null)
            return;

        if (TowerFloors.Floor(TableChellenge, tower.StageNoLastCleared) is { } cleared)
            RewardItem.OnEnter(cleared);

        // With 50 floors and 51 to climb, 50 < 51 holds: the cleared reward moves to the middle at
        // X 0, keeping its height and depth, and the next slot is hidden.
        if (TableChellenge.stage_list.Count < tower.StageNo2Climb)
        {
            var place = RewardItem.Transform.LocalPosition;
            RewardItem.Transform.LocalPosition = place with { X = 0 };
            GameUtility.SetActive(NextRewardItem, false);
            return;
        }

        if (TowerFloors.Floor(TableChellenge, tower.StageNo2Climb) is { } next)
            NextRewardItem.OnEnter(next);
    }

    public void OnCompleteEffect()
    {
        StopAllRoutines();
        RewardItem.OnCompleteEffect();
    }
}

/// <summary>The floors of a tower, floor n at place n - 1 of its list.</summary>
public static class TowerFloors
{
    public static TowerOfChallengeStageData? Floor(TowerOfChallengeData tower, int floor)
    {
        // Floor 1 reads place 0. Floor 0, or one past the last, gives null instead of an index out
        // of range.
        var place = floor - 1;
        if (place < 0 || place >= tower.stage_list.Count)
            return null;

        return TowerOfChallengeStageDataManager.Instance.Get(tower.stage_list[place]);
    }
}
