namespace Aldmere;

/// <summary>
/// The weekly ranking's rewards of the shown mode, one row a bracket at its anchor, in the table's order. The rows
/// are made on first showing and kept while the popup lives.
/// </summary>
public sealed class PvPLobbyRankRewardWeeklyFrame : Behaviour
{
    [Bind]
    public PvPLobbyRankRewardWeeklyListItem? RankItem;

    [Bind]
    public Transform[] TransRankItemOffsets = [];

    public List<PvPLobbyRankRewardWeeklyListItem> RankItemList { get; } = [];

    public void OnEnter() => Renewal();

    public void Renewal()
    {
        if (RankItemList.Count > 0 || RankItem == null)
            return;

        var mode = VData.Instance.PvP.ShowTeamMode ? ePVP_MODE_TYPE.TEAM_GAME : ePVP_MODE_TYPE.INDIVIDUAL_GAME;
        var rows = PvpRankRewardDataManager.Instance.GetAllMode(mode).ToList();
        for (var index = 0; index < rows.Count && index < TransRankItemOffsets.Length; index++)
        {
            var item = RankRewardRows.Copy(RankItem, TransRankItemOffsets[index]);
            RankItemList.Add(item);
            item.OnEnter(rows[index]);
        }

        RankItem.GameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        RankRewardRows.DestroyAll(RankItemList);
        base.OnDestroy();
    }
}
