namespace Aldmere;

// A grand prix row's reward: its knights points stand for a share of the season's pool, shown as the points it is.
public partial class RankingListItem
{
    private const double TenThousandths = 0.0001;

    /// <summary>Replaces the row's knights-point reward by its share of the pool.</summary>
    public void RenewalMintPowerReward(int groupId, long totalMPPool)
    {
        var slot = rewards?.FirstOrDefault(each => each.curSlotInfo.GoodsType == IconTexGoodsType.KnightsPoint);
        if (slot is null || data is null)
            return;

        slot.SetIconSlot(IconSlotInfo.GetKnightsCoinInfo(ShareOf(groupId, totalMPPool, data.mintPowerValue), true));
    }

    /// <summary>A place's share: the ranking part of the pool, split among the grand prix boards, by the place's rate.</summary>
    public static int ShareOf(int groupId, long totalMPPool, int mintPowerValue)
    {
        var boards = RankTypeDataManager.Instance.GrandPrixTypeCount;
        if (boards < 1)
            return 0;

        var rate = eGRANDPRIX_DATA_TYPE.RATE_RANKING.ToGrandPrixDataRateValue(groupId);
        var share = (double)rate * totalMPPool / boards * (mintPowerValue * TenThousandths);
        return (int)Math.Round(share, MidpointRounding.ToEven);
    }
}
