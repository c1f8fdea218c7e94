/*
 * Shows the result of a finished season, through Init for the world boss or InitPvP for the arena.
 * Both write the rank, switch between the received and no-reward labels, and then fill or hide the
 * reward row.
 */
using System.Globalization;

namespace Aldmere;

/// <summary>The rank that a finished season ended on and the rewards it brought.</summary>
public sealed class WorldBossRewardReceivePopup : Behaviour
{
    private const int RankText = 55054;

    [Bind]
    public Label? LblRank;

    [Bind]
    public WorldBossRewardListItem? RewardSlot;

    [Bind]
    public GameObject? lbl_Recv;

    [Bind]
    public GameObject? lbl_Noreward;

    /// <summary>The world boss's last season, from the hero's record.</summary>
    public void Init()
    {
        var received = VData.Instance.WorldBoss.RecvData;
        // No received data, no record of last season and an unranked hero all come out as rank 0,
        // which is shown as no reward.
        var rank = received.IsRecvData ? received.MyInfo?.previousInfo?.rank ?? 0 : 0;
        ShowRank(rank);
        var hasReward = rank != 0;
        GameUtility.SetActive(lbl_Recv, hasReward);
        GameUtility.SetActive(lbl_Noreward, !hasReward);
        if (!hasReward)
        {
            GameUtility.SetActive(RewardSlot, false);
            return;
        }

        // The same rank is looked up on both boards, and the row shows the top reward first and
        // the one for taking part after it.
        RewardSlot?.InitAllReward(
            DataManagerHelper.GetWorldBossRewardDataByRank(eREWARD_BOARD_TYPE.TOPRANK, rank),
            DataManagerHelper.GetWorldBossRewardDataByRank(eREWARD_BOARD_TYPE.INCLUDE_REWARD, rank)
        );
    }

    /// <summary>An arena season's rank and its reward row.</summary>
    public void InitPvP(int pvpRank, PvpRankRewardData? data)
    {
        ShowRank(pvpRank);
        // The reward row decides here, not the rank: a rank without a row still shows as no
        // reward.
        GameUtility.SetActive(lbl_Recv, data is not null);
        GameUtility.SetActive(lbl_Noreward, data is null);
        if (data is null)
            GameUtility.SetActive(RewardSlot, false);
        else
            RewardSlot?.InitPvPAllReward(data);
    }

    /// <summary>
    /// The rank is already text when it enters the format, so a number format inside the localized
    /// string would have no effect on it.
    /// </summary>
    private void ShowRank(int rank) =>
        LblRank?.Text = string.Format(
            CultureInfo.InvariantCulture,
            RankText.ToText(eSTRING_TYPE.UI),
            rank.ToStringWithComma()
        );
}
