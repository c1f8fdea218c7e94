namespace Aldmere;

/// <summary>The player's progress in the challenge tower: one record per level, and the day's entrances.</summary>
public class ChallengeTowerData
{
    /// <summary>The stage after which a level counts as climbed to the top.</summary>
    public const int maxTowerStage = 20;

    private readonly List<CUserChallenge> userChallenges = [];

    public int nRemainFreeEntrances = BasisType.TowerOfChallengeFree.GetInt();

    /// <summary>The selected level, an id of the tower table.</summary>
    public int ChallengeTowerIndex { get; set; }

    public int owningPaidTicketCount { get; set; }

    public int RemainFreeCount
    {
        get => nRemainFreeEntrances;
        set => nRemainFreeEntrances = value;
    }

    public int RemainPaidCount { get; set; }

    /// <summary>The cap on the hero's health sent with a stage's end.</summary>
    public int CheckMaxHp { get; set; }

    /// <summary>The reward of the last finished stage.</summary>
    public CRewardList? RewardList { get; set; }

    public bool IsContinuousStage { get; set; }

    public bool IsGameStart { get; set; }

    /// <summary>One record per level of the tower table, made from the table on first use.</summary>
    public List<CUserChallenge> UserChallengeList
    {
        get
        {
            if (userChallenges.Count == 0)
                userChallenges.AddRange(
                    TowerOfChallengeDataManager.Instance.EntireItems.Select(row => new CUserChallenge(row))
                );

            return userChallenges;
        }
    }

    public int StageNoLastCleared =>
        GetCUserChallenge() switch
        {
            { m_state: ChallengeState.ING } level => Math.Clamp(level.m_stage - 1, 0, maxTowerStage),
            { m_state: ChallengeState.REWARDED } level => Math.Clamp(level.m_stage, 0, maxTowerStage),
            _ => 0,
        };

    public int StageNo2Climb => Math.Max(StageNoLastCleared + 1, 1);

    public int FinalStageNo => TowerOfChallengeDataManager.Instance.Get(ChallengeTowerIndex)?.stage_list.Count ?? 0;

    /// <summary>The first level that is being climbed or was left below the top.</summary>
    public int CurrentClimbingTowerID =>
        UserChallengeList
            .FirstOrDefault(level => level.m_state != ChallengeState.DISABLE && !IsAtTop(level))
            ?.m_templateID
        ?? 0;

    /// <summary>Whether the first level that was ever entered is still being climbed.</summary>
    public bool IsClimbing =>
        UserChallengeList.FirstOrDefault(level => level.m_state != ChallengeState.DISABLE) switch
        {
            { m_state: ChallengeState.ING } => true,
            { m_state: ChallengeState.REWARDED } level => !IsAtTop(level),
            _ => false,
        };

    /// <summary>Stores the server's record of a level; a level that the table lacks clears the whole holder.</summary>
    public void SetCUserChallenge(CUserChallenge UserChallenge)
    {
        var position = UserChallengeList.FindIndex(level => level.m_templateID == UserChallenge.m_templateID);
        if (position < 0)
        {
            Clear();
            return;
        }

        userChallenges[position] = UserChallenge;
    }

    public void Clear()
    {
        ChallengeTowerIndex = 0;
        owningPaidTicketCount = 0;
        nRemainFreeEntrances = 0;
        RemainPaidCount = 0;
        CheckMaxHp = 0;
        RewardList = null;
        IsContinuousStage = false;
        IsGameStart = false;
        ClearUserChallengeList();
    }

    public void ClearUserChallengeList()
    {
        foreach (var level in UserChallengeList)
        {
            level.m_stage = 0;
            level.m_heroHP = 0;
            level.m_heroOverDrivePoint = 0;
            level.m_state = ChallengeState.DISABLE;
        }
    }

    public CUserChallenge? GetCUserChallenge() =>
        UserChallengeList.FirstOrDefault(level => level.m_templateID == ChallengeTowerIndex);

    /// <summary>The stage to show for the selected level: the one being climbed, or the one after the last cleared.</summary>
    public int GetCurrentLevelStage() =>
        GetCUserChallenge() switch
        {
            null => 0,
            { m_state: ChallengeState.ING } level => level.m_stage,
            var level => level.m_stage + 1,
        };

    private static bool IsAtTop(CUserChallenge level) =>
        level.m_state == ChallengeState.REWARDED && level.m_stage == maxTowerStage;
}
