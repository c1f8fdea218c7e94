/*
 * Pins how RewardMerging.Merge folds equal rewards together and that it leaves its input alone.
 * Results are compared as text made by Describe, so a row shows order, codes, counts and drawn
 * contents at once.
 */
using AldNet;

namespace Aldmere.Tests;

public class RewardMergingTests
{
    private const int Sword = 1001;
    private const int Shield = 1002;

    /// <summary>
    /// Items merge only on the same code, while gold of codes 0 and 7 adds up to 75 under the first
    /// code. NONE vanishes. Two draws stay a single draw whose content grows to 1 + 2 = 3, and a
    /// draw without contents stays apart.
    /// </summary>
    public static TheoryData<CRewardData[], string> Lists =>
        new()
        {
            { [Item(Sword, 1), Item(Sword, 2)], "ITEM 1001 x3" },
            { [Item(Sword, 1), Item(Shield, 2)], "ITEM 1001 x1, ITEM 1002 x2" },
            { [Item(Sword, 1), Goods(eREWARD_TYPE.GOLD, Sword, 50)], "ITEM 1001 x1, GOLD 1001 x50" },
            { [Goods(eREWARD_TYPE.GOLD, 0, 50), Goods(eREWARD_TYPE.GOLD, 7, 25)], "GOLD 0 x75" },
            { [Goods(eREWARD_TYPE.NONE, 0, 5), Item(Sword, 1)], "ITEM 1001 x1" },
            { [Draw(Sword, 1), Draw(Sword, 2)], "ITEM_GACHA 9 x1 (1001 x3)" },
            { [Draw(Sword, 1), Goods(eREWARD_TYPE.ITEM_GACHA, 9, 1)], "ITEM_GACHA 9 x1 (1001 x1), ITEM_GACHA 9 x1" },
        };

    [Theory]
    [MemberData(nameof(Lists))]
    public void EqualRewardsMergeByTypeAndCode(CRewardData[] rewards, string expected) =>
        Assert.Equal(expected, string.Join(", ", RewardMerging.Merge(rewards).Select(Describe)));

    [Fact]
    public void MergingLeavesTheCallersRecordsAsTheyWere()
    {
        // Both pairs can merge, so a sum of 3 or 5 would turn up here if Merge wrote into the
        // caller's records.
        CRewardData[] rewards = [Item(Sword, 1), Item(Sword, 2), Draw(Shield, 1), Draw(Shield, 4)];

        RewardMerging.Merge(rewards);

        Assert.Equal([1, 2, 1, 1], rewards.Select(reward => reward.m_reward_Count));
        Assert.Equal([1, 4], rewards.Skip(2).Select(reward => reward.m_gacha[0].m_reward_Count));
    }

    private static CRewardData Item(int code, int count) => new(code, count);

    private static CRewardData Goods(eREWARD_TYPE type, int code, int count) => new(type, code, count, false);

    private static CRewardData Draw(int firstCode, int firstCount) =>
        new(eREWARD_TYPE.ITEM_GACHA, 9, 1, false) { m_gacha = [Item(firstCode, firstCount)] };

    /// <summary>
    /// A null or empty m_gacha fails the list pattern and gives the plain text.
    /// </summary>
    private static string Describe(CRewardData reward)
    {
        var text = $"{reward.m_reward_Type} {reward.m_reward_Codename_Index} x{reward.m_reward_Count}";
        return reward.m_gacha is [var first, ..]
            ? $"{text} ({first.m_reward_Codename_Index} x{first.m_reward_Count})"
            : text;
    }
}
