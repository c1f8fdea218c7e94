namespace Aldmere;

/// <summary>The tower's place in the dungeon's logic: it holds the tower's floors, has no sectors and never clears.</summary>
public sealed class ChapterChallengeTowerState : ChapterState
{
    public int Index { get; private set; }

    public TowerOfChallengeData? ChallengeTowerInfo { get; private set; }

    public List<TowerOfChallengeStageData> ChallengeTowerStageInfoList { get; } = [];

    public override void SetMapInfo(int idx)
    {
        Index = idx;
        ChallengeTowerInfo = TowerOfChallengeDataManager.Instance.Get(idx);
        ChallengeTowerStageInfoList.Clear();
        foreach (var id in ChallengeTowerInfo?.stage_list ?? [])
        {
            if (TowerOfChallengeStageDataManager.Instance.Get(id) is { } floor)
                ChallengeTowerStageInfoList.Add(floor);
        }
    }
}
