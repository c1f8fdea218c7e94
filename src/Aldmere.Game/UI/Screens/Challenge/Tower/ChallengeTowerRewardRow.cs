/*
 * Places floor markers along a row, using the bound RewardInfo as the first and clones of it for
 * the rest. Indexes count from 1, and each marker starts as NotClear, so a caller must set the
 * state of a floor that is cleared or in progress.
 */
namespace Aldmere;

/// <summary>A row of floor markers side by side with a line through them; the first marker is the template itself.</summary>
public sealed class ChallengeTowerRewardRow : Behaviour
{
    [Bind]
    public ChallengeTowerRewardInfo? RewardInfo;

    [Bind]
    public Sprite? Line;

    public float Interval { get; set; } = 138;

    public int RowNum { get; set; }

    public void LineEnable(bool b) => Line?.Enabled = b;

    public ChallengeTowerRewardInfo? CreateRewardInfo(
        int stage,
        int rewardInfoIndex,
        TowerOfChallengeStageData tableInfo
    )
    {
        if (RewardInfo == null)
            return null;

        var marker = RewardInfo;
        if (rewardInfoIndex != 1)
        {
            var copy = EngineObject.Instantiate(RewardInfo.GameObject);
            GameUtility.AddChild(copy.Transform, RewardInfo.Transform.Parent!);
            copy.Transform.LocalScale = Vector3.One;
            // Set after AddChild because it is relative to the parent. With an Interval of 138,
            // index 2 stands 138 to the right of the template and index 3 stands 276.
            copy.Transform.LocalPosition =
                RewardInfo.Transform.LocalPosition + new Vector3(Interval * (rewardInfoIndex - 1), 0, 0);
            marker = copy.GetComponent<ChallengeTowerRewardInfo>()!;
        }

        marker.GameObject.Name = $"Stage{stage}Reward";
        marker.Init(tableInfo, ChallengeTowerRewardState.NotClear);
        return marker;
    }
}
