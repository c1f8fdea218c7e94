/*
 * Builds ranking rows with random names and scores, in the same shape as rows made from packets.
 * Character rows first get the fixed rewards of SampleRewards, and the overload with a tab type
 * then replaces them through SetRewards. Account rows go straight to SetRewards.
 */
namespace AldNet;

// Made-up rows, for a ranking that has none of its own.
public sealed partial class CRankInfo
{
    private const int SampleRewardGroup = 1;
    private const int LowestSampleLevel = 50;
    private const int HighestSampleLevel = 59;
    private const int SampleScoreBase = 500_000;
    private const int SampleScorePerRank = 10_000;
    /// <summary>
    /// Less than half of the step per rank, so neighbours cannot swap order: rank 1 scores at least
    /// 486,001 and rank 2 at most 484,000.
    /// </summary>
    private const int SampleScoreSpread = 4_000;

    private static readonly int[] WinnerPrizeItems = [50300, 50310, 50320, 50330];

    public CRankInfo(eREQUIREMENT_CLASS cls, int rank11, int rank22)
    {
        rank1 = rank11;
        rank2 = rank22;
        heroName = SampleNames.Draw(eLANGUAGE_TYPE.en);
        // The upper bound of Rng.Range is exclusive, hence the + 1 that lets level 59 be drawn.
        heroLevel = Rng.Range(LowestSampleLevel, HighestSampleLevel + 1);
        Class = cls;
        totalPoint = SampleScore(rank11);
        rewardDatas = SampleRewards(rank11);
    }

    public CRankInfo(eREQUIREMENT_CLASS cls, int rank11, eRANK_TAB_TYPE tabType)
        : this(cls, rank11, rank22: 0)
    {
        levelType = eRANK_LEVEL_TYPE.CHARACTER;
        // Replaces the rewards that the chained constructor has just set, even with null if the
        // table returns that.
        SetDummyRewards(tabType, rank1);
    }

    public CRankInfo(int rank11, eRANK_TAB_TYPE tabType)
    {
        rank1 = rank11;
        levelType = eRANK_LEVEL_TYPE.ACCOUNT;
        // Gives 2 or 3, so an account name is that many nicknames joined without a space.
        var nameParts = Rng.Range(2, 4);
        heroName = string.Concat(Enumerable.Range(0, nameParts).Select(_ => SampleNames.Draw(eLANGUAGE_TYPE.en)));
        totalPoint = SampleScore(rank11);
        SetDummyRewards(tabType, rank1);
    }

    public void SetDummyRewards(eRANK_TAB_TYPE tabType, long rank) => SetRewards(SampleRewardGroup, tabType, rank);

    /// <summary>
    /// Rank 3 centres on 470,000 and lands between 466,001 and 474,000.
    /// </summary>
    private static long SampleScore(int rank) =>
        SampleScoreBase - rank * SampleScorePerRank - Rng.Range(-SampleScoreSpread, SampleScoreSpread);

    private static List<RewardData> SampleRewards(int rank)
    {
        // Ranks without an arm of their own, such as 5 and below in the table, share the last one.
        return rank switch
        {
            1 =>
            [
                Rubies(2500),
                Gold(300_000),
                Item(WinnerPrizeItems[Rng.Range(0, WinnerPrizeItems.Length)], 30),
                Item(30041, 60),
                Item(30061, 180),
            ],
            2 => [Rubies(1000), Gold(150_000), Item(50211, 8)],
            3 => [Rubies(500), Gold(100_000), Item(50101, 20)],
            4 => [Rubies(100), Gold(50_000)],
            _ => [Rubies(10)],
        };

        static RewardData Rubies(int count) => new(eREWARD_TYPE.RUBY, 0, count, rewardOption: 0);
        static RewardData Gold(int count) => new(eREWARD_TYPE.GOLD, 0, count, rewardOption: 0);
        static RewardData Item(int id, int count) => new(eREWARD_TYPE.ITEM, id, count, rewardOption: 0);
    }
}
