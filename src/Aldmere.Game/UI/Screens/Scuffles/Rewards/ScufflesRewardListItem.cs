/*
 * Ties one row of the point reward table to the received entry that says whether it is claimed.
 * Init draws both and keeps the entry, and OnClickReward sends the entry's index as an event for
 * the popup's state to handle. After a successful claim OnSuccessReceivedReward updates the row in
 * place, without another Init.
 */
using System.Globalization;
using AldNet.Scuffles;

namespace Aldmere;

/// <summary>A point reward of the season: the points it needs, what it gives, and its claim button or claimed mark.</summary>
public sealed class ScufflesRewardListItem : Behaviour
{
    private const string PointFormat = "{0} pt";

    [Bind]
    public Label? LblPoint;

    [Bind]
    public IconSlot? SlotReward;

    [Bind]
    public GameObject? GoBtnDim;

    [Bind]
    public GameObject? GoComplete;

    public RewardList? RecvData { get; private set; }

    public void Init(ScufflesPointRewardData? tData, RewardList? recvData)
    {
        // A row with no reward is hidden, and ScufflesRewardPopup counts the hidden rows to
        // shorten its window.
        GameObject.SetActive(tData is not null);
        RecvData = recvData;
        if (tData is null)
            return;

        LblPoint?.Text = string.Format(
            CultureInfo.InvariantCulture,
            PointFormat,
            tData.point.ToString("n0", CultureInfo.InvariantCulture)
        );
        if (GoBtnDim != null)
        {
            // A row without a received entry is treated as claimed, so its button is dimmed.
            var isClaimed = recvData is null || recvData.received;
            GameUtility.SetActive(GoComplete, isClaimed);
            // Looks up the threshold by the entry's index, or by the row's own id without an
            // entry, and falls back to the row's points if the table has neither. With 500 needed,
            // 499 points leave the button dimmed and 500 free it.
            var needed = ScufflesPointRewardDataManager.Instance.Get(recvData?.index ?? tData.id)?.point ?? tData.point;
            var points = VData.Instance.Scuffles.RecvData.MyInfo?.point ?? 0;
            GoBtnDim.SetActive(isClaimed || points < needed);
        }

        if (SlotReward != null)
            SetRewardSlot(SlotReward, (eREWARD_TYPE)tData.type, tData.codename, tData.count);
    }

    /// <summary>The claim button: asks for the bound reward.</summary>
    public void OnClickReward()
    {
        if (RecvData is { } entry)
            UIStateManager.SendEventMessage("OnClickReceiveScufflesReward", entry.index);
    }

    public void OnSuccessReceivedReward(int rewardIndex)
    {
        // The popup offers the index to all its rows, and those bound to another reward ignore it.
        if (RecvData is not { } entry || entry.index != rewardIndex)
            return;

        entry.received = true;
        GameUtility.SetActive(GoBtnDim, true);
        GameUtility.SetActive(GoComplete, true);
    }

    /// <summary>What a reward gives, in an icon slot; one whose row is missing hides the slot.</summary>
    public static void SetRewardSlot(IconSlot slot, eREWARD_TYPE type, int index, int count)
    {
        // Only these three types are checked against their tables; another type is taken as
        // present.
        var isMissing = type switch
        {
            eREWARD_TYPE.ITEM => ItemInfoDataManager.Instance.Get(index) is null,
            eREWARD_TYPE.CARD_GACHA => ItemCardGachaInfoDataManager.Instance.Get(index) is null,
            eREWARD_TYPE.ITEM_GACHA => ItemGachaInfoDataManager.Instance.Get(index) is null,
            _ => false,
        };
        slot.GameObject.SetActive(type != eREWARD_TYPE.NONE && !isMissing);
        if (type != eREWARD_TYPE.NONE && !isMissing)
            WorldBossRewardSlots.Show(slot, new RewardData(type, index, count, 0), false);
    }
}
