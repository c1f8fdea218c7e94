/*
 * Shows one reward board at a time. Init picks the board, takes its rows from RewardDict or, the
 * first time, from the data tables, and hands them to the row items in order.
 */
namespace Aldmere;

/// <summary>Every season reward of one board: the top ranks, the special ranks, or the reward for taking part.</summary>
public sealed class WorldBossRewardInfoPopup : Behaviour
{
    [Bind]
    public GameObject? go_TopTabOn;

    [Bind]
    public GameObject? go_TryTabOn;

    [Bind]
    public WorldBossRewardListItem?[] RewardList = [];

    public eREWARD_BOARD_TYPE TabType { get; private set; } = eREWARD_BOARD_TYPE.NONE;

    /// <summary>Each board's rows, read once for the popup's life.</summary>
    public Dictionary<eREWARD_BOARD_TYPE, List<WorldBossRewardData>> RewardDict { get; } = [];

    public void Init(eREWARD_BOARD_TYPE type)
    {
        var shown = type == eREWARD_BOARD_TYPE.NONE ? eREWARD_BOARD_TYPE.TOPRANK : type;
        // The stored type starts as NONE and NONE is shown as TOPRANK, so the first call always
        // passes this check.
        if (TabType == shown)
            return;

        TabType = shown;
        GameUtility.SetActive(go_TopTabOn, shown == eREWARD_BOARD_TYPE.TOPRANK);
        GameUtility.SetActive(go_TryTabOn, shown == eREWARD_BOARD_TYPE.INCLUDE_REWARD);
        if (!RewardDict.TryGetValue(shown, out var rows))
        {
            rows = DataManagerHelper.GetWorldBossRewardDataByType(shown);
            RewardDict[shown] = rows;
        }

        var isEveryRow = shown is eREWARD_BOARD_TYPE.TOPRANK or eREWARD_BOARD_TYPE.SPECIALRANK;
        for (var i = 0; i < RewardList.Length; i++)
        {
            if (RewardList[i] is not { } item)
                continue;

            // The board for taking part fills only the first item. A null row hides its item, so
            // two TOPRANK rows in three items leave the third hidden.
            var row = (isEveryRow || i == 0) ? rows.ElementAtOrDefault(i) : null;
            item.Init(row);
        }
    }
}
