namespace Aldmere;

/// <summary>The season's point rewards, one row each in the table's order.</summary>
public sealed class ScufflesRewardPopup : Behaviour
{
    [Bind]
    public List<ScufflesRewardListItem> ScufflesRewardList = [];

    public void Init()
    {
        var rows = ScufflesPointRewardDataManager.Instance.GetAll();
        var received = VData.Instance.Scuffles.RecvRewardData;
        for (var place = 0; place < ScufflesRewardList.Count; place++)
        {
            var row = place < rows.Count ? rows[place] : null;
            ScufflesRewardList[place].Init(row, row is null ? null : received.GetRecvRewardData(row.id));
        }
    }

    public void OnRewardReceived(int rewardIndex)
    {
        foreach (var item in ScufflesRewardList)
            item.OnSuccessReceivedReward(rewardIndex);
    }
}
